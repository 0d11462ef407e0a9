using Townpath.Game.core;
using Townpath.Game.core.records;

namespace Townpath.Game.menus;

/// <summary>
/// The condition string of achievements and tasks: type digit T, one operator character, IDLX up to the first "_",
/// then NUM. Evaluated against the holdings of <see cref="game"/>: T 0 event cards, 1 coins (IDLX 1) or stamina (2),
/// 2 props, 3 items, 4 <c>selflevelprop</c>, 5 levels with at least NUM stars against IDLX.
/// </summary>
public static class GoalConditions
{
    public readonly record struct Condition(int Type, char Op, int Idlx, int Num);

    public static bool TryParse(string? parm, out Condition c)
    {
        c = default;
        if (parm is null || parm.Length < 4 || parm[0] is < '0' or > '9') return false;
        var under = parm.IndexOf('_', 2);
        if (under < 0) return false;
        int? idlx = core.data.TableView.ParseInt(parm[2..under]), num = core.data.TableView.ParseInt(parm[(under + 1)..]);
        if (idlx is null || num is null) return false;
        c = new Condition(parm[0] - '0', parm[1], idlx.Value, num.Value);
        return true;
    }

    /// <summary>Sets the record's <c>now</c> and <c>target</c>; 3 when reached, else 1. <paramref name="quality"/> gives a card's quality (null: no row).</summary>
    public static int Reach(game g, Condition c, achv record, Func<int, int?> quality)
    {
        record.target = c.Num;
        switch (c.Type)
        {
            case 1:
                if (c.Idlx == 1) record.now = g.coin;
                else if (c.Idlx == 2) record.now = g.power;
                break;
            case 5:
                record.target = c.Idlx;
                record.now = g.levelstar.Count(s => s >= c.Num);
                break;
            case 0:
                record.now = Count(g.selfeventcard.Where(e => e.Length >= 3).Select(e => (e[0], e[2])), c, quality);
                break;
            case 2 or 3 or 4:
                var list = c.Type == 2 ? g.selfprop : c.Type == 3 ? g.selfitem : g.selflevelprop;
                record.now = Count(list.Where(e => e.Length >= 2).Select(e => (e[0], e[1])), c, quality);
                break;
        }
        return record.now < record.target ? 1 : 3;
    }

    private static int Count(IEnumerable<(int id, int value)> entries, Condition c, Func<int, int?> quality)
    {
        var list = entries.ToList();
        return c.Op switch
        {
            ':' when c.Idlx != 0 => (int)Math.Min(int.MaxValue, list.Where(e => e.id == c.Idlx).Sum(e => (long)e.value)),
            ':' => list.Select(e => e.value).DefaultIfEmpty(0).Max(),
            '$' => list.Count(e => e.value > 0),
            '#' => list.Count(e => e.value > 0 && quality(e.id) == c.Idlx),
            '*' => list.Count(e => e.value > 0 && quality(e.id) >= c.Idlx),
            _ => 0,
        };
    }
}
