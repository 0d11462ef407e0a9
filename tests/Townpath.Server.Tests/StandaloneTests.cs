/*
 * Runs the server as a separate program to test what only a real process can show: when it refuses
 * to start, and what its store holds after a sudden kill. StoreArgs stands for the storage, and
 * handing the same one to a second start is what lets the new process read the earlier one's data.
 * In the kill test many workers write growing scores until enough are acknowledged, then the
 * process is killed, restarted and each score compared with the worker's own records.
 */
using System.Net;
using static Townpath.Server.Tests.GameClient;

namespace Townpath.Server.Tests;

/// <summary>The standalone server program: its start-up checks, and durability of acknowledged writes across kill -9.</summary>
public sealed class StandaloneTests
{
    private const long DevId = 32721215;

    [Fact]
    public async Task RefusesTheDevelopmentClientCredentialsUnlessDev()
    {
        await using var store = new StandaloneServer.StoreArgs();
        await using (var refused = await StandaloneServer.StartAsync(store, []))
        {
            // A refused start has no address and ends with exit code 2, and its output names the
            // switch that would allow it.
            Assert.Null(refused.BaseAddress);
            Assert.Equal(2, refused.ExitCode);
            Assert.Contains("--dev", refused.Output);
        }

        // The double underscore is how .NET configuration writes a nested key in an environment
        // variable.
        var configured = new Dictionary<string, string>
        {
            ["Accounts__ClientId"] = "deployedclient0001",
            ["Accounts__ClientToken"] = "DeployedClientToken000000000000000000000",
        };
        // Either way is enough alone: the switch without configured credentials, or the
        // credentials without the switch.
        foreach (var (args, environment) in new[] { (new[] { "--dev" }, null), (Array.Empty<string>(), configured) })
        {
            await using var started = await StandaloneServer.StartAsync(store, args, environment);
            Assert.NotNull(started.BaseAddress);
            using var http = new HttpClient { BaseAddress = started.BaseAddress };
            Assert.Equal("ok", await http.GetStringAsync("healthz"));
        }
    }

    [Theory]
    [InlineData(10_000, 32, 1)]
    [InlineData(10_000, 16, 2)]
    public async Task AcknowledgedWritesSurviveKill9(int acks, int workers, int seed)
    {
        // MariaDB commits far fewer writes a second than SQLite's grouped writer; a fifth of them keeps the run short.
        acks = TestServer.MySqlAdmin is null ? acks : acks / 5;
        await using var store = new StandaloneServer.StoreArgs();
        // Each worker writes only its own slot in these arrays, so they need no lock; the total is
        // shared and is raised with Interlocked.
        var acked = new long[workers];
        var sent = new long[workers];
        await using (var server = await StandaloneServer.StartAsync(store, ["--dev"]))
        {
            Assert.NotNull(server.BaseAddress);
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = workers }) { BaseAddress = server.BaseAddress };
            var total = 0;
            var killed = new TaskCompletionSource();
            var random = new Random(seed);
            // The seed fixes the extra 0 to 499 acknowledgements, so 10,000 becomes a kill point
            // between 10,000 and 10,499.
            var killAt = acks + random.Next(0, 500);
            var tasks = Enumerable.Range(0, workers).Select(w => Task.Run(async () =>
            {
                // Worker w owns the development account's row of level_(w+1); its scores only grow.
                for (long v = 1; !killed.Task.IsCompleted; v++)
                {
                    // Recorded before the request goes out, because a write cut off by the kill
                    // may still have been stored.
                    sent[w] = v;
                    try
                    {
                        // The first write has to create the row; later ones raise its score.
                        var sql = v == 1 ? $"insert into `level_{w + 1}`(id,score) values({DevId},'{v}')" : Set($"level_{w + 1}", "score", v.ToString(), DevId);
                        using var r = await http.GetAsync("php/aas.php?sql=" + Uri.EscapeDataString(sql) + (v == 1 ? "&zdz=all" : ""));
                        if (r.StatusCode != HttpStatusCode.OK)
                        {
                            return;
                        }
                    }
                    catch (HttpRequestException)
                    {
                        return;
                    }

                    // Reached only after a 200, so this is the highest score the server has
                    // promised to keep.
                    acked[w] = v;
                    if (Interlocked.Increment(ref total) >= killAt)
                    {
                        // Several workers can pass the threshold, and TrySetResult lets the later
                        // ones do so without an exception.
                        killed.TrySetResult();
                    }
                }
            })).ToArray();
            // If the workers stop early on errors the threshold is never reached, and this limit
            // fails the test instead of hanging.
            await killed.Task.WaitAsync(TimeSpan.FromSeconds(60));
            await server.KillAsync();
            // Waiting for all workers makes both arrays final before they are read.
            await Task.WhenAll(tasks);
            Assert.True(acked.Sum() >= acks);
        }

        await using var again = await StandaloneServer.StartAsync(store, ["--dev"]);
        using var client = new GameClient(again.BaseAddress);
        for (var w = 0; w < workers; w++)
        {
            var body = (await client.Query(Read($"level_{w + 1}", DevId))).Body;
            var score = long.Parse(body.Split("score@@@")[1]);
            // A worker has at most one unanswered write. With 310 acknowledged and 311 sent, both
            // 310 and 311 are right, while 309 would mean a lost write.
            Assert.InRange(score, acked[w], sent[w]);
        }
    }
}
