/*
 * Turns replay outcomes into Markdown, gathered in one StringBuilder and returned as a string;
 * nothing here touches the disk. Build writes a fixed introduction, then one table for the
 * ordinary levels and one for the daily ones, then the caller's cost text as given. Each row is
 * drawn from a single outcome, and Ratio condenses its goal numbers into one figure. An outcome
 * may lack a plan or a result, so the cells fall back to placeholders instead of dropping the row.
 */
using System.Globalization;
using System.Text;

namespace Townpath.LevelSim;

/// <summary>Writes tools/levelsim/plans.md: the searched plans' best stars per level and what the runs cost.</summary>
public static class Report
{
    public static string Build(IReadOnlyList<Replay.Outcome> outcomes, IReadOnlyDictionary<LevelKey, int[]> otherSeeds, string costs)
    {
        var s = new StringBuilder();
        s.AppendLine("# Searched plans: best stars per level");
        s.AppendLine();
        s.AppendLine("Made by `dotnet run -c Release --project tools/levelsim -- search` (or `-- replay` to refresh it from the");
        s.AppendLine("checked-in plans). Every row is a replay of the level's plan in plans.json through the real scene,");
        s.AppendLine("played to its settlement: entrances ticked on the entrance panel, arrows tapped once play runs, nothing");
        s.AppendLine("touched afterwards. Goals are the level's targets (coin / value / number; 0 = no goal), best is what");
        s.AppendLine("the plan reaches when the clock runs out; ratio is the weakest goal's best/goal (1.2 two stars, 1.5");
        s.AppendLine("three). The last column replays the same plan with seeds 2 and 3 of the host's random source (spawn");
        s.AppendLine("intervals, confused arrows, vortices): how much the plan depends on its seed; only the plan's own seed is tested.");
        s.AppendLine();
        foreach (var daily in new[] { false, true })
        {
            s.AppendLine(daily ? "## 每日关卡表" : "## 关卡表");
            s.AppendLine();
            s.AppendLine("| id | name | class | time | entrances | taps | goals | best | ratio | stars | other seeds |");
            s.AppendLine("|---:|---|---:|---:|---|---:|---|---|---:|---:|---|");
            foreach (var o in outcomes.Where(o => o.Level.Key.Daily == daily).OrderBy(o => o.Level.Key.Id))
            {
                var l = o.Level;
                var r = o.Result;
                var plan = o.Entry?.Plan;
                // A plan with an empty entrance list prints "given", which keeps it apart from a
                // level that has no plan at all ("-").
                var entrances = plan is null ? "-" : plan.Entrances.Length == 0 ? "given" : string.Join(",", plan.Entrances);
                // Sums the tap counts over the arrows, so two taps on one arrow and one on another
                // print 3.
                var taps = plan is null ? "-" : plan.Taps.Values.Sum().ToString(CultureInfo.InvariantCulture);
                var goals = r is null ? "-" : string.Join(" / ", r.Target);
                // A run that reports a problem shows that text in place of its numbers.
                var best = r is null ? "no plan" : r.Problem ?? string.Join(" / ", r.Now);
                var stars = r is null ? "-" : r.Stars.ToString(CultureInfo.InvariantCulture);
                var other = otherSeeds.TryGetValue(l.Key, out var o2) ? string.Join(", ", o2) : "-";
                // The eleven cells follow the order of the header row above; a new column has to
                // be added to the header, the alignment row and here together.
                s.AppendLine($"| {l.Key.Id} | {l.Name} | {l.Cell("level_type")} | {l.Cell("time")} | {entrances} | {taps} | {goals} | {best} | {Ratio(r)} | {stars} | {other} |");
            }
            s.AppendLine();
        }
        s.AppendLine("## Cost");
        s.AppendLine();
        s.AppendLine(costs);
        return s.ToString();
    }

    /// <summary>The weakest goal's now/target: below 1 lost, 1.2 two stars, 1.5 three stars.</summary>
    public static string Ratio(RunResult? r)
    {
        if (r is null || r.Problem is not null) return "-";
        // MaxValue marks that no goal has been seen yet, and a run without goals then prints "-".
        var m = double.MaxValue;
        // Goals with target 0 are skipped, which also avoids dividing by zero. Now 30/5/9 against
        // 20/0/10 gives 1.5 and 0.9, so the result is "0.90".
        for (var i = 0; i < 3; i++)
            if (r.Target[i] > 0) m = Math.Min(m, (double)r.Now[i] / r.Target[i]);
        return m == double.MaxValue ? "-" : m.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
