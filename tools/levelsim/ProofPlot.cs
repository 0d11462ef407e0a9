/*
 * Draws the rated proof as one PNG with two stacked plots that share an x axis, where a level's
 * position is its index in the sorted list and not its id. The upper plot gets four bar segments
 * per level from its star counts, the lower one a point per level and goal from its medians.
 * WriteReport calls it with the same levels as the text report, so both show the same ratings.
 */
using ScottPlot;

namespace Townpath.LevelSim;

/// <summary>
/// report.png: for each level the share of runs at 0 to 3 stars (stacked bars, top) and the median reach of each
/// goal as a multiple of the goal (bottom; 1 is the goal, 1.5 three stars), so a too easy or too hard level stands out.
/// </summary>
public static class ProofPlot
{
    /// <summary>
    /// Indexed by star count, 0 to 3.
    /// </summary>
    private static readonly string[] StarColours = { "#E05A47", "#F5B942", "#8CCB5E", "#3E9E5A" };
    private static readonly string[] GoalColours = { "#FF8A3D", "#4F9CEA", "#7A5CC7" };
    private static readonly string[] GoalNames = { "coins", "value", "walkers" };

    public static void Save(IReadOnlyList<ProofReport.Level> levels, string path)
    {
        var ordered = levels.OrderBy(l => l.Info.Key.Daily).ThenBy(l => l.Info.Key.Id).ToList();
        // Each level gets 14 pixels: 100 levels make 1600, while 71 or fewer stay at 1200.
        var width = Math.Max(1200, ordered.Count * 14 + 200);
        var multi = new Multiplot();
        multi.AddPlots(2);
        var stars = multi.GetPlot(0);
        var reach = multi.GetPlot(1);
        for (var i = 0; i < ordered.Count; i++)
        {
            var counts = ordered[i].Stars;
            // At least 1, so a level without runs gets empty bars and not a division by zero.
            double total = Math.Max(1, counts.Sum()), bottom = 0;
            for (var k = 0; k < 4; k++)
            {
                // Each segment starts where the last ended: counts 1, 2, 5, 12 of 20 runs end at
                // 0.05, 0.15, 0.40 and 1.
                var bar = stars.Add.Bar(new Bar { Position = i, ValueBase = bottom, Value = bottom + counts[k] / total, FillColor = Color.FromHex(StarColours[k]), LineWidth = 0 });
                _ = bar;
                bottom += counts[k] / total;
            }
        }
        stars.Add.HorizontalLine(ProofReport.Bar, 1, Colors.Black, LinePattern.Dashed);
        stars.Title("share of runs at 0 / 1 / 2 / 3 stars (dashed: the shipping bar)");
        stars.Axes.SetLimits(-1, ordered.Count, 0, 1.02);
        for (var g = 0; g < 3; g++)
        {
            var xs = new List<double>();
            var ys = new List<double>();
            for (var i = 0; i < ordered.Count; i++)
            {
                var goal = Goal(ordered[i], g);
                // A goal of 0 has no ratio, so the level gets no point for it.
                if (goal <= 0) continue;
                xs.Add(i);
                // Capped at 4 to stay inside the axis limit of 4.1; a median of 90 against a goal
                // of 60 plots at 1.5.
                ys.Add(Math.Min(4, ordered[i].Median(g) / (double)goal));
            }
            var sc = reach.Add.ScatterPoints(xs.ToArray(), ys.ToArray(), Color.FromHex(GoalColours[g]));
            sc.MarkerSize = 6;
            sc.LegendText = GoalNames[g];
        }
        reach.Add.HorizontalLine(1, 1, Colors.Black, LinePattern.Solid);
        reach.Add.HorizontalLine(1.5, 1, Colors.Gray, LinePattern.Dashed);
        reach.Title("median reach / goal (1 = one star's goal, dashed 1.5 = three stars)");
        reach.ShowLegend(Alignment.UpperRight);
        reach.Axes.SetLimits(-1, ordered.Count, 0, 4.1);
        // Only every fifth level is labelled, daily ones with a leading d.
        var ticks = ordered.Select((l, i) => new Tick(i, i % 5 == 0 ? (l.Info.Key.Daily ? "d" : "") + l.Info.Key.Id : "")).ToArray();
        foreach (var p in new[] { stars, reach }) p.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks);
        multi.SavePng(path, width, 900);
    }

    /// <summary>
    /// The order of g has to match the Now array and GoalNames; a cell that is no integer gives 0,
    /// which Save skips.
    /// </summary>
    private static int Goal(ProofReport.Level l, int g) =>
        int.TryParse(l.Info.Cell(g switch { 0 => "coin", 1 => "value", _ => "number" }), out var v) ? v : 0;
}
