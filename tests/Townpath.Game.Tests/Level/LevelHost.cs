using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.content.level;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level;
using Townpath.Tests.Shared;

namespace Townpath.Game.Tests.Level;

/// <summary>A headless host with the level content, running scene "new canvas level" on a chosen level id.</summary>
internal sealed class LevelHost : IDisposable
{
    private readonly LevelTables _tables;

    /// <param name="expectError">An error the test provokes on purpose (strict mode fails on any other).</param>
    public LevelHost(int levelId, LevelTables? tables = null, int seed = 7, IRandomSource? random = null, bool confirm = true, string? expectError = null)
    {
        if (expectError is not null) Log.ExpectError(expectError);
        _tables = tables ?? new LevelTables();
        H = new HeadlessHost(new HostOptions { RandomSeed = seed, Random = random, Log = Log });
        H.FrameDelta = 0.02f;
        DataFolders.Use(Host, _tables.Folders);
        LevelContent.Register(Host);
        Host.Scenes.LoadNow(LevelScene.Name);
        Host.Find(GlobalObject.Name)!.GetComponent<game>()!.level_id = levelId;
        if (confirm)
        {
            H.Step();
            Confirm();
        }
    }

    /// <summary>Ticks the first openings the level needs on the entrance choice and presses its "OK", as a player does.</summary>
    public void Confirm()
    {
        if (Host.Find("wordnow") is { } tutorial) Host.Destroy(tutorial);
        H.Step();
        EntranceChoice.Confirm(Host, H.Click);
    }

    public HeadlessHost H { get; }
    public EngineHost Host => H.Host;
    public MemoryLog Log { get; } = new();

    public level_init Level => Host.Find("Canvas/背景板/关卡")!.GetComponent<level_init>()!;
    public Transform Board => Host.Find("Canvas/背景板/关卡")!.Transform;
    public Transform Walkers => Host.Find("Canvas/背景板/人物")!.Transform;

    public IEnumerable<GameObject> Live(Transform parent) => parent.Children.Select(c => c.GameObject).Where(g => !g.IsDestroyed);

    public IEnumerable<GameObject> Sites() => Live(Host.Find("Canvasjianzhu/背景板/关卡/建筑")!.Transform);

    public IEnumerable<GameObject> Arrows() => Live(Board.Find("箭头")!).Where(g => g.Name.StartsWith("arrow", StringComparison.Ordinal));

    public IEnumerable<GameObject> Openings() => Live(Board.Find("出入口")!);

    /// <summary>A position in board units (the frame of "关卡" and "人物").</summary>
    public Vector2 BoardPoint(Transform t) => Board.InverseTransformPoint(new Vector2(t.Position.X, t.Position.Y));

    public void Dispose()
    {
        H.Dispose();
        _tables.Dispose();
    }
}
