/*
 * Gives each window test a development server, an HTTP client and a data folder of its own. The
 * test framework awaits InitializeAsync before the test and DisposeAsync after it, so NewHost may
 * be called only from within a test, when Server and Http are set.
 */
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.core;
using Townpath.Server;

namespace Townpath.WindowTests;

/// <summary>A window test with its own development server embedded on loopback and an HTTP client for the game.</summary>
public abstract class DevServerWindowTest : IAsyncLifetime
{
    /// <summary>
    /// The framework creates a new instance for each test, so no two tests share server data.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("townpath-win-").FullName;

    private protected EmbeddedServer Server { get; private set; } = null!;

    private protected HttpGetClient Http { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Server = await EmbeddedServer.StartAsync(new ServerOptions { DataDirectory = _data, Development = true, PasswordIterations = 1000 });
        Http = new HttpGetClient(new MemoryLog());
    }

    /// <summary>A host in the shared window on this server (development account), on 2026-05-02 10:00.</summary>
    private protected EngineHost NewHost(WindowFixture window, int seed = 1)
    {
        var host = HeadlessDefaults.NewHost(new HostOptions
        {
            Backend = window.Backend,
            Http = Http,
            Clock = new ManualClock(new DateTime(2026, 5, 2, 10, 0, 0)),
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            RandomSeed = seed,
        });
        // The server's address is known only after it has started, so it is read here and not
        // stored earlier.
        GameServices.Attach(host, new GameServices(new GameConfig { GatewayAddress = Server.BaseAddress.ToString() }));
        return host;
    }

    public async Task DisposeAsync()
    {
        // The client and the server are closed before their folder is deleted; a folder still held
        // open is left behind without failing the test.
        Http.Dispose();
        await Server.DisposeAsync();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }
}
