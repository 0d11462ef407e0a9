using System.Diagnostics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.Benchmarks.Level;

/// <summary>Headless simulation of a class-3 board with 60 walkers: simulated seconds per wall-clock second (goal ≥ 300×).</summary>
public static class LevelSimBenchmark
{
    public static void Run(string[] args)
    {
        var simSeconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 600;
        using var host = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 5 });
        var board = new LevelBoard(host, 9, 60);
        const float frame = 1f / 3f;
        for (var i = 0; i < 30; i++) board.Frame(frame);
        var steps0 = host.Time.FixedStepCount;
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
        Console.WriteLine($"level-sim: class-3 level 9, {board.Target} walkers (mean {walkerFrames / (double)frames:F1}), frames of {frame:F3} s");
        Console.WriteLine($"  simulated {simulated:F0} s ({steps} fixed steps) in {wall:F2} s wall: {simulated / wall:F0}x real time, {wall / steps * 1e6:F1} us per fixed step");
    }
}
