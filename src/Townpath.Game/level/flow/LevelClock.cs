using System.Globalization;
using Townpath.Game.core.display;

namespace Townpath.Game.level.flow;

/// <summary>
/// The level clock, once per frame: while <c>t_time</c> ≥ 0 and game time has reached <c>nextTime</c>, show it,
/// lower it by one and wait one second of game time; once it is below 0 and play runs, pause and settle.
/// </summary>
public sealed class LevelClock
{
    public const int ReviveSeconds = 30;

    private readonly LevelFlow _flow;

    public LevelClock(LevelFlow flow) => _flow = flow;

    public void Timing()
    {
        var l = _flow.Level;
        var time = _flow.Host.Time;
        if (l.t_time >= 0)
        {
            if (time.Time < l.nextTime) return;
            UiText.Set(l.timesss, l.t_time.ToString(CultureInfo.InvariantCulture));
            l.t_time--;
            l.nextTime = time.Time + 1;
            return;
        }
        if (time.TimeScale == 0) return;
        time.TimeScale = 0;
        l.facc();
    }
}
