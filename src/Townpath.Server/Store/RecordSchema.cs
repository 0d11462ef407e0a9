namespace Townpath.Server.Store;

/// <summary>
/// The tables of the player record and the defaults of a new account. Registration writes the user row's
/// name, pw, arc, target and mail and then the values of the other three rows; every other column starts
/// with the empty form its readers accept.
/// </summary>
internal static class RecordSchema
{
    /// <summary>Column of the score tables "level_&lt;n&gt;".</summary>
    public const string Score = "score";

    /// <summary>Bits of <c>user.fresh</c>: which registration inserts may still set their row.</summary>
    public const int FreshPower = 1, FreshSelfLevel = 2, FreshSelfHave = 4, FreshAll = 7;

    public static readonly TableDef User = new("user",
    [
        new("name", ""),
        new("pw", "", Hidden: true),
        new("coin", "0"),
        new("arc", "1"),
        new("target", "1"),
        new("mail", "0"),
        new("yd", ""),
        new("mbbool", "1"),
        new("mryg", "2000-01-01"),
        new("randtimes", "3"),
        new("qd", "0,0"),
        new("openid", "", Hidden: true),
        new("fresh", "0", IsInteger: true, Hidden: true),
    ]);

    public static readonly TableDef Power = new("power",
    [
        new("power", "8"),
        new("power_max", "8"),
        new("power_jiange", "1800"),
        new("power_time_start", "0"),
    ]);

    public static readonly TableDef SelfLevel = new("selflevel",
    [
        new("level", "0"),
        new("level_score", "0"),
        new("level_star", "0"),
        new("level_num", "0", IsInteger: true),
        new("level_starnum", "0", IsInteger: true),
    ]);

    public static readonly TableDef SelfHave = new("selfhave",
    [
        new("res", "0"),
        new("item", "0"),
        new("prop", "0"),
        new("eventcard", "1-1_0"),
        new("markcard", "0"),
        new("zcard", "0"),
        new("zcardnum", "3"),
    ]);

    /// <summary>The tables with one row per player created at registration (user first).</summary>
    public static readonly IReadOnlyList<TableDef> PlayerTables = [User, Power, SelfLevel, SelfHave];

    public static TableDef Table(string name) => PlayerTables.First(t => t.Name == name);

    /// <summary>Name of score table n.</summary>
    public static string LevelTable(int n) => "level_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
