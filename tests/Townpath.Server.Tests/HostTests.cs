/*
 * Exercises the server as a whole process would: its plain pages, a restart over existing data,
 * development mode, and a start from a thread that blocks. Most cases start a test server, talk to
 * it over HTTP and dispose it at the end. The embedded case instead runs start, request and
 * shutdown synchronously on its own thread under a synchronization context that never runs posted
 * work, and hands the result back through a task.
 */
using System.Collections.Concurrent;
using static Townpath.Server.Tests.GameClient;

namespace Townpath.Server.Tests;

/// <summary>Routes besides the gateway, restart durability, development mode and the embedded start.</summary>
public sealed class HostTests
{
    [Fact]
    public async Task HealthAndPrivacyPage()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new HttpClient { BaseAddress = server.Server.BaseAddress };
        Assert.Equal("ok", await http.GetStringAsync("healthz"));
        using var page = await http.GetAsync("game/tuvo/ys.html");
        Assert.Equal("text/html; charset=utf-8", page.Content.Headers.ContentType!.ToString());
        var html = await page.Content.ReadAsStringAsync();
        Assert.Contains("<title>隐私政策</title>", html);
        Assert.Contains("个人信息", html);
    }

    [Fact]
    public async Task CommittedChangesSurviveARestart()
    {
        await using var server = await TestServer.StartAsync();
        long id;
        using (var client = server.NewClient())
        {
            id = await client.Register("keeper", "secret1");
            await client.Update(Set("user", "coin", "77", id));
            await client.Query($"insert into `level_4`(id,score) values({id},'321')");
        }

        // The first client is disposed by now, so what is read below can come only from what the
        // server kept.
        await server.RestartAsync();
        using var again = server.NewClient();
        // The new client has no session yet, so even an existing row is refused until the login on
        // the next line.
        Assert.Equal(new Reply(403, "0row"), await again.Query(Read("user", id)));
        Assert.Equal(200, (await again.Login("keeper", "secret1")).Status);
        Assert.Contains("coin@@@77", (await again.Query(Read("user", id))).Body);
        Assert.Equal($"id@@@{id}---score@@@321", (await again.Query(Read("level_4", id))).Body);
    }

    [Fact]
    public async Task DevelopmentModeServesTheDevelopmentAccountWithoutLogin()
    {
        await using var server = await TestServer.StartAsync(o => o.Development = true);
        using var client = server.NewClient();
        Assert.StartsWith("id@@@32721215---name@@@dev---", (await client.Query(Read("user", 32721215))).Body);
        Assert.Equal(new Reply(200, "0row"), await client.Update(Set("power", "power", "3", 32721215)));

        // The same id is refused here, which shows that access without login comes from the
        // Development option and not from the id.
        await using var production = await TestServer.StartAsync();
        using var other = production.NewClient();
        Assert.Equal(new Reply(403, "0row"), await other.Query(Read("user", 32721215)));
    }

    [Fact]
    public async Task BlockingRequestFromAGameLoopThreadCompletes()
    {
        var dir = Path.Combine(Path.GetTempPath(), "townpath-embedded-" + Guid.NewGuid().ToString("N"));
        // Carries the reply or the exception from the thread to the test; an exception left
        // unhandled on a thread would end the process.
        var result = new TaskCompletionSource<string>();
        var thread = new Thread(() =>
        {
            // The game loop: a context that only runs posted work when the loop pumps, which it never does while blocked.
            SynchronizationContext.SetSynchronizationContext(new LoopContext());
            try
            {
                // Blocks the thread while the server starts. A continuation that came back to this
                // context would wait in its queue for good, and the start would hang.
                var server = EmbeddedServer.StartAsync(dir).GetAwaiter().GetResult();
                using var http = new HttpClient { BaseAddress = server.BaseAddress };
                using var response = http.Send(new HttpRequestMessage(HttpMethod.Get,
                    "php/aas.php?sql=" + Uri.EscapeDataString("SELECT * FROM `user` WHERE `name` = 'x'") + "&zdz=all"));
                var body = new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
                result.SetResult(body);
            }
            catch (Exception e)
            {
                result.SetException(e);
            }
        })
        { IsBackground = true };
        thread.Start();
        // The time limit turns a deadlock into a failed test, and the background thread can't keep
        // the process alive afterwards.
        Assert.Equal("0row", await result.Task.WaitAsync(TimeSpan.FromSeconds(30)));
        // Pooled connections can keep the database file open, which would make the delete fail on
        // Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(dir, recursive: true);
    }

    private sealed class LoopContext : SynchronizationContext
    {
        /// <summary>
        /// Nothing takes items out of this queue, just as a blocked game loop would run none of
        /// them.
        /// </summary>
        private readonly ConcurrentQueue<(SendOrPostCallback, object?)> _posted = new();

        public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

        public override void Send(SendOrPostCallback d, object? state) => throw new InvalidOperationException("no Send on the game loop");
    }
}
