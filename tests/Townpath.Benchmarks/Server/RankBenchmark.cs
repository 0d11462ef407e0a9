/*
 * For each table size a new server is started, seeded and queried by one client, one request at a
 * time, so the times show the cost of a query without competing load. Each query runs 60 times,
 * and its percentiles are printed with the start of its last answer.
 */
using System.Diagnostics;

namespace Townpath.Benchmarks.Server;

/// <summary>"server-rank": rank, count and top-100 through the gateway with 1,000, 100,000 and 1,000,000 rows in a score table.</summary>
internal static class RankBenchmark
{
    public static async Task RunAsync()
    {
        foreach (var rows in new[] { 1_000, 100_000, 1_000_000 })
        {
            await using var server = await BenchServer.StartAsync();
            // Started after the server is up, so the printed time covers the seeding only.
            var seed = Stopwatch.StartNew();
            await server.SeedPlayersAsync(rows, levelTable: 1, seed: 42);
            Console.WriteLine($"rows {rows,9:N0} (seeded in {seed.Elapsed.TotalSeconds:0.0} s)");
            // The client logs in as the player halfway through the ids, for example 500 of 1,000.
            var player = rows / 2;
            using var client = server.ClientFor(player);
            var cases = new (string Name, string Sql)[]
            {
                ("rank by score (mid player)", "SELECT id, score, ROW_NUMBER() OVER (ORDER BY score DESC, id) AS ranking FROM level_1"),
                ("count of level table", "select count(id) from level_1"),
                ("top 100 by score", "SELECT * FROM level_1 INNER JOIN user ON level_1.id=user.id ORDER BY `score` DESC LIMIT 0,100"),
                ("rank over level_starnum", "SELECT id, level_starnum, ROW_NUMBER() OVER (ORDER BY level_starnum DESC, id) AS ranking FROM selflevel WHERE level_starnum > 0 "),
                ("top 100 over level_starnum", "SELECT * FROM selflevel INNER JOIN user ON selflevel.id=user.id  WHERE level_starnum> 0 ORDER BY level_starnum DESC LIMIT 0,100"),
            };
            foreach (var (name, sql) in cases)
            {
                var url = "php/aas.php?sql=" + Uri.EscapeDataString(sql) + "&zdz=all";
                var times = new List<double>();
                string body = "";
                for (var i = 0; i < 60; i++)
                {
                    var t = Stopwatch.GetTimestamp();
                    body = await client.GetStringAsync(url);
                    // The first 10 requests warm up the server and its caches and are not counted.
                    // That leaves 50 samples, so the p99 below is the slowest of them.
                    if (i >= 10)
                    {
                        times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                    }
                }

                var sorted = times.Order().ToArray();
                // A short piece of the answer lets the reader see that the query returned rows and
                // not an error text.
                var shown = body.Length > 48 ? body[..48] + "…" : body;
                Console.WriteLine($"  {name,-28} p50 {LoadRunner.Percentile(sorted, 0.5),7:0.000} ms  p99 {LoadRunner.Percentile(sorted, 0.99),7:0.000} ms  {shown}");
            }
        }
    }
}
