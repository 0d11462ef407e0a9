using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.content;
using Townpath.Game.content.core;
using Townpath.Game.core;
using Townpath.Platform.Adverts;
using Rect = Townpath.Engine.Core.Rect;

namespace Townpath.Game.Tests.Core;

/// <summary>
/// A headless host with the core's real templates and a scene laid out as the game's scenes are: a main camera, a
/// screen "Canvas" with its "背景板" and the board frame "Canvas/背景板/关卡" at the screen's top-left with scale 100,
/// and the login scene's global object "global2". Scene "next" is empty (for scene changes).
/// </summary>
internal sealed class CoreStage : IDisposable
{
    public const int Account = 42;

    private CoreStage(Func<EngineWorld, IRewardedAdvert>? advert, FakeGateway http)
    {
        Http = http;
        H = new HeadlessHost(new HostOptions
        {
            Http = http,
            Clock = new ManualClock(CoreHost.Noon),
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        GameServices.Attach(Host, new GameServices(new GameConfig { GatewayAddress = "http://gw.test/" }, advert?.Invoke(Host)));
        CoreContent.Register(Host);
        Host.Scenes.Register("login", Build);
        Host.Scenes.Register("next", h => SceneKit.MainCamera(h));
        Host.Scenes.LoadNow("login");
        H.StepFrames(2);
    }

    public HeadlessHost H { get; }

    public EngineHost Host => H.Host;

    public FakeGateway Http { get; }

    public game G { get; private set; } = null!;

    public GameObject Canvas { get; private set; } = null!;

    public GameObject Board { get; private set; } = null!;

    public static CoreStage Start(Func<EngineWorld, IRewardedAdvert>? advert = null, FakeGateway? http = null) =>
        new(advert, http ?? new FakeGateway().With("user.coin", "100").With("power.power", "8"));

    private void Build(EngineWorld h)
    {
        SceneKit.MainCamera(h);
        Canvas = SceneKit.ScreenCanvas(h, "Canvas", 0);
        var back = Node.Under(Canvas, "背景板").Size(1920, 1080).Image("ui/levelpick/bg");
        Board = back.Child("关卡").At(-960, 540).Scale(100).Go;
        G = h.CreateObject(GlobalObject.LoginName).AddComponent<game>();
        G.userid = Account;
    }

    /// <summary>Runs a routine of <see cref="game"/> on the global object, as callers do.</summary>
    public void Run(System.Collections.IEnumerator routine) => G.StartRoutine(routine);

    public Rect ScreenRect(GameObject go) => H.ScreenRectOf(go);

    /// <summary>The rectangle of <paramref name="element"/> in the local units of <paramref name="holder"/> (y up).</summary>
    public static Rect RectIn(Transform holder, Transform element)
    {
        var r = element.EffectiveRect();
        var a = holder.InverseTransformPoint(element.TransformPoint(new Vector2(r.X, r.Y)));
        var b = holder.InverseTransformPoint(element.TransformPoint(new Vector2(r.X + r.Width, r.Y + r.Height)));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    public IEnumerable<string> Errors => ((MemoryLog)Host.Log).Lines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal));

    public void Dispose() => H.Dispose();
}
