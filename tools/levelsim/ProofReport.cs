/*
 * Turns proof runs into the markdown text of report.md and holds the shipping rule that the plot
 * and the prove command also use. Runs are first re-rated against the current goals, then grouped
 * into one Level each, whose figures are computed from its runs on every access. Build only
 * formats those figures, so runs have to be rated before they reach it.
 */
using System.Globalization;
using System.Text;
using Townpath.Game.level.flow;

namespace Townpath.LevelSim;

/// <summary>
/// report.md of the proof: per level the ≥1★ rate at each frame step, the star distribution, the median reach of
/// each goal against the goal, and the median game time; levels below the shipping bar are listed first.
/// </summary>
public static class ProofReport
{
    /// <summary>A level ships when at every frame step at least this share of its runs reaches one star.</summary>
    public const double Bar = 0.95;

    /// <summary>
    /// Pairs a catalogue level with its runs over all steps and seeds; the star counts and medians
    /// pool them, and only Rate separates the steps.
    /// </summary>
    public sealed record Level(LevelInfo Info, IReadOnlyList<ProofRecord> Runs)
    {
        /// <summary>
        /// With no run at this step DefaultIfEmpty supplies a single null, which counts as 0;
        /// Average would throw on an empty sequence.
        /// </summary>
        public double Rate(string step) => Runs.Where(r => r.Step == step).DefaultIfEmpty().Average(r => r is { Stars: >= 1 } ? 1.0 : 0.0);

        /// <summary>
        /// One weak step is enough to fail: 19 of 20 runs is 0.95 and passes, 18 of 20 is 0.9 and
        /// does not.
        /// </summary>
        public bool Ships(IEnumerable<string> steps) => steps.All(s => Rate(s) >= Bar);

        public int[] Stars => Enumerable.Range(0, 4).Select(k => Runs.Count(r => r.Stars == k)).ToArray();

        /// <summary>
        /// Takes the upper middle value for an even count: 3, 5, 8, 9 gives index 2, so 8.
        /// </summary>
        public int Median(int goal) => Runs.Count == 0 ? 0 : Runs.Select(r => r.Now[goal]).Order().ElementAt(Runs.Count / 2);
    }

    /// <summary>Re-rates each run against the goals of the current tables (goals only rate the play, they do not change it).</summary>
    public static ProofRecord Rated(ProofRecord r, LevelInfo level)
    {
        // Same order as Now: coin, value, number.
        var target = new[] { Int(level.Cell("coin")), Int(level.Cell("value")), Int(level.Cell("number")) };
        // A run with a problem keeps its stored stars and goals.
        if (r.Problem is not null) return r;
        var stars = StarRating.Goals.Rate(r.Now, target).Stars;
        // A new record, so the one loaded from proof.json stays unchanged.
        return new ProofRecord { Sheet = r.Sheet, Id = r.Id, Step = r.Step, Seed = r.Seed, Stars = stars, Now = r.Now, Target = target, Seconds = r.Seconds };
    }

    private static int Int(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public static string Build(IReadOnlyList<Level> levels, IReadOnlyList<string> steps, int seeds, string cost)
    {
        var s = new StringBuilder();
        var lost = levels.Where(l => !l.Ships(steps)).ToList();
        s.AppendLine("# Proof: the simulated player over every shipped level");
        s.AppendLine();
        s.AppendLine($"Made by `dotnet run -c Release --project tools/levelsim -- prove`: every level played by the policy player");
        s.AppendLine($"(its searched opening choice and set-up from plans.json, then taps while walkers approach, all through the pointer)");
        s.AppendLine($"with host seeds 1..{seeds} at frame steps {string.Join(", ", steps)} s, to the settlement. A level ships when at every");
        s.AppendLine($"step at least {Bar:P0} of its runs reach one star. Goals are the tables' own; `tools/tables/tune_goals.py --proof` sets them from a proof. Picture: report.png.");
        s.AppendLine();
        s.AppendLine(lost.Count == 0 ? $"All {levels.Count} levels ship." : $"**{lost.Count} of {levels.Count} levels below the bar:** " +
            string.Join(", ", lost.Select(l => l.Info.Key.ToString())));
        s.AppendLine();
        foreach (var daily in new[] { false, true })
        {
            s.AppendLine(daily ? "## 每日关卡表" : "## 关卡表");
            s.AppendLine();
            // The header, the alignment row and the level rows each add one column per step and
            // have to change together.
            s.AppendLine($"| id | name | class | {string.Join(" | ", steps.Select(x => "≥1★ " + x))} | stars 0/1/2/3 | median reach | goals | median s |");
            s.AppendLine($"|---:|---|---:|{string.Concat(steps.Select(_ => "---:|"))}---|---|---|---:|");
            foreach (var l in levels.Where(l => l.Info.Key.Daily == daily).OrderBy(l => l.Info.Key.Id))
            {
                var goals = $"{l.Info.Cell("coin")} / {l.Info.Cell("value")} / {l.Info.Cell("number")}";
                var reach = $"{l.Median(0)} / {l.Median(1)} / {l.Median(2)}";
                var secs = l.Runs.Count == 0 ? 0 : l.Runs.Select(r => r.Seconds).Order().ElementAt(l.Runs.Count / 2);
                // The mark compares the unrounded rate, so 0.948 prints as 95% and still gets a ✗.
                var rates = string.Join(" | ", steps.Select(x => Pct(l.Rate(x)) + (l.Rate(x) < Bar ? " ✗" : "")));
                s.AppendLine($"| {l.Info.Key.Id} | {l.Info.Name} | {l.Info.Cell("level_type")} | {rates} | {string.Join("/", l.Stars)} | {reach} | {goals} | {secs:0} |");
            }
            s.AppendLine();
        }
        s.AppendLine("## Cost");
        s.AppendLine();
        // Has to stay on a line of its own: the report command finds it again by its "Last proof:"
        // start.
        s.AppendLine(cost);
        return s.ToString();
    }

    private static string Pct(double v) => (100 * v).ToString("0", CultureInfo.InvariantCulture) + "%";
}
