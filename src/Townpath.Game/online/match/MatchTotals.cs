using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Game.core.display;

namespace Townpath.Game.online.match;

/// <summary>
/// What the settlement reads of the match's score columns: the first three rows of the target bar ("pur", "yi",
/// "num") hold the own totals in "now" and the opponent's in "target", as plain integers (written by the scoring
/// side, <c>Net_level_init.Score</c>); the coins are paid from the own totals <c>n_pur</c>, <c>n_yi</c>, <c>n_num</c>.
/// </summary>
public static class MatchTotals
{
    public const int GoalRows = 3;

    /// <summary>The own ("now") and the opponent's ("target") sums over the goal rows, as this board shows them.</summary>
    public static (long Own, long Opponent) Columns(Net_level_init l)
    {
        long own = 0, opponent = 0;
        var bar = l.target?.Transform;
        for (var i = 0; bar is not null && i < GoalRows && i < bar.ChildCount; i++)
        {
            var row = bar.GetChild(i);
            own += Read(row, "now");
            opponent += Read(row, "target");
        }
        return (own, opponent);
    }

    /// <summary>The own finished total the coins are paid from.</summary>
    public static long Total(Net_level_init l) => (long)l.n_num + l.n_pur + l.n_yi;

    private static int Read(Transform? parent, string path) =>
        int.TryParse(UiText.Get(parent?.Find(path)?.GameObject), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
