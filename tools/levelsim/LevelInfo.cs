namespace Townpath.LevelSim;

/// <summary>One level row: its key, name, a fingerprint of the cells that decide play, and a reader of any cell.</summary>
public sealed record LevelInfo(LevelKey Key, string Name, string Fingerprint, Func<string, string> Cell);
