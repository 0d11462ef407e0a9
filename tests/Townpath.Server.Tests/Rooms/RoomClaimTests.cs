/*
 * Tests how a room decides between competing calls and which calls it withholds from the other
 * player. Each test starts with Pair, which seats two players and returns their view ids, then
 * sends calls from one or both and inspects what the other side recorded. A dropped call leaves no
 * trace at its receiver, so the tests pump for a while longer, or send a valid call after it as a
 * marker, before they conclude that it was dropped.
 */
using Townpath.Contract.Rooms;

namespace Townpath.Server.Tests.Rooms;

/// <summary>The room arbitrates entrance claims by its order and drops what it must not run.</summary>
public sealed class RoomClaimTests : RoomFixture
{
    /// <summary>
    /// A claim is two calls in this order, first the ownership and then the switched-on state, both
    /// sent only to the other player.
    /// </summary>
    private static void Claim(RoomTestClient c, int view, int key)
    {
        c.Room.SendCall(view, RoomCalls.ChangeToggleBeMine, RpcTarget.Others, RpcArgs.Of(key));
        c.Room.SendCall(view, RoomCalls.ToggleValueChangeOn, RpcTarget.Others, RpcArgs.Of(key));
    }

    [Fact]
    public async Task Two_claims_of_one_entrance_at_once_leave_one_owner_and_the_later_claimant_is_told()
    {
        var (a, viewA, b, viewB) = await Pair("c关卡4");
        // Nothing is released between rounds, so each round needs a fresh key.
        for (var key = 0; key < 6; key++)
        {
            // Events pile up over the rounds; these counts mark where the current round begins.
            var firstA = a.Events.Count;
            var firstB = b.Events.Count;
            // Both send before either pumps; which one the room takes first varies from run to run.
            if (key % 2 == 0) { Claim(a, viewA, key); Claim(b, viewB, key); }
            else { Claim(b, viewB, key); Claim(a, viewA, key); }
            // The loser receives the winner's two calls and its own refusal; the winner nothing.
            await a.Until(() => { b.Room.Service(); return a.Events.Count + b.Events.Count - firstA - firstB == 3; });
            // Three events are expected, and the extra pumping would bring in a surplus fourth
            // before the lists are read.
            await a.Settle(150);
            await b.Settle(50);

            var newA = a.Events.Skip(firstA).ToList();
            var newB = b.Events.Skip(firstB).ToList();
            // Only the refusal event tells the sides apart, since either player may win.
            var (winner, loser) = newA.Any(e => e.Kind == RoomEventKind.ClaimRefused) ? (newB, newA) : (newA, newB);
            // The winner's claim was relayed (both calls, in order) to the loser; the loser's reached nobody.
            Assert.Empty(winner);
            Assert.Equal(new[] { RoomCalls.ChangeToggleBeMine, RoomCalls.ToggleValueChangeOn },
                loser.Where(e => e.Kind == RoomEventKind.Called).Select(e => e.Method));
            // The loser sent two calls but gets a single refusal, which carries the key it asked
            // for.
            Assert.Equal(key, loser.Single(e => e.Kind == RoomEventKind.ClaimRefused).Args!.Number);
        }
    }

    [Fact]
    public async Task Only_the_holder_releases_and_after_a_release_the_other_may_claim()
    {
        var (a, viewA, b, viewB) = await Pair("r关卡5");
        Claim(a, viewA, 2);
        await b.Until(() => b.Calls.Count() == 2);

        // The player who does not hold entrance 2 tries to release it. Neither call may reach a,
        // which the empty list below confirms.
        b.Room.SendCall(viewB, RoomCalls.ChangeToggleBeEveryone, RpcTarget.All, RpcArgs.Of(2));
        b.Room.SendCall(viewB, RoomCalls.ToggleValueChangeOff, RpcTarget.Others, RpcArgs.Of(2));
        a.Room.SendCall(viewA, RoomCalls.ChangeToggleBeEveryone, RpcTarget.All, RpcArgs.Of(2));
        a.Room.SendCall(viewA, RoomCalls.ToggleValueChangeOff, RpcTarget.Others, RpcArgs.Of(2));
        // Two calls from the claim and two from the holder's release make four.
        await b.Until(() => b.Calls.Count() == 4);
        await a.Settle();
        Assert.Empty(a.Calls);

        // This claim succeeds only if the release took effect: a receives both calls and b gets no
        // refusal.
        Claim(b, viewB, 2);
        await a.Until(() => a.Calls.Count() == 2);
        Assert.DoesNotContain(b.Events, e => e.Kind == RoomEventKind.ClaimRefused);
    }

    /// <summary>
    /// Each row gives a method, its arguments and whether to send through the other player's view.
    /// The rows include an unknown name, text in place of a number, keys just outside the range (-1
    /// and MaxToggleKeys itself), text one character too long, a line break, and an argument where
    /// none belongs.
    /// </summary>
    public static TheoryData<string, RpcArgs, bool> Invalid => new()
    {
        { "NoSuchMethod", RpcArgs.None, false },
        { RoomCalls.ChangeToggleBeMine, RpcArgs.Of("2"), false },
        { RoomCalls.ChangeToggleBeMine, RpcArgs.Of(RoomProtocol.MaxToggleKeys), false },
        { RoomCalls.ChangeToggleBeMine, RpcArgs.Of(-1), false },
        { RoomCalls.SyncArrowIsMine, RpcArgs.Of(8, "Arrow3"), false },
        { RoomCalls.SetArrowRotateSame, RpcArgs.Of(new string('x', RoomProtocol.MaxTextArgumentLength + 1)), false },
        { RoomCalls.SetArrowRotateSame, RpcArgs.Of("Arrow\n3"), false },
        { RoomCalls.SetPlayerReady, RpcArgs.Of(1), false },
        // Valid call, but through the other player's object.
        { RoomCalls.SetPlayerReady, RpcArgs.None, true },
    };

    [Theory]
    [MemberData(nameof(Invalid))]
    public async Task An_invalid_call_is_dropped_and_the_next_valid_one_still_arrives(string method, RpcArgs args, bool foreignView)
    {
        var (a, viewA, b, viewB) = await Pair("v关卡6");
        a.Room.SendCall(foreignView ? viewB : viewA, method, RpcTarget.Others, args);
        // This valid call is the marker: a sender's calls keep their order, so once it arrives,
        // the earlier one would have arrived too. Some rows use the same method, so it is the
        // single entry that proves the drop.
        a.Room.SendCall(viewA, RoomCalls.SetArrowRotateSame, RpcTarget.Others, RpcArgs.Of("Arrow1"));
        await b.Until(() => b.Calls.Any());
        await b.Settle(100);
        Assert.Equal(RoomCalls.SetArrowRotateSame, Assert.Single(b.Calls).Method);
        Assert.True(a.Room.IsConnected);
    }

    [Fact]
    public async Task An_announcement_of_another_account_is_dropped()
    {
        var (a, viewA, b, _) = await Pair("n关卡7");
        // An announcement must carry the sender's own account id. The first carries b's and is
        // dropped, the second carries a's and is delivered.
        a.Room.SendCall(viewA, RoomCalls.SetenterRoom, RpcTarget.All, RpcArgs.Of((int)b.AccountId));
        a.Room.SendCall(viewA, RoomCalls.SetenterRoom, RpcTarget.All, RpcArgs.Of((int)a.AccountId));
        await b.Until(() => b.Calls.Any());
        await b.Settle(100);
        Assert.Equal((int)a.AccountId, Assert.Single(b.Calls).Args!.Number);
    }
}
