using System.Collections.Concurrent;
using System.Diagnostics;

namespace Townpath.LevelSim;

/// <summary>
/// The proof: every level played by the policy from its plan's opening choice and set-up, over host seeds 1..N at
/// each frame step, to the settlement. Runs are independent, so the result depends only on (level, seed, step).
/// </summary>
public sealed class Proof
{
    public static readonly (string Name, float Delta)[] DefaultSteps = { ("1/60", 1f / 60), ("1/30", 1f / 30), ("0.25", 0.25f) };

    public sealed record Run(LevelKey Key, int Seed, string Step, RunResult Result);

    private readonly Evaluator _evaluator;

    public Proof(Evaluator evaluator) => _evaluator = evaluator;

    /// <summary>Plays every (level, seed, step); <paramref name="progress"/> hears of each finished run.</summary>
    public async Task<List<Run>> Play(IReadOnlyList<LevelInfo> levels, PlanBook book, IReadOnlyList<int> seeds,
        IReadOnlyList<(string Name, float Delta)> steps, bool tape, Action<Run>? progress = null)
    {
        var runs = new ConcurrentBag<Run>();
        var work = from l in levels from step in steps from seed in seeds select (l, step, seed);
        await Task.WhenAll(work.Select(async w =>
        {
            var plan = book.Find(w.l.Key)?.Plan ?? Plan.Empty(w.seed);
            var r = tape
                ? await _evaluator.PlayTape(w.l.Key, plan, w.seed, w.step.Delta)
                : await _evaluator.PlayPolicy(w.l.Key, plan, w.seed, w.step.Delta);
            var run = new Run(w.l.Key, w.seed, w.step.Name, r);
            runs.Add(run);
            progress?.Invoke(run);
        }));
        return runs.OrderBy(r => r.Key.Daily).ThenBy(r => r.Key.Id).ThenBy(r => r.Step).ThenBy(r => r.Seed).ToList();
    }
}
