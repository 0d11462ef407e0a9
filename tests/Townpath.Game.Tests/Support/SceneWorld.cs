using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.Tests.Core;
using Townpath.Game.Tests.Data;
using Townpath.Game.Tests.LevelPick;
using Townpath.Server;

namespace Townpath.Game.Tests.Support;

/// <summary>
/// A shipped scene's world: a headless host against its own embedded development server, over a copy of the shipped
/// tables that a test may replace sheet by sheet, with a second client (<see cref="Record"/>) that reads and writes
/// the player's record as the server holds it. Subclasses register their scenes in <see cref="Register"/>.
/// </summary>
internal abstract class SceneWorld : IAsyncDisposable
{
    private readonly string _root;
    private EmbeddedServer _server = null!;
    private HttpGetClient _client = null!;

    protected SceneWorld(string name, DateTime today)
    {
        _root = Directory.CreateTempSubdirectory("townpath-" + name + "-").FullName;
        Clock = new ManualClock(today);
    }

    public HeadlessHost Headless { get; private set; } = null!;
    public EngineHost Host => Headless.Host;
    public RecordingHttp Http { get; private set; } = null!;
    public ManualClock Clock { get; }
    public MemoryLog Log { get; } = new();
    public DataFolders Folders { get; private set; } = null!;

    /// <summary>The data folder of the embedded server (its store).</summary>
    public string ServerData => Path.Combine(_root, "server");

    /// <summary>A folder of this world that goes away with it.</summary>
    protected string Scratch(string name) => Path.Combine(_root, name);

    /// <summary>The player's record as another client sees it (a "login"-scene global object on its own host).</summary>
    public game Record { get; private set; } = null!;

    public game Global => GlobalObject.Find(Host)!;

    public string Scene => Host.Scenes.ActiveScene.Name;

    public string TextAt(string path) => Townpath.Game.core.display.UiText.Get(Host.Find(path));

    /// <summary>Starts the server, copies the tables and builds the host; then <see cref="Register"/> adds the scenes.</summary>
    protected async Task StartWorldAsync(int seed)
    {
        Directory.CreateDirectory(ServerData);
        _server = await EmbeddedServer.StartAsync(new ServerOptions { DataDirectory = ServerData, Development = true, PasswordIterations = 1000 });
        _client = new HttpGetClient(new MemoryLog());
        Http = new RecordingHttp(_client);
        Folders = new DataFolders(Path.Combine(_root, "ro"), Path.Combine(_root, "rw"));
        Directory.CreateDirectory(Path.Combine(Folders.ReadOnlyRoot, "json"));
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "json"), "*.json"))
            File.Copy(file, Path.Combine(Folders.ReadOnlyRoot, "json", Path.GetFileName(file)));
        Headless = new HeadlessHost(new HostOptions
        {
            Http = Http,
            Clock = Clock,
            Log = Log,
            RandomSeed = seed,
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        var gateway = _server.BaseAddress.ToString();
        GameServices.Attach(Host, new GameServices(new GameConfig { GatewayAddress = gateway }));
        DataFolders.Use(Host, Folders);
        Register(Host);
        Record = CoreHost.Global(CoreHost.Create(_client, new ManualClock(Clock.Now), gateway), "login", 32721215);
    }

    protected abstract void Register(EngineHost host);

    /// <summary>Writes one column of the player's record on the server.</summary>
    public void Set(string table, string column, string value) => Record.updatesql(table, (column, value), false);

    public string Get(string table, string column) => Record.getsql(table, 0, column);

    /// <summary>Replaces a shipped sheet with rows of cells (row 0 the keys, row 1 the captions).</summary>
    public void Sheet(string sheet, params string[][] rows) => File.WriteAllText(Folders.PackagedPath(sheet), DataFixture.Json(rows));

    public async ValueTask DisposeAsync()
    {
        Headless.Dispose();
        _client.Dispose();
        await _server.DisposeAsync();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
