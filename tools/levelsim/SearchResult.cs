namespace Townpath.LevelSim;

/// <summary>A level's search outcome: the best plan and its run (null when the level was refused), and the runs it took.</summary>
public sealed record SearchResult(LevelKey Key, LevelBoard Board, Plan Plan, RunResult? Result, int Evaluations);
