namespace Townpath.Server.Gateway;

/// <summary>
/// A statement reduced to its shape: keywords upper-case, identifiers unquoted and lower-case,
/// blanks folded, every literal a "?" slot and every "level_&lt;n&gt;" table "level_#".
/// <see cref="Literals"/> are the slot values in text order; <see cref="TableNumber"/> is n, or null.
/// </summary>
internal sealed record Shape(string Text, IReadOnlyList<Literal> Literals, int? TableNumber);
