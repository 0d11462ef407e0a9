using Townpath.Contract.Rooms;
using Townpath.Server.Tests.Rooms;
using static Townpath.Server.Tests.GameClient;

namespace Townpath.Server.Tests.Nodes;

/// <summary>Two nodes on one MariaDB and one Redis: a player's requests may reach either node.</summary>
public sealed class SharedStateTests
{
    [NodesFact]
    public async Task A_player_registered_on_one_node_logs_in_reads_writes_and_ranks_on_the_other()
    {
        await using var nodes = await NodePair.StartAsync();
        using var viaA = new GameClient(nodes.A.BaseAddress);
        var id = await viaA.Register("两地", "pw-both");

        using var viaB = new GameClient(nodes.B.BaseAddress);
        Assert.Equal(new Reply(200, $"id@@@{id}---name@@@两地"), await viaB.Login("两地", "pw-both"));
        Assert.Equal(new Reply(200, "0row"), await viaB.Update(Set("user", "coin", "77", id)));
        Assert.Contains("coin@@@77", (await viaA.Query(Read("user", id))).Body);
        // The session A issued at registration is known to B as well.
        using var sameSessionOnB = new GameClient(nodes.B.BaseAddress, viaA.Cookies);
        Assert.Contains("coin@@@77", (await sameSessionOnB.Query(Read("user", id))).Body);

        // Ranks come from the shared store's index: a better score written through A ranks the player on B.
        using var rival = new GameClient(nodes.B.BaseAddress);
        var rivalId = await rival.Register("对手", "pw-rival");
        const string rank = "SELECT id, level_num, ROW_NUMBER() OVER (ORDER BY level_num DESC, id) AS ranking FROM selflevel WHERE level_num > 0 ";
        Assert.Equal(new Reply(200, "0row"), await rival.Update(Set("selflevel", "level_num", "5", rivalId)));
        Assert.Equal(new Reply(200, "0row"), await viaA.Update(Set("selflevel", "level_num", "3", id)));
        Assert.Equal($"id@@@{id}---level_num@@@3---ranking@@@2", (await sameSessionOnB.Query(rank)).Body);
        Assert.Equal(new Reply(200, "0row"), await viaA.Update(Set("selflevel", "level_num", "9", id)));
        Assert.Equal($"id@@@{id}---level_num@@@9---ranking@@@1", (await sameSessionOnB.Query(rank)).Body);
        Assert.Equal($"id@@@{rivalId}---level_num@@@5---ranking@@@2", (await rival.Query(rank)).Body);
    }

    [NodesFact]
    public async Task Failed_logins_on_both_nodes_count_against_one_limit()
    {
        await using var nodes = await NodePair.StartAsync();
        using var owner = new GameClient(nodes.A.BaseAddress);
        var id = await owner.Register("guarded", "right-pw");
        var limit = new ServerOptions().LoginFailuresPerAccount;
        for (var i = 0; i < limit; i++)
        {
            using var guesser = new GameClient(i % 2 == 0 ? nodes.A.BaseAddress : nodes.B.BaseAddress);
            Assert.Equal(new Reply(200, "0row"), await guesser.Login(id.ToString(), "wrong" + i));
        }

        // Locked on both nodes, even with the right password; a node alone would have let one more guess through.
        foreach (var node in new[] { nodes.A, nodes.B })
        {
            using var late = new GameClient(node.BaseAddress);
            Assert.Equal(new Reply(200, "0row"), await late.Login("guarded", "right-pw"));
        }
    }

    [NodesFact]
    public async Task The_online_cap_counts_the_players_of_both_nodes_and_forgets_those_of_a_dead_node()
    {
        await using var nodes = await NodePair.StartAsync(roomCapacity: 2);
        var players = new List<RoomTestClient>();
        async Task<RoomTestClient> Player(StandaloneServer node, string name)
        {
            var gateway = new GameClient(node.BaseAddress);
            var c = await RoomTestClient.ConnectAsync(gateway, await gateway.Register(name, "pw-" + name));
            players.Add(c);
            return c;
        }

        try
        {
            var first = await Player(nodes.A, "先");
            var second = await Player(nodes.B, "次");
            await second.Until(() => second.Room.CountOfPlayers == 2);
            var third = await Player(nodes.B, "晚");
            await third.Until(() => third.Room.CountOfPlayers == 3);
            await first.Until(() => first.Room.CountOfPlayers == 2);
            Assert.Equal("full", (await third.JoinAsync("cap关卡")).Reason);
            Assert.Equal(RoomEventKind.Joined, (await second.JoinAsync("cap关卡")).Kind);

            // The earliest goes on A: the waiting one on B moves up.
            first.Room.Disconnect();
            await third.Until(() => third.Room.CountOfPlayers == 2);
            Assert.Equal(RoomEventKind.Joined, (await third.JoinAsync("cap关卡")).Kind);

            // A later arrival on A is counted on B (a waiting player sees the whole count), and forgotten there once A is killed.
            var late = await Player(nodes.A, "迟");
            await late.Until(() => late.Room.CountOfPlayers == 3);
            var waiting = await Player(nodes.B, "候");
            await waiting.Until(() => waiting.Room.CountOfPlayers == 4);
            await nodes.A.KillAsync();
            await waiting.Until(() => waiting.Room.CountOfPlayers == 3, 15_000);
            Assert.Equal(2, second.Room.CountOfPlayers);
        }
        finally
        {
            foreach (var p in players) p.Dispose();
        }
    }
}
