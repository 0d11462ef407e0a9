/*
 * Checks how the rotation, scale and offset of an object and its parent change the world shape of
 * its collider. The shape tests set a pose and read Bounds, WorldRadius or a point query straight
 * away, with no step, so the shape must follow the transform at the call. The last test runs steps
 * and checks that contacts use the turned shape too.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Testing;
using static Townpath.Engine.Tests.Physics.PhysicsScene;

namespace Townpath.Engine.Tests.Physics;

public sealed class ShapeTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 90f, false)]
    [InlineData(0f, 180f, true)]
    [InlineData(0f, 270f, false)]
    [InlineData(0f, -90f, false)]
    [InlineData(0f, 450f, false)]
    [InlineData(90f, 0f, false)]
    [InlineData(90f, 90f, true)]
    [InlineData(270f, 180f, false)]
    public void A_box_turns_exactly_with_its_world_quarter_turns(float parentAngle, float childAngle, bool horizontal)
    {
        // The two angles add up: a sum of 0 or 180 leaves the box lying, 90 or 270 stands it up.
        // For 270 and 180 the sum is 450, the same as 90.
        using var host = HeadlessDefaults.NewHost();
        var parent = host.CreateObject("parent");
        parent.Transform.LocalEulerZ = parentAngle;
        var go = Box(host, "box", 0, 0, 1f, 0.2f, trigger: false);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalEulerZ = childAngle;
        var box = go.GetComponent<BoxCollider2D>()!;

        var expected = horizontal ? new Rect(-0.5f, -0.1f, 1f, 0.2f) : new Rect(-0.1f, -0.5f, 0.2f, 1f);
        // Compared without a tolerance, so a quarter turn must not bring in the rounding errors of
        // sine and cosine.
        Assert.Equal(expected, box.Bounds);
        Assert.Equal(horizontal, box.OverlapPoint(new Vector2(0.45f, 0)));
        Assert.Equal(!horizontal, box.OverlapPoint(new Vector2(0, 0.45f)));
    }

    [Fact]
    public void A_box_at_an_angle_is_tested_as_turned_not_by_its_bounds()
    {
        using var host = HeadlessDefaults.NewHost();
        var go = Box(host, "bar", 0, 0, 2f, 0.2f, trigger: false);
        go.Transform.LocalEulerZ = 45;
        var bar = go.GetComponent<BoxCollider2D>()!;

        // The first point lies 0.71 along the bar, within its half length of 1. The second is 0.57
        // off the axis, beyond the half width of 0.1, though the bounds reach about 0.78 each way.
        Assert.True(bar.OverlapPoint(new Vector2(0.5f, 0.5f)));
        Assert.False(bar.OverlapPoint(new Vector2(0.5f, -0.3f)));
        Assert.True(bar.Bounds.Contains(new Vector2(0.5f, -0.3f)));
    }

    [Fact]
    public void The_offset_moves_with_the_objects_rotation_and_scale()
    {
        using var host = HeadlessDefaults.NewHost();
        var go = Circle(host, "c", 1, 1, 0.1f, trigger: false);
        go.GetComponent<CircleCollider2D>()!.Offset = new Vector2(1, 0);
        go.Transform.LocalEulerZ = 90;
        go.Transform.LocalScale = new Vector3(2, 2, 1);

        // Scale comes first, then rotation, then position: (1, 0) becomes (2, 0), then (0, 2), and
        // lands at (1, 3).
        Assert.Equal([go.GetComponent<Collider2D>()!], host.Physics.OverlapPoint(new Vector2(1, 3)));
        Assert.Empty(host.Physics.OverlapPoint(new Vector2(2, 1)));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f, 1f)]
    [InlineData(-3f, 0.5f, 1f, 1.5f)]
    [InlineData(0.5f, 0.5f, 4f, 1f)]
    [InlineData(1f, -2f, -0.5f, 0.5f)]
    public void A_circle_radius_scales_by_the_larger_world_scale_axis(float scaleX, float scaleY, float parentScale, float worldRadius)
    {
        using var host = HeadlessDefaults.NewHost();
        var parent = host.CreateObject("parent");
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
        var go = Circle(host, "c", 0, 0, 0.5f, trigger: false);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        var circle = go.GetComponent<CircleCollider2D>()!;

        // The sign of a scale does not count: -3 and 0.5 give 3 x 0.5 = 1.5, and under a parent of
        // -0.5 the scales 1 and -2 give 1 x 0.5 = 0.5.
        Assert.Equal(worldRadius, circle.WorldRadius, 5);
        Assert.True(circle.OverlapPoint(new Vector2(0, worldRadius * 0.99f)));
        Assert.False(circle.OverlapPoint(new Vector2(0, worldRadius * 1.01f)));
    }

    [Fact]
    public void A_walker_reaches_a_turned_arrow_only_where_the_turned_shape_is()
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        // A 1 x 0.1 arrow at x = 1 turned to vertical spans y in [-0.5, 0.5]: a walker passing at y = 0.4 meets it,
        // one at y = 0.7 does not. Unturned it would span y in [-0.05, 0.05] and neither would meet it.
        var arrow = Box(host, "arrow", 1, 0, 1f, 0.1f, trigger: false);
        arrow.Transform.LocalEulerZ = 90;
        var low = Circle(host, "low", 0, 0.4f, 0.05f, trigger: true, log);
        var high = Circle(host, "high", 0, 0.7f, 0.05f, trigger: true, log);
        Steps(host, 1);
        MoveEachStep(low, 0.3f, 0);
        MoveEachStep(high, 0.3f, 0);

        Steps(host, 8);

        // The text up to the first space, step and receiver, is cut off, as only the order matters
        // here.
        Assert.Equal(["enter arrow", "exit arrow"], log.Of("low").Select(e => e[(e.IndexOf(' ') + 1)..]));
        Assert.Empty(log.Of("high"));
    }
}
