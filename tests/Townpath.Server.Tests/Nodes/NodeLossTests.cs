using System.Diagnostics;
using Townpath.Contract.Rooms;
using Townpath.Server.Tests.Rooms;
using static Townpath.Server.Tests.GameClient;

namespace Townpath.Server.Tests.Nodes;

/// <summary>
/// Two nodes, players on both in two rooms (one opened on each node), and players writing all the while; node A is
/// killed (SIGKILL) mid-run. Its clients reconnect to B and go on, and no acknowledged write is lost.
/// </summary>
public sealed class NodeLossTests : IAsyncLifetime
{
    private readonly List<RoomTestClient> _rooms = new();
    private NodePair _nodes = null!;

    public async Task InitializeAsync()
    {
        if (NodesFactAttribute.Redis is not null && TestServer.MySqlAdmin is not null)
        {
            _nodes = await NodePair.StartAsync();
        }
    }

    public async Task DisposeAsync()
    {
        foreach (var c in _rooms) c.Dispose();
        if (_nodes is not null) await _nodes.DisposeAsync();
    }

    [NodesFact]
    public async Task Rooms_across_nodes_keep_their_order_and_a_killed_node_loses_no_acknowledged_write()
    {
        // r1 is opened on A (its grain lives there and dies with it), r2 on B (it survives, its member on A leaves).
        var a = await Player(_nodes.A, "甲");
        var b = await Player(_nodes.B, "乙");
        var c = await Player(_nodes.B, "丙");
        var d = await Player(_nodes.A, "丁");
        var (viewA, viewB) = await Meet(a, b, "r1关卡");
        var (viewC, viewD) = await Meet(c, d, "r2关卡");
        await Exchange(a, viewA, b, viewB, "before", 12);
        await Exchange(c, viewC, d, viewD, "before", 12);

        var writers = await Task.WhenAll(Enumerable.Range(0, 4).Select(i => Writer.StartAsync(_nodes, "写" + i)));
        using var stop = new CancellationTokenSource();
        var running = writers.Select(w => w.RunAsync(stop.Token)).ToArray();
        await WaitFor(() => writers.Sum(w => w.Acknowledged) >= 100, "writes before the kill");
        await _nodes.A.KillAsync();
        var ackedAtKill = writers.Sum(w => w.Acknowledged);

        // Each room lived on A or on B. Where it survives, its member on B hears that its partner left with A; where
        // it died, the member's next call closes its connection. Either way both come back through B and go on.
        foreach (var (stayed, viewStayed, lost, room) in new[] { (b, viewB, a, "r1关卡"), (c, viewC, d, "r2关卡") })
        {
            await lost.Until(() => lost.Disconnects.Count > 0);
            var probe = Stopwatch.StartNew();
            while (stayed.Disconnects.Count == 0 && !stayed.Events.Any(e => e.Kind == RoomEventKind.MemberLeft))
            {
                Assert.True(probe.Elapsed < TimeSpan.FromSeconds(30), "the player on B was never told that its partner or its room was lost");
                stayed.Room.SendCall(viewStayed, RoomCalls.SetArrowRotateSame, RpcTarget.Others, RpcArgs.Of("probe"));
                await stayed.Settle(250);
            }

            var kept = stayed.Disconnects.Count == 0;
            var (first, viewFirst) = kept ? (stayed, viewStayed) : await Rejoin(stayed, room);
            var second = await Rejoin(lost, room);
            await first.Until(() => first.Events.Count(e => e.Kind == RoomEventKind.Instantiated) == (kept ? 2 : 1));
            await Exchange(first, viewFirst, second.Client, second.View, "after", 12);
        }

        await WaitFor(() => writers.Sum(w => w.Acknowledged) >= ackedAtKill + 100, "writes after the kill");
        await stop.CancelAsync();
        await Task.WhenAll(running);
        foreach (var w in writers)
        {
            // Each write sets the next number: the stored one is the last acknowledged or one sent after it.
            var stored = await w.StoredAsync(_nodes.B);
            Assert.InRange(stored, w.LastAcknowledged, w.LastSent);
            Assert.True(w.Acknowledged > 0 && w.LastAcknowledged == w.Acknowledged, $"{w.Acknowledged} acknowledged, last {w.LastAcknowledged}");
            w.Dispose();
        }

        Assert.True(writers.All(w => w.SwitchedToB), "every writer met the kill");
    }

    private async Task<RoomTestClient> Player(StandaloneServer node, string name)
    {
        var gateway = new GameClient(node.BaseAddress);
        var c = await RoomTestClient.ConnectAsync(gateway, await gateway.Register(name, "pw-" + name));
        _rooms.Add(c);
        Assert.True(c.Room.IsConnected);
        return c;
    }

    private static async Task<(int, int)> Meet(RoomTestClient first, RoomTestClient second, string room)
    {
        Assert.Equal(RoomEventKind.Joined, (await first.JoinAsync(room)).Kind);
        var v1 = first.Instantiate();
        Assert.Equal(RoomEventKind.Joined, (await second.JoinAsync(room)).Kind);
        var v2 = second.Instantiate();
        await first.Until(() => first.Events.Any(e => e.Kind == RoomEventKind.Instantiated));
        return (v1, v2);
    }

    /// <summary>Both send <paramref name="n"/> calls at once; each receives the other's, in the order sent.</summary>
    private static async Task Exchange(RoomTestClient x, int viewX, RoomTestClient y, int viewY, string tag, int n)
    {
        int Got(RoomTestClient c) => c.Calls.Count(e => e.Args!.Text!.StartsWith(tag, StringComparison.Ordinal));
        for (var i = 0; i < n; i++)
        {
            x.Room.SendCall(viewX, RoomCalls.SetArrowRotateSame, RpcTarget.Others, RpcArgs.Of($"{tag}x{i}"));
            y.Room.SendCall(viewY, RoomCalls.SetArrowRotateSame, RpcTarget.Others, RpcArgs.Of($"{tag}y{i}"));
        }

        await x.Until(() => Got(x) == n);
        await y.Until(() => Got(y) == n);
        Assert.Equal(Enumerable.Range(0, n).Select(i => $"{tag}y{i}"), x.Calls.Select(e => e.Args!.Text!).Where(t => t.StartsWith(tag, StringComparison.Ordinal)));
        Assert.Equal(Enumerable.Range(0, n).Select(i => $"{tag}x{i}"), y.Calls.Select(e => e.Args!.Text!).Where(t => t.StartsWith(tag, StringComparison.Ordinal)));
        var seq = x.Events.Where(e => e.Room == x.Room.RoomName).Select(e => e.Sequence).ToList();
        Assert.Equal(seq.Order(), seq);
    }

    /// <summary>A new room client for <paramref name="old"/>'s player, on node B with the same session; joins and instantiates.</summary>
    private async Task<(RoomTestClient Client, int View)> Rejoin(RoomTestClient old, string room)
    {
        var c = await RoomTestClient.ConnectAsync(new GameClient(_nodes.B.BaseAddress, old.Cookies), old.AccountId);
        _rooms.Add(c);
        Assert.True(c.Room.IsConnected, "reconnect to B failed");
        var joined = await c.JoinAsync(room);
        Assert.Equal(RoomEventKind.Joined, joined.Kind);
        return (c, c.Instantiate());
    }

    private static async Task WaitFor(Func<bool> done, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "timed out waiting for " + what);
            await Task.Delay(10);
        }
    }

    /// <summary>A player who sets its coins to 1, 2, 3, … through A, and through B once A stops answering.</summary>
    private sealed class Writer : IDisposable
    {
        private readonly GameClient _onA;
        private readonly GameClient _onB;
        private GameClient _client;

        private Writer(GameClient onA, GameClient onB, long id)
        {
            _client = _onA = onA;
            _onB = onB;
            Id = id;
        }

        public long Id { get; }

        public int Acknowledged;

        public long LastAcknowledged { get; private set; }

        public long LastSent { get; private set; }

        public bool SwitchedToB => ReferenceEquals(_client, _onB);

        public static async Task<Writer> StartAsync(NodePair nodes, string name)
        {
            var client = new GameClient(nodes.A.BaseAddress);
            var id = await client.Register(name, "pw-" + name);
            return new Writer(client, new GameClient(nodes.B.BaseAddress, client.Cookies), id);
        }

        public async Task RunAsync(CancellationToken stop)
        {
            var value = 1L;
            while (!stop.IsCancellationRequested)
            {
                LastSent = value;
                Reply reply;
                try
                {
                    reply = await _client.Update(Set("user", "coin", value.ToString(), Id));
                }
                catch (HttpRequestException)
                {
                    _client = _onB;
                    continue;
                }

                Assert.Equal(new Reply(200, "0row"), reply);
                LastAcknowledged = value++;
                Interlocked.Increment(ref Acknowledged);
            }
        }

        public async Task<long> StoredAsync(StandaloneServer node)
        {
            using var reader = new GameClient(node.BaseAddress, _client.Cookies);
            var row = (await reader.Query(Read("user", Id))).Body;
            return long.Parse(row.Split("---").Single(c => c.StartsWith("coin@@@", StringComparison.Ordinal))["coin@@@".Length..]);
        }

        public void Dispose()
        {
            _onA.Dispose();
            _onB.Dispose();
        }
    }
}
