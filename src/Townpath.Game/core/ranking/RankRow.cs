namespace Townpath.Game.core.ranking;

/// <summary>One row of a top-100 reply: account id, ranked value and player name, as texts.</summary>
public readonly record struct RankRow(string Id, string Value, string Name);
