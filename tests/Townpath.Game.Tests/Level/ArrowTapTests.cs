/*
 * Clicks an arrow's root object and checks its direction number and rotation, which must change
 * together. TrackHost supplies the board, and one step runs after the arrow is made, before the
 * first click. The last case sends a walker over a turned arrow to show that the new direction
 * steers it.
 */
using System.Numerics;
using Townpath.Game.level;

namespace Townpath.Game.Tests.Level;

public class ArrowTapTests
{
    /// <summary>
    /// The direction is (start + taps) mod 4 and the angle falls by 90 per tap: start 2 with one
    /// tap gives 3 at 90 degrees, and a fourth tap from 0 comes back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, 270f)]
    [InlineData(1, 0, 2, 2, 180f)]
    [InlineData(2, 0, 3, 3, 90f)]
    [InlineData(6, 0, 4, 0, 0f)]
    [InlineData(7, 2, 1, 3, 90f)]
    [InlineData(3, 3, 1, 0, 0f)]
    public void each_tap_turns_a_quarter_clockwise(int type, int start, int taps, int point, float rotation)
    {
        using var t = new TrackHost();
        var a = t.Arrow(type, start, new Vector2(6.55f, -5.05f));
        t.Steps(1);
        for (var i = 0; i < taps; i++) t.H.Click(a.Transform.Parent!.GameObject);
        Assert.Equal(point, a.point);
        Assert.Equal(rotation, a.Transform.Parent!.LocalEulerZ);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void blank_and_fixed_arrows_do_not_turn(int type)
    {
        using var t = new TrackHost();
        var a = t.Arrow(type, 1, new Vector2(6.55f, -5.05f));
        t.Steps(1);
        t.H.Click(a.Transform.Parent!.GameObject);
        Assert.Equal((1, 270f), (a.point, a.Transform.Parent!.LocalEulerZ));
    }

    [Fact]
    public void a_tap_while_paused_does_nothing()
    {
        using var t = new TrackHost();
        var a = t.Arrow(1, 0, new Vector2(6.55f, -5.05f));
        t.Steps(1);
        t.H.TimeScale = 0;
        t.H.Click(a.Transform.Parent!.GameObject);
        Assert.Equal((0, 0f), (a.point, a.Transform.Parent!.LocalEulerZ));
        t.H.TimeScale = 1;
        t.H.Click(a.Transform.Parent!.GameObject);
        Assert.Equal(1, a.point);
    }

    [Fact]
    public void a_walker_after_a_tap_leaves_in_the_new_direction()
    {
        using var t = new TrackHost();
        var a = t.Arrow(1, 0, new Vector2(6.55f, -5.05f));
        t.Steps(1);
        t.H.Click(a.Transform.Parent!.GameObject);
        t.H.Click(a.Transform.Parent!.GameObject);
        // It starts 0.5 to the left of the arrow; at 0.01 a step it arrives after about 50 of the
        // 60 steps, then heads down.
        var w = t.Walker(new Vector2(6.05f, -5.05f), 1);
        t.Steps(60);
        Assert.Equal(-0.01f, w.location.Y, 5);
    }
}
