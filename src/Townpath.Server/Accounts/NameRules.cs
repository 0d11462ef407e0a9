using System.Globalization;
using Townpath.Contract;
using Townpath.Server.Store;

namespace Townpath.Server.Accounts;

/// <summary>
/// Player names that the reply format can carry and that read as what they are: not blank, at most
/// <see cref="MaxLength"/> UTF-16 units, no reply separator, no control character, no invisible formatting
/// character (zero-width characters, bidi embeddings, overrides and isolates, soft hyphen, ...) and no line or
/// paragraph separator, not equal to a column name.
/// </summary>
internal static class NameRules
{
    public const int MaxLength = 32;

    private static readonly HashSet<string> ColumnNames = BuildColumnNames();

    public static bool IsAcceptable(string name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= MaxLength && !name.Any(IsHidden) &&
        ValueRules.IsReplySafe(name) && !ColumnNames.Contains(name.Trim());

    private static bool IsHidden(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static HashSet<string> BuildColumnNames()
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "id", RecordSchema.Score, "ranking", "count(id)", GatewayProtocol.NoRow };
        foreach (var table in RecordSchema.PlayerTables)
        {
            names.Add(table.Name);
            foreach (var column in table.Columns)
            {
                names.Add(column.Name);
            }
        }

        return names;
    }
}
