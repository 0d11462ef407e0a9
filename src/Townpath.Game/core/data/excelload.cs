using Townpath.Engine.Core;
using Townpath.Game.core.records;

namespace Townpath.Game.core.data;

/// <summary>
/// The scene's table holder on "Canvas/背景板": the twenty tables, their load groups and every lookup.
/// Lookups never throw: a table that is not loaded or not accepted, a missing row or column, and a cell that should be
/// a number and is not are logged with table, row and column, and give the empty text, zero rows or 0.
/// </summary>
public class excelload : Behaviour
{
    public string[,] gqb = Empty(), mrgqb = Empty(), ljgqb = Empty(), mbk = Empty(), jzlxb = Empty();
    public string[,] rwmbb = Empty(), rwk = Empty(), wpb = Empty(), djb = Empty(), zyb = Empty();
    public string[,] gqjlb = Empty(), sjkb = Empty(), sjxjb = Empty(), sjkcb = Empty(), yjb = Empty();
    public string[,] cjb = Empty(), rwb = Empty(), qdb = Empty(), gnb = Empty(), ydb = Empty();

    /// <summary>The last building template name found by <see cref="jianzhu"/>.</summary>
    public string modelna = "";

    /// <summary>The last describe text met by <see cref="LoadInfotar"/> or <see cref="LoadInfotar0"/>.</summary>
    public string desc = "";

    /// <summary>Running number of the next walker of the level, shared by the openings; 1 from the first frame.</summary>
    public int npcnumber = 1;

    private readonly Dictionary<string, string> _sheetOfField = new();

    protected override void Start() => npcnumber = 1;

    // ---- loading -------------------------------------------------------------------------------------------

    /// <summary>
    /// Loads sheet <paramref name="sheet"/> through the <see cref="jsontogame"/> on this object and checks its shape.
    /// Returns null when the load failed (logged with table and reason); callers then keep their previous table.
    /// </summary>
    public string[,]? ReadExcel1(string sheet)
    {
        var loader = GetComponent<jsontogame>();
        if (loader is null)
        {
            Host.Log.Error($"data table {sheet}: not loaded: no jsontogame on \"{Name}\"");
            return null;
        }
        try
        {
            var table = loader.getjsondate(sheet);
            foreach (var problem in TableValidator.Check(sheet, table, TableSheets.LookupColumns(sheet)))
                Host.Log.Warn(problem.ToString());
            return table;
        }
        catch (Exception e)
        {
            Host.Log.Error($"data table {sheet}: not loaded: {e.Message}");
            return null;
        }
    }

    public void initlevelpick() => Load(("关卡表", "gqb"), ("每日关卡表", "mrgqb"));

    public void initnetlevelpick() => Load(("联机关卡表", "gqb"));

    public void initpool() => Load(("事件卡池表", "sjkcb"), ("事件卡表", "sjkb"), ("事件星级表", "sjxjb"), ("物品表", "wpb"), ("道具表", "djb"));

    public void initbook() => Load(("事件星级表", "sjxjb"), ("事件卡表", "sjkb"), ("物品表", "wpb"), ("道具表", "djb"));

    public void initbag() => Load(("物品表", "wpb"), ("道具表", "djb"), ("资源表", "zyb"), ("事件卡表", "sjkb"));

    public void initgqxx() =>
        Load(("事件星级表", "sjxjb"), ("事件卡表", "sjkb"), ("物品表", "wpb"), ("道具表", "djb"), ("关卡奖励表", "gqjlb"), ("资源表", "zyb"));

    public void initqd() => Load(("功能表", "gnb"), ("七天签到表", "qdb"), ("道具表", "djb"));

    public void initcjrw() => Load(("邮件奖励表", "yjb"), ("成就表", "cjb"), ("任务表", "rwb"), ("事件星级表", "sjxjb"),
        ("事件卡表", "sjkb"), ("物品表", "wpb"), ("道具表", "djb"), ("资源表", "zyb"));

    public void initjson() => Load(("每日关卡表", "mrgqb"), ("目标库", "mbk"), ("建筑类型表", "jzlxb"), ("人物目标表", "rwmbb"),
        ("物品表", "wpb"), ("人物库", "rwk"), ("关卡表", "gqb"), ("资源表", "zyb"), ("关卡奖励表", "gqjlb"), ("事件卡表", "sjkb"),
        ("事件星级表", "sjxjb"), ("事件卡池表", "sjkcb"), ("联机关卡表", "ljgqb"), ("引导剧情表", "ydb"), ("道具表", "djb"));

    /// <summary>Loads each sheet in order into its field; a sheet that fails keeps its field's previous table and the rest still load.</summary>
    private void Load(params (string sheet, string key)[] sheets)
    {
        foreach (var (sheet, key) in sheets)
        {
            var table = ReadExcel1(sheet);
            if (table is null) continue;
            Field(key) = table;
            _sheetOfField[key] = sheet;
        }
    }

    // ---- cell lookups --------------------------------------------------------------------------------------

    /// <summary>Cell of column <paramref name="zd"/> in the last row with id <paramref name="id"/> of table <paramref name="xxx"/>; "" when none.</summary>
    public string getformarray(string xxx, int id, string zd)
    {
        var t = Accepted(xxx, TableSheets.FormKeys, nameof(getformarray));
        if (t is null) return "";
        var column = t.Column(zd, id);
        if (column < 0) return "";
        var rows = t.RowsOf(id);
        if (rows.Count == 0)
        {
            t.MissingRow(id, zd);
            return "";
        }
        return t.Cell(rows[^1], column);
    }

    /// <summary>As <see cref="getformarray"/> over the rows whose <paramref name="zd1"/> cell is <paramref name="v"/>.</summary>
    public string getformarrayif(string xxx, int id, string zd, string zd1, string v)
    {
        var t = Accepted(xxx, TableSheets.FormIfKeys, nameof(getformarrayif));
        if (t is null) return "";
        int column = t.Column(zd, id), condition = t.Column(zd1, id);
        if (column < 0 || condition < 0) return "";
        var rows = t.RowsOf(id).Where(r => t.Cell(r, condition) == v).ToList();
        if (rows.Count == 0)
        {
            t.MissingRow(id, zd, $" with {zd1} = \"{v}\"");
            return "";
        }
        return t.Cell(rows[^1], column);
    }

    /// <summary>Building template name (建筑类型表 <c>pre</c>) of type <paramref name="id"/>; on a miss the previous name stays in <see cref="modelna"/>.</summary>
    public string jianzhu(int id)
    {
        var t = Table("jzlxb");
        if (t is null) return modelna;
        var column = t.Column("pre", id);
        var rows = t.RowsOf(id);
        if (rows.Count == 0) t.MissingRow(id, "pre", $"; the previous name \"{modelna}\" is kept");
        else if (column >= 0) modelna = t.Cell(rows[^1], column);
        return modelna;
    }

    /// <summary>Item template name (物品表 <c>pre</c>) of item <paramref name="id"/>; "" when none.</summary>
    public string item(int id)
    {
        var t = Table("wpb");
        if (t is null) return "";
        var column = t.Column("pre", id);
        var rows = t.RowsOf(id);
        if (rows.Count == 0) t.MissingRow(id, "pre");
        return rows.Count == 0 ? "" : t.Cell(rows[^1], column);
    }

    // ---- targets and picks ---------------------------------------------------------------------------------

    /// <summary>Target rows (5 columns) of 人物目标表 group <paramref name="id"/>; <paramref name="path"/> has no effect.</summary>
    public int[,] LoadInfotar(int id, string path = "") => Targets.TargetRows(id, 5);

    /// <summary>Target rows with the sixth (drawn kind) column, all 0 here.</summary>
    public int[,] LoadInfotar0(int id, string path = "") => Targets.TargetRows(id, 6);

    /// <summary>The target rows of a walker by target mode <paramref name="type"/> and look choice <paramref name="rwtype"/>; <paramref name="rwid"/> has no effect.</summary>
    public int[,] targetof(int id, int type, int rwid, int rwtype) => Targets.targetof(id, type, rwtype);

    /// <summary>Candidate target ids for the target picker; an empty array where there are none.</summary>
    public cxkk targetofcx(int id, int type, int rwid, int rwtype) => Targets.targetofcx(id, type, rwtype);

    /// <summary>The weighted pick over rows {id, weight per ten thousand}: roll 1..9999, 0 when no row holds the roll.</summary>
    public int randtar(int[,] tq) => WeightedPick.Pick(tq, WeightedPick.Roll(Host.Random));

    public int LoadInfotarco(int id) => Targets.LoadInfotarco(id);

    public int LoadInfotarco2(int id) => Targets.LoadInfotarco2(id);

    /// <summary>{target id, NPC kind}; <paramref name="npcid"/> has no effect.</summary>
    public int[] LoadInfotarco3(int id, int npcid) => Targets.LoadInfotarco3(id);

    public int[] LoadInfoalltar(int id) => Targets.LoadInfoalltar(id);

    public int[] LoadInfotarrwtype(int id, int npcid) => Targets.LoadInfoalltar(id);

    /// <summary>Card row grid of the {card id, star level} rows of <paramref name="id"/>.</summary>
    public string[,] eventhave(int[,] id) => CardRowGrid.Build(Table("sjkb"), id, Host.Log);

    // ---- tables --------------------------------------------------------------------------------------------

    private TargetTables Targets => new(Table, Host.Random, d => desc = d);

    private TableView? Accepted(string key, IReadOnlySet<string> accepted, string lookup)
    {
        if (accepted.Contains(key)) return Table(key);
        Host.Log.Error($"data table {key}: {lookup} does not read this table");
        return null;
    }

    /// <summary>The loaded table of field <paramref name="key"/>; null (logged) when unknown or not loaded.</summary>
    private TableView? Table(string key)
    {
        if (!TableSheets.SheetOfKey.TryGetValue(key, out var sheet))
        {
            Host.Log.Error($"data table {key}: no such table");
            return null;
        }
        var grid = Field(key);
        sheet = _sheetOfField.GetValueOrDefault(key, sheet);
        if (grid.GetLength(0) == 0 || grid.GetLength(1) == 0)
        {
            Host.Log.Error($"data table {sheet} ({key}): not loaded in this scene");
            return null;
        }
        return new TableView($"{sheet} ({key})", grid, Host.Log);
    }

    private ref string[,] Field(string key)
    {
        switch (key)
        {
            case "gqb": return ref gqb;
            case "mrgqb": return ref mrgqb;
            case "ljgqb": return ref ljgqb;
            case "mbk": return ref mbk;
            case "jzlxb": return ref jzlxb;
            case "rwmbb": return ref rwmbb;
            case "rwk": return ref rwk;
            case "wpb": return ref wpb;
            case "djb": return ref djb;
            case "zyb": return ref zyb;
            case "gqjlb": return ref gqjlb;
            case "sjkb": return ref sjkb;
            case "sjxjb": return ref sjxjb;
            case "sjkcb": return ref sjkcb;
            case "yjb": return ref yjb;
            case "cjb": return ref cjb;
            case "rwb": return ref rwb;
            case "qdb": return ref qdb;
            case "gnb": return ref gnb;
            case "ydb": return ref ydb;
            default: throw new ArgumentOutOfRangeException(nameof(key), key, "not a table field");
        }
    }

    private static string[,] Empty() => new string[0, 0];
}
