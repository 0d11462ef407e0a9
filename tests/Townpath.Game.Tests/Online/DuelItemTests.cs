using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Game.level;
using Townpath.Game.level.items;
using Townpath.Game.online;

namespace Townpath.Game.Tests.Online;

/// <summary>The match's item bar and arrow items on two boards, dragged and tapped through the pointer.</summary>
public sealed class DuelItemTests : OnlineServer
{
    private const string Slots = "Canvas/背景板/关卡/箭头";

    private static itemscroll_network Bar(OnlineClient c) => c.Host.Find(itemscroll.BarPath)!.GetComponent<itemscroll_network>()!;

    internal static drag Icon(OnlineClient c, int id) => Bar(c).Icons().Single(d => d.id == id);

    internal static arrow ArrowAt(OnlineClient c, string slot) => c.Host.Find(Slots + "/" + slot)!.Transform.GetChild(0).GameObject.GetComponent<arrow>()!;

    private static Color Tint(OnlineClient c, string slot) =>
        c.Host.Find(Slots + "/" + slot + "/" + LevelTemplates.ArrowOwner)!.GetComponent<SpriteRenderer>()!.Color;

    private static Vector2 ScreenOf(OnlineClient c, GameObject go) =>
        c.Host.Rendering.MainView.WorldToScreen(new Vector2(go.Transform.Position.X, go.Transform.Position.Y));

    /// <summary>Presses on the icon, moves in steps onto the arrow of <paramref name="slot"/> and releases there.</summary>
    internal static void DragOnto(OnlineClient c, drag icon, string slot)
    {
        var over = c.Host.Find(Slots + "/" + slot)!.Transform.GetChild(0).GameObject;
        var from = c.H.ScreenCenterOf(icon.GameObject);
        c.H.PointerDown(from);
        for (var i = 1; i <= 8; i++) c.H.PointerMove(Vector2.Lerp(from, ScreenOf(c, over), i / 8f));
        c.H.PointerUp();
    }

    /// <summary>The first slot whose arrow is none of <paramref name="not"/>, other than <paramref name="but"/>.</summary>
    internal static string Slot(OnlineClient c, string? but, params int[] not) =>
        c.Host.Find(Slots)!.Transform.Children.First(t => t.Name.StartsWith("Arrow", StringComparison.Ordinal) && t.Name != but &&
            !not.Contains(t.GetChild(0).GameObject.GetComponent<arrow>()!.type)).Name;

    [Fact]
    public void Arrow_items_place_own_arrows_on_both_boards_and_cannot_replace_the_opponents()
    {
        var (prepared, readied) = (0, 0);
        var (a, b) = Started(2, seed: 5, prepare: c => c.SetProps(prepared++ == 0 ? "1002_2,1003_1,1001_1,2001_1" : "1001_1"), ready: c =>
        {
            if (readied++ > 0) return;
            // Before the start an icon does not come off the bar.
            var icon = Bar(c).Icons().First();
            DragOnto(c, icon, Slot(c, null));
            Assert.Equal(icon.location, icon.Transform.LocalPosition);
            Assert.Equal(2, Icon(c, 1002).num);
        });
        var s = Slot(a, null, 1, 2);
        var t = Slot(a, s, 2);
        // Only the offered arrow items, in owned order, at their places on the first page.
        Assert.Equal(new[] { 1002, 1001 }, Bar(a).Icons().Select(d => d.id));
        Assert.Equal(new[] { new Vector3(95, -63, 0), new Vector3(255, -63, 0) }, Bar(a).Icons().Select(d => d.Transform.LocalPosition));
        Assert.IsType<drag_network>(Icon(a, 1002));

        // Own placement: blue here, red there, same name on both boards, one item spent and written.
        DragOnto(a, Icon(a, 1002), s);
        Assert.Equal((2, 1, GameManager.Blue), (ArrowAt(a, s).type, ArrowAt(a, s).isMine, Tint(a, s)));
        Assert.Equal(1, Icon(a, 1002).num);
        Assert.Contains("1002_1", a.Global.getsql("selfhave", a.AccountId, "prop"));
        OnlineClient.Until(() => ArrowAt(b, s).type == 2, a, b);
        Assert.Equal((-1, GameManager.Red), (ArrowAt(b, s).isMine, Tint(b, s)));

        // The opponent's arrow: B's normal arrow item is refused there (spent all the same), nothing is sent.
        DragOnto(b, Icon(b, 1001), s);
        OnlineClient.Settle(a, b);
        Assert.Equal((2, -1), (ArrowAt(b, s).type, ArrowAt(b, s).isMine));
        Assert.Equal((2, 1), (ArrowAt(a, s).type, ArrowAt(a, s).isMine));
        Assert.Equal(0, Icon(b, 1001).num);
        Assert.Equal(drag.Spent, Icon(b, 1001).GetComponent<Engine.UI.Image>()!.Color);

        // The same type again changes nothing and spends the last one, which greys the icon for good.
        DragOnto(a, Icon(a, 1002), s);
        Assert.Equal((2, 1), (ArrowAt(a, s).type, ArrowAt(a, s).isMine));
        Assert.Equal(0, Icon(a, 1002).num);
        Assert.Contains("1002_0", a.Global.getsql("selfhave", a.AccountId, "prop"));
        DragOnto(a, Icon(a, 1002), t);
        Assert.NotEqual(2, ArrowAt(a, t).type);

        // An own arrow may be replaced by another own one; the other board follows in red.
        DragOnto(a, Icon(a, 1001), s);
        Assert.Equal((1, 1, GameManager.Blue), (ArrowAt(a, s).type, ArrowAt(a, s).isMine, Tint(a, s)));
        OnlineClient.Until(() => ArrowAt(b, s).type == 1, a, b);
        Assert.Equal((-1, GameManager.Red), (ArrowAt(b, s).isMine, Tint(b, s)));

        // A placed arrow turns on taps like the board's, and the turn reaches the other board.
        var before = ArrowAt(a, s).point;
        a.H.Click(a.Host.Find(Slots + "/" + s)!);
        Assert.Equal((before + 1) % 4, ArrowAt(a, s).point);
        OnlineClient.Until(() => ArrowAt(b, s).point == (before + 1) % 4, a, b);
    }

    [Theory]
    [InlineData(3, 9)]
    [InlineData(6, 14)]
    public void A_client_without_arrow_items_still_applies_every_placement_of_the_opponent(int level, int seed)
    {
        var prepared = 0;
        var (a, b) = Started(level, seed, prepare: c => c.SetProps(prepared++ == 0 ? "1005_1,1004_1" : "2001_3"));
        Assert.Empty(Bar(b).Icons());
        var s = Slot(a, null, 5);
        var t = Slot(a, s, 4);
        DragOnto(a, Icon(a, 1005), s);
        DragOnto(a, Icon(a, 1004), t);
        OnlineClient.Until(() => ArrowAt(b, s).type == 5 && ArrowAt(b, t).type == 4, a, b);
        Assert.Equal((-1, -1), (ArrowAt(b, s).isMine, ArrowAt(b, t).isMine));
        // The replaced object bears the slot's name on both boards, so later calls find it.
        Assert.Single(b.Host.Find(Slots)!.Transform.Children, c => c.Name == s);
        Assert.Single(a.Host.Find(Slots)!.Transform.Children, c => c.Name == s);
    }
}
