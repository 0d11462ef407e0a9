using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.content.core;
using Townpath.Game.content.level;
using Townpath.Game.content.levelpick;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level;
using Townpath.Game.level.flow;
using Townpath.Game.Tests.Level;
using Townpath.Platform.Adverts;
using Townpath.Platform.Testing;
using Townpath.Tests.Shared;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>
/// The shipped scene "new canvas level" (the game's own content builder) on a chosen level id in the headless host,
/// stopped after its creation step with the entrance choice open; <paramref name="setup"/> may then change the
/// controller's fields. With a gateway the game reads and writes the player's record there.
/// </summary>
internal sealed class FlowScene : IDisposable
{
    private readonly LevelTables _tables;

    public FlowScene(Action<level_init> setup, IHttpGet? http = null, string gateway = "http://gw.test/", ScriptedRewardedAdvert? advert = null,
        int levelId = 8, Action<game>? before = null, LevelTables? tables = null, int seed = 7, Func<EngineHost, IRewardedAdvert>? service = null)
    {
        _tables = tables ?? new LevelTables();
        Advert = advert ?? new ScriptedRewardedAdvert();
        Headless = new HeadlessHost(new HostOptions
        {
            RandomSeed = seed,
            Log = Log,
            Http = http ?? new UnreachableHttp(),
            Clock = Clock,
        });
        Headless.FrameDelta = 0.02f;
        GameServices.Attach(Host, new GameServices(new GameConfig { GatewayAddress = gateway }, service?.Invoke(Host) ?? Advert));
        DataFolders.Use(Host, _tables.Folders);
        CoreContent.Register(Host);
        LevelPickScene.Register(Host);
        LevelContent.Register(Host);
        Host.Scenes.LoadNow(LevelScene.Name);
        var g = GlobalObject.Find(Host)!;
        g.level_id = levelId;
        before?.Invoke(g);
        Headless.Step();
        Headless.Step();
        if (Host.Find("wordnow") is { } tutorial) Host.Destroy(tutorial);
        Host.Time.TimeScale = 0;
        setup(Controller);
        Controller.targetinit();
        if (Host.FindObjectOfType<seenter>() is { } choice) choice.need = Controller.need;
    }

    public HeadlessHost Headless { get; }

    public EngineHost Host => Headless.Host;

    public MemoryLog Log { get; } = new();

    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 1, 12, 0, 0));

    public ScriptedRewardedAdvert Advert { get; }

    public level_init Controller => Host.Find("Canvas/背景板/关卡")!.GetComponent<level_init>()!;

    public game Game => GlobalObject.Find(Host)!;

    public excelload Tables => Controller.js!;

    public GameObject? Holder => Host.Find("Canvass/Main/全局面板");

    /// <summary>The open settlement backdrop's result panel ("success(Clone)" or "fail(Clone)"), if any.</summary>
    public GameObject? Result(string kind) => Host.Find("全局面板/account(Clone)/" + kind + "(Clone)");

    public int Backdrops => Holder is null ? 0 : Holder.Transform.Children.Count(c => c.GameObject.ActiveSelf && !c.IsDestroyed);

    /// <summary>Answers the entrance choice as a player does (the openings the level needs, then "OK").</summary>
    public void StartPlay() => EntranceChoice.Confirm(Host, Headless.Click);

    /// <summary>Clicks the named button of the open result panel.</summary>
    public void Press(GameObject panel, string button) => Headless.Click(panel.Transform.Find(button)!.GameObject);

    public void Dispose()
    {
        Headless.Dispose();
        _tables.Dispose();
    }

    public static Vector3 V(float x, float y) => new(x, y, 0);
}
