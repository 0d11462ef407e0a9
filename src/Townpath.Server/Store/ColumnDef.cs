namespace Townpath.Server.Store;

/// <summary>
/// One column of the player record. <paramref name="Default"/> is the value a new account holds until it is
/// written; <paramref name="IsInteger"/> marks the ranked columns; <paramref name="Hidden"/> columns never appear in a reply.
/// </summary>
internal sealed record ColumnDef(string Name, string Default, bool IsInteger = false, bool Hidden = false);
