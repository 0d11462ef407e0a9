using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Townpath.Benchmarks.Report;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Testing;

namespace Townpath.Benchmarks.Level;

/// <summary>
/// Headless simulation of class-3 level 9 kept at 30, 60, 120 and 240 walkers: simulated seconds per wall-clock
/// second and wall time per fixed step, counting only frames while the level clock runs (goals: 60 walkers ≥ 300×,
/// 240 walkers ≥ 150×). Each measurement alternates with its anchor (<see cref="BareWalkers"/>) in the same run.
/// At 60 walkers the board with its building events firing is also timed against the same board with them off
/// (goal: events cost at most 1.2×).
/// </summary>
public static class LevelSimBenchmark
{
    private const float Frame = 1f / 3f;

    public static readonly int[] WalkerCounts = [30, 60, 120, 240];

    public static IReadOnlyList<BenchResult> Run(string[] args)
    {
        var steps = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1500;
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        var counts = args.Length > 2 ? [int.Parse(args[2], CultureInfo.InvariantCulture)] : WalkerCounts;
        var results = new List<BenchResult>();
        Console.WriteLine($"level-sim: class-3 level 9, frames of {Frame:F3} s, {steps} fixed steps a measurement, median of {rounds} rounds");
        foreach (var walkers in counts)
        {
            using var host = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 5, Log = new MemoryLog { Strict = false } });
            var board = new LevelBoard(host, 9, walkers);
            for (var i = 0; i < 30; i++) board.Frame(Frame);
            var anchor = new BareWalkers(Statics(host), walkers, 7);
            // A discarded round first, so that neither side is timed while the JIT still compiles it.
            anchor.Run(steps / 3, host.Time.FixedDeltaTime);
            Measure(host, board, steps / 3);
            var project = new List<double>();
            var bare = new List<double>();
            double meanWalkers = 0;
            for (var r = 0; r < rounds; r++)
            {
                bare.Add(anchor.Run(steps, host.Time.FixedDeltaTime) / steps);
                var (perStep, mean) = Measure(host, board, steps);
                project.Add(perStep);
                meanWalkers = mean;
            }
            var stepUs = Median.Of(project) * 1e6;
            var bareUs = Median.Of(bare) * 1e6;
            var factor = host.Time.FixedDeltaTime * 1e6 / stepUs;
            var goal = walkers switch { 60 => 300.0, 240 => 150.0, _ => double.NaN };
            Console.WriteLine($"  {walkers,3} walkers (mean {meanWalkers:F1}): {stepUs,7:F1} us per fixed step = {factor,5:F0}x real time; " +
                              $"anchor {bareUs,6:F1} us per step; ratio {stepUs / bareUs:F1}" + (double.IsNaN(goal) ? "" : $"; goal >= {goal:F0}x: {(factor >= goal ? "met" : "missed")}"));
            results.Add(new BenchResult($"level-sim {walkers} walkers, per fixed step", "us", stepUs, "bare arrays", bareUs,
                double.IsNaN(goal) ? "-" : $">= {goal:F0}x real time (<= {host.Time.FixedDeltaTime * 1e6 / goal:F0} us)",
                double.IsNaN(goal) ? null : factor >= goal, HigherIsBetter: false));
        }
        if (counts.Contains(60)) results.Add(EventCost(steps, rounds));
        return results;
    }

    /// <summary>Level 9 at 60 walkers with its events firing, alternating with the same board with them off.</summary>
    private static BenchResult EventCost(int steps, int rounds)
    {
        using var onHost = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 5 });
        using var offHost = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 5 });
        var on = new LevelBoard(onHost, 9, 60);
        var off = new LevelBoard(offHost, 9, 60, events: false);
        for (var i = 0; i < 30; i++)
        {
            on.Frame(Frame);
            off.Frame(Frame);
        }
        Measure(onHost, on, steps / 3);
        Measure(offHost, off, steps / 3);
        var withEvents = new List<double>();
        var without = new List<double>();
        for (var r = 0; r < rounds; r++)
        {
            without.Add(Measure(offHost, off, steps).PerStep);
            withEvents.Add(Measure(onHost, on, steps).PerStep);
        }
        var onUs = Median.Of(withEvents) * 1e6;
        var offUs = Median.Of(without) * 1e6;
        var ratio = onUs / offUs;
        Console.WriteLine($"   60 walkers, events firing ({on.Events} fired): {onUs,7:F1} us per fixed step; events off {offUs,7:F1} us; ratio {ratio:F2}; goal <= 1.20: {(ratio <= 1.2 ? "met" : "missed")}");
        return new BenchResult("level-sim 60 walkers with events, per fixed step", "us", onUs, "events off", offUs, "<= 1.2x events off", ratio <= 1.2, HigherIsBetter: false);
    }

    /// <summary>Wall seconds per fixed step over <paramref name="steps"/> steps, timing only frames that run with the clock on.</summary>
    private static (double PerStep, double MeanWalkers) Measure(EngineHost host, LevelBoard board, int steps)
    {
        var done = 0L;
        var wall = 0.0;
        long walkerFrames = 0, frames = 0;
        while (done < steps)
        {
            if (!board.ClockRunning) throw new InvalidOperationException("the level clock stopped during the measurement");
            var before = host.Time.FixedStepCount;
            var start = Stopwatch.GetTimestamp();
            board.Frame(Frame);
            wall += Stopwatch.GetElapsedTime(start).TotalSeconds;
            done += host.Time.FixedStepCount - before;
            walkerFrames += board.Count;
            frames++;
        }
        return (wall / done, walkerFrames / (double)frames);
    }

    /// <summary>Centres and radii of the board's colliders that are not walkers, for the anchor.</summary>
    private static List<(Vector2, float)> Statics(EngineHost host)
    {
        var walkers = host.Find("Canvas/背景板/人物")!.Transform;
        return host.FindObjectsOfType<Collider2D>()
            .Where(c => !c.Transform.IsChildOf(walkers))
            .Select(c => (c.Bounds.Center, MathF.Max(c.Bounds.Width, c.Bounds.Height) / 2))
            .ToList();
    }
}
