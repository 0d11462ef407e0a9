namespace Townpath.Game.core.login;

/// <summary>
/// A gateway reply as the login needs it: <see cref="Failed"/> when the request failed (no answer, a non-2xx
/// status), else the rows (none for "0row"), each cell by column name.
/// </summary>
public sealed record LoginReply(bool Failed, IReadOnlyList<IReadOnlyDictionary<string, string>> Rows)
{
    public static LoginReply Failure { get; } = new(true, []);

    public static LoginReply NoRow { get; } = new(false, []);

    public bool HasRow => !Failed && Rows.Count > 0;

    /// <summary>The value of <paramref name="column"/> in the first row, or null.</summary>
    public string? First(string column) => HasRow && Rows[0].TryGetValue(column, out var v) ? v : null;
}
