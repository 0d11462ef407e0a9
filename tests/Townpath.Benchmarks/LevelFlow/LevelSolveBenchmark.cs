using System.Diagnostics;
using Townpath.LevelSim;

namespace Townpath.Benchmarks.LevelFlow;

/// <summary>
/// The simulated player's cost: a replay of every checked-in plan to its settlement (levels per second), and a
/// search of a fixed budget on a few levels (runs per second, each run a level played until three stars stand or
/// the clock runs out). Arguments: [threads] [runs per searched level].
/// </summary>
public static class LevelSolveBenchmark
{
    private static readonly LevelKey[] Searched = { new(false, 8), new(false, 12), new(false, 20), new(false, 30) };

    public static void Run(string[] args)
    {
        var threads = args.Length > 0 && int.TryParse(args[0], out var t) ? t : Environment.ProcessorCount;
        var budget = args.Length > 1 && int.TryParse(args[1], out var b) ? b : 48;
        ThreadPool.SetMinThreads(threads + 4, threads + 4);
        using var evaluator = new Evaluator(threads);
        var levels = LevelCatalog.All();
        var (outcomes, wall) = Replay.All(evaluator, levels, PlanBook.Embedded()).GetAwaiter().GetResult();
        var played = outcomes.Count(o => o.Result is not null);
        var won = outcomes.Count(o => o.Result is { Won: true });
        var gameSeconds = outcomes.Sum(o => o.Result?.GameSeconds ?? 0);
        Console.WriteLine($"level-solve on {threads} threads");
        Console.WriteLine($"  replay: {played} levels ({won} won) in {wall.TotalSeconds:F1} s = {played / wall.TotalSeconds:F2} levels/s, " +
                          $"{gameSeconds / wall.TotalSeconds:F0} game s per wall s, {evaluator.RunTime.TotalSeconds / Math.Max(1, played):F2} s per run with every thread busy");

        var options = new SearchOptions(Evaluations: budget, Patience: int.MaxValue);
        var solver = new Solver(evaluator, options);
        var runs = evaluator.Runs;
        var sw = Stopwatch.StartNew();
        var results = Task.WhenAll(Searched.Select(k => solver.Solve(k, null))).GetAwaiter().GetResult();
        var searchRuns = evaluator.Runs - runs;
        Console.WriteLine($"  search: {Searched.Length} levels from scratch, {searchRuns} runs in {sw.Elapsed.TotalSeconds:F1} s = {searchRuns / sw.Elapsed.TotalSeconds:F2} levels evaluated/s; " +
                          "best stars " + string.Join(", ", results.Select(r => $"{r.Key}: {r.Result?.Stars ?? 0}")));
    }
}
