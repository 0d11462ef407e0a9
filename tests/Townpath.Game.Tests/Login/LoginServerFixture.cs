using Townpath.Server;

namespace Townpath.Game.Tests.Login;

/// <summary>One embedded game server on loopback for a test class, with its own temporary SQLite folder.</summary>
public sealed class LoginServerFixture : IAsyncLifetime
{
    private readonly string _folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "townpath-login-" + Guid.NewGuid().ToString("N"));
    private EmbeddedServer? _server;

    public ServerOptions Options { get; private set; } = null!;

    /// <summary>The server's clock: real time, plus whatever a test jumps it ahead by (to expire sessions).</summary>
    public JumpClock Clock { get; } = new();

    public Uri BaseAddress => _server!.BaseAddress;

    public async Task InitializeAsync()
    {
        Options = new ServerOptions
        {
            DataDirectory = _folder,
            PasswordIterations = 1000,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
            Clock = Clock,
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

/// <summary>The system clock moved ahead by <see cref="Jump"/>.</summary>
public sealed class JumpClock : TimeProvider
{
    private long _aheadTicks;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow().AddTicks(Interlocked.Read(ref _aheadTicks));

    public void Jump(TimeSpan by) => Interlocked.Add(ref _aheadTicks, by.Ticks);
}
