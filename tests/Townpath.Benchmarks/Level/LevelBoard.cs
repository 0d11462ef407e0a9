using Townpath.Engine.Core;
using Townpath.Game.content.level;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level;
using Townpath.Engine.Hosting;

namespace Townpath.Benchmarks.Level;

/// <summary>A class-3 level in play on a host, kept at a fixed number of walkers by letting its entrances spawn whenever fewer walk.</summary>
internal sealed class LevelBoard
{
    private readonly EngineHost _host;
    private readonly Transform _walkers;
    private readonly enter[] _entrances;

    public LevelBoard(EngineHost host, int levelId, int walkers)
    {
        _host = host;
        Target = walkers;
        DataFolders.Use(host, new DataFolders(AppContext.BaseDirectory, Directory.CreateTempSubdirectory("townpath-bench-").FullName));
        LevelContent.Register(host);
        host.Scenes.LoadNow(LevelScene.Name);
        host.Find(GlobalObject.Name)!.GetComponent<game>()!.level_id = levelId;
        host.Step(0.02f);
        host.Step(0.02f);
        ConfirmEntrances(host);
        host.Step(0.02f);
        _walkers = host.Find("Canvas/背景板/人物")!.Transform;
        _entrances = host.FindObjectsOfType<enter>().Where(e => e.type is 1 or 3).ToArray();
        for (var i = 0; i < 20_000 && Count < walkers; i++) Frame(0.02f);
        if (Count < walkers) throw new InvalidOperationException($"only {Count} walkers after the warm-up");
    }

    /// <summary>Ticks the first openings the level needs on the entrance choice and presses its "OK".</summary>
    private static void ConfirmEntrances(EngineHost host)
    {
        if (host.FindObjectOfType<Townpath.Game.level.flow.seenter>() is not { } choice) return;
        var need = host.Find("Canvas/背景板/关卡")!.GetComponent<level_init>()!.need;
        foreach (var t in choice.GetComponentsInChildren<Townpath.Engine.UI.Toggle>().Take(need)) t.IsOn = true;
        host.Find("choise/OK")?.GetComponent<Townpath.Engine.UI.Button>()?.OnClick.Invoke();
    }

    public int Target { get; }

    public int Count => _walkers.Children.Count(c => !c.GameObject.IsDestroyed);

    /// <summary>One frame; every entrance may spawn in it while fewer than <see cref="Target"/> walkers are on the board.</summary>
    public void Frame(float delta)
    {
        var missing = Target - Count;
        foreach (var e in _entrances)
            if (missing-- > 0) e.second = 0;
        _host.Step(delta);
    }
}
