using Townpath.Engine.Platform;
using Townpath.Game.core.records;

namespace Townpath.Game.core.data;

/// <summary>
/// Walker target lookups over 人物目标表 (rwmbb), 目标库 (mbk) and 人物库 (rwk). A group is the rows of one id;
/// the table holder gives access to its loaded tables, random source and <c>desc</c> field.
/// </summary>
internal sealed class TargetTables
{
    private readonly Func<string, TableView?> _table;
    private readonly IRandomSource _random;
    private readonly Action<string> _setDesc;

    public TargetTables(Func<string, TableView?> table, IRandomSource random, Action<string> setDesc)
    {
        _table = table;
        _random = random;
        _setDesc = setDesc;
    }

    /// <summary>
    /// Target rows of 人物目标表 group <paramref name="id"/>: one grid row per target {order, kind, item, house, describe flag
    /// (, drawn kind)}; the grid has as many rows as the table (at least four), the rows past the group all zero.
    /// </summary>
    public int[,] TargetRows(int id, int width)
    {
        var t = _table("rwmbb");
        var grid = new int[Math.Max(t?.RowCount ?? 0, 4), width];
        if (t is null) return grid;
        var rows = t.RowsOf(id);
        if (rows.Count == 0)
        {
            t.MissingRow(id, "target_type");
            return grid;
        }
        int cOrder = t.Column("target_order", id), cType = t.Column("target_type", id), cItem = t.Column("target_item", id);
        int cHouse = t.Column("target_house", id), cDescribe = t.Column("describe", id);
        for (var j = 0; j < rows.Count && j < grid.GetLength(0); j++)
        {
            var r = rows[j];
            grid[j, 0] = t.Number(r, cOrder, "target_order");
            grid[j, 1] = t.Number(r, cType, "target_type", emptyAllowed: false);
            grid[j, 2] = t.Number(r, cItem, "target_item");
            grid[j, 3] = t.Number(r, cHouse, "target_house");
            var describe = t.Cell(r, cDescribe);
            if (describe != "" && describe != "0")
            {
                _setDesc(describe);
                grid[j, 4] = 1;
            }
        }
        return grid;
    }

    public int[,] targetof(int id, int type, int rwtype) => (rwtype, type) switch
    {
        (1, 2) => TargetRows(LoadInfotarco(id), 5),
        (1, 1) => TargetRows(id, 5),
        (1, _) => new int[1, 5],
        (2, 2) => DrawnKindRows(id),
        (2, 1) => TargetRows(id, 5),
        (2, _) => new int[1, 6],
        _ => new int[10, 6],
    };

    public cxkk targetofcx(int id, int type, int rwtype) => new(
        (rwtype, type) switch
        {
            (1 or 2, 2) => LoadInfoalltar(id),
            (1 or 2, 1) => new[] { id },
            _ => Array.Empty<int>(),
        },
        null);

    /// <summary>A target id drawn by weight from 目标库 group <paramref name="id"/>.</summary>
    public int LoadInfotarco(int id) => PickFrom("mbk", id, "target_id", "target_weight", null);

    /// <summary>A walker look drawn by weight from 人物库 group <paramref name="id"/>.</summary>
    public int LoadInfotarco2(int id) => PickFrom("rwk", id, "npc_id", "npc_weight", null);

    /// <summary>{target id, NPC kind}: a kind tried at random among 1..3 (at most three tries) and a target of that kind.</summary>
    public int[] LoadInfotarco3(int id)
    {
        var t = _table("mbk");
        var kinds = new List<int> { 1, 2, 3 };
        var kind = 0;
        List<int> rows = new();
        if (t is not null)
        {
            var group = t.RowsOf(id);
            var cNpc = t.Column("target_npc", id);
            while (kinds.Count > 0)
            {
                kind = kinds[_random.Range(0, kinds.Count)];
                rows = group.Where(r => t.Number(r, cNpc, "target_npc", emptyAllowed: false) == kind).ToList();
                if (rows.Count > 0) break;
                kinds.Remove(kind);
            }
            if (group.Count == 0) t.MissingRow(id, "target_npc");
        }
        return new[] { PickFrom("mbk", id, "target_id", "target_weight", rows), kind };
    }

    /// <summary>All target ids of 目标库 group <paramref name="id"/>, in row order.</summary>
    public int[] LoadInfoalltar(int id)
    {
        var t = _table("mbk");
        if (t is null) return Array.Empty<int>();
        var rows = t.RowsOf(id);
        if (rows.Count == 0) t.MissingRow(id, "target_id");
        var cId = t.Column("target_id", id);
        return rows.Select(r => t.Number(r, cId, "target_id")).ToArray();
    }

    private int[,] DrawnKindRows(int id)
    {
        var drawn = LoadInfotarco3(id);
        var grid = TargetRows(drawn[0], 6);
        grid[0, 5] = drawn[1];
        return grid;
    }

    /// <summary>Weighted pick over {idKey, weightKey} of the given rows (the whole group when null).</summary>
    private int PickFrom(string key, int id, string idKey, string weightKey, List<int>? rows)
    {
        var t = _table(key);
        var table = new int[0, 2];
        if (t is not null)
        {
            if (rows is null)
            {
                rows = t.RowsOf(id);
                if (rows.Count == 0) t.MissingRow(id, weightKey);
            }
            int cId = t.Column(idKey, id), cWeight = t.Column(weightKey, id);
            table = new int[rows.Count, 2];
            for (var i = 0; i < rows.Count; i++)
            {
                table[i, 0] = t.Number(rows[i], cId, idKey);
                table[i, 1] = t.Number(rows[i], cWeight, weightKey);
            }
        }
        return WeightedPick.Pick(table, WeightedPick.Roll(_random));
    }
}
