namespace Townpath.Contract;

/// <summary>The SQL gateway's wire form, as client and server both speak it.</summary>
public static class GatewayProtocol
{
    /// <summary>Path of the gateway script on the game server.</summary>
    public const string ScriptPath = "/php/aas.php";

    /// <summary>Query key that carries the SQL text.</summary>
    public const string SqlKey = "sql";

    /// <summary>Query key and value asking for every column of the rows read.</summary>
    public const string AllColumnsKey = "zdz", AllColumnsValue = "all";

    /// <summary>Query key and value saying the string literals are form-encoded once more.</summary>
    public const string EscapedKey = "code", EscapedValue = "1";

    public const string AllColumnsSuffix = "&" + AllColumnsKey + "=" + AllColumnsValue;

    public const string EscapedSuffix = "&" + EscapedKey + "=" + EscapedValue;

    /// <summary>Reply grid: rows joined by this.</summary>
    public const string RowSeparator = "!!!";

    /// <summary>Reply grid: cells of a row joined by this.</summary>
    public const string CellSeparator = "---";

    /// <summary>Reply grid: a cell is its column name, this, then its value.</summary>
    public const string NameSeparator = "@@@";

    /// <summary>The whole reply when no row matched (and of every write).</summary>
    public const string NoRow = "0row";

    /// <summary>
    /// Whether a stored value reads back through the reply grid unchanged: no separator inside, and no final "-" or
    /// "!" (which would join the separator that follows the cell).
    /// </summary>
    public static bool IsReplySafe(string value) =>
        !value.Contains(RowSeparator, StringComparison.Ordinal) && !value.Contains(CellSeparator, StringComparison.Ordinal) &&
        !value.Contains(NameSeparator, StringComparison.Ordinal) && !value.EndsWith('-') && !value.EndsWith('!');

    /// <summary>Account of a development server (and of a directly started scene).</summary>
    public const long DevelopmentAccountId = 32721215;
}
