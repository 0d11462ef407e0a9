namespace Townpath.Game.level.flow;

/// <summary>What a settled ordinary level shows: the best score and the rank text with the number of rows.</summary>
public readonly record struct SuccessRecord(int Best, string RankText, string Rows);
