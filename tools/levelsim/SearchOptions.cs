namespace Townpath.LevelSim;

/// <summary>
/// Budget of one level's search: at most <see cref="Evaluations"/> runs, in batches of <see cref="Batch"/>
/// neighbours played in parallel; a climb that finds nothing better in <see cref="Patience"/> batches restarts
/// from a random plan. The batch size, not the thread count, shapes the search, so any machine finds the same plans.
/// </summary>
public sealed record SearchOptions(int Evaluations = 160, int Batch = 8, int Patience = 4, int Seed = 1, ulong SearchSeed = 20261226);
