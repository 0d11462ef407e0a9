using System.Diagnostics;
using System.Globalization;

namespace Townpath.LevelSim;

/// <summary>
/// The fast check of the last proof: every level at one frame step seed the proof won, at each step, must still reach
/// one star; a rotating handful of levels is proven again over all the proof's seeds and must clear the bar. A level
/// missing from the proof, or below the bar in it, is broken too. A run whose reach differs from the proof's is only
/// counted: it means rules, tables or the board changed since the proof, and the full proof is due.
/// </summary>
public sealed class Subset
{
    /// <summary>Levels proven again in full on each run of the subset.</summary>
    public const int Handful = 4;

    public sealed record Outcome(IReadOnlyList<string> Broken, IReadOnlyList<LevelKey> Rotation, int Runs, int Differing, TimeSpan Wall);

    private readonly Evaluator _evaluator;

    public Subset(Evaluator evaluator) => _evaluator = evaluator;

    /// <summary>The handful proven in full on <paramref name="day"/>: consecutive days walk through the whole list.</summary>
    public static IReadOnlyList<LevelInfo> Rotation(IReadOnlyList<LevelInfo> levels, int day) =>
        levels.Count == 0 ? Array.Empty<LevelInfo>() :
        Enumerable.Range(0, Math.Min(Handful, levels.Count)).Select(k => levels[(int)(((long)day * Handful + k) % levels.Count)]).ToList();

    public async Task<Outcome> Check(IReadOnlyList<LevelInfo> levels, PlanBook book, ProofFile proof, int day)
    {
        var sw = Stopwatch.StartNew();
        var broken = new List<string>();
        var steps = Proof.DefaultSteps;
        var byKey = proof.Runs.GroupBy(r => r.Key).ToDictionary(g => g.Key, g => g.ToList());
        var spot = new List<(LevelInfo Level, (string Name, float Delta) Step, ProofRecord Proven)>();
        foreach (var (l, i) in levels.Select((l, i) => (l, i)))
        {
            if (!byKey.TryGetValue(l.Key, out var runs))
            {
                broken.Add($"{l.Key} ({l.Name}): not in the last proof");
                continue;
            }
            var rated = new ProofReport.Level(l, runs.Select(r => ProofReport.Rated(r, l)).ToList());
            if (!rated.Ships(steps.Select(s => s.Name)))
                broken.Add($"{l.Key} ({l.Name}): below the bar in the last proof ({Rates(rated)})");
            foreach (var step in steps)
            {
                var won = rated.Runs.Where(r => r.Step == step.Name && r.Stars >= 1).OrderBy(r => r.Seed).ToList();
                if (won.Count > 0) spot.Add((l, step, won[(day + i) % won.Count]));
            }
        }
        var results = await Task.WhenAll(spot.Select(async s =>
        {
            var plan = book.Find(s.Level.Key)?.Plan ?? Plan.Empty(s.Proven.Seed);
            return (s, r: await _evaluator.PlayPolicy(s.Level.Key, plan, s.Proven.Seed, s.Step.Delta));
        }));
        foreach (var (s, r) in results.Where(x => x.r.Stars < 1))
            broken.Add($"{s.Level.Key} ({s.Level.Name}): seed {s.Proven.Seed} at {s.Step.Name} s reached {string.Join("/", r.Now)} " +
                       $"of {string.Join("/", r.Target)}, no star (the proof won it) {r.Problem}");
        var differing = results.Count(x => !x.r.Now.SequenceEqual(x.s.Proven.Now));

        var rotation = Rotation(levels, day);
        var seeds = Enumerable.Range(1, Math.Max(1, proof.Seeds)).ToList();
        var full = await new Proof(_evaluator).Play(rotation, book, seeds, steps, tape: false);
        foreach (var l in rotation)
        {
            var rated = new ProofReport.Level(l, full.Where(r => r.Key == l.Key).Select(ProofRecord.Of).Select(r => ProofReport.Rated(r, l)).ToList());
            if (!rated.Ships(steps.Select(s => s.Name))) broken.Add($"{l.Key} ({l.Name}): below the bar over {seeds.Count} seeds ({Rates(rated)})");
        }
        return new Outcome(broken, rotation.Select(l => l.Key).ToList(), results.Length + full.Count, differing, sw.Elapsed);
    }

    /// <summary>The rotation's day: days since 0001-01-01 (UTC), so each day of CI proves another handful in full.</summary>
    public static int Today() =>
        int.TryParse(Environment.GetEnvironmentVariable("TOWNPATH_SUBSET_DAY"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var d)
            ? d : DateOnly.FromDateTime(DateTime.UtcNow).DayNumber;

    public static string Describe(Outcome o, int threads)
    {
        var due = o.Differing > 0 ? " (rules, tables or the board changed: run the full proof)" : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"Subset: {o.Runs} runs in {o.Wall.TotalSeconds:0} s wall on {threads} threads = {o.Runs / Math.Max(o.Wall.TotalSeconds, 1e-3):0.0} runs per second; " +
            $"in full: {string.Join(", ", o.Rotation)}; {o.Broken.Count} broken; {o.Differing} one-seed runs differ from the last proof{due}");
    }

    private static string Rates(ProofReport.Level l) =>
        string.Join(", ", Proof.DefaultSteps.Select(s => $"{s.Name}: {(100 * l.Rate(s.Name)).ToString("0", CultureInfo.InvariantCulture)}%"));
}
