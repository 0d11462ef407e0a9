using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Townpath.Benchmarks.Server;

/// <summary>
/// "server-gateway": requests per second and p50/p99 of a getsql read and a one-column update at 1 and 32
/// clients, beside a bare Kestrel endpoint answering a constant and the raw SQLite statement in-process.
/// </summary>
internal static class GatewayBenchmark
{
    private const int Players = 1000;

    public static async Task RunAsync(TimeSpan duration)
    {
        await using var server = await BenchServer.StartAsync();
        server.SeedPlayers(Players, levelTable: null, seed: 7);
        await using var bare = await StartBareAsync();

        foreach (var workers in new[] { 1, 32 })
        {
            var clients = Enumerable.Range(0, workers).Select(w => server.ClientFor(w + 1)).ToArray();
            using var bareClient = new HttpClient { BaseAddress = BareAddress(bare) };
            var readUrls = Enumerable.Range(0, workers).Select(w => Url($"SELECT* FROM `user` WHERE  id = '{w + 1}'", "&zdz=all")).ToArray();
            var counter = 0;

            var bareResult = await LoadRunner.RunAsync(workers, duration, async w => await bareClient.GetStringAsync(readUrls[w]));
            var read = await LoadRunner.RunAsync(workers, duration, async w => await clients[w].GetStringAsync(readUrls[w]));
            var update = await LoadRunner.RunAsync(workers, duration, async w =>
            {
                var v = Interlocked.Increment(ref counter);
                using var r = await clients[w].GetAsync(Url($"update user set coin ='{v}' WHERE `id` = {w + 1};", ""));
                r.EnsureSuccessStatusCode();
            });
            var (rawRead, rawUpdate) = await RawSqliteAsync(server.DatabaseFile, workers, duration);

            Console.WriteLine($"clients {workers}");
            Console.WriteLine($"  bare Kestrel constant   {bareResult}");
            Console.WriteLine($"  gateway getsql read     {read}   bare/gateway rps {bareResult.Rps / read.Rps:0.00}x");
            Console.WriteLine($"  raw SQLite read         {rawRead}   raw/gateway rps {rawRead.Rps / read.Rps:0.00}x");
            Console.WriteLine($"  gateway update          {update}   bare/gateway rps {bareResult.Rps / update.Rps:0.00}x");
            Console.WriteLine($"  raw SQLite update       {rawUpdate}   raw/gateway rps {rawUpdate.Rps / update.Rps:0.00}x");
            foreach (var c in clients)
            {
                c.Dispose();
            }
        }
    }

    private static string Url(string sql, string suffix) => "php/aas.php?sql=" + Uri.EscapeDataString(sql) + suffix;

    // The same statements the handlers run, on one connection per reader and one shared writer, as the store does.
    private static async Task<(LoadRunner.Result Read, LoadRunner.Result Update)> RawSqliteAsync(string file, int workers, TimeSpan duration)
    {
        var cs = $"Data Source={file};Pooling=False";
        var readers = Enumerable.Range(0, workers).Select(_ => Open(cs,
            "SELECT `id`, `name`, `coin`, `arc`, `target`, `mail`, `yd`, `mbbool`, `mryg`, `randtimes`, `qd` FROM `user` WHERE id = @id")).ToArray();
        var writer = Open(cs, "UPDATE `user` SET `coin` = @v WHERE id = @id");
        var gate = new SemaphoreSlim(1, 1);
        var counter = 0;
        var read = await LoadRunner.RunAsync(workers, duration, w =>
        {
            var c = readers[w];
            c.Parameters[0].Value = w + 1;
            using var reader = c.ExecuteReader();
            while (reader.Read())
            {
                for (var i = 0; i < reader.FieldCount; i++)
                {
                    _ = reader.GetValue(i);
                }
            }

            return Task.CompletedTask;
        });
        var update = await LoadRunner.RunAsync(workers, duration, async w =>
        {
            await gate.WaitAsync();
            try
            {
                using var tx = writer.Connection!.BeginTransaction();
                writer.Transaction = tx;
                writer.Parameters[0].Value = Interlocked.Increment(ref counter).ToString();
                writer.Parameters[1].Value = w + 1;
                writer.ExecuteNonQuery();
                tx.Commit();
            }
            finally
            {
                gate.Release();
            }
        });
        foreach (var c in readers.Append(writer))
        {
            c.Connection!.Dispose();
            c.Dispose();
        }

        return (read, update);
    }

    private static SqliteCommand Open(string cs, string sql)
    {
        var db = new SqliteConnection(cs);
        db.Open();
        using (var pragma = db.CreateCommand())
        {
            pragma.CommandText = "PRAGMA busy_timeout=10000; PRAGMA synchronous=NORMAL;";
            pragma.ExecuteNonQuery();
        }

        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var name in new[] { "@v", "@id" }.Where(n => sql.Contains(n)))
        {
            command.Parameters.Add(new SqliteParameter(name, null));
        }

        command.Prepare();
        return command;
    }

    private static async Task<WebApplication> StartBareAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.AddServerHeader = false);
        var app = builder.Build();
        app.Urls.Add("http://127.0.0.1:0");
        app.MapGet("/php/aas.php", () => Results.Text("0row", "text/plain; charset=utf-8"));
        await app.StartAsync();
        return app;
    }

    private static Uri BareAddress(WebApplication app) =>
        new(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/");
}
