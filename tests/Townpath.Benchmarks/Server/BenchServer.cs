using System.Net;
using Microsoft.Extensions.Logging;
using Townpath.Server;
using Townpath.Server.Accounts;

namespace Townpath.Benchmarks.Server;

/// <summary>An embedded server on a temporary folder, with helpers to seed players and sessions directly.</summary>
internal sealed class BenchServer : IAsyncDisposable
{
    private BenchServer(EmbeddedServer server, string directory)
    {
        Server = server;
        Directory = directory;
    }

    public EmbeddedServer Server { get; }

    public string Directory { get; }

    public string DatabaseFile => Path.Combine(Directory, "townpath.db");

    public static async Task<BenchServer> StartAsync(Action<ServerOptions>? configure = null)
    {
        var dir = Path.Combine(Path.GetTempPath(), "townpath-bench-" + Guid.NewGuid().ToString("N"));
        var options = new ServerOptions { DataDirectory = dir, MinimumLogLevel = LogLevel.Warning };
        configure?.Invoke(options);
        return new BenchServer(await EmbeddedServer.StartAsync(options), dir);
    }

    /// <summary>A cookie jar holding a session for <paramref name="playerId"/>, as after a login.</summary>
    public CookieContainer CookiesFor(long playerId)
    {
        var session = Server.Services<SessionStore>().Create(playerId);
        var cookies = new CookieContainer();
        cookies.Add(Server.BaseAddress, new Cookie(SessionCookie.Name, session.Id));
        return cookies;
    }

    /// <summary>An HTTP client holding a session for <paramref name="playerId"/>, as after a login.</summary>
    public HttpClient ClientFor(long playerId)
    {
        var session = Server.Services<SessionStore>().Create(playerId);
        var cookies = new CookieContainer();
        cookies.Add(Server.BaseAddress, new Cookie(SessionCookie.Name, session.Id));
        return new HttpClient(new SocketsHttpHandler { CookieContainer = cookies, UseCookies = true })
        {
            BaseAddress = Server.BaseAddress,
        };
    }

    /// <summary>Inserts players 1..n straight into the file (the server's schema defaults fill the other columns).</summary>
    public void SeedPlayers(int n, int? levelTable, int seed)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        db.Open();
        using var tx = db.BeginTransaction();
        using var user = db.CreateCommand();
        user.Transaction = tx;
        user.CommandText = "INSERT INTO `user` (id, name, pw) VALUES (@id, @name, '')";
        var uid = user.Parameters.Add("@id", Microsoft.Data.Sqlite.SqliteType.Integer);
        var uname = user.Parameters.Add("@name", Microsoft.Data.Sqlite.SqliteType.Text);
        using var other = db.CreateCommand();
        other.Transaction = tx;
        other.CommandText = "INSERT INTO `selflevel` (id, level_num, level_starnum) VALUES (@id, @n, @s)";
        var oid = other.Parameters.Add("@id", Microsoft.Data.Sqlite.SqliteType.Integer);
        var on = other.Parameters.Add("@n", Microsoft.Data.Sqlite.SqliteType.Integer);
        var os = other.Parameters.Add("@s", Microsoft.Data.Sqlite.SqliteType.Integer);
        Microsoft.Data.Sqlite.SqliteCommand? score = null;
        if (levelTable is { } t)
        {
            using var create = db.CreateCommand();
            create.Transaction = tx;
            create.CommandText = $"CREATE TABLE IF NOT EXISTS `level_{t}` (id INTEGER PRIMARY KEY, score INTEGER NOT NULL);" +
                                 $"CREATE INDEX IF NOT EXISTS `ix_level_{t}_score` ON `level_{t}` (score DESC, id);";
            create.ExecuteNonQuery();
            score = db.CreateCommand();
            score.Transaction = tx;
            score.CommandText = $"INSERT INTO `level_{t}` (id, score) VALUES (@id, @s)";
            score.Parameters.Add("@id", Microsoft.Data.Sqlite.SqliteType.Integer);
            score.Parameters.Add("@s", Microsoft.Data.Sqlite.SqliteType.Integer);
        }

        var random = new Random(seed);
        for (var i = 1; i <= n; i++)
        {
            uid.Value = i;
            uname.Value = "p" + i;
            user.ExecuteNonQuery();
            oid.Value = i;
            on.Value = random.Next(0, 120);
            os.Value = random.Next(0, 360);
            other.ExecuteNonQuery();
            if (score is not null)
            {
                score.Parameters[0].Value = i;
                score.Parameters[1].Value = random.Next(0, 50_000);
                score.ExecuteNonQuery();
            }
        }

        tx.Commit();
        score?.Dispose();
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
