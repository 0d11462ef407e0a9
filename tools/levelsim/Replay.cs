using System.Diagnostics;

namespace Townpath.LevelSim;

/// <summary>Replays the plans of many levels in parallel, each run to its settlement; measures levels per second.</summary>
public static class Replay
{
    public sealed record Outcome(LevelInfo Level, PlanEntry? Entry, RunResult? Result);

    public static async Task<(List<Outcome> Outcomes, TimeSpan Wall)> All(Evaluator evaluator, IReadOnlyList<LevelInfo> levels, PlanBook book)
    {
        var sw = Stopwatch.StartNew();
        var tasks = levels.Select(async l =>
        {
            var entry = book.Find(l.Key);
            if (entry is null) return new Outcome(l, null, null);
            return new Outcome(l, entry, await evaluator.Play(l.Key, entry.Plan, stopAtThreeStars: false));
        }).ToList();
        var outcomes = (await Task.WhenAll(tasks)).ToList();
        return (outcomes, sw.Elapsed);
    }
}
