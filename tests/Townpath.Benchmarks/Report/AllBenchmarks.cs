/*
 * Runs a set of benchmarks one after another and hands their results to ReportWriter. RunAsync
 * first publishes the game so that the cold start measures that build, then collects BenchResult
 * lines from the cold-start, level and micro benchmarks. The gateway benchmark contributes its
 * console text instead, which Captured intercepts and RunAsync places in the notes as a fenced
 * block. The report is written last, so an exception in an earlier step leaves no new report.
 */
using System.Diagnostics;
using Townpath.Benchmarks.Level;
using Townpath.Benchmarks.Micro;
using Townpath.Benchmarks.Rendering;
using Townpath.Benchmarks.Server;

namespace Townpath.Benchmarks.Report;

/// <summary>
/// "all": every benchmark with its anchor, then the table (benchmarks.md) and the plot (walkers.png) in the folder
/// given (default docs/benchmarks). Needs a display for the window ones (./bench.sh runs it under xvfb-run).
/// </summary>
public static class AllBenchmarks
{
    public static async Task RunAsync(string[] args)
    {
        // Climbs five folders from the build output: target framework, configuration, bin,
        // project, tests. A different output layout would make this point elsewhere.
        var root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../.."));
        var folder = Path.GetFullPath(args.FirstOrDefault() ?? Path.Combine(root, "docs", "benchmarks"));
        var results = new List<BenchResult>();
        var notes = new List<string>();

        // Passed on as --app; without it the cold start would use the game's ordinary Release
        // build folder.
        var app = PublishReadyToRun(root);
        results.AddRange(ColdStartBenchmark.Run(["--app", app]));
        results.AddRange(LevelSimBenchmark.Run([]));
        results.AddRange(LevelFpsBenchmark.Run([]));
        results.AddRange(MicroBenchmarks.Run([]));
        notes.Add("## Gateway (server-gateway, as it prints)");
        notes.Add("");
        notes.Add("```");
        notes.AddRange(await Captured(() => GatewayBenchmark.RunAsync(TimeSpan.FromSeconds(3))));
        notes.Add("```");

        // The first field of /proc/loadavg is the one-minute load average; systems without that
        // file report "?".
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
        ReportWriter.Write(folder, results, notes, $"{Environment.ProcessorCount} cores, load {load} at the end");
        Console.WriteLine($"wrote {Path.Combine(folder, "benchmarks.md")} and walkers.png");
    }

    /// <summary>The game published ReadyToRun (the release run) into a temporary folder.</summary>
    private static string PublishReadyToRun(string root)
    {
        var output = Directory.CreateTempSubdirectory("townpath-r2r-").FullName;
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        foreach (var a in new[] { "publish", Path.Combine(root, "src", "Townpath.App"), "-c", "Release", "-r", "linux-x64", "--self-contained", "false",
                     "-p:PublishReadyToRun=true", "-o", output, "--nologo", "-v", "quiet" })
            info.ArgumentList.Add(a);
        // Output is not redirected, so publish errors show on the console. The wait must come
        // before ExitCode is read, and a failed publish stops the run before any benchmark.
        using var process = Process.Start(info)!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException("dotnet publish of the game failed");
        return output;
    }

    /// <summary>
    /// Console.Out is process-wide, so while run is active other console writers are captured too
    /// and nothing is shown. The finally block restores it even on failure, and it must be restored
    /// before the text is echoed, or the echo would go back into the writer.
    /// </summary>
    private static async Task<IEnumerable<string>> Captured(Func<Task> run)
    {
        var previous = Console.Out;
        var writer = new StringWriter();
        Console.SetOut(writer);
        try { await run(); }
        finally { Console.SetOut(previous); }
        var text = writer.ToString();
        Console.Write(text);
        // Blank lines are dropped and a trailing carriage return is trimmed, so either line ending
        // gives the same notes.
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r'));
    }
}
