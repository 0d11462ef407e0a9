namespace Townpath.Server.Tests;

/// <summary>A real server on loopback with its own temporary SQLite folder; disposing stops it and deletes the folder.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private readonly bool _ownsFolder;

    private TestServer(EmbeddedServer server, ServerOptions options, bool ownsFolder)
    {
        Server = server;
        Options = options;
        _ownsFolder = ownsFolder;
    }

    public EmbeddedServer Server { get; private set; }

    public ServerOptions Options { get; }

    public string DataDirectory => Options.DataDirectory;

    public static async Task<TestServer> StartAsync(Action<ServerOptions>? configure = null, string? dataDirectory = null)
    {
        var options = new ServerOptions
        {
            DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "townpath-test-" + Guid.NewGuid().ToString("N")),
            PasswordIterations = 1000,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        };
        configure?.Invoke(options);
        var server = await EmbeddedServer.StartAsync(options);
        return new TestServer(server, options, dataDirectory is null);
    }

    public GameClient NewClient() => new(Server.BaseAddress);

    /// <summary>Stops the server and starts a new one on the same data folder and options.</summary>
    public async Task RestartAsync()
    {
        await Server.DisposeAsync();
        Server = await EmbeddedServer.StartAsync(Options);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        if (_ownsFolder)
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
