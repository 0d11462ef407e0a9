/*
 * Seeds the owned items on a server, uses some by dragging them onto the clock, reads the column
 * back, and then opens a second level to see which icons it builds from what was stored.
 */
using Townpath.Engine.Platform;
using Townpath.Game.level.items;
using Townpath.Game.Tests.Core;
using Townpath.Game.Tests.Support;
using Townpath.Server;

namespace Townpath.Game.Tests.Items;

/// <summary>The owned-props column after a sequence of item uses in the level, against the real server embedded on loopback.</summary>
public sealed class ItemServerTests : DevServerTest
{
    /// <summary>
    /// Stores the items through the game's own propset, so the column has the format that the level
    /// later reads; the final check stops the test early if that write failed.
    /// </summary>
    private void Own(params int[][] props)
    {
        var host = CoreHost.Create(Http, gateway: Server.BaseAddress.ToString());
        var g = CoreHost.Global(host, "levelpick");
        host.Step(0.1f);
        g.selfprop.Clear();
        g.selfprop.AddRange(props);
        g.propset(g.selfprop);
        Assert.False(g.lastsqlfailed);
    }

    [Theory]
    [InlineData(new[] { 4001, 4001, 4003 }, "4001_0,4003_1")]
    [InlineData(new[] { 4003 }, "4001_2,4003_1")]
    public void the_column_holds_the_counts_left_after_the_uses(int[] uses, string expected)
    {
        Own(new[] { 4001, 2 }, new[] { 4003, 2 });
        using var b = new BarHost(Http, Server.BaseAddress.ToString());
        var clock = b.Host.FindWithTag(ItemTags.Clock)!;
        foreach (var id in uses) b.DragOnto(b.Icon(id), clock);
        Assert.Equal(expected, b.Game.getsql("selfhave", 0, "prop"));

        using var next = new BarHost(Http, Server.BaseAddress.ToString());
        // A used-up item stays in the column as 4001_0 but gets no icon in the next level.
        var left = expected.Split(',').Select(e => e.Split('_').Select(int.Parse).ToArray()).Where(e => e[1] > 0);
        Assert.Equal(left.Select(e => (e[0], e[1])), next.Bar.Icons().Select(d => (d.id, d.num)));
    }
}
