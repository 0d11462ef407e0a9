/*
 * Runs the chosen benchmark classes one after another and turns each BenchmarkDotNet summary into
 * result lines. Lines pairs project methods with the baseline measured under the same parameters,
 * and Run prints the collected results once all classes have finished.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Townpath.Benchmarks.Report;

namespace Townpath.Benchmarks.Micro;

/// <summary>
/// The BenchmarkDotNet micro-benchmarks, each a project method beside its anchor (the baseline) in the same run;
/// in process, short runs. Returns one line per project method with the mean times and their ratio.
/// </summary>
public static class MicroBenchmarks
{
    /// <summary>
    /// The first argument, if given, is a case-insensitive part of a class name: "physics" selects
    /// only PhysicsStepBench, and no argument selects all four.
    /// </summary>
    public static IReadOnlyList<BenchResult> Run(string[] args)
    {
        var config = ManualConfig.Create(DefaultConfig.Instance)
            .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
            .WithOptions(ConfigOptions.DisableOptimizationsValidator)
            .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "townpath-bdn"));
        var types = new[] { typeof(PhysicsStepBench), typeof(RaycastBench), typeof(ReplyWriterBench), typeof(RewardParserBench) };
        var filter = args.FirstOrDefault();
        var results = new List<BenchResult>();
        foreach (var type in types.Where(t => filter is null || t.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
            results.AddRange(Lines(BenchmarkRunner.Run(type, config)));
        foreach (var r in results) Console.WriteLine(r);
        return results;
    }

    private static IEnumerable<BenchResult> Lines(Summary summary)
    {
        // Grouping by parameters keeps each comparison fair: PhysicsStepBench at 60 walkers is set
        // against its baseline at 60, not the one at 240.
        foreach (var group in summary.Reports.GroupBy(r => r.BenchmarkCase.Parameters.DisplayInfo))
        {
            var anchor = group.FirstOrDefault(r => r.BenchmarkCase.Descriptor.Baseline);
            // Without a measured baseline there is no ratio to report, so the whole group yields
            // no line.
            if (anchor?.ResultStatistics is null) continue;
            foreach (var project in group.Where(r => !r.BenchmarkCase.Descriptor.Baseline && r.ResultStatistics is not null))
            {
                var name = project.BenchmarkCase.Descriptor.Type.Name.Replace("Bench", "") + (group.Key.Length > 0 ? $" {group.Key}" : "");
                // The label loses its prefix and any surrounding quotes, so "anchor: rebuild every
                // step" becomes "rebuild every step". No goal is set for these results, hence the
                // dash and the null.
                yield return new BenchResult($"micro {name}", "ns", project.ResultStatistics!.Mean, anchor.BenchmarkCase.Descriptor.WorkloadMethodDisplayInfo.Replace("anchor: ", "").Trim('\''),
                    anchor.ResultStatistics.Mean, "-", null, HigherIsBetter: false);
            }
        }
    }
}
