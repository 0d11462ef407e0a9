using Townpath.Engine.Platform;
using Townpath.Game.core.data;

namespace Townpath.Game.menus;

/// <summary>
/// Feature unlocking from 功能表 (<c>btn</c>, <c>condition</c>, <c>name</c>) and the next free prop from 道具表
/// (<c>level</c>, <c>prop_name</c>) against the number of passed levels j: a row whose condition is above j is locked;
/// the notices name the smallest locked condition below 100 and the smallest prop level below 200.
/// </summary>
public static class FeatureLocks
{
    public const string AllUnlocked = "您已解锁全部功能，敬请期待新功能";
    public const string AllProps = "所有道具都被解锁完啦，敬请期待新道具";
    public const int NoticeLimit = 100, PropLimit = 200;

    /// <summary>One locked feature: the bar child it gates and its condition cell as the table writes it.</summary>
    public readonly record struct Locked(string Button, string Condition);

    /// <summary>The number of passed levels: entries above 0.</summary>
    public static int Passed(int[] levellock) => levellock.Count(v => v > 0);

    public static List<Locked> LockedRows(string[,] gnb, int passed, ILog? log = null) =>
        Rows(gnb, log).Where(r => r.condition > passed).Select(r => new Locked(r.btn, r.text)).ToList();

    /// <summary>Whether <paramref name="button"/> is gated by a row of 功能表 that <paramref name="passed"/> levels do not meet (an unloaded table locks nothing).</summary>
    public static bool IsLocked(string[,] gnb, int passed, string button) =>
        Rows(gnb, null).Any(r => r.btn == button && r.condition > passed);

    /// <summary>The text of "note/lock".</summary>
    public static string FeatureNotice(string[,] gnb, int passed, ILog? log = null)
    {
        var rows = Rows(gnb, log);
        var w = NoticeLimit;
        foreach (var r in rows)
            if (r.condition > passed && r.condition < w) w = r.condition;
        if (w == NoticeLimit) return AllUnlocked;
        var names = string.Join(",", rows.Where(r => r.condition == w).Select(r => r.name));
        return "通过第<color='#5692DB'>" + w + "</color>关，解锁<color='#44B544'>" + names + "</color>功能";
    }

    /// <summary>The text of "note/event".</summary>
    public static string PropNotice(string[,] djb, int passed, ILog? log = null)
    {
        int level = TableView.ColumnOf(djb, "level"), name = TableView.ColumnOf(djb, "prop_name");
        var a = PropLimit;
        var prop = "";
        for (var r = TableView.FirstDataRow; level >= 0 && name >= 0 && r < djb.GetLength(0); r++)
        {
            if (TableView.ParseInt(djb[r, level]) is not { } l)
            {
                log?.Warn($"道具表 row {r}: level \"{djb[r, level]}\" is not a number; not announced");
                continue;
            }
            if (l <= passed || l >= a) continue;
            a = l;
            prop = djb[r, name];
        }
        if (a == PropLimit) return AllProps;
        return "首次通过第<color='#5692DB'>" + a + "</color>关，赠送道具<color='#44B544'>" + prop + "</color>";
    }

    private static List<(string btn, int condition, string text, string name)> Rows(string[,] gnb, ILog? log)
    {
        var rows = new List<(string, int, string, string)>();
        int btn = TableView.ColumnOf(gnb, "btn"), condition = TableView.ColumnOf(gnb, "condition"), name = TableView.ColumnOf(gnb, "name");
        if (btn < 0 || condition < 0 || name < 0) return rows;
        for (var r = TableView.FirstDataRow; r < gnb.GetLength(0); r++)
        {
            if (TableView.ParseInt(gnb[r, condition]) is { } c) rows.Add((gnb[r, btn], c, gnb[r, condition], gnb[r, name]));
            else log?.Warn($"功能表 row {r}: condition \"{gnb[r, condition]}\" is not a number; the feature is not gated");
        }
        return rows;
    }
}
