using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level.pick;
using Townpath.Game.Tests.Core;
using Townpath.Game.Tests.Data;
using Townpath.Server;
using Townpath.Engine.Hosting;

namespace Townpath.Game.Tests.LevelPick;

/// <summary>
/// The scene "levelpick" in a headless host against the real embedded server (development account), over a copy of
/// the shipped tables that a test may replace sheet by sheet. Toast, loading and advert templates are minimal
/// stand-ins; "new canvas level" is an empty stand-in scene.
/// </summary>
internal sealed class PickWorld : IAsyncDisposable
{
    public static readonly DateTime Today = new(2026, 5, 2, 10, 0, 0);
    public const string Board = "Canvas/背景板";
    public const string Content = Board + "/选关/S/V/C";

    private readonly string _root = Directory.CreateTempSubdirectory("townpath-pick-").FullName;
    private EmbeddedServer _server = null!;
    private HttpGetClient _client = null!;

    public HeadlessHost Headless { get; private set; } = null!;
    public EngineHost Host => Headless.Host;
    public RecordingHttp Http { get; private set; } = null!;
    public ManualClock Clock { get; } = new(Today);
    public MemoryLog Log { get; } = new();
    public DataFolders Folders { get; private set; } = null!;

    /// <summary>The data folder of the embedded server (its store).</summary>
    public string ServerData => Path.Combine(_root, "server");

    /// <summary>The player's record as another client sees it (a "login"-scene global object on its own host).</summary>
    public game Record { get; private set; } = null!;

    public static async Task<PickWorld> StartAsync(bool levelScene = true, int seed = 1)
    {
        var w = new PickWorld();
        var data = Path.Combine(w._root, "server");
        Directory.CreateDirectory(data);
        w._server = await EmbeddedServer.StartAsync(new ServerOptions { DataDirectory = data, Development = true, PasswordIterations = 1000 });
        w._client = new HttpGetClient(new MemoryLog());
        w.Http = new RecordingHttp(w._client);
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
        LevelPickScene.Register(w.Host);
        StandIns(w.Host, levelScene);
        w.Record = CoreHost.Global(CoreHost.Create(w._client, new ManualClock(Today), gateway), "login", 32721215);
        w.Set("power", "power_time_start", Today.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        return w;
    }

    private static void StandIns(EngineHost host, bool levelScene)
    {
        host.Resources.RegisterTemplate("event/desnotice", h =>
        {
            var t = h.CreateTemplate("desnotice");
            h.CreateObject("text", t.Transform).AddComponent<Label>();
            return t;
        });
        host.Resources.RegisterTemplate("ui/loadbjb", h =>
        {
            var t = h.CreateTemplate("loadbjb");
            h.CreateObject("Text", t.Transform).AddComponent<Label>();
            return t;
        });
        host.Resources.RegisterTemplate("levelpick/ggmb", h =>
        {
            var t = h.CreateTemplate("ggmb");
            h.CreateObject("bjb", t.Transform).AddComponent<Button>();
            h.CreateObject("ad", t.Transform).AddComponent<Button>();
            return t;
        });
        if (levelScene) host.Scenes.Register(PickTexts.LevelScene, h => h.CreateObject("关卡替身"));
    }

    /// <summary>Writes one column of the player's record on the server.</summary>
    public void Set(string table, string column, string value) => Record.updatesql(table, (column, value), false);

    public string Get(string table, string column) => Record.getsql(table, 0, column);

    /// <summary>Marks the first <paramref name="n"/> levels passed (the function bar unlocks by their count).</summary>
    public void PassLevels(int n) => Set("selflevel", "level", n == 0 ? "0" : string.Join(",", Enumerable.Repeat("1", n)));

    /// <summary>Replaces a shipped sheet with rows of cells (row 0 the keys, row 1 the captions).</summary>
    public void Sheet(string sheet, params string[][] rows) => File.WriteAllText(Folders.PackagedPath(sheet), DataFixture.Json(rows));

    /// <summary>A 关卡表 of the shipped columns holding the first row's content under each of <paramref name="ids"/>.</summary>
    public void Levels(params string[] ids) => LevelsWith("", "", ids);

    /// <summary>As <see cref="Levels"/>, with <paramref name="column"/> of every row set to <paramref name="value"/>.</summary>
    public void LevelsWith(string column, string value, params string[] ids)
    {
        var shipped = jsontogame.ReadTable(new DataFolders(AppContext.BaseDirectory, Path.Combine(_root, "copy")), "关卡表", null);
        var columns = shipped.GetLength(1);
        string[] Row(int r) => Enumerable.Range(0, columns).Select(c => shipped[r, c]).ToArray();
        var rows = new List<string[]> { Row(0), Row(1) };
        foreach (var id in ids)
        {
            var row = Row(2);
            row[0] = id;
            for (var c = 0; c < columns; c++)
                if (shipped[0, c] == column) row[c] = value;
            rows.Add(row);
        }
        Sheet("关卡表", rows.ToArray());
    }

    public void Open()
    {
        Host.Scenes.LoadNow(LevelPickScene.Name);
        Headless.Step();
    }

    public game Global => GlobalObject.Find(Host)!;

    public Transform Tiles => Headless.Find(Content).Transform;

    public GameObject Tile(int l) => Tiles.GetChild(l).GameObject;

    public string Scene => Host.Scenes.ActiveScene.Name;

    public static string TextOf(GameObject? go) => Townpath.Game.core.display.UiText.Get(go);

    public string TextAt(string path) => TextOf(Host.Find(path));

    public async ValueTask DisposeAsync()
    {
        Headless.Dispose();
        _client.Dispose();
        await _server.DisposeAsync();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
