using Townpath.Contract;

namespace Townpath.Game.core.login;

/// <summary>
/// The registration name rule: 1 to 10 UTF-16 units, not blank, no control character, nothing that would break
/// the reply format ("!!!", "---", "@@@", a final "-" or "!"), not a column name of the player record.
/// </summary>
public static class NameRule
{
    public const int MaxLength = 10;

    private static readonly HashSet<string> ColumnNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "id", "score", "ranking", "count(id)", GatewayProtocol.NoRow, "user", "power", "selflevel", "selfhave",
        "name", "pw", "coin", "arc", "target", "mail", "yd", "mbbool", "mryg", "randtimes", "qd", "openid", "fresh",
        "power_max", "power_jiange", "power_time_start",
        "level", "level_score", "level_star", "level_num", "level_starnum",
        "res", "item", "prop", "eventcard", "markcard", "zcard", "zcardnum",
    };

    public static bool IsAcceptable(string name) =>
        name.Length is > 0 and <= MaxLength && !string.IsNullOrWhiteSpace(name) && !name.Any(char.IsControl) &&
        GatewayProtocol.IsReplySafe(name) && !ColumnNames.Contains(name.Trim());
}
