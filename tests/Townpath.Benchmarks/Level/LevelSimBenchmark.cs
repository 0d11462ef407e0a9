using System.Diagnostics;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.Benchmarks.Level;

/// <summary>
/// Headless simulation of a class-3 board with 60 walkers: simulated seconds per wall-clock second (goal ≥ 300×),
/// with its building events firing and on the same board with them switched off (goal: events cost ≤ 1.2×).
/// </summary>
public static class LevelSimBenchmark
{
    public static void Run(string[] args)
    {
        var simSeconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 600;
        var without = Measure(simSeconds, events: false);
        var with = Measure(simSeconds, events: true);
        Console.WriteLine($"  events cost {with / without:F2}x the board without them (goal <= 1.20x)");
    }

    /// <summary>Runs the board and prints its figures; returns the wall seconds per fixed step.</summary>
    private static double Measure(double simSeconds, bool events)
    {
        using var host = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 5 });
        var board = new LevelBoard(host, 9, 60, events);
        const float frame = 1f / 3f;
        for (var i = 0; i < 30; i++) board.Frame(frame);
        var steps0 = host.Time.FixedStepCount;
        var events0 = board.Events;
        var watch = Stopwatch.StartNew();
        long walkerFrames = 0;
        var frames = (int)(simSeconds / frame);
        for (var i = 0; i < frames; i++)
        {
            board.Frame(frame);
            walkerFrames += board.Count;
        }
        var wall = watch.Elapsed.TotalSeconds;
        var steps = host.Time.FixedStepCount - steps0;
        var simulated = steps * host.Time.FixedDeltaTime;
        Console.WriteLine($"level-sim: class-3 level 9, {(events ? "events firing" : "events off")}, {board.Target} walkers (mean {walkerFrames / (double)frames:F1}), frames of {frame:F3} s, {board.Events - events0} events");
        Console.WriteLine($"  simulated {simulated:F0} s ({steps} fixed steps) in {wall:F2} s wall: {simulated / wall:F0}x real time, {wall / steps * 1e6:F1} us per fixed step");
        return wall / steps;
    }
}
