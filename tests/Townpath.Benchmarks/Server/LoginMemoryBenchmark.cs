/*
 * Starts one server, seeds its accounts, then sends two waves of logins through one shared
 * HttpClient: SQL logins through the gateway first, account-service logins second. Memory is
 * measured before, between and after the waves. The server is not restarted in between, so the
 * last figures include what the first wave left behind. Server and clients run in this process, so
 * the memory figures cover both.
 */
using System.Diagnostics;
using Townpath.Server.Accounts;
using Townpath.Server.Gateway;
using Townpath.Server.Store;

namespace Townpath.Benchmarks.Server;

/// <summary>
/// Memory of 100,000 gateway logins and 100,000 account-service logins (32 connections, 100 accounts and devices):
/// the process's resident set and managed heap before and after, and the sizes of the session and token tables.
/// </summary>
internal static class LoginMemoryBenchmark
{
    private const int Logins = 100_000;
    private const int Accounts = 100;
    private const int Workers = 32;

    public static async Task RunAsync()
    {
        // One address sends every login, 32 at a time: its limit (which counts logins in flight) is lifted here.
        await using var server = await BenchServer.StartAsync(configure: o =>
        {
            o.PasswordIterations = 1000;
            o.LoginFailuresPerAddress = int.MaxValue;
        });
        var store = server.Server.Services<IGameStore>();
        var passwords = server.Server.Services<GatewayServices>().Passwords;
        // One hash serves all the accounts, so seeding hashes once. It must match the password
        // that Once puts in its SQL.
        var hash = passwords.Hash("secret1");
        await store.WriteAsync(async c =>
        {
            for (var i = 1; i <= Accounts; i++)
            {
                await PlayerRecords.CreateAsync(c, i, "m" + i, hash, null, 0, new Dictionary<string, string>(), DateTimeOffset.UnixEpoch, CancellationToken.None);
            }

            return 0;
        }, CancellationToken.None);
        var sessions = server.Server.Services<SessionStore>();
        var tokens = server.Server.Services<AccessTokenStore>();
        var accounts = server.Options.Accounts;

        // Each request without cookies: every login makes a new session, as a fresh client would.
        using var http = new HttpClient(new SocketsHttpHandler { UseCookies = false, MaxConnectionsPerServer = Workers }) { BaseAddress = server.Server.BaseAddress };
        // A first request before the baseline, so that start-up costs are not counted as login
        // memory. Seeded accounts start at 1, so no m0 exists and Once does not check this answer.
        await Once(http, 0, 0);
        var before = Measure();
        var timer = Stopwatch.StartNew();
        var next = 0;
        await Task.WhenAll(Enumerable.Range(0, Workers).Select(_ => Task.Run(async () =>
        {
            // The workers draw from one counter, so each number from 1 to 100,000 is used once; a
            // worker ends when it draws a higher one.
            for (int i; (i = Interlocked.Increment(ref next)) <= Logins;)
            {
                // The remainder plus one stays within the seeded accounts: login 99 uses m100 and
                // login 100 uses m1.
                await Once(http, i % Accounts + 1, i);
            }
        })));
        var gatewayTime = timer.Elapsed;
        var afterGateway = Measure();
        // Copied now because the printing comes after the second wave, when the tables may hold
        // more.
        var gatewayCounts = (sessions.Count, tokens.Count);

        // The counter can be reset without a race, since WhenAll has seen every worker of the
        // first wave end.
        next = 0;
        timer.Restart();
        await Task.WhenAll(Enumerable.Range(0, Workers).Select(_ => Task.Run(async () =>
        {
            for (int i; (i = Interlocked.Increment(ref next)) <= Logins;)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, "account/login");
                request.Headers.Add(AccountRequest.ClientIdHeader, accounts.ClientId);
                request.Headers.Add(AccountRequest.ClientTokenHeader, accounts.ClientToken);
                // Gives 100 distinct keys, each sent 1,000 times. D40 pads the number with zeros
                // to 40 digits, so all keys have the same length.
                request.Headers.Add(AccountRequest.DeviceKeyHeader, "bench-device-" + (i % Accounts).ToString("D40"));
                using var r = await http.SendAsync(request);
                r.EnsureSuccessStatusCode();
            }
        })));
        var accountTime = timer.Elapsed;
        var afterAccounts = Measure();

        Console.WriteLine();
        Console.WriteLine($"logins: {Logins:N0} gateway logins in {gatewayTime.TotalSeconds:0.0} s, {Logins:N0} account logins in {accountTime.TotalSeconds:0.0} s");
        Console.WriteLine($"  {"",-24} {"RSS MB",8} {"heap MB",8} {"sessions",9} {"tokens",7}");
        Line("before", before, 0, 0);
        Line("after gateway logins", afterGateway, gatewayCounts.Item1, gatewayCounts.Item2);
        Line("after account logins", afterAccounts, sessions.Count, tokens.Count);
    }

    private static async Task Once(HttpClient http, int account, int i)
    {
        var sql = $"SELECT * FROM `user` WHERE (`id` = 'm{account}' OR `name` = 'm{account}') AND `pw` = 'secret1'";
        var body = await http.GetStringAsync("php/aas.php?sql=" + Uri.EscapeDataString(sql) + "&zdz=all");
        // A rejected login can come back as a normal HTTP answer, so the body is checked too: one
        // that does not start with the id column throws and ends the benchmark.
        if (account > 0 && !body.StartsWith("id@@@", StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"login {i} failed: {body}");
        }
    }

    private static (double Rss, double Heap) Measure()
    {
        // The second collection frees objects whose finalizers ran after the first.
        // GetGCMemoryInfo reports on a past collection, so the heap figure depends on collecting
        // first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return (self.WorkingSet64 / 1048576.0, GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0);
    }

    private static void Line(string name, (double Rss, double Heap) m, int sessions, int tokens) =>
        Console.WriteLine($"  {name,-24} {m.Rss,8:0.0} {m.Heap,8:0.0} {sessions,9:N0} {tokens,7:N0}");
}
