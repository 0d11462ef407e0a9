using System.Globalization;
using Townpath.Game.core.display;

namespace Townpath.Game.online.match;

/// <summary>
/// The match clock, once per frame while the match runs: a level of T seconds shows T, T−1, …, 0 on "time/target"
/// one second of game time apart and settles on the first frame after 0 was shown. The match never pauses it.
/// </summary>
public static class MatchClock
{
    public static void Timing(Net_level_init l)
    {
        if (!l.IsStart) return;
        if (l.t_time < 0)
        {
            l.IsStart = false;
            l.facc();
            return;
        }
        var now = l.Host.Time.Time;
        if (now < l.nextTime) return;
        UiText.Set(l.timesss, l.t_time.ToString(CultureInfo.InvariantCulture));
        l.t_time--;
        l.nextTime = now + 1;
    }
}
