/*
 * Checks how the server answers when requests race, when names differ only slightly, and when its
 * store fails, by comparing gateway replies with what the store then holds. Each test starts its
 * own TestServer and talks to it through GameClient, so the path runs from SQL text through HTTP
 * to the store and back as a Reply. The race tests send their requests together with Task.WhenAll
 * and then read back what was kept. The failure test wraps its requests in an Outage, whose
 * disposal ends the disturbance before recovery is checked.
 */
using System.Net;
using Microsoft.Extensions.Logging;
using MySqlConnector;
using static Townpath.Server.Tests.GameClient;

namespace Townpath.Server.Tests;

/// <summary>
/// What both stores must do alike under concurrency and failure; test.sh runs this class once on SQLite and
/// once on MariaDB.
/// </summary>
public sealed class StoreBehaviourTests
{
    /// <summary>
    /// The cases cover many players with one try (16 x 1), one player racing itself (1 x 10) and a
    /// mix (8 x 4). All of them write to a level no one has scored on yet, so the first-use path is
    /// hit by several requests at once.
    /// </summary>
    [Theory]
    [InlineData(16, 1)]
    [InlineData(1, 10)]
    [InlineData(8, 4)]
    public async Task ConcurrentFirstScoresOfANewLevelAllLand(int players, int triesEach)
    {
        await using var server = await TestServer.StartAsync();
        var clients = new List<(GameClient Client, long Id)>();
        for (var p = 0; p < players; p++)
        {
            var c = server.NewClient();
            clients.Add((c, await c.Register("scorer" + p, "secret1")));
        }

        // The level number follows from the case: 16 players with 1 try give 57, 1 with 10 give
        // 51, and 8 with 4 give 52.
        var level = 40 + players + triesEach;
        // A score carries its owner: player id 3 with 4 tries sends 300 to 303. A row that took
        // another player's score would therefore fall outside the range checked below.
        var sends = clients.SelectMany(c => Enumerable.Range(0, triesEach)
            .Select(t => (c.Client, c.Id, Score: c.Id * 100 + t))).ToList();
        var replies = await Task.WhenAll(sends.Select(s => s.Client.Query($"insert into `level_{level}`(id,score) values({s.Id},'{s.Score}')")));
        Assert.All(replies, r => Assert.Equal(new Reply(200, "0row"), r));
        foreach (var (client, id) in clients)
        {
            var body = (await client.Query(Read($"level_{level}", id))).Body;
            var score = long.Parse(body.Split("score@@@")[1]);
            // Any one of the player's own tries may be the one kept, because the order of arrival
            // is not fixed. The parse above relies on score being the last field in the reply.
            Assert.InRange(score, id * 100, id * 100 + triesEach - 1);
            client.Dispose();
        }

        // One row per player, not per try: with 8 players and 4 tries, 32 accepted inserts must
        // leave 8 rows.
        Assert.Equal(players.ToString(), (await server.StoreColumnAsync($"SELECT COUNT(*) FROM `level_{level}`"))[0]);
    }

    /// <summary>
    /// For each table, ten inserts for the same player race with the values 1 to 10. Exactly one
    /// may answer 200, the other nine must answer 403, and the stored row must hold the value of
    /// the accepted one.
    /// </summary>
    [Theory]
    [InlineData("power", "insert into power(id,power,power_max,power_jiange,power_time_start) values('{0}','{1}','8','1800','2026-03-01 12:00:00')", "power")]
    [InlineData("selflevel", "insert into selflevel(id,level,level_score,level_star) values('{0}','{1}','0','0')", "level")]
    [InlineData("selfhave", "insert into selfhave(id,res,item,prop,eventcard,markcard,zcard,zcardnum) values('{0}','{1}','0','0','1-1_0','0','0','3')", "res")]
    public async Task EachRegistrationInsertIsAcceptedOnceUnderConcurrentTries(string table, string insert, string column)
    {
        await using var server = await TestServer.StartAsync();
        using var client = server.NewClient();
        // Only the user row is created here. GameClient.Register would also insert the power,
        // selflevel and selfhave rows and so use up the very insert being raced.
        await client.Query("insert into `user`(name,pw,arc,target,mail) values('racer','secret1','1','1','0')");
        var back = await client.Query("SELECT * FROM `user` WHERE `name` = 'racer' AND `pw` = 'secret1'");
        var id = long.Parse(back.Body.Split("---")[0].Split("@@@")[1]);

        var replies = await Task.WhenAll(Enumerable.Range(1, 10).Select(v => client.Query(string.Format(insert, id, v))));
        var accepted = Enumerable.Range(1, 10).Where(v => replies[v - 1].Status == 200).ToList();
        Assert.Single(accepted);
        Assert.All(replies.Where(r => r.Status != 200), r => Assert.Equal(new Reply(403, "0row"), r));
        Assert.Contains($"{column}@@@{accepted[0]}", (await client.Query(Read(table, id))).Body.Split("---"));
    }

    /// <summary>
    /// Three names that differ only in case or in a trailing space must be three accounts. A store
    /// whose collation ignores case or pads with spaces would refuse the later registrations or
    /// return the wrong row.
    /// </summary>
    [Fact]
    public async Task NamesCompareExactly()
    {
        await using var server = await TestServer.StartAsync();
        using var a = server.NewClient();
        using var b = server.NewClient();
        using var c = server.NewClient();
        var idA = await a.Register("Ann", "secret1");
        var idB = await b.Register("ann", "secret2");
        var idC = await c.Register("ann ", "secret3");
        Assert.Equal(3, new[] { idA, idB, idC }.Distinct().Count());

        using var other = server.NewClient();
        Assert.Equal(new Reply(200, "0row"), await other.Query("SELECT * FROM `user` WHERE `name` = 'ANN'"));
        Assert.Equal(new Reply(200, $"id@@@{idB}---name@@@ann"), await other.Query("SELECT * FROM `user` WHERE `name` = 'ann'"));
        // The password is the right one for "Ann", so only the case of the name can make this
        // login miss.
        Assert.Equal(new Reply(200, "0row"), await other.Login("ANN", "secret1"));
        Assert.Equal(new Reply(200, $"id@@@{idC}---name@@@ann "), await other.Login("ann ", "secret3"));
        // "secret3" belongs to "ann " with the space, so a match here would mean that trailing
        // spaces are ignored.
        Assert.Equal(new Reply(200, "0row"), await other.Login("ann", "secret3"));
    }

    [Fact]
    public async Task AStoreThatCannotBeReachedAnswersTheFailureFormAndRecovers()
    {
        var logs = new LogCapture();
        TcpRelay? relay = null;
        await using var server = await TestServer.StartAsync(o =>
        {
            o.ConfigureLogging = l => l.AddProvider(logs);
            // A blocked SQLite write gives up after 200 ms, far inside the 20 seconds GameClient
            // waits for a reply.
            o.StoreBusyTimeout = TimeSpan.FromMilliseconds(200);
            if (o.Database == "mysql")
            {
                var cs = new MySqlConnectionStringBuilder(o.MySqlConnectionString!);
                // The relay is built inside the callback because TestServer fills in the
                // connection string just before calling it. Replacing only the port keeps the
                // test's own database and login while sending the traffic through the relay.
                relay = new TcpRelay(new IPEndPoint(IPAddress.Loopback, (int)cs.Port));
                cs.Port = (uint)relay.Port;
                cs.ConnectionTimeout = 2;
                o.MySqlConnectionString = cs.ConnectionString;
            }
        });
        // Disposal runs in reverse order of declaration, so the relay closes before the server
        // stops and drops its database. On SQLite the relay is null, which await using accepts.
        await using var _ = relay;
        using var client = server.NewClient();
        var id = await client.Register("steady", "secret1");

        await using (var outage = await Outage.BeginAsync(server, relay))
        {
            foreach (var (sql, suffix) in outage.Affects)
            {
                Assert.Equal(new Reply(500, "0row"), await client.Send(string.Format(sql, id), suffix));
            }
        }

        // StartsWith works because LogCapture puts the formatted message first and appends values
        // and exception after it.
        Assert.Contains(logs.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("gateway update.user.coin player " + id + " status 500"));
        // 41 differs from the 5 sent during the outage, so reading it back shows that this later
        // update was stored.
        Assert.Equal(new Reply(200, "0row"), await client.Update(Set("user", "coin", "41", id)));
        Assert.Contains("coin@@@41", (await client.Query(Read("user", id))).Body.Split("---"));
    }

    /// <summary>MariaDB: the relay is down and nothing answers. SQLite: another process holds the write lock, so writes time out.</summary>
    private sealed class Outage : IAsyncDisposable
    {
        private readonly TcpRelay? _relay;
        private readonly Microsoft.Data.Sqlite.SqliteConnection? _holder;
        private readonly Microsoft.Data.Sqlite.SqliteTransaction? _lock;

        /// <summary>
        /// Either the relay is set, or the connection and its transaction are; Affects and
        /// DisposeAsync choose their path by which fields are null.
        /// </summary>
        private Outage(TcpRelay? relay, Microsoft.Data.Sqlite.SqliteConnection? holder, Microsoft.Data.Sqlite.SqliteTransaction? held)
        {
            _relay = relay;
            _holder = holder;
            _lock = held;
        }

        /// <summary>
        /// The statements expected to fail, with {0} standing for the player id. A held write lock
        /// is expected to stop only the update, while a relay that is down stops the read as well.
        /// </summary>
        public (string Sql, string Suffix)[] Affects => _relay is null
            ? [("update user set coin ='5' WHERE `id` = {0};", "")]
            : [("update user set coin ='5' WHERE `id` = {0};", ""), ("SELECT* FROM `user` WHERE  id = '{0}'", "&zdz=all")];

        public static async Task<Outage> BeginAsync(TestServer server, TcpRelay? relay)
        {
            if (relay is not null)
            {
                relay.Down();
                return new Outage(relay, null, null);
            }

            var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(server.DataDirectory, "townpath.db")};Pooling=False");
            await holder.OpenAsync();
            // A non-deferred transaction takes the write lock at once; a deferred one would take
            // none until its first write, and the server's updates would still pass.
            var held = holder.BeginTransaction(deferred: false);
            return new Outage(null, holder, held);
        }

        public async ValueTask DisposeAsync()
        {
            _relay?.Up();
            if (_lock is not null)
            {
                await _lock.RollbackAsync();
                await _lock.DisposeAsync();
                await _holder!.DisposeAsync();
            }
        }
    }
}
