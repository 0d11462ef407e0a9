/*
 * Puts two clients in one room and follows entrance claims, the ready handshake, the start and
 * arrow turns from one board to the other. The local click acts on one client and the room's calls
 * carry it to the other, so the tests step both with Until for an expected change. Settle comes
 * before checks that nothing more happened. togglesDic holds the owner per entrance as seen from
 * its own board, so one claim reads Mine on one side and Others on the other.
 */
using Townpath.Contract.Rooms;
using Townpath.Game.online;

namespace Townpath.Game.Tests.Online;

/// <summary>Entrance claims, the ready handshake and the start on two clients in one room, through the pointer.</summary>
public sealed class ClaimAndReadyTests : OnlineServer
{
    private static bool Red(Engine.UI.Toggle t) => t.Checkmark!.Color == GameManager.Red;

    private static bool Blue(Engine.UI.Toggle t) => t.Checkmark!.Color == GameManager.Blue;

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 2)]
    public void A_claim_shows_as_the_others_on_the_other_board_and_a_release_frees_it_on_both(int level, int key)
    {
        var (a, b) = Pair(level);
        a.ClickChooser(key);
        // The claim's two calls may arrive in different frames: wait for both.
        OnlineClient.Until(() => b.Manager.togglesDic[key] == GameManager.Others && b.Chooser(key).IsOn, a, b);

        Assert.Equal(GameManager.Mine, a.Manager.togglesDic[key]);
        Assert.True(Blue(a.Chooser(key)));
        Assert.True(Red(b.Chooser(key)));
        Assert.False(b.Chooser(key).Transform.GetChild(0).GetChild(1).GameObject.ActiveSelf);
        // A panel counts its own player's claims, so the opponent's claim leaves it at 0.
        Assert.Equal((1, 0), (a.Panel.count, b.Panel.count));
        // The other player cannot take or switch off an entrance that is claimed.
        b.ClickChooser(key);
        // A refused click gives no change to wait for, so both clients are stepped before the
        // owner is checked again.
        OnlineClient.Settle(a, b);
        Assert.True(b.Chooser(key).IsOn);
        Assert.Equal(GameManager.Mine, a.Manager.togglesDic[key]);

        a.ClickChooser(key);
        OnlineClient.Until(() => !b.Chooser(key).IsOn, a, b);
        // The empty string marks an entrance nobody holds.
        Assert.Equal("", a.Manager.togglesDic[key]);
        Assert.Equal("", b.Manager.togglesDic[key]);
        Assert.Equal((0, 0), (a.Panel.count, b.Panel.count));
        // Freed, it may be claimed from the other side.
        b.ClickChooser(key);
        OnlineClient.Until(() => a.Manager.togglesDic[key] == GameManager.Others, a, b);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_claims_of_one_entrance_in_the_same_frame_end_with_one_owner_on_both_boards(int seed)
    {
        var (a, b) = Pair(2, seed: seed);
        // The remainder keeps the key within the toggles and varies the entrance with the seed.
        var key = seed % a.Manager.toggles.Length;
        // Both click before either client steps again; the room's order picks the winner.
        a.ClickChooser(key);
        b.ClickChooser(key);
        // While both boards still show their own claim as Mine the two values are equal, so the
        // wait goes on until the room's order has settled one owner.
        OnlineClient.Until(() => a.Manager.togglesDic[key] != b.Manager.togglesDic[key] &&
            a.Manager.togglesDic[key] != "" && b.Manager.togglesDic[key] != "", a, b);
        OnlineClient.Settle(a, b);

        var (winner, loser) = a.Manager.togglesDic[key] == GameManager.Mine ? (a, b) : (b, a);
        Assert.Equal(GameManager.Others, loser.Manager.togglesDic[key]);
        Assert.Equal(GameManager.Mine, winner.Manager.togglesDic[key]);
        Assert.True(loser.Chooser(key).IsOn && Red(loser.Chooser(key)));
        // The loser's count must drop back to 0, or its panel would believe it holds an entrance
        // it lost.
        Assert.Equal((1, 0), (winner.Panel.count, loser.Panel.count));
    }

    [Fact]
    public void Ready_needs_two_players_and_exactly_the_needed_claims()
    {
        var a = Client("solo");
        OnlineClient.Until(() => a.Rooms.IsConnected, a);
        a.PickLevel(2);
        a.Join("alone");
        OnlineClient.Until(() => a.Rooms.InRoom && a.Manager.toggles.Length > 0, a);
        a.ClickChooser(0);
        a.ClickReady();
        OnlineClient.Settle(a);
        // Alone: the claim is undone and ready sends nothing.
        Assert.False(a.Chooser(0).IsOn);
        // The label still has the text of a player who is not ready.
        Assert.Equal(GameManagerTexts.Mine(a), a.Mine);

        var b = Client("late");
        OnlineClient.Until(() => b.Rooms.IsConnected, b);
        b.PickLevel(2);
        b.Join("alone");
        // Both labels must name the other player first; before that a client may still count as
        // alone and its claims would be undone.
        OnlineClient.Until(() => a.Other == GameManagerTexts.Other(b) && b.Other == GameManagerTexts.Other(a), a, b);
        var need = a.Level.need;
        // One claim short of need: with need = 3, entrances 0 and 1 are taken and ready must be
        // refused on both boards.
        for (var k = 0; k < need - 1; k++) a.ClickChooser(k);
        a.ClickReady();
        OnlineClient.Settle(a, b);
        Assert.Equal(GameManagerTexts.Mine(a), a.Mine);
        Assert.Equal(GameManagerTexts.Other(a), b.Other);

        a.ClickChooser(need - 1);
        // The last claim makes the count equal to need, and sfxw is the sign that ready will now
        // be accepted.
        OnlineClient.Until(() => a.Panel.sfxw, a, b);
        a.ClickReady();
        OnlineClient.Until(() => b.Other == GameManager.OtherReady, a, b);
        Assert.Equal(GameManager.MineReady, a.Mine);
        Assert.All(a.Manager.toggles, t => Assert.False(t.Interactable));
        Assert.Equal(0, a.Manager.ok);

        // After ready "重选" releases nothing: the other board keeps the same owners.
        a.H.Click("Canvas/背景板/UI/关卡背景板/Canvass/choise/RE");
        // The reselect button changes nothing after ready, so this again settles first and then
        // compares counts on both sides.
        OnlineClient.Settle(a, b);
        Assert.Equal(need, a.Panel.count);
        Assert.Equal(need, b.Manager.togglesDic.Values.Count(v => v == GameManager.Others));
        Assert.True(a.Panel.sfxw);
    }

    [Theory]
    [InlineData(2, 5)]
    [InlineData(6, 9)]
    public void Both_ready_starts_the_match_once_on_each_board_with_the_owners_and_one_stamina_charge(int level, int seed)
    {
        var before = new Dictionary<OnlineClient, int>();
        var (a, b) = Started(level, seed, ready: c =>
        {
            Assert.Equal(c.Level.need, c.Panel.count);
            // Stamina is noted per client inside the ready callback, before the start takes its
            // charge.
            before[c] = c.Global.power;
        });
        var need = a.Level.need;
        OnlineClient.Settle(a, b);

        // The same checks run from each side, with the roles swapped.
        foreach (var (me, other, power) in new[] { (a, b, before[a]), (b, a, before[b]) })
        {
            Assert.True(me.Manager.yzb && me.Level.IsStart);
            // The charge equals the level number: level 6 takes 6. Both the cached value and the
            // server row must show it, so a second charge on either would fail.
            Assert.Equal(power - level, me.Global.power);
            Assert.Equal((power - level).ToString(), me.Global.getsql("power", me.AccountId, "power"));
            var owners = me.Level.enterIsMine;
            Assert.Equal(need, owners.Count(o => o == 1));
            // In enterIsMine 1 is an own opening and -1 the opponent's. Each side has need of
            // them, and negating one board's list gives the other's: 1, -1, 0 becomes -1, 1, 0.
            Assert.Equal(need, owners.Count(o => o == -1));
            // The same openings are own on one board and the opponent's on the other.
            Assert.Equal(owners.Select(o => -o), other.Level.enterIsMine);
            Assert.All(me.Host.Find("Canvas/背景板/关卡/出入口")!.Transform.Children.Select(t => t.GameObject.GetComponent<enter_network>()),
                e => Assert.Equal(1, e!.start));
        }
    }

    [Fact]
    public void A_turned_arrow_turns_once_on_the_other_board_and_is_not_sent_back()
    {
        var (a, b) = Started(2, seed: 4);

        var slot = a.Host.Find("Canvas/背景板/关卡/箭头")!.Transform.Children.First(t => t.Name.StartsWith("Arrow"));
        var arrowA = slot.GetComponentInChildren<level.arrow>()!;
        // The slot is found by its name, so both variables refer to the same arrow on different
        // boards.
        var arrowB = b.Host.Find("Canvas/背景板/关卡/箭头/" + slot.Name)!.GetComponentInChildren<level.arrow>()!;
        Assert.Equal(arrowA.point, arrowB.point);
        var start = arrowA.point;
        a.H.Click(slot.GameObject);
        // Four directions wrap around: 3 turns to 0.
        Assert.Equal((start + 1) % 4, arrowA.point);
        OnlineClient.Until(() => arrowB.point == (start + 1) % 4, a, b);
        // Time for a call to come back: if the turn were returned, arrow A would move on to start
        // + 2.
        OnlineClient.Settle(a, b);
        Assert.Equal((start + 1) % 4, arrowA.point);
        Assert.Equal((start + 1) % 4, arrowB.point);
    }

    /// <summary>
    /// The three calls name an entrance number outside the board, an arrow that does not exist and
    /// a level object that is no arrow.
    /// </summary>
    [Theory]
    [InlineData(RoomCalls.ChangeToggleBeMine, 40, null)]
    [InlineData(RoomCalls.SetArrowRotateSame, 0, "Arrow999")]
    [InlineData(RoomCalls.SetArrowRotateSame, 0, "出入口")]
    public void A_call_the_board_cannot_take_is_dropped_with_a_warning(string method, int number, string? text)
    {
        var (a, b) = Pair(2, seed: 7);
        // A copy of the owners, since the live dictionary would be compared with itself.
        var before = b.Manager.togglesDic.ToDictionary();
        var args = text is null ? RpcArgs.Of(number) : RpcArgs.Of(text);
        // Sent straight through the view because the controls on the board offer no click that
        // produces such arguments. A null text selects the number as argument.
        a.Manager.myPV!.RPC(method, RpcTarget.Others, args);
        OnlineClient.Until(() => b.Log.Lines.Any(l => l.Contains("dropped") && l.Contains(method)), a, b);
        Assert.Equal(before, b.Manager.togglesDic);
        Assert.DoesNotContain(b.Log.Lines, l => l.StartsWith("[error]"));
    }
}
