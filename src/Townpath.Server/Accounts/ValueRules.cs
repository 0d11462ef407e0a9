namespace Townpath.Server.Accounts;

/// <summary>
/// Values that can be stored and read back through the reply format unchanged: no "!!!", "---" or "@@@",
/// no final "-" or "!" (which would join the separator that follows the cell), and no NUL or other control character.
/// </summary>
internal static class ValueRules
{
    public static bool IsReplySafe(string value) =>
        !value.Contains("!!!", StringComparison.Ordinal) && !value.Contains("---", StringComparison.Ordinal) &&
        !value.Contains("@@@", StringComparison.Ordinal) && !value.EndsWith('-') && !value.EndsWith('!') && !value.Any(char.IsControl);
}
