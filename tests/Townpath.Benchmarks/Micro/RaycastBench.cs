using System.Numerics;
using BenchmarkDotNet.Attributes;
using Townpath.Benchmarks.Level;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;

namespace Townpath.Benchmarks.Micro;

/// <summary>
/// A pointer raycast over the level scene in play (class-3 level 9, 60 walkers), the hierarchy unchanged since the
/// last one. Anchor: the same point tested against the screen rectangles of every raycast target, precomputed in a
/// flat array.
/// </summary>
[MemoryDiagnoser]
public class RaycastBench
{
    private EngineHost _host = null!;
    private Rect[] _rects = [];
    private readonly Vector2 _point = new(960, 600);

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 5, Log = new MemoryLog { Strict = false } });
        var board = new LevelBoard(_host, 9, 60);
        for (var i = 0; i < 30; i++) board.Frame(1f / 3f);
        _host.Rendering.SyncCanvases();
        var view = _host.Rendering.MainView;
        _rects = _host.FindObjectsOfType<Graphic>().Where(g => g.RaycastTarget).Select(g => g.ScreenRect(view)).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, Description = "anchor: flat rectangles")]
    public int Flat()
    {
        var hits = 0;
        foreach (var r in _rects)
            if (r.Contains(_point)) hits++;
        return hits;
    }

    [Benchmark(Description = "project: EventSystem.RaycastAll")]
    public int Raycast() => _host.Events.RaycastAll(_point).Count;
}
