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
}
