using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.content.level;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level;
using Townpath.Game.level.items;
using Townpath.Game.Tests.Level;
using Townpath.Tests.Shared;

namespace Townpath.Game.Tests.Items;

/// <summary>Scene "new canvas level" on a chosen gateway, with the item bar; one frame = one fixed step.</summary>
internal sealed class BarHost : IDisposable
{
    private readonly LevelTables _tables = new();

    public BarHost(IHttpGet http, string gateway = "http://gw.test/", int levelId = 2, bool confirm = true, int seed = 5)
    {
        H = new HeadlessHost(new HostOptions { RandomSeed = seed, Log = Log, Http = http, Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0)) });
        H.FrameDelta = 0.02f;
        GameServices.Attach(Host, new GameServices(new GameConfig { GatewayAddress = gateway }));
        DataFolders.Use(Host, _tables.Folders);
        LevelContent.Register(Host);
        Host.Scenes.LoadNow(LevelScene.Name);
        Host.Find(GlobalObject.Name)!.GetComponent<game>()!.level_id = levelId;
        H.StepFrames(3);
        if (confirm) Confirm();
    }

    /// <summary>Ticks the first openings the level needs on the entrance choice and presses its "OK".</summary>
    public void Confirm()
    {
        H.Step();
        if (EntranceChoice.Confirm(Host, H.Click)) H.Step();
    }

    public HeadlessHost H { get; }
    public EngineHost Host => H.Host;
    public MemoryLog Log { get; } = new();

    public itemscroll Bar => Host.Find(itemscroll.BarPath)!.GetComponent<itemscroll>()!;

    public game Game => GlobalObject.Find(Host)!;

    public drag Icon(int id) => Bar.Icons().Single(d => d.id == id);

    public NPC FirstWalker() =>
        Host.Find("Canvas/背景板/人物")!.Transform.Children.Select(c => c.GameObject).First(g => !g.IsDestroyed).GetComponent<NPC>()!;

    /// <summary>Runs frames until a walker is on the board and a little way in.</summary>
    public NPC WaitForWalker()
    {
        for (var i = 0; i < 300; i++)
        {
            if (Host.Find("Canvas/背景板/人物")!.Transform.Children.Any(c => !c.GameObject.IsDestroyed)) break;
            H.Step();
        }
        H.StepFrames(40);
        return FirstWalker();
    }

    public Vector2 ScreenOf(GameObject go) => Host.Rendering.MainView.WorldToScreen(new Vector2(go.Transform.Position.X, go.Transform.Position.Y));

    /// <summary>Presses on the icon, moves in steps to <paramref name="over"/> (following it as it moves), and releases there.</summary>
    public void DragOnto(drag icon, GameObject over, int steps = 8)
    {
        var from = H.ScreenCenterOf(icon.GameObject);
        H.PointerDown(from);
        for (var i = 1; i <= steps; i++) H.PointerMove(Vector2.Lerp(from, ScreenOf(over), (float)i / steps));
        H.PointerMove(ScreenOf(over));
        H.PointerUp();
    }

    public void Dispose()
    {
        H.Dispose();
        _tables.Dispose();
    }
}
