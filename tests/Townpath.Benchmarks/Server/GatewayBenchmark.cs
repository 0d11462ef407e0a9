namespace Townpath.Benchmarks.Server;

/// <summary>
/// "server-gateway": requests per second and p50/p99 of a getsql read and a one-column update at 32 connections,
/// on SQLite and (when TOWNPATH_BENCH_MYSQL names a MariaDB) on MariaDB, each beside its anchors over HTTP in the
/// same run: a bare Kestrel endpoint, and a Kestrel endpoint running the same parameterised read or update on the
/// same store with one commit per request. On MariaDB, when TOWNPATH_BENCH_REDIS names a Redis, two nodes of one server
/// on one database take turns with the single node, half the connections on each. On MariaDB two more measures say
/// where the limit is: the store anchor and the two nodes again at twice the connections (the store's own ceiling,
/// and whether more offered load lets two nodes go past one). Then the memory of 100,000 logins
/// (see <see cref="LoginMemoryBenchmark"/>).
/// </summary>
internal static class GatewayBenchmark
{
    private const int Players = 1000;
    private const int Workers = 32;
    private const int Rounds = 3;

    public static async Task RunAsync(TimeSpan duration)
    {
        Console.WriteLine($"gateway at {Workers} connections, median of {Rounds} rounds of {duration.TotalSeconds:0} s, " +
                          $"{Environment.ProcessorCount} cores, load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        Console.WriteLine($"{"store",-8} {"measure",-8} {"project",-36} {"anchor",-44} {"ratio",6}");
        var figures = new List<(string Name, LoadRunner.Result Read, LoadRunner.Result Update)>();
        figures.AddRange(await MeasureAsync(mysql: false, duration));
        if (BenchServer.MySqlAdmin is not null)
        {
            figures.AddRange(await MeasureAsync(mysql: true, duration));
        }
        else
        {
            Console.WriteLine($"(MariaDB not measured: set {BenchServer.MySqlVariable} to a connection string)");
        }

        Console.WriteLine($"{"server",-22} {"gateway read",-44} {"gateway update",-44}");
        foreach (var (name, read, update) in figures)
        {
            Console.WriteLine($"{name,-22} {read,-44} {update,-44}");
        }

        if (figures.Count >= 3)
        {
            Console.WriteLine($"two MariaDB nodes / one: reads {figures[2].Read.Rps / figures[1].Read.Rps:0.00}x, " +
                              $"updates {figures[2].Update.Rps / figures[1].Update.Rps:0.00}x; at {2 * Workers} connections " +
                              $"reads {figures[3].Read.Rps / figures[1].Read.Rps:0.00}x, updates {figures[3].Update.Rps / figures[1].Update.Rps:0.00}x");
        }
        else if (BenchServer.MySqlAdmin is not null)
        {
            Console.WriteLine($"(two MariaDB nodes not measured: set {BenchServer.RedisVariable} to a Redis HOST:PORT)");
        }

        await LoginMemoryBenchmark.RunAsync();
    }

    private static async Task<List<(string, LoadRunner.Result, LoadRunner.Result)>> MeasureAsync(bool mysql, TimeSpan duration)
    {
        await using var server = await BenchServer.StartAsync(mysql);
        await server.SeedPlayersAsync(Players, levelTable: null, seed: 7);
        (BenchServer A, BenchServer B)? nodes = mysql && BenchServer.Redis is not null ? await BenchServer.StartNodesAsync() : null;
        if (nodes is { } seeded)
        {
            await seeded.A.SeedPlayersAsync(Players, levelTable: null, seed: 7);
        }

        // Two nodes: the first half of the connections on node A, the second on node B.
        var nodeClients = nodes is { } n
            ? Enumerable.Range(0, Workers).Select(w => (w < Workers / 2 ? n.A : n.B).ClientFor(w + 1)).ToArray()
            : [];
        // Twice the connections, the first half on node A.
        var wideNodeClients = nodes is { } m
            ? Enumerable.Range(0, 2 * Workers).Select(w => (w < Workers ? m.A : m.B).ClientFor(w + 1)).ToArray()
            : [];
        await using var anchor = await AnchorServer.StartAsync(server);
        var store = mysql ? "MariaDB" : "SQLite";
        var clients = Enumerable.Range(0, Workers).Select(w => server.ClientFor(w + 1)).ToArray();
        // The anchors' clients are the gateway's kind: one a connection, each with a session cookie of the same size.
        var anchorClients = Enumerable.Range(0, (mysql ? 2 : 1) * Workers)
            .Select(_ => BenchServer.SessionClient(anchor.BaseAddress, new string('x', 43))).ToArray();
        var reads = Enumerable.Range(0, 2 * Workers).Select(w => Url($"SELECT* FROM `user` WHERE  id = '{w + 1}'", "&zdz=all")).ToArray();
        var counter = 0;
        string Update(int w, int v) => Url($"update user set coin ='{v}' WHERE `id` = {w + 1};", "");

        // The measures take turns, three rounds, and each reports its median round: a machine whose load drifts
        // then moves project and anchor alike.
        async Task AnchorRead(int w) => await anchorClients[w].GetStringAsync($"read?{reads[w][16..]}&id={w + 1}");
        async Task AnchorUpdate(int w)
        {
            var v = Interlocked.Increment(ref counter);
            using var r = await anchorClients[w].GetAsync($"update?{Update(w, v)[16..]}&id={w + 1}&v={v}");
            r.EnsureSuccessStatusCode();
        }

        Func<int, Task> GatewayRead(HttpClient[] on) => async w => await on[w].GetStringAsync(reads[w]);
        Func<int, Task> GatewayUpdate(HttpClient[] on) => async w =>
        {
            using var r = await on[w].GetAsync(Update(w, Interlocked.Increment(ref counter)));
            r.EnsureSuccessStatusCode();
        };

        var measures = new List<(string Name, int Workers, Func<int, Task> Run)>
        {
            ("bare", Workers, async w => await anchorClients[w].GetStringAsync("bare?" + reads[w][16..])),
            ("read", Workers, GatewayRead(clients)),
            ("anchor read", Workers, AnchorRead),
            ("update", Workers, GatewayUpdate(clients)),
            ("anchor update", Workers, AnchorUpdate),
        };
        if (mysql)
        {
            measures.Add(("anchor read wide", 2 * Workers, AnchorRead));
            measures.Add(("anchor update wide", 2 * Workers, AnchorUpdate));
        }

        if (nodes is not null)
        {
            measures.Add(("read 2 nodes", Workers, GatewayRead(nodeClients)));
            measures.Add(("update 2 nodes", Workers, GatewayUpdate(nodeClients)));
            measures.Add(("read 2 nodes wide", 2 * Workers, GatewayRead(wideNodeClients)));
            measures.Add(("update 2 nodes wide", 2 * Workers, GatewayUpdate(wideNodeClients)));
        }

        var rounds = measures.ToDictionary(m => m.Name, _ => new List<LoadRunner.Result>());
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var (name, workers, run) in measures)
            {
                rounds[name].Add(await LoadRunner.RunAsync(workers, duration, run));
            }
        }

        LoadRunner.Result Median(string name) => rounds[name].OrderBy(r => r.Rps).ElementAt(Rounds / 2);
        var (bare, read, anchorRead, update, anchorUpdate) =
            (Median("bare"), Median("read"), Median("anchor read"), Median("update"), Median("anchor update"));

        Row(store, "read", read, "bare Kestrel", bare);
        Row(store, "read", read, $"Kestrel + the same {store} read", anchorRead);
        Row(store, "update", update, "bare Kestrel", bare);
        Row(store, "update", update, $"Kestrel + {store} update, commit per request", anchorUpdate);
        if (mysql)
        {
            Row(store, "read", read, $"the same read at {2 * Workers} connections", Median("anchor read wide"));
            Row(store, "update", update, $"the same update at {2 * Workers} connections", Median("anchor update wide"));
        }

        foreach (var c in clients.Concat(anchorClients).Concat(nodeClients).Concat(wideNodeClients))
        {
            c.Dispose();
        }

        var figures = new List<(string, LoadRunner.Result, LoadRunner.Result)> { ($"{store}, one node", read, update) };
        if (nodes is { } pair)
        {
            figures.Add(($"{store}, two nodes", Median("read 2 nodes"), Median("update 2 nodes")));
            figures.Add(($"{store}, two nodes, {2 * Workers} conn.", Median("read 2 nodes wide"), Median("update 2 nodes wide")));
            await pair.B.DisposeAsync();
            await pair.A.DisposeAsync();
        }

        return figures;
    }

    private static void Row(string store, string measure, LoadRunner.Result project, string anchorName, LoadRunner.Result anchor) =>
        Console.WriteLine($"{store,-8} {measure,-8} gateway {project,-28} {anchorName,-44} {project.Rps / anchor.Rps,5:0.00}x\n" +
                          $"{"",-8} {"",-8} {"",-36} {anchor}");

    private static string Url(string sql, string suffix) => "php/aas.php?sql=" + Uri.EscapeDataString(sql) + suffix;
}
