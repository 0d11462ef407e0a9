namespace Townpath.Benchmarks.Server;

/// <summary>
/// "server-gateway": requests per second and p50/p99 of a getsql read and a one-column update at 32 connections,
/// on SQLite and (when TOWNPATH_BENCH_MYSQL names a MariaDB) on MariaDB, each beside its anchors over HTTP in the
/// same run: a bare Kestrel endpoint, and a Kestrel endpoint running the same parameterised read or update on the
/// same store with one commit per request. Then the memory of 100,000 logins (see <see cref="LoginMemoryBenchmark"/>).
/// </summary>
internal static class GatewayBenchmark
{
    private const int Players = 1000;
    private const int Workers = 32;

    public static async Task RunAsync(TimeSpan duration)
    {
        Console.WriteLine($"gateway at {Workers} connections, {duration.TotalSeconds:0} s a measure, {Environment.ProcessorCount} cores");
        Console.WriteLine($"{"store",-8} {"measure",-8} {"project",-36} {"anchor",-44} {"ratio",6}");
        await MeasureAsync(mysql: false, duration);
        if (BenchServer.MySqlAdmin is not null)
        {
            await MeasureAsync(mysql: true, duration);
        }
        else
        {
            Console.WriteLine($"(MariaDB not measured: set {BenchServer.MySqlVariable} to a connection string)");
        }

        await LoginMemoryBenchmark.RunAsync();
    }

    private static async Task MeasureAsync(bool mysql, TimeSpan duration)
    {
        await using var server = await BenchServer.StartAsync(mysql);
        await server.SeedPlayersAsync(Players, levelTable: null, seed: 7);
        await using var anchor = await AnchorServer.StartAsync(server);
        var store = mysql ? "MariaDB" : "SQLite";
        var clients = Enumerable.Range(0, Workers).Select(w => server.ClientFor(w + 1)).ToArray();
        using var anchorClient = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Workers }) { BaseAddress = anchor.BaseAddress };
        var reads = Enumerable.Range(0, Workers).Select(w => Url($"SELECT* FROM `user` WHERE  id = '{w + 1}'", "&zdz=all")).ToArray();
        var counter = 0;
        string Update(int w, int v) => Url($"update user set coin ='{v}' WHERE `id` = {w + 1};", "");

        var bare = await LoadRunner.RunAsync(Workers, duration, async w => await anchorClient.GetStringAsync("bare?" + reads[w][16..]));
        var read = await LoadRunner.RunAsync(Workers, duration, async w => await clients[w].GetStringAsync(reads[w]));
        var anchorRead = await LoadRunner.RunAsync(Workers, duration,
            async w => await anchorClient.GetStringAsync($"read?{reads[w][16..]}&id={w + 1}"));
        var update = await LoadRunner.RunAsync(Workers, duration, async w =>
        {
            using var r = await clients[w].GetAsync(Update(w, Interlocked.Increment(ref counter)));
            r.EnsureSuccessStatusCode();
        });
        var anchorUpdate = await LoadRunner.RunAsync(Workers, duration, async w =>
        {
            var v = Interlocked.Increment(ref counter);
            using var r = await anchorClient.GetAsync($"update?{Update(w, v)[16..]}&id={w + 1}&v={v}");
            r.EnsureSuccessStatusCode();
        });

        Row(store, "read", read, "bare Kestrel", bare);
        Row(store, "read", read, $"Kestrel + the same {store} read", anchorRead);
        Row(store, "update", update, "bare Kestrel", bare);
        Row(store, "update", update, $"Kestrel + {store} update, commit per request", anchorUpdate);
        foreach (var c in clients)
        {
            c.Dispose();
        }
    }

    private static void Row(string store, string measure, LoadRunner.Result project, string anchorName, LoadRunner.Result anchor) =>
        Console.WriteLine($"{store,-8} {measure,-8} gateway {project,-28} {anchorName,-44} {project.Rps / anchor.Rps,5:0.00}x\n" +
                          $"{"",-8} {"",-8} {"",-36} {anchor}");

    private static string Url(string sql, string suffix) => "php/aas.php?sql=" + Uri.EscapeDataString(sql) + suffix;
}
