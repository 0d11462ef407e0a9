using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.content;
using Townpath.Game.content.level.flow;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level;
using Townpath.Game.level.flow;
using Townpath.Platform.Adverts;
using Townpath.Engine.Hosting;
using Townpath.Platform.Testing;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>
/// A level scene for the flow tests in the headless host: camera, "Canvas/背景板" with the table holder, the
/// board object "关卡" with <see cref="level_init"/>, the level UI, and the global object with <see cref="game"/>.
/// </summary>
internal sealed class FlowScene : IDisposable
{
    private readonly string _rw = Directory.CreateTempSubdirectory("townpath-flow-").FullName;

    public FlowScene(Action<level_init> setup, IHttpGet? http = null, string gateway = "http://gw.test/", ScriptedRewardedAdvert? advert = null)
    {
        Advert = advert ?? new ScriptedRewardedAdvert();
        Headless = new HeadlessHost(new HostOptions { Http = http ?? new UnreachableHttp(), Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0)) });
        // This fixture's level has no board parts and no level pick to go back to; the game says so.
        Headless.ExpectError("are not built");
        Headless.ExpectError("scene not registered: levelpick");
        GameServices.Attach(Host, new GameServices(new GameConfig { GatewayAddress = gateway }, Advert));
        DataFolders.Use(Host, new DataFolders(AppContext.BaseDirectory, _rw));
        FlowTemplates.Register(Host);
        Host.Scenes.Register("new canvas level", h =>
        {
            SceneKit.MainCamera(h);
            h.CreateObject("global").AddComponent<game>();
            var canvas = SceneKit.ScreenCanvas(h, "Canvas", 0);
            var board = Node.Under(canvas, "背景板").With<jsontogame>().With<excelload>();
            var level = Node.Under(board.Go, "关卡").At(-960, 540).Scale(100);
            Node.Under(level.Go, "出入口");
            Node.Under(level.Go, "箭头");
            Controller = level.Go.AddComponent<level_init>();
            LevelUi.Build(board.T);
        });
        Host.Scenes.LoadNow("new canvas level");
        Headless.Step(0.02f);
        if (Host.Find("wordnow") is { } tutorial) Host.Destroy(tutorial);
        Host.Time.TimeScale = 0;
        setup(Controller);
        Controller.targetinit();
        Controller.Flow.Bind();
        if (Host.FindObjectOfType<seenter>() is { } choice) choice.need = Controller.need;
    }

    public HeadlessHost Headless { get; }

    public EngineHost Host => Headless.Host;

    public ScriptedRewardedAdvert Advert { get; }

    public level_init Controller { get; private set; } = null!;

    public excelload Tables => Controller.js!;

    public GameObject? Holder => Host.Find("Canvass/Main/全局面板");

    /// <summary>The open settlement backdrop's result panel ("success(Clone)" or "fail(Clone)"), if any.</summary>
    public GameObject? Result(string kind) => Host.Find("全局面板/account(Clone)/" + kind + "(Clone)");

    public int Backdrops => Holder is null ? 0 : Holder.Transform.Children.Count(c => c.GameObject.ActiveSelf && !c.IsDestroyed);

    /// <summary>
    /// The scene after its creation step (the level row of the development level read), with the fields the test
    /// sets; this confirms the entrance choice with "OK".
    /// </summary>
    public void StartPlay() => Headless.Click("choise/OK");

    public void Dispose()
    {
        Headless.Dispose();
        try { Directory.Delete(_rw, recursive: true); }
        catch (IOException) { }
    }

    public static Vector3 V(float x, float y) => new(x, y, 0);
}
