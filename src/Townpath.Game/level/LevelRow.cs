/*
 * Loads a level's table row into the controller's fields, then judges whether those fields can
 * carry a board. Read pulls each cell as text and parses it through LevelCells, which turns a
 * malformed number into 0 and reports it through the bad callback. Check is separate and static:
 * it looks only at the controller's fields and the grid, so Read must have filled them first.
 */
using Townpath.Game.core.data;

namespace Townpath.Game.level;

/// <summary>Reads one level row (关卡表 or 每日关卡表) into the controller's fields and checks that it makes a usable board.</summary>
internal sealed class LevelRow
{
    private readonly level_init _level;
    private readonly excelload? _tables;
    private readonly string _sheet;
    private readonly Action<string> _bad;

    public LevelRow(level_init level, excelload? tables, string sheet, Action<string> bad)
    {
        _level = level;
        _tables = tables;
        _sheet = sheet;
        _bad = bad;
    }

    /// <summary>Reads the columns in the controller's order; <paramref name="carriedCards"/> reads <c>selfhave.zcard</c>.</summary>
    public void Read(Func<string?> carriedCards)
    {
        var l = _level;
        (l.house, l.need1, l.need2) = LevelCells.Houses(Cell("house_location"), _bad);
        l.event_pro = Cell("event_pro");
        // Joins the row's own cards, the carried ones and event_sm, in that order; "0" or blank
        // adds nothing. "0", "3-2" and "5" give "3-2,5".
        l.event_have = LevelCells.JoinCardLists(Cell("event_have"), carriedCards(), l.event_sm);
        if (_tables is not null) l.eventhave = _tables.eventhave(LevelCells.CardEntries(l.event_have, _bad));
        // Needs event_have and eventhave from the steps above. A problem here costs the level only
        // its events: both are reset together so they stay in agreement, and the row is not
        // reported as bad.
        if (_tables is not null && cards.EventCheck.Problems(l.event_pro, l.event_have, l.eventhave, _tables.sjxjb) is { Count: > 0 } problems)
        {
            foreach (var p in problems) l.Host.Log.Warn($"level {l.level_id}: events refused, the level plays without them: {p}");
            l.event_have = "0";
            l.eventhave = new string[0, 0];
        }
        l.arrow = LevelCells.Pairs(Cell("arrow_location"), "arrow_location", _bad);
        l.road_heng = LevelCells.Integers(Cell("hroad_location"), "hroad_location", _bad);
        l.road_shu = LevelCells.Integers(Cell("sroad_location"), "sroad_location", _bad);
        l.enter = LevelCells.Integers(Cell("enter_location"), "enter_location", _bad);
        l.need = Integer("enter_number");
        l.ydz = Integer("newyd");
        l.enterstart = Integer("enterstart");
        l.t_time = Integer("time");
        // An empty or unreadable time cell also arrives here as 0 and so gets 100, though it has
        // already been reported.
        if (l.t_time == 0) l.t_time = 100;
        l.t_num = Integer("number");
        l.t_pur = Integer("coin");
        l.t_yi = Integer("value");
        l.level_type = Integer("level_type");
        // The whole order text is kept as element 0, where Check looks for it and splits it.
        l.npc_order = new object[] { Cell("npc_order") };
        l.enter_interval = LevelCells.Integers(Cell("enter_interval"), "enter_interval", _bad);
    }

    /// <summary>What makes the fields unusable for a board of <paramref name="grid"/>; empty when the level can start.</summary>
    public static IEnumerable<string> Check(level_init l, LevelGrid? grid)
    {
        // The later checks take their sizes from the grid, so none can run without one. As an
        // iterator, this reads the fields only while the caller enumerates the result.
        if (grid is null)
        {
            yield return $"level_type {l.level_type} is not 1, 2 or 3";
            yield break;
        }
        // Only too few entries are refused; extra ones pass here and in the length checks below.
        if (l.house.Length < grid.Sites) yield return $"house_location has {l.house.Length} sites, the board has {grid.Sites}";
        if (l.arrow.GetLength(0) < grid.Crossings) yield return $"arrow_location has {l.arrow.GetLength(0)} crossings, the board has {grid.Crossings}";
        if (l.road_heng.Length < grid.HorizontalSegments) yield return $"hroad_location has {l.road_heng.Length} segments, the board has {grid.HorizontalSegments}";
        if (l.road_shu.Length < grid.VerticalSegments) yield return $"sroad_location has {l.road_shu.Length} segments, the board has {grid.VerticalSegments}";
        if (l.enter.Length < grid.Openings) yield return $"enter_location has {l.enter.Length} openings, the board has {grid.Openings}";
        // The smaller bound keeps a short list, already reported above, from being indexed past
        // its end, and leaves surplus entries unchecked.
        for (var i = 0; i < Math.Min(l.enter.Length, grid.Openings); i++)
            if (l.enter[i] is < 0 or > 3) yield return $"opening {i + 1} has kind {l.enter[i]}";
        for (var j = 0; j < Math.Min(l.arrow.GetLength(0), grid.Crossings); j++)
            if (l.arrow[j, 0] is < 0 or > 7) yield return $"crossing {j + 1} has arrow type {l.arrow[j, 0]}";
        // Houses gives the need arrays the length of house, so one bound covers them. A cell such
        // as "5:0_3" is reported here.
        for (var n = 0; n < Math.Min(l.house.Length, grid.Sites); n++)
            if (l.need2[n] != 0 && l.need1[n] == 0) yield return $"site {n + 1} has a second need without a first";
        // An empty cell parses to a single 0, so it fails this too.
        if (l.enter_interval.Length < 2) yield return "enter_interval needs a minimum and a maximum";
        var order = l.npc_order.Length > 0 ? l.npc_order[0] as string ?? "" : "";
        foreach (var token in order.Split(','))
            if (!NpcOrder.TryParse(token, out _)) yield return $"npc_order token \"{token}\" is not A:B$C_D$E";
    }

    /// <summary>
    /// Without tables or a value the cell is empty text, which the integer parsers report and read
    /// as 0.
    /// </summary>
    private string Cell(string column) => _tables?.getformarray(_sheet, _level.level_id, column) ?? "";

    private int Integer(string column) => LevelCells.Integer(Cell(column), column, _bad);
}
