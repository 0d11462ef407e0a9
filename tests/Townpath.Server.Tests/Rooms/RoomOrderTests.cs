/*
 * Tests the order in which a room delivers joins, objects, calls and departures. The clients
 * record events as they arrive, and the tests compare those records with the order of sending.
 * Only the client being waited on is pumped, so each side needs its own Until before its record is
 * read.
 */
using Townpath.Contract.Rooms;

namespace Townpath.Server.Tests.Rooms;

/// <summary>The room's total order: joins before the joiner's messages, replayed objects before later calls, targets.</summary>
public sealed class RoomOrderTests : RoomFixture
{
    [Fact]
    public async Task A_later_joiner_gets_the_replayed_object_in_its_join_and_the_others_see_its_join_before_its_calls()
    {
        var a = await Player("ann");
        await a.JoinAsync("r关卡1");
        var viewA = a.Instantiate();
        a.Room.SendCall(viewA, RoomCalls.SetenterRoom, RpcTarget.All, RpcArgs.Of((int)a.AccountId));
        // The hub runs a connection's messages one after another: the lobby's answer means the call has been handled.
        a.Room.JoinLobby();
        // Without this wait b could join before the announcement was handled and receive it, which
        // would break the check that b has no calls.
        await a.Until(() => a.Lists.Count > 0);

        var b = await Player("bob");
        var joined = await b.JoinAsync("r关卡1");
        // The join answer itself carries the object: its view id, its owner (actor 1, the first to
        // join) and its name.
        Assert.Equal(new NetObject(viewA, 1, "Player"), Assert.Single(joined.Objects!));
        // The announcement was made before b came: calls are not buffered for later joiners.
        await b.Settle(200);
        Assert.Empty(b.Calls);

        var viewB = b.Instantiate();
        b.Room.SendCall(viewB, RoomCalls.SetenterRoom, RpcTarget.All, RpcArgs.Of((int)b.AccountId));
        a.Room.SendCall(viewA, RoomCalls.SetPlayerReady, RpcTarget.All, RpcArgs.None);
        await a.Until(() => a.Calls.Any());
        await b.Until(() => b.Calls.Any());

        // Although a created an object and sent calls to All, neither appears here: the
        // Instantiated and Called events both come from b.
        Assert.Equal(new[] { RoomEventKind.Joined, RoomEventKind.MemberJoined, RoomEventKind.Instantiated, RoomEventKind.Called },
            a.Events.Select(e => e.Kind));
        Assert.Equal(RpcArgs.Of((int)b.AccountId), a.Calls.Single().Args);
        Assert.Equal(RoomCalls.SetPlayerReady, b.Calls.Single().Method);
        // One sequence per room, rising, shared by both members' views of it.
        var seqA = a.Events.Select(e => e.Sequence).ToList();
        // Sorting must leave the list unchanged, so no event may carry a lower number than the one
        // before it.
        Assert.Equal(seqA.Order(), seqA);
        Assert.True(b.Events[0].Sequence > a.Events[0].Sequence);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(40)]
    public async Task Calls_of_both_senders_arrive_in_each_senders_order_and_the_sender_gets_no_echo(int perSender)
    {
        var (a, viewA, b, viewB) = await Pair("o关卡" + perSender);
        for (var i = 0; i < perSender; i++)
        {
            // Alternating the targets shows that Others and All give the same result here: one
            // delivery to the other player and none to the sender.
            a.Room.SendCall(viewA, RoomCalls.SetArrowRotateSame, i % 2 == 0 ? RpcTarget.Others : RpcTarget.All, RpcArgs.Of("Arrow" + i));
            b.Room.SendCall(viewB, RoomCalls.SetArrowRotateSame, RpcTarget.Others, RpcArgs.Of("Arrow" + i));
        }
        // The counts must match exactly; an extra call that arrived together with the last one
        // would make the wait time out.
        await a.Until(() => a.Calls.Count() == perSender);
        await b.Until(() => b.Calls.Count() == perSender);
        // An echo of a's own calls could arrive late, so a is pumped further before its list is
        // compared.
        await a.Settle(100);

        // With seven calls each side must show Arrow0 to Arrow6 in that order.
        var expected = Enumerable.Range(0, perSender).Select(i => "Arrow" + i).ToList();
        Assert.Equal(expected, a.Calls.Select(e => e.Args!.Text));
        Assert.Equal(expected, b.Calls.Select(e => e.Args!.Text));
        Assert.All(a.Calls, e => Assert.Equal(2, e.Actor));
        Assert.All(b.Calls, e => Assert.Equal(1, e.Actor));
    }

    [Fact]
    public async Task A_leave_reaches_the_other_after_the_leavers_last_call_and_frees_the_seat()
    {
        var (a, viewA, b, _) = await Pair("l关卡2");
        a.Room.SendCall(viewA, RoomCalls.setleavez, RpcTarget.Others, RpcArgs.None);
        a.Room.LeaveRoom(asInactive: true);
        // The client counts itself out of the room at once, before anything more is pumped.
        Assert.False(a.Room.InRoom);
        await b.Until(() => b.Events.Any(e => e.Kind == RoomEventKind.MemberLeft));

        // Skipping to the first call removes the joins and objects from the set-up; what remains
        // must be the call and then the departure.
        var tail = b.Events.SkipWhile(e => e.Kind != RoomEventKind.Called).Select(e => e.Kind).ToList();
        Assert.Equal(new[] { RoomEventKind.Called, RoomEventKind.MemberLeft }, tail);
        Assert.Equal(1, b.Room.RoomPlayerCount);

        // A third player can enter only if the seat was really freed, even though the leave was
        // marked inactive.
        var c = await Player("cid");
        var joined = await c.JoinAsync("l关卡2");
        Assert.Equal(RoomEventKind.Joined, joined.Kind);
        // a's object left with a; only b's object is replayed.
        Assert.Equal(2, Assert.Single(joined.Objects!).Owner);
    }
}
