using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.content.level;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level;
using Townpath.Tests.Shared;

namespace Townpath.Benchmarks.Level;

/// <summary>A class-3 level in play on a host, kept at a fixed number of walkers by letting its entrances spawn whenever fewer walk.</summary>
internal sealed class LevelBoard
{
    private readonly EngineHost _host;
    private readonly Transform _walkers;
    private readonly enter[] _entrances;
    private readonly level_init _level;

    /// <param name="events">False: the same board with its building events switched off (every roll finds no card list).</param>
    public LevelBoard(EngineHost host, int levelId, int walkers, bool events = true)
    {
        _host = host;
        Target = walkers;
        DataFolders.Use(host, new DataFolders(AppContext.BaseDirectory, Directory.CreateTempSubdirectory("townpath-bench-").FullName));
        LevelContent.Register(host);
        host.Scenes.LoadNow(LevelScene.Name);
        host.Find(GlobalObject.Name)!.GetComponent<game>()!.level_id = levelId;
        host.Step(0.02f);
        host.Step(0.02f);
        if (!events)
            foreach (var point in host.FindObjectsOfType<jianzhupz>()) point.event_have = "0";
        EntranceChoice.Confirm(host, EntranceChoice.Invoke);
        host.Step(0.02f);
        _level = host.Find("Canvas/背景板/关卡")!.GetComponent<level_init>()!;
        // A clock long enough for any measurement: frames are timed only while it runs.
        _level.t_time = 1_000_000;
        _walkers = host.Find("Canvas/背景板/人物")!.Transform;
        _entrances = host.FindObjectsOfType<enter>().Where(e => e.type is 1 or 3).ToArray();
        for (var i = 0; i < 20_000 && Count < walkers; i++) Frame(0.02f);
        if (Count < walkers) throw new InvalidOperationException($"only {Count} walkers after the warm-up");
    }

    public int Target { get; }

    /// <summary>Building events fired so far.</summary>
    public int Events => _host.FindObjectsOfType<jianzhupz>().Sum(p => p.Runs.Count);

    /// <summary>True while the level clock runs: play is on (time scale above 0) and the clock has not run out.</summary>
    public bool ClockRunning => _level.t_time >= 0 && _host.Time.TimeScale > 0;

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
