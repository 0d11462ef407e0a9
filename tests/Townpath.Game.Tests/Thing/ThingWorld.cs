using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.content.core;
using Townpath.Game.content.thing;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.Tests.Core;
using Townpath.Game.Tests.Data;
using Townpath.Game.Tests.LevelPick;
using Townpath.Server;

namespace Townpath.Game.Tests.Thing;

/// <summary>
/// Scene "thing" as the game ships it, in a headless host against the embedded server (development account), over a
/// copy of the shipped tables that a test may replace sheet by sheet. "levelpick" is an empty stand-in scene.
/// </summary>
internal sealed class ThingWorld : IAsyncDisposable
{
    /// <summary>A Saturday (weekday 6).</summary>
    public static readonly DateTime Saturday = new(2026, 5, 2, 10, 0, 0);
    public const string Shop = "Canvas/背景板/商店面板";
    public const string Bag = "Canvas/背景板/背包面板";
    public const string Sell = Shop + "/sell";
    public const string Use = Bag + "/use";

    private readonly string _root = Directory.CreateTempSubdirectory("townpath-thing-").FullName;
    private EmbeddedServer _server = null!;
    private HttpGetClient _client = null!;

    public HeadlessHost Headless { get; private set; } = null!;
    public EngineHost Host => Headless.Host;
    public RecordingHttp Http { get; private set; } = null!;
    public ManualClock Clock { get; private set; } = null!;
    public MemoryLog Log { get; } = new();
    public DataFolders Folders { get; private set; } = null!;

    /// <summary>The player's record as another client sees it.</summary>
    public game Record { get; private set; } = null!;

    public static async Task<ThingWorld> StartAsync(int seed = 1, DateTime? today = null)
    {
        var w = new ThingWorld();
        var data = Path.Combine(w._root, "server");
        Directory.CreateDirectory(data);
        w._server = await EmbeddedServer.StartAsync(new ServerOptions { DataDirectory = data, Development = true, PasswordIterations = 1000 });
        w._client = new HttpGetClient(new MemoryLog());
        w.Http = new RecordingHttp(w._client);
        w.Clock = new ManualClock(today ?? Saturday);
        w.Folders = new DataFolders(Path.Combine(w._root, "ro"), Path.Combine(w._root, "rw"));
        Directory.CreateDirectory(Path.Combine(w.Folders.ReadOnlyRoot, "json"));
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "json"), "*.json"))
            File.Copy(file, Path.Combine(w.Folders.ReadOnlyRoot, "json", Path.GetFileName(file)));
        w.Headless = new HeadlessHost(new HostOptions
        {
            Http = w.Http, Clock = w.Clock, Log = w.Log, RandomSeed = seed,
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        var gateway = w._server.BaseAddress.ToString();
        GameServices.Attach(w.Host, new GameServices(new GameConfig { GatewayAddress = gateway }));
        DataFolders.Use(w.Host, w.Folders);
        CoreContent.Register(w.Host);
        ThingSceneBuilder.Register(w.Host);
        w.Host.Scenes.Register("levelpick", h => h.CreateObject("选关替身"));
        w.Record = CoreHost.Global(CoreHost.Create(w._client, new ManualClock(w.Clock.Now), gateway), "login", 32721215);
        w.Set("power", "power_time_start", w.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        return w;
    }

    public void Set(string table, string column, string value) => Record.updatesql(table, (column, value), false);

    public string Get(string table, string column) => Record.getsql(table, 0, column);

    /// <summary>Replaces a shipped sheet with rows of cells (row 0 the keys, row 1 the captions).</summary>
    public void Sheet(string sheet, params string[][] rows) => File.WriteAllText(Folders.PackagedPath(sheet), DataFixture.Json(rows));

    /// <summary>Loads the scene for the shop ("shop") or the bag ("thing") and lets it start.</summary>
    public void Open(string mb)
    {
        Host.Scenes.LoadNow(ThingSceneBuilder.Name);
        Global.mb = mb;
        Headless.Step();
        Headless.Step();
    }

    public game Global => GlobalObject.Find(Host)!;

    public string Scene => Host.Scenes.ActiveScene.Name;

    public string TextAt(string path) => Townpath.Game.core.display.UiText.Get(Host.Find(path));

    public Transform Tiles(string panel) => Headless.Find(panel + "/broad/S/V/C").Transform;

    public List<Transform> AliveTiles(string panel) => Tiles(panel).Children.Where(c => EngineObject.IsAlive(c.GameObject)).ToList();

    /// <summary>The tile whose "name" text is <paramref name="name"/>.</summary>
    public GameObject TileNamed(string panel, string name) =>
        AliveTiles(panel).First(t => Townpath.Game.core.display.UiText.Get(t.Find("name")?.GameObject) == name).GameObject;

    /// <summary>The texts of every toast on screen.</summary>
    public List<string> Toasts() => Host.FindObjectsOfType<Label>()
        .Where(l => l.Transform.Parent?.Parent?.Name == "desnotice(Clone)").Select(l => l.Text).ToList();

    /// <summary>Clicks a full-screen backdrop near its top-left corner, off the card it frames.</summary>
    public void ClickBackdrop(string path)
    {
        var r = Headless.ScreenRectOf(path);
        Headless.Click(new System.Numerics.Vector2(r.X + 20, r.Y + 20));
    }

    /// <summary>Types <paramref name="text"/> into the quantity field of a dialog, replacing what it holds.</summary>
    public void TypeQuantity(string dialog, string text)
    {
        var field = Headless.Find(dialog + "/btn/num");
        Headless.Click(field);
        field.GetComponent<InputField>()!.SelectAll();
        Headless.Type(text);
        Headless.Step();
    }

    public async ValueTask DisposeAsync()
    {
        Headless.Dispose();
        _client.Dispose();
        await _server.DisposeAsync();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
