using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Game.core.display;

namespace Townpath.Game.online.match;

/// <summary>
/// The match's score columns on the target bar: the first three rows ("pur", "yi", "num") hold the player's own
/// totals in "now" and the opponent's in "target", as plain integers. Scoring adds to them; the settlement reads them.
/// </summary>
public static class MatchTotals
{
    public const int GoalRows = 3;

    /// <summary>Credits an own finished walker: <c>n_pur</c>, <c>n_yi</c>, <c>n_num</c> and their "now" texts.</summary>
    public static void AddOwn(Net_level_init l, int pur, int yi, int num)
    {
        l.n_pur = Sum(l.n_pur, pur);
        l.n_yi = Sum(l.n_yi, yi);
        l.n_num = Sum(l.n_num, num);
        Show(l, "now", l.n_pur, l.n_yi, l.n_num);
    }

    /// <summary>Credits an opponent's finished walker to the "target" texts.</summary>
    public static void AddOpponent(Net_level_init l, int pur, int yi, int num)
    {
        var t = l.target?.Transform;
        Show(l, "target", Sum(Read(t, "pur/target"), pur), Sum(Read(t, "yi/target"), yi), Sum(Read(t, "num/target"), num));
    }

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

    private static void Show(Net_level_init l, string column, int pur, int yi, int num)
    {
        var t = l.target?.Transform;
        UiText.Set(t, "pur/" + column, Text(pur));
        UiText.Set(t, "yi/" + column, Text(yi));
        UiText.Set(t, "num/" + column, Text(num));
    }

    private static int Read(Transform? parent, string path) =>
        int.TryParse(UiText.Get(parent?.Find(path)?.GameObject), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
