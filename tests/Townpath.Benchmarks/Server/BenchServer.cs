using System.Net;
using MySqlConnector;
using Townpath.Server;
using Townpath.Server.Accounts;
using Townpath.Server.Store;

namespace Townpath.Benchmarks.Server;

/// <summary>
/// An embedded server on a temporary SQLite folder, or on a database of its own in the MariaDB that
/// TOWNPATH_BENCH_MYSQL names, with helpers to seed players and sessions directly.
/// </summary>
internal sealed class BenchServer : IAsyncDisposable
{
    public const string MySqlVariable = "TOWNPATH_BENCH_MYSQL";

    public const string RedisVariable = "TOWNPATH_BENCH_REDIS";

    private readonly string? _database;
    private readonly bool _ownsStore;

    private BenchServer(EmbeddedServer server, ServerOptions options, string? database, bool ownsStore = true)
    {
        Server = server;
        Options = options;
        _database = database;
        _ownsStore = ownsStore;
    }

    public EmbeddedServer Server { get; }

    public ServerOptions Options { get; }

    public string Directory => Options.DataDirectory;

    public string DatabaseFile => Path.Combine(Directory, "townpath.db");

    public bool OnMySql => _database is not null;

    /// <summary>The MariaDB connection string of the benchmarks, when set.</summary>
    public static string? MySqlAdmin => Environment.GetEnvironmentVariable(MySqlVariable) is { Length: > 0 } cs ? cs : null;

    /// <summary>The Redis of the benchmarks' several-node server, when set.</summary>
    public static string? Redis => Environment.GetEnvironmentVariable(RedisVariable) is { Length: > 0 } r ? r : null;

    /// <summary>
    /// Two nodes of one server on a MariaDB database of their own, sharing sessions and limits in <see cref="Redis"/>
    /// under a cluster name of their own.
    /// </summary>
    public static async Task<(BenchServer A, BenchServer B)> StartNodesAsync()
    {
        var cluster = "bench-" + Guid.NewGuid().ToString("N");
        var a = await StartAsync(mysql: true, o =>
        {
            o.Redis = Redis;
            o.Rooms.ClusterId = cluster;
        });
        var options = new ServerOptions
        {
            DataDirectory = a.Options.DataDirectory,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
            Database = "mysql",
            MySqlConnectionString = a.Options.MySqlConnectionString,
            Redis = Redis,
        };
        options.Rooms.ClusterId = cluster;
        return (a, new BenchServer(await EmbeddedServer.StartAsync(options), options, a._database, ownsStore: false));
    }
    public static async Task<BenchServer> StartAsync(bool mysql = false, Action<ServerOptions>? configure = null)
    {
        var options = new ServerOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "townpath-bench-" + Guid.NewGuid().ToString("N")),
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        };
        string? database = null;
        if (mysql)
        {
            database = "townpath_bench_" + Guid.NewGuid().ToString("N");
            await AdminAsync($"CREATE DATABASE `{database}`");
            options.Database = "mysql";
            options.MySqlConnectionString = new MySqlConnectionStringBuilder(MySqlAdmin!) { Database = database }.ConnectionString;
        }

        configure?.Invoke(options);
        return new BenchServer(await EmbeddedServer.StartAsync(options), options, database);
    }

    /// <summary>A cookie jar holding a session for <paramref name="playerId"/>, as after a login.</summary>
    public CookieContainer CookiesFor(long playerId)
    {
        var session = Server.Services<ISessions>().CreateAsync(playerId).GetAwaiter().GetResult();
        var cookies = new CookieContainer();
        cookies.Add(Server.BaseAddress, new Cookie(SessionCookie.Name, session.Id));
        return cookies;
    }

    /// <summary>An HTTP client holding a session for <paramref name="playerId"/>, as after a login.</summary>
    public HttpClient ClientFor(long playerId) =>
        SessionClient(Server.BaseAddress, Server.Services<ISessions>().CreateAsync(playerId).GetAwaiter().GetResult().Id);

    /// <summary>A client that sends the session cookie <paramref name="session"/> with each request (no cookie jar).</summary>
    public static HttpClient SessionClient(Uri baseAddress, string session)
    {
        var http = new HttpClient(new SocketsHttpHandler { UseCookies = false }) { BaseAddress = baseAddress };
        http.DefaultRequestHeaders.Add("Cookie", SessionCookie.Name + "=" + session);
        return http;
    }

    /// <summary>Inserts players 1..n through the store, in one transaction (the schema defaults fill the other columns).</summary>
    public async Task SeedPlayersAsync(int n, int? levelTable, int seed)
    {
        var store = Server.Services<IGameStore>();
        if (levelTable is { } t)
        {
            await store.EnsureLevelTableAsync(t, CancellationToken.None);
        }

        var random = new Random(seed);
        await store.WriteAsync(async c =>
        {
            for (var i = 1; i <= n; i++)
            {
                await PlayerRecords.CreateAsync(c, i, "p" + i, "", null, 0, new Dictionary<string, string>(), DateTimeOffset.UnixEpoch, CancellationToken.None);
                await c.ExecuteAsync("UPDATE `selflevel` SET level_num = @n, level_starnum = @s WHERE id = @id", CancellationToken.None,
                    new SqlArg("n", (long)random.Next(0, 120)), new SqlArg("s", (long)random.Next(0, 360)), new SqlArg("id", (long)i));
                if (levelTable is { } table)
                {
                    await c.ExecuteAsync(c.UpsertSql(RecordSchema.LevelTable(table), RecordSchema.Score), CancellationToken.None,
                        new SqlArg("id", (long)i), new SqlArg("v", (long)random.Next(0, 50_000)));
                }
            }

            return 0;
        }, CancellationToken.None);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        if (!_ownsStore)
        {
            return;
        }

        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (System.IO.Directory.Exists(Directory))
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }

        if (_database is not null)
        {
            await AdminAsync($"DROP DATABASE IF EXISTS `{_database}`");
        }
    }

    private static async Task AdminAsync(string sql)
    {
        await using var db = new MySqlConnection(MySqlAdmin);
        await db.OpenAsync();
        await using var command = db.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync();
    }
}
