/*
 * Turns benchmark results into benchmarks.md and a plot, walkers.png, in one folder. Write builds
 * the table row by row, appends the caller's notes unchanged and saves the text, then calls
 * PlotWalkers for the image the text links to. PlotWalkers picks its points by parsing result
 * names, so the naming of the level-sim results is part of the contract. Numbers in the table are
 * formatted with the invariant culture, so the decimal mark does not depend on the machine.
 */
using System.Globalization;
using ScottPlot;

namespace Townpath.Benchmarks.Report;

/// <summary>Writes the table of every measured line (markdown) and the plot of per-step cost against walkers (PNG).</summary>
public static class ReportWriter
{
    public static void Write(string folder, IReadOnlyList<BenchResult> results, IReadOnlyList<string> notes, string machine)
    {
        // Creates missing parent folders too and does nothing if the folder exists; files of the
        // same names are overwritten below.
        Directory.CreateDirectory(folder);
        var lines = new List<string>
        {
            "# Benchmarks",
            "",
            $"Written by `./bench.sh` ({machine}). Each project figure is measured in the same run as its anchor, " +
            "alternating with it; figures are medians of the rounds.",
            "",
            "| measure | project | anchor | ratio | goal | |",
            "|---|---|---|---|---|---|",
        };
        // Met has three states: null, for a line without a verdict, leaves the last cell empty.
        foreach (var r in results)
            lines.Add($"| {r.Name} | {Format(r.Project)} {r.Unit} | {r.AnchorName}: {Format(r.Anchor)} {r.Unit} | {r.Ratio.ToString("F2", CultureInfo.InvariantCulture)} | {r.Goal} | {(r.Met is null ? "" : r.Met.Value ? "met" : "missed")} |");
        lines.Add("");
        lines.Add("![per fixed step cost against walkers](walkers.png)");
        if (notes.Count > 0)
        {
            lines.Add("");
            lines.AddRange(notes);
        }
        File.WriteAllLines(Path.Combine(folder, "benchmarks.md"), lines);
        PlotWalkers(Path.Combine(folder, "walkers.png"), results);
    }

    /// <summary>
    /// Keeps about three significant digits without an exponent for large values: 1234.5 gives a
    /// whole number, 12.345 gives 12.3 and 0.01234 gives 0.0123.
    /// </summary>
    private static string Format(double v) => v >= 100 ? v.ToString("F0", CultureInfo.InvariantCulture) : v.ToString("G3", CultureInfo.InvariantCulture);

    /// <summary>Per fixed step cost of the level benchmark (project and anchor) against the number of walkers.</summary>
    public static void PlotWalkers(string path, IReadOnlyList<BenchResult> results)
    {
        // The walker count is the second space-separated word of the name, so "level-sim 60" plots
        // at 60; a word that is not a number throws. Sorting matters because the scatter line
        // joins points in array order.
        var rows = results.Where(r => r.Name.StartsWith("level-sim ", StringComparison.Ordinal))
            .Select(r => (Walkers: double.Parse(r.Name.Split(' ')[1], CultureInfo.InvariantCulture), r.Project, r.Anchor))
            .OrderBy(r => r.Walkers).ToArray();
        // Without level-sim results no image is written; going on would make rows.Max throw on an
        // empty sequence.
        if (rows.Length == 0) return;
        var plot = new Plot();
        var walkers = rows.Select(r => r.Walkers).ToArray();
        var project = plot.Add.Scatter(walkers, rows.Select(r => r.Project).ToArray());
        project.LegendText = "project: level 9, us per fixed step";
        var anchor = plot.Add.Scatter(walkers, rows.Select(r => r.Anchor).ToArray());
        anchor.LegendText = "anchor: bare arrays, us per step";
        // A step of 20,000 us run at 150 times real time may cost 20,000 / 150, about 133.3 us;
        // points below the line are faster than that.
        var budget = plot.Add.HorizontalLine(20_000.0 / 150);
        budget.LegendText = "150x real time";
        budget.LinePattern = LinePattern.Dashed;
        plot.XLabel("walkers");
        plot.YLabel("us per fixed step");
        // The top sits 10% above the higher of the project's peak and the budget line, so the line
        // stays visible when the project is far below it: a peak of 80 gives about 146.7.
        plot.Axes.SetLimitsY(0, Math.Max(rows.Max(r => r.Project), 20_000.0 / 150) * 1.1);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 800, 500);
    }
}
