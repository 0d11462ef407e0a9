using Townpath.Server;

namespace Townpath.Game.Tests.Login;

/// <summary>One embedded game server on loopback for a test class, with its own temporary SQLite folder.</summary>
public sealed class LoginServerFixture : IAsyncLifetime
{
    private readonly string _folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "townpath-login-" + Guid.NewGuid().ToString("N"));
    private EmbeddedServer? _server;

    public ServerOptions Options { get; private set; } = null!;

    public Uri BaseAddress => _server!.BaseAddress;

    public async Task InitializeAsync()
    {
        Options = new ServerOptions
        {
            DataDirectory = _folder,
            PasswordIterations = 1000,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        };
        _server = await EmbeddedServer.StartAsync(Options);
    }

    public async Task DisposeAsync()
    {
        if (_server is not null)
        {
            await _server.DisposeAsync();
        }

        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
