/*
 * Tests the entrance-choice panel with a single client in a room, so no second player is needed.
 * InRoom connects, picks a level and joins, then waits for the entrance toggles before a test
 * touches the panel. The tests click through the preview, the level view and the music button and
 * compare the panel with its state before the click.
 */
using Townpath.Engine.Audio;
using Townpath.Engine.UI;

namespace Townpath.Game.Tests.Online;

/// <summary>The entrance-choice panel of the match through the pointer: the order preview, looking at the level, the music button.</summary>
public sealed class ChoicePanelTests : OnlineServer
{
    private const string Canvass = "Canvas/背景板/UI/关卡背景板/Canvass";

    private static OnlineClient InRoom(OnlineClient a, int level)
    {
        // Joining comes after the connection is up and the level is picked; the room name includes
        // the level number.
        OnlineClient.Until(() => a.Rooms.IsConnected, a);
        a.PickLevel(level);
        a.Join("look" + level);
        // Being in the room is not enough: the toggles may still be missing, and the panel is
        // ready for a test when they exist.
        OnlineClient.Until(() => a.Rooms.InRoom && a.Manager.toggles.Length > 0, a);
        return a;
    }

    private static Engine.Core.Transform Panel(OnlineClient a) => a.Host.Find(Canvass)!.Transform;

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void The_order_preview_is_built_on_the_first_click_and_shown_again_by_later_ones(int level)
    {
        var a = InRoom(Client("cx" + level, level), level);
        var preview = Panel(a).Find("cxS")!.GameObject;
        var cards = preview.Transform.Find("V/C")!;
        // Empty before the first click, so the cards counted later were built by it.
        Assert.Empty(cards.Children);

        a.H.Click(Canvass + "/choise/?");
        // One card is expected for each comma-separated token of the first order entry: "a,b,c"
        // would need three cards labelled 1, 2 and 3 in that order.
        var tokens = a.Level.npc_order[0]!.ToString()!.Split(',').Length;
        Assert.True(preview.ActiveSelf);
        Assert.Equal(tokens, cards.ChildCount);
        Assert.Equal(Enumerable.Range(1, tokens).Select(i => i.ToString()), cards.Children.Select(c => OnlineClient.UiLabel(c.Find("order")!.GameObject)));

        a.H.Click(Canvass + "/cxS/close");
        Assert.False(preview.ActiveSelf);
        a.H.Click(Canvass + "/choise/?");
        Assert.True(preview.ActiveSelf);
        // The same count after reopening shows that the cards were neither added a second time nor
        // lost.
        Assert.Equal(tokens, cards.ChildCount);
        // The match is never paused for it.
        Assert.NotEqual(0, a.Host.Time.TimeScale);
        Assert.Empty(a.Log.UnexpectedErrors);
    }

    [Fact]
    public void Looking_at_the_level_hides_the_choice_and_back_restores_it()
    {
        var a = InRoom(Client("lk"), 3);
        var backdrop = a.Host.Find("Canvas/背景板/UI/关卡背景板")!.GetComponent<Image>()!;
        var choosers = Panel(a).Find("selc")!.GameObject;
        var alpha = backdrop.Color.A;
        // A backdrop that was transparent from the start would make the checks for hiding and
        // restoring it meaningless.
        Assert.True(alpha > 0);

        a.H.Click(Canvass + "/choise/level");
        Assert.True(Panel(a).Find("BACK")!.GameObject.ActiveSelf);
        Assert.Equal(0, backdrop.Color.A);
        Assert.False(choosers.ActiveSelf);
        // While the level is in view, the "?" button is the one child of choise left active.
        Assert.All(Panel(a).Find("choise")!.Children, c => Assert.Equal(c.Name == "?", c.GameObject.ActiveSelf));

        a.H.Click(Canvass + "/BACK");
        Assert.False(Panel(a).Find("BACK")!.GameObject.ActiveSelf);
        Assert.Equal(alpha, backdrop.Color.A, 3);
        Assert.True(choosers.ActiveSelf);
        // OK is left out of this check; the other children must be active again.
        Assert.All(Panel(a).Find("choise")!.Children.Where(c => c.Name != "OK"), c => Assert.True(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_music_button_pauses_the_music_and_plays_it_again()
    {
        var a = InRoom(Client("mu"), 2);
        var music = a.Global.GetComponent<AudioSource>()!;
        // Compared with the state found, so the test holds whether or not music was playing at the
        // start.
        var playing = music.IsPlaying;
        a.H.Click(Canvass + "/Main/功能组/音乐");
        Assert.Equal(!playing, music.IsPlaying);
        a.H.Click(Canvass + "/Main/功能组/音乐");
        Assert.Equal(playing, music.IsPlaying);
    }
}
