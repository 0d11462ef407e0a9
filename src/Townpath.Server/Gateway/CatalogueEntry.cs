namespace Townpath.Server.Gateway;

/// <summary>
/// One statement the game sends: its name for the logs, a sample text in the exact form the client builds it
/// (its literals are placeholders; the shape is computed from it) and its handler.
/// </summary>
internal sealed record CatalogueEntry(string Name, string Sample, StatementHandler Handler);
