using System.Diagnostics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.Benchmarks.Engine;

/// <summary>
/// Frame cost of a town-sized scene in the headless host: 1,000 objects, of which 300 walkers (trigger circles on
/// kinematic bodies, 0.01 to 0.06 units per step, bouncing inside a 30 x 20 town) and 200 static triggers (arrows and
/// building points); the rest are plain objects. One fixed step per frame. Prints mean, median and 99th percentile.
/// </summary>
public static class PhysicsFrameBench
{
    private const int Frames = 2000;
    private const int WarmupFrames = 300;

    public static void Run()
    {
        var with = Measure(colliders: true, out var contacts);
        var without = Measure(colliders: false, out _);
        Console.WriteLine($"physics frame bench: {Frames} frames, 1000 objects, 300 moving circle bodies, 200 triggers");
        Console.WriteLine($"  with colliders:    {Describe(with)}; {contacts / (double)Frames:F1} enter callbacks per frame");
        Console.WriteLine($"  without colliders: {Describe(without)}");
        Console.WriteLine($"  physics share:     {with.Average() - without.Average():F4} ms per frame (mean difference)");
    }

    private static string Describe(double[] ms)
    {
        var sorted = ms.Order().ToArray();
        return $"mean {ms.Average():F4} ms, median {sorted[sorted.Length / 2]:F4} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:F4} ms";
    }

    private static double[] Measure(bool colliders, out long contacts)
    {
        using var host = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 1234, Log = new MemoryLog { Strict = false } });
        var counter = new long[1];
        TownScene.Build(host, 300, 200, colliders, counter);
        for (var i = 0; i < 1000 - 200 - 600 - 1; i++) host.CreateObject($"decor{i}");

        for (var f = 0; f < WarmupFrames; f++) host.Step(0.02f);
        counter[0] = 0;
        var times = new double[Frames];
        var sw = new Stopwatch();
        for (var f = 0; f < Frames; f++)
        {
            sw.Restart();
            host.Step(0.02f);
            times[f] = sw.Elapsed.TotalMilliseconds;
        }
        contacts = counter[0];
        return times;
    }
}
