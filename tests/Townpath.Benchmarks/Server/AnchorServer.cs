/*
 * Serves minimal HTTP endpoints that do the gateway's kind of database work with little else
 * around it, as a yardstick. StartAsync takes the database location from a running BenchServer,
 * and from then on each request follows either the SQLite or the MySQL branch. SQLite reads borrow
 * prepared commands from a shared queue, while updates take turns on one writer connection behind
 * a semaphore. MySQL requests open a connection each. Dispose this before the BenchServer whose
 * database it uses.
 */
using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using MySqlConnector;

namespace Townpath.Benchmarks.Server;

/// <summary>
/// The anchors of the gateway benchmark, over HTTP in the same process: "/bare" answers a constant; "/read" runs the
/// gateway's parameterised read of a user row on the same store and writes the reply grid; "/update" sets one column,
/// one commit per request through one writer (SQLite) or one pooled connection (MariaDB). The id and value come in
/// the query, after the same SQL text the gateway gets, so that requests are the same size.
/// </summary>
internal sealed class AnchorServer : IAsyncDisposable
{
    private const string ReadSql = "SELECT `id`, `name`, `coin`, `arc`, `target`, `mail`, `yd`, `mbbool`, `mryg`, `randtimes`, `qd` FROM `user` WHERE id = @id";
    private const string UpdateSql = "UPDATE `user` SET `coin` = @v WHERE id = @id";

    private readonly WebApplication _app;
    /// <summary>
    /// Idle prepared commands, each with an open connection of its own. A command is out of the
    /// queue while in use, so two requests do not share one.
    /// </summary>
    private readonly ConcurrentQueue<SqliteCommand> _readers = new();
    /// <summary>
    /// Admits one SQLite update at a time, guarding both the creation of _writer and its single
    /// open transaction.
    /// </summary>
    private readonly SemaphoreSlim _writeGate = new(1, 1);
    /// <summary>
    /// StartAsync sets one of these two and leaves the other null; the handlers choose their branch
    /// by testing _mysql.
    /// </summary>
    private readonly string? _sqlite;
    private readonly string? _mysql;
    private SqliteConnection? _writer;

    private AnchorServer(WebApplication app, string? sqliteFile, string? mysql)
    {
        _app = app;
        // With pooling off, disposing a connection closes the database file instead of keeping it
        // open in a pool.
        _sqlite = sqliteFile is null ? null : $"Data Source={sqliteFile};Pooling=False";
        _mysql = mysql;
    }

    /// <summary>
    /// Meaningful after the server has started, when the feature holds the real port in place of 0.
    /// The closing slash lets relative paths resolve against it.
    /// </summary>
    public Uri BaseAddress => new(_app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/");

    public static async Task<AnchorServer> StartAsync(BenchServer store)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.AddServerHeader = false);
        var app = builder.Build();
        // Built before the routes because their handlers capture it.
        var anchor = new AnchorServer(app, store.OnMySql ? null : store.DatabaseFile, store.OnMySql ? store.Options.MySqlConnectionString : null);
        // Port 0 lets the system pick a free port, so runs do not collide; loopback keeps the
        // traffic on this machine.
        app.Urls.Add("http://127.0.0.1:0");
        app.MapGet("/bare", () => Results.Text("0row", "text/plain; charset=utf-8"));
        app.MapGet("/read", (HttpContext c) => anchor.ReadAsync(c));
        app.MapGet("/update", (HttpContext c) => anchor.UpdateAsync(c));
        await app.StartAsync();
        return anchor;
    }

    private async Task ReadAsync(HttpContext context)
    {
        // A missing or non-numeric id throws here, before the database is touched.
        var id = long.Parse(context.Request.Query["id"]!, System.Globalization.CultureInfo.InvariantCulture);
        string body;
        if (_mysql is not null)
        {
            // Disposing at the end of the block returns the connection to the driver's pool, so
            // later requests can skip the handshake.
            await using var db = new MySqlConnection(_mysql);
            await db.OpenAsync();
            await using var command = new MySqlCommand(ReadSql, db);
            command.Parameters.AddWithValue("@id", id);
            body = await Grid(command);
        }
        else
        {
            // One prepared command per reader connection, as the gateway's store keeps them.
            if (!_readers.TryDequeue(out var command))
            {
                // Reached when no idle command is queued, so the number of connections grows with
                // the peak of simultaneous reads and then levels off.
                command = Open().CreateCommand();
                command.CommandText = ReadSql;
                command.Parameters.Add(new SqliteParameter("@id", SqliteType.Integer));
                command.Prepare();
            }

            command.Parameters[0].Value = id;
            // Grid closes its reader before returning, so the command is free to run again by the
            // time it is queued for another request.
            body = await Grid(command);
            _readers.Enqueue(command);
        }

        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(body);
    }

    private async Task UpdateAsync(HttpContext context)
    {
        var id = long.Parse(context.Request.Query["id"]!, System.Globalization.CultureInfo.InvariantCulture);
        // Bound as text, unlike id; a missing v becomes an empty string rather than an error.
        var value = context.Request.Query["v"].ToString();
        if (_mysql is not null)
        {
            await using var db = new MySqlConnection(_mysql);
            await db.OpenAsync();
            // An explicit transaction makes the commit a visible step of each request, matching
            // the SQLite branch.
            await using var tx = await db.BeginTransactionAsync();
            await using var command = new MySqlCommand(UpdateSql, db, tx);
            command.Parameters.AddWithValue("@v", value);
            command.Parameters.AddWithValue("@id", id);
            await command.ExecuteNonQueryAsync();
            await tx.CommitAsync();
        }
        else
        {
            // Waiting outside the try matters: if the wait itself failed, the finally block would
            // release a slot that was never taken.
            await _writeGate.WaitAsync();
            try
            {
                _writer ??= Open();
                await using var tx = _writer.BeginTransaction();
                await using var command = _writer.CreateCommand();
                // Microsoft.Data.Sqlite refuses to run a command that lacks the connection's
                // pending transaction.
                command.Transaction = tx;
                command.CommandText = UpdateSql;
                command.Parameters.AddWithValue("@v", value);
                command.Parameters.AddWithValue("@id", id);
                await command.ExecuteNonQueryAsync();
                await tx.CommitAsync();
            }
            finally
            {
                _writeGate.Release();
            }
        }

        await context.Response.WriteAsync("0row");
    }

    private static async Task<string> Grid(DbCommand command)
    {
        await using var reader = await command.ExecuteReaderAsync();
        var cells = new List<string>();
        while (await reader.ReadAsync())
        {
            for (var i = 0; i < reader.FieldCount; i++)
            {
                cells.Add(reader.GetName(i) + "@@@" + (reader.IsDBNull(i) ? "" : Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture)));
            }
        }

        return cells.Count == 0 ? "0row" : string.Join("---", cells);
    }

    private SqliteConnection Open()
    {
        var db = new SqliteConnection(_sqlite);
        db.Open();
        using var pragma = db.CreateCommand();
        // Both settings belong to the connection, so each new one needs them. The timeout makes a
        // locked database wait up to 10 seconds instead of failing at once.
        pragma.CommandText = "PRAGMA busy_timeout=10000; PRAGMA synchronous=NORMAL;";
        pragma.ExecuteNonQuery();
        return db;
    }

    public async ValueTask DisposeAsync()
    {
        // Stopping first lets running requests finish and put their commands back, so the loop
        // below finds them in the queue.
        await _app.StopAsync();
        await _app.DisposeAsync();
        while (_readers.TryDequeue(out var command))
        {
            // Disposing a command does not close its connection, and nothing else holds a
            // reference to it, so it is closed here.
            command.Connection!.Dispose();
            command.Dispose();
        }

        // Null when no SQLite update was served, since the writer is opened on first use.
        _writer?.Dispose();
    }
}
