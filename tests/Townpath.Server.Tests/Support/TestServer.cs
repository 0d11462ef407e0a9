using MySqlConnector;
using Townpath.Server.Store;

namespace Townpath.Server.Tests;

/// <summary>
/// A real server on loopback with its own store: a temporary SQLite folder, or, when TOWNPATH_TEST_MYSQL holds a
/// MariaDB connection string, a database of its own there. Disposing stops it and deletes the folder and database.
/// </summary>
internal sealed class TestServer : IAsyncDisposable
{
    /// <summary>Connection string of the MariaDB the tests run against, when they do.</summary>
    public static readonly string? MySqlAdmin = Environment.GetEnvironmentVariable("TOWNPATH_TEST_MYSQL") is { Length: > 0 } cs ? cs : null;

    private readonly bool _ownsFolder;
    private readonly string? _database;

    private TestServer(EmbeddedServer server, ServerOptions options, bool ownsFolder, string? database)
    {
        Server = server;
        Options = options;
        _ownsFolder = ownsFolder;
        _database = database;
    }

    public EmbeddedServer Server { get; private set; }

    public ServerOptions Options { get; }

    public string DataDirectory => Options.DataDirectory;

    public bool OnMySql => _database is not null;

    public static async Task<TestServer> StartAsync(Action<ServerOptions>? configure = null, string? dataDirectory = null)
    {
        var options = new ServerOptions
        {
            DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "townpath-test-" + Guid.NewGuid().ToString("N")),
            PasswordIterations = 1000,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        };
        string? database = null;
        if (MySqlAdmin is not null)
        {
            database = "townpath_test_" + Guid.NewGuid().ToString("N");
            await AdminAsync($"CREATE DATABASE `{database}`");
            options.Database = "mysql";
            options.MySqlConnectionString = new MySqlConnectionStringBuilder(MySqlAdmin) { Database = database }.ConnectionString;
        }

        configure?.Invoke(options);
        var server = await EmbeddedServer.StartAsync(options);
        return new TestServer(server, options, dataDirectory is null, database);
    }

    public GameClient NewClient() => new(Server.BaseAddress);

    /// <summary>Rows of a statement run on the server's own store (to look at what no reply shows, such as hashes).</summary>
    public Task<IReadOnlyList<object?[]>> StoreQueryAsync(string sql) =>
        Server.Services<IGameStore>().QueryAsync(sql, CancellationToken.None);

    /// <summary>The first column of <see cref="StoreQueryAsync"/>'s rows as text.</summary>
    public async Task<List<string>> StoreColumnAsync(string sql) =>
        (await StoreQueryAsync(sql)).Select(r => Convert.ToString(r[0], System.Globalization.CultureInfo.InvariantCulture)!).ToList();

    /// <summary>Stops the server and starts a new one on the same store and options.</summary>
    public async Task RestartAsync()
    {
        await Server.DisposeAsync();
        Server = await EmbeddedServer.StartAsync(Options);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        if (_ownsFolder && Directory.Exists(DataDirectory))
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(DataDirectory, recursive: true);
        }

        if (_database is not null)
        {
            await AdminAsync($"DROP DATABASE IF EXISTS `{_database}`");
        }
    }

    /// <summary>Runs <paramref name="sql"/> on the tests' MariaDB (creating and dropping databases).</summary>
    public static async Task AdminAsync(string sql)
    {
        await using var db = new MySqlConnection(MySqlAdmin);
        await db.OpenAsync();
        await using var command = db.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync();
    }
}
