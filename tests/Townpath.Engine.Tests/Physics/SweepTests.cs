/*
 * Checks that colliders are tested along their path in a step, not just where they end, so that
 * fast ones don't miss thin ones. Each test places its objects, moves them through a StepMover, a
 * body or the transform, and compares the logged callbacks. The tests also cover crossing order,
 * teleports that skip the path, and pairs where both sides move. Where a step runs before the
 * motion starts, it settles the starting place, so the motion is first seen at step 2.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Testing;
using static Townpath.Engine.Tests.Physics.PhysicsScene;

namespace Townpath.Engine.Tests.Physics;

public sealed class SweepTests
{
    [Theory]
    [InlineData(MotionSource.Transform, "circle", false)]
    [InlineData(MotionSource.Velocity, "circle", false)]
    [InlineData(MotionSource.MovePosition, "circle", false)]
    [InlineData(MotionSource.Transform, "box", false)]
    [InlineData(MotionSource.Transform, "circle", true)]
    [InlineData(MotionSource.Velocity, "box", true)]
    public void A_fast_walker_meets_a_thin_arrow_it_passes_within_one_step(MotionSource source, string walkerKind, bool vertical)
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        // Walker from 0.3 to 0.8 at step 1 and to 1.3 at step 2; the arrow is 0.05 thick at 1.0, 1 long, turned a
        // quarter for the vertical run.
        var walker = walkerKind == "circle"
            ? Circle(host, "walker", 0, 0, 0.05f, trigger: true, log)
            : Box(host, "walker", 0, 0, 0.1f, 0.1f, trigger: true, log);
        var arrow = Box(host, "arrow", 0, 0, 0.05f, 1f, trigger: false, log);
        walker.Transform.LocalPosition = vertical ? new Vector3(0, 0.3f, 0) : new Vector3(0.3f, 0, 0);
        arrow.Transform.LocalPosition = vertical ? new Vector3(0, 1f, 0) : new Vector3(1f, 0, 0);
        if (vertical) arrow.Transform.LocalEulerZ = 90;
        Motion.Apply(walker, source, vertical ? new Vector2(0, 0.5f) : new Vector2(0.5f, 0));

        Steps(host, 4);

        // Neither end of step 2 touches: the walker reaches up to 0.85 before it and starts at
        // 1.25 after it, while the arrow covers 0.975 to 1.025. So enter and exit fall in the same
        // step.
        Assert.Equal(["2:walker enter arrow", "2:walker exit arrow"], log.Of("walker"));
        Assert.Equal(["2:arrow enter walker", "2:arrow exit walker"], log.Of("arrow"));
    }

    [Theory]
    [InlineData(1.4f, 1)]
    [InlineData(1.4f, -1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.35f, -1)]
    public void A_row_of_thin_boxes_is_met_in_crossing_order(float speed, int direction)
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        var walker = Circle(host, "walker", direction > 0 ? 0.5f : 2.3f, 0, 0.02f, trigger: true, log);
        // Created out of order, so crossing order is not creation order.
        foreach (var i in new[] { 3, 1, 5, 2, 4 }) Box(host, $"b{i}", 0.8f + 0.2f * i, 0, 0.05f, 1f, trigger: false);
        Steps(host, 1);
        MoveEachStep(walker, speed * direction, 0);

        // At speed 1.4 the first move goes from 0.5 to 1.9, past b1 at 1.0 to b5 at 1.8 in one
        // step; at 0.5 it ends inside b1.
        Steps(host, 12);

        var order = direction > 0 ? new[] { 1, 2, 3, 4, 5 } : new[] { 5, 4, 3, 2, 1 };
        var expected = order.SelectMany(i => new[] { $"walker enter b{i}", $"walker exit b{i}" });
        Assert.Equal(expected, log.Of("walker").Select(e => e[(e.IndexOf(':') + 1)..]));
    }

    [Theory]
    [InlineData("jump", 3f, 1.5f, false)]
    [InlineData("body teleport", 3f, 1.5f, false)]
    [InlineData("marked jump", 1.2f, 1.5f, false)]
    [InlineData("body teleport", 1.2f, 1.5f, false)]
    [InlineData("jump", 1.2f, 1.5f, true)]
    [InlineData("jump", 3f, 5f, true)]
    [InlineData("body move", 3f, 1.5f, true)]
    public void A_teleport_skips_what_lies_between_and_a_shorter_jump_is_swept(string how, float destination, float teleportDistance, bool meetsBetween)
    {
        using var host = HeadlessDefaults.NewHost();
        host.Physics.TeleportDistance = teleportDistance;
        var log = new ContactLog();
        var walker = Circle(host, "walker", 0, 0, 0.05f, trigger: true, log);
        var body = walker.AddComponent<Rigidbody2D>();
        Box(host, "between", 0.7f, 0, 0.05f, 1f, trigger: false);
        Box(host, "landing", destination, 0, 0.4f, 0.4f, trigger: false);
        Steps(host, 1);

        var target = new Vector2(destination, 0);
        switch (how)
        {
            case "jump": walker.Transform.Position = new Vector3(target, 0); break;
            case "marked jump":
                // Here the mark follows the move; both come before the step that looks at them.
                walker.Transform.Position = new Vector3(target, 0);
                host.Physics.MarkTeleported(walker.GetComponent<Collider2D>()!);
                break;
            case "body teleport": body.Teleport(target); break;
            // A body move is swept even beyond TeleportDistance: 3 units against a limit of 1.5
            // still meets the box between.
            case "body move": body.MovePosition(target); break;
        }
        Steps(host, 2);

        string[] expected = meetsBetween
            ? ["2:walker enter between", "2:walker exit between", "2:walker enter landing"]
            : ["2:walker enter landing"];
        Assert.Equal(expected, log.Of("walker"));
    }

    [Theory]
    [InlineData(1.2f, -1f, true)]
    [InlineData(0.5f, 1f, false)]
    [InlineData(-0.5f, 1f, false)]
    public void Two_moving_colliders_are_swept_by_their_relative_motion(float otherStart, float otherPerStep, bool meet)
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        var a = Circle(host, "a", 0, 0, 0.05f, trigger: true, log);
        var b = Circle(host, "b", otherStart, 0, 0.05f, trigger: true);
        Steps(host, 1);
        MoveEachStep(a, 1f, 0);
        MoveEachStep(b, otherPerStep, 0);

        Steps(host, 1);

        // From 1.2 apart and closing by 2 per step, the two pass each other within the step. With
        // equal moves the gap stays 0.5, more than both radii together (0.1), though one crosses
        // the other's starting place.
        Assert.Equal(meet ? ["2:a enter b", "2:a exit b"] : [], log.Of("a"));
    }
}
