using BenchmarkDotNet.Attributes;
using Townpath.Benchmarks.Engine;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Testing;

namespace Townpath.Benchmarks.Micro;

/// <summary>
/// One physics step of a town (walkers on bodies among 200 static triggers). Anchor: the same world placing and
/// testing every collider at every step, as a per-step rebuild does.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private EngineHost _kept = null!;
    private EngineHost _rebuilt = null!;

    [Params(60, 240)]
    public int Walkers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _kept = Town(false);
        _rebuilt = Town(true);
    }

    private EngineHost Town(bool fullRebuild)
    {
        var host = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 1234, Log = new MemoryLog { Strict = false } });
        host.Physics.FullRebuild = fullRebuild;
        TownScene.Build(host, Walkers, 200, colliders: true, new long[1]);
        for (var i = 0; i < 50; i++) host.Step(0.02f);
        return host;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _kept.Dispose();
        _rebuilt.Dispose();
    }

    [Benchmark(Baseline = true, Description = "anchor: rebuild every step")]
    public void Rebuild() => Step(_rebuilt, ref _rebuiltSteps);

    [Benchmark(Description = "project: kept grid")]
    public void Kept() => Step(_kept, ref _keptSteps);

    private int _keptSteps;
    private int _rebuiltSteps;

    /// <summary>One physics step; every 100 steps the walkers turn back, so that they stay in the town however long it runs.</summary>
    private static void Step(EngineHost host, ref int steps)
    {
        if (++steps % 100 == 0)
            foreach (var body in host.FindObjectsOfType<Rigidbody2D>()) body.Velocity = -body.Velocity;
        host.Physics.Step(0.02f);
    }
}
