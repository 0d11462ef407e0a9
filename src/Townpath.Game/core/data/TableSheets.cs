namespace Townpath.Game.core.data;

/// <summary>The twenty data tables: field key of <see cref="excelload"/>, sheet (file) name, and the columns the lookups read.</summary>
public static class TableSheets
{
    /// <summary>Field key → sheet name; <c>gqb</c> holds 关卡表 (联机关卡表 after the online group).</summary>
    public static readonly IReadOnlyDictionary<string, string> SheetOfKey = new Dictionary<string, string>
    {
        ["gqb"] = "关卡表",
        ["mrgqb"] = "每日关卡表",
        ["ljgqb"] = "联机关卡表",
        ["mbk"] = "目标库",
        ["jzlxb"] = "建筑类型表",
        ["rwmbb"] = "人物目标表",
        ["rwk"] = "人物库",
        ["wpb"] = "物品表",
        ["djb"] = "道具表",
        ["zyb"] = "资源表",
        ["gqjlb"] = "关卡奖励表",
        ["sjkb"] = "事件卡表",
        ["sjxjb"] = "事件星级表",
        ["sjkcb"] = "事件卡池表",
        ["yjb"] = "邮件奖励表",
        ["cjb"] = "成就表",
        ["rwb"] = "任务表",
        ["qdb"] = "七天签到表",
        ["gnb"] = "功能表",
        ["ydb"] = "引导剧情表",
    };

    public static IEnumerable<string> AllSheets => SheetOfKey.Values;

    /// <summary>Tables that <c>getformarray</c> accepts.</summary>
    public static readonly IReadOnlySet<string> FormKeys = new HashSet<string>
    {
        "gqb", "mrgqb", "ljgqb", "mbk", "jzlxb", "rwmbb", "rwk", "wpb", "djb", "zyb", "gqjlb", "sjkb", "sjxjb", "sjkcb", "yjb",
    };

    /// <summary>Tables that <c>getformarrayif</c> accepts: those of <see cref="FormKeys"/> but 每日关卡表 and 邮件奖励表.</summary>
    public static readonly IReadOnlySet<string> FormIfKeys = new HashSet<string>(FormKeys.Except(new[] { "mrgqb", "yjb" }));

    /// <summary>Columns the table holder's own lookups read, by sheet; checked when a sheet loads.</summary>
    public static IReadOnlyList<string> LookupColumns(string sheet) => sheet switch
    {
        "目标库" => new[] { "target_id", "target_weight", "target_npc" },
        "建筑类型表" => new[] { "pre" },
        "人物目标表" => new[] { "target_order", "target_type", "target_item", "target_house", "describe" },
        "人物库" => new[] { "npc_id", "npc_weight" },
        "物品表" => new[] { "pre" },
        "事件卡表" => new[] { "property" },
        _ => Array.Empty<string>(),
    };
}
