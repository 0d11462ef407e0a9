/*
 * Plays whole drags of bar icons onto walkers, openings, the clock and plain background, and
 * checks both the effect on the target and what was written to the selfhave.prop column. Record
 * seeds a fake gateway with the owned items, BarHost loads the level from it, and PropWrites
 * filters that column's writes out of the gateway's log. A refused drop must leave the column
 * unwritten. Cases that need something to happen in mid-drag send the pointer events themselves
 * instead of calling DragOnto.
 */
using Townpath.Game.level.items;
using Townpath.Game.Tests.Core;

namespace Townpath.Game.Tests.Items;

/// <summary>The item bar in the level scene, driven through the headless host's pointer injection.</summary>
public class ItemBarDragTests
{
    /// <summary>
    /// The column is a comma-separated list of id_count pairs, so "2022_2,4001_3" means two of item
    /// 2022 and three of item 4001.
    /// </summary>
    private static FakeGateway Record(string props) => new FakeGateway().With("selfhave.prop", props);

    private static string[] PropWrites(FakeGateway http) => http.Writes.Where(w => w.StartsWith("selfhave.prop=", StringComparison.Ordinal)).ToArray();

    [Theory]
    [InlineData(2022, 2, "2022_1,4001_3")]
    [InlineData(2022, 1, "2022_0,4001_3")]
    public void dropping_an_item_on_a_walker_applies_it_spends_one_and_writes_the_column(int id, int count, string written)
    {
        var http = Record($"{id}_{count},4001_3");
        using var b = new BarHost(http);
        var walker = b.WaitForWalker();
        var score = walker.score;
        // The drop target is the walker's "prop" child, not the walker object itself.
        b.DragOnto(b.Icon(id), walker.Transform.Find("prop")!.GameObject);
        Assert.Equal((int)Math.Truncate(WalkerItems.ScoreFactor(id) * score), walker.score);
        // Exactly one write is expected, and it carries the whole column: the untouched 4001_3
        // must survive, and a used-up item stays listed as 2022_0.
        Assert.Equal(new[] { "selfhave.prop=" + written }, PropWrites(http));
        var icon = b.Icon(id);
        Assert.Equal(count - 1, icon.num);
        Assert.Equal(icon.location, icon.Transform.LocalPosition);
        // The icon takes the Spent colour exactly when its count reaches zero, so the row that
        // starts with two must keep its normal colour.
        Assert.Equal(count - 1 == 0, icon.GetComponent<Townpath.Engine.UI.Image>()!.Color == drag.Spent);
    }

    [Fact]
    public void one_item_is_spent_per_drop_even_when_nothing_changes()
    {
        var http = Record("3001_2");
        using var b = new BarHost(http);
        b.WaitForWalker();
        // Type 1 is already an entrance, the kind that item 3001 makes, so the drop has no visible
        // effect and yet must cost one item.
        var entrance = b.Host.Find("Canvas/背景板/关卡/出入口")!.Transform.Children
            .Select(c => c.GameObject.GetComponent<Townpath.Game.level.enter>()).First(e => e is { type: 1, IsDestroyed: false })!;
        b.DragOnto(b.Icon(3001), entrance.Transform.Find("enterprop")!.GameObject);
        Assert.False(entrance.IsDestroyed);
        Assert.Equal(new[] { "selfhave.prop=3001_1" }, PropWrites(http));
    }

    [Fact]
    public void a_drop_where_nothing_of_the_icon_s_tag_lies_costs_nothing()
    {
        var http = Record("2001_2");
        using var b = new BarHost(http);
        b.WaitForWalker();
        b.DragOnto(b.Icon(2001), b.Host.Find("Canvas/背景板/UI/关卡背景板/Canvass/Main/目标栏/底板")!);
        Assert.Empty(PropWrites(http));
        Assert.Equal(2, b.Icon(2001).num);
    }

    [Fact]
    public void before_the_entrance_choice_the_icons_cannot_be_picked_up()
    {
        var http = Record("4003_1");
        using var b = new BarHost(http, confirm: false);
        var level = b.Host.Find("Canvas/背景板/关卡")!.GetComponent<Townpath.Game.level.level_init>()!;
        var before = level.t_time;
        // Time is set running so that a pause cannot be what refuses the pick-up; the unconfirmed
        // entrance choice has to do it.
        b.H.TimeScale = 1;
        b.DragOnto(b.Icon(4003), b.Host.FindWithTag(ItemTags.Clock)!);
        Assert.Equal(before, level.t_time);
        Assert.Empty(PropWrites(http));
    }

    [Fact]
    public void a_clock_item_dropped_on_the_clock_adds_its_seconds()
    {
        var http = Record("4003_1");
        using var b = new BarHost(http);
        var level = b.Host.Find("Canvas/背景板/关卡")!.GetComponent<Townpath.Game.level.level_init>()!;
        var before = level.t_time;
        b.DragOnto(b.Icon(4003), b.Host.FindWithTag(ItemTags.Clock)!);
        Assert.Equal(before + ClockItems.ExtraSeconds(4003), level.t_time);
        Assert.Equal(new[] { "selfhave.prop=4003_0" }, PropWrites(http));
    }

    [Fact]
    public void while_paused_an_icon_is_not_picked_up()
    {
        var http = Record("4001_1");
        using var b = new BarHost(http);
        var level = b.Host.Find("Canvas/背景板/关卡")!.GetComponent<Townpath.Game.level.level_init>()!;
        var before = level.t_time;
        b.H.TimeScale = 0;
        b.H.PointerDown(b.H.ScreenCenterOf(b.Icon(4001).GameObject));
        // Checked between press and release, because a release would also bring the state back to
        // 0 and hide a wrong pick-up.
        Assert.Equal(0, b.Icon(4001).state);
        b.H.PointerUp();
        b.DragOnto(b.Icon(4001), b.Host.FindWithTag(ItemTags.Clock)!);
        Assert.Equal(before, level.t_time);
        Assert.Empty(PropWrites(http));
    }

    [Fact]
    public void a_pause_during_a_drag_calls_it_off_and_spends_nothing()
    {
        var http = Record("4001_1");
        using var b = new BarHost(http);
        var icon = b.Icon(4001);
        var clock = b.Host.FindWithTag(ItemTags.Clock)!;
        var from = b.H.ScreenCenterOf(icon.GameObject);
        // The drag is sent by hand because the pause has to fall between the last move and the
        // release.
        b.H.PointerDown(from);
        b.H.PointerMove(System.Numerics.Vector2.Lerp(from, b.ScreenOf(clock), 0.5f));
        b.H.PointerMove(b.ScreenOf(clock));
        Assert.Equal(1, icon.state);
        b.H.TimeScale = 0;
        // One frame must run while time is stopped so that the icon can notice the pause; time
        // runs again before the release, so the release alone gives no reason to refuse the drop.
        b.H.Step();
        b.H.TimeScale = 1;
        b.H.PointerUp();
        Assert.Equal(0, icon.state);
        Assert.Equal(icon.location, icon.Transform.LocalPosition);
        Assert.Empty(PropWrites(http));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void a_walker_that_is_gone_before_the_release_is_not_acted_on(bool destroy)
    {
        var http = Record("2022_1");
        using var b = new BarHost(http);
        var walker = b.WaitForWalker();
        var icon = b.Icon(2022);
        var prop = walker.Transform.Find("prop")!.GameObject;
        var from = b.H.ScreenCenterOf(icon.GameObject);
        b.H.PointerDown(from);
        b.H.PointerMove(System.Numerics.Vector2.Lerp(from, b.ScreenOf(prop), 0.5f));
        b.H.PointerMove(b.ScreenOf(prop));
        // Proves that the icon had already taken this walker as its target, so the release has to
        // check again whether the target is still there.
        Assert.Same(prop, icon.Target);
        // Destroyed and merely inactive are separate ways of being gone, and both must stop the
        // drop.
        if (destroy) b.Host.Destroy(walker.GameObject);
        else walker.GameObject.SetActive(false);
        b.H.PointerUp();
        Assert.Empty(PropWrites(http));
        Assert.Equal(1, icon.num);
    }

    [Fact]
    public void a_failed_read_of_the_props_builds_no_icon_and_writes_nothing()
    {
        var http = Record("2001_3");
        // Just the SELECTs that mention selfhave fail. An attempted write would still show up in
        // PropWrites, so the empty list below means that the owned items were not overwritten
        // after the failed read.
        http.Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) && sql.Contains("selfhave", StringComparison.Ordinal);
        using var b = new BarHost(http);
        Assert.Empty(b.Bar.Icons());
        Assert.NotNull(b.Bar.unavailable);
        Assert.Empty(PropWrites(http));
    }
}
