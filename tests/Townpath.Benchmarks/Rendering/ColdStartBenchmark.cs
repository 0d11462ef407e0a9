using System.Diagnostics;
using System.Globalization;
using Townpath.Benchmarks.Report;
using Townpath.Engine.Raylib.Diagnostics;

namespace Townpath.Benchmarks.Rendering;

/// <summary>
/// Cold start: process start to the end of the first drawn frame of the game (embedded server, window, first scene
/// "start"), beside the binding alone opening a window and drawing one frame (<see cref="RawWindowBaseline"/>).
/// Each round starts both as fresh processes, one after the other; medians of the rounds after a discarded first one.
/// Needs a display (xvfb-run). Goal: the game within 2x of the raw window.
/// </summary>
public static class ColdStartBenchmark
{
    private const string Marker = "first frame ";

    /// <summary>The anchor's own process: prints the same marker as the game's --report-start.</summary>
    public static void RunRaw()
    {
        RawWindowBaseline.OpenAndDrawOneFrame(1280, 720, () =>
        {
            var started = Process.GetCurrentProcess().StartTime;
            Console.WriteLine(FormattableString.Invariant($"{Marker}{(DateTime.Now - started).TotalMilliseconds:F0} ms after process start"));
        });
    }

    public static IReadOnlyList<BenchResult> Run(string[] args)
    {
        var app = Option(args, "--app") ?? DefaultAppFolder();
        var rounds = int.Parse(Option(args, "--rounds") ?? "5", CultureInfo.InvariantCulture);
        var data = Directory.CreateTempSubdirectory("townpath-coldstart-").FullName;
        var game = new List<double>();
        var raw = new List<double>();
        for (var r = 0; r <= rounds; r++)
        {
            var rawMs = FirstFrameMs(Path.Combine(AppContext.BaseDirectory, "Townpath.Benchmarks.dll"), ["cold-start-raw"], data);
            var gameMs = FirstFrameMs(Path.Combine(app, "Townpath.dll"), ["--frames", "1", "--report-start"], data);
            if (r == 0) continue;
            raw.Add(rawMs);
            game.Add(gameMs);
        }
        try { Directory.Delete(data, true); } catch (IOException) { }
        var result = new BenchResult("cold start to first frame, embedded server", "ms", Median.Of(game), "raw Raylib-cs window", Median.Of(raw),
            "<= 2x the raw window", Median.Of(game) <= 2 * Median.Of(raw), HigherIsBetter: false);
        Console.WriteLine($"cold start ({app}): game {string.Join(", ", game.Select(g => g.ToString("F0", CultureInfo.InvariantCulture)))} ms; " +
                          $"raw {string.Join(", ", raw.Select(g => g.ToString("F0", CultureInfo.InvariantCulture)))} ms");
        Console.WriteLine($"  {result}");
        return [result];
    }

    private static double FirstFrameMs(string dll, string[] args, string dataHome)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_DATA_HOME"] = dataHome;
        info.Environment["XDG_CONFIG_HOME"] = dataHome;
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        string? line;
        double? ms = null;
        while ((line = process.StandardOutput.ReadLine()) is not null)
            if (line.StartsWith(Marker, StringComparison.Ordinal))
                ms = double.Parse(line[Marker.Length..].Split(' ')[0], CultureInfo.InvariantCulture);
        process.WaitForExit();
        return ms ?? throw new InvalidOperationException($"{Path.GetFileName(dll)} printed no first frame (exit {process.ExitCode}): {stderr.Result}");
    }

    private static string DefaultAppFolder() =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Townpath.App/bin/Release/net10.0"));

    private static string? Option(string[] args, string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
