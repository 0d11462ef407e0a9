/*
 * Steps a headless host and checks at which step trigger colliders report contact, reading the
 * result from a ContactLog whose entries look like "8:mover enter target". Each test builds its
 * own host and log, places two colliders through the shared scene helpers, runs a fixed number of
 * steps and then compares the log. Step numbers count from 1, so an entry marked 1 belongs to the
 * first Steps call.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;
using static Townpath.Engine.Tests.Physics.PhysicsScene;

namespace Townpath.Engine.Tests.Physics;

public sealed class TriggerContactTests
{
    // The mover starts at x = 0.05 and moves 0.1 per step towards a target at x = 1; both are 0.2 across, so they
    // overlap from step 8 (x = 0.85) to step 11 (x = 1.15) and are apart again at step 12.
    [Theory]
    [InlineData("circle", true, "box", false, true)]
    [InlineData("circle", true, "circle", true, true)]
    [InlineData("circle", false, "box", true, true)]
    [InlineData("box", true, "circle", false, true)]
    [InlineData("box", false, "box", true, true)]
    [InlineData("circle", false, "circle", false, false)]
    [InlineData("box", false, "box", false, false)]
    public void Both_sides_get_enter_then_exit_when_one_is_a_trigger(string moverKind, bool moverTrigger, string targetKind, bool targetTrigger, bool reports)
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        var mover = Make(host, "mover", moverKind, 0.05f, moverTrigger, log);
        Make(host, "target", targetKind, 1f, targetTrigger, log);
        // The distance to the target goes from 0.25 at step 7 to 0.15 at step 8. It skips the
        // exact touching distance of 0.2, so float rounding cannot shift the reported step.
        MoveEachStep(mover, 0.1f, 0);

        Steps(host, 16);

        // With no trigger on either side the same overlap must leave both logs empty.
        Assert.Equal(reports ? ["8:mover enter target", "12:mover exit target"] : [], log.Of("mover"));
        Assert.Equal(reports ? ["8:target enter mover", "12:target exit mover"] : [], log.Of("target"));
    }

    [Theory]
    [InlineData(MotionSource.Transform)]
    [InlineData(MotionSource.Velocity)]
    [InlineData(MotionSource.MovePosition)]
    public void Every_way_of_moving_reports_at_the_same_steps(MotionSource source)
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        var walker = Circle(host, "walker", 0.05f, 0, 0.1f, trigger: true, log);
        // The arrow gets no log, so the full entry list holds the walker's side alone.
        Box(host, "arrow", 1, 0, 0.2f, 0.2f, trigger: false);
        Motion.Apply(walker, source, new Vector2(0.1f, 0));

        Steps(host, 16);

        Assert.Equal(["8:walker enter arrow", "12:walker exit arrow"], log.Entries);
    }

    [Fact]
    public void Colliders_that_start_overlapping_report_enter_at_the_first_step_and_never_again()
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        Circle(host, "walker", 0, 0, 0.1f, trigger: true, log);
        Box(host, "point", 0.05f, 0, 0.2f, 0.2f, trigger: false, log);

        // Five steps rather than one, so that a repeated enter would show up as an extra entry.
        Steps(host, 5);

        Assert.Equal(["1:walker enter point"], log.Of("walker"));
        Assert.Equal(["1:point enter walker"], log.Of("point"));
    }

    [Fact]
    public void Turning_both_sides_into_non_triggers_ends_the_contact()
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        var walker = Circle(host, "walker", 0, 0, 0.1f, trigger: true, log);
        Box(host, "point", 0, 0, 0.2f, 0.2f, trigger: false, log);
        Steps(host, 2);

        // Neither collider moves, so the exit at step 3 can come from the flag change alone.
        walker.GetComponent<Engine.Physics.CircleCollider2D>()!.IsTrigger = false;
        Steps(host, 2);

        Assert.Equal(["1:walker enter point", "3:walker exit point"], log.Of("walker"));
        Assert.Equal(["1:point enter walker", "3:point exit walker"], log.Of("point"));
    }

    /// <summary>
    /// A radius of 0.1 and a side of 0.2 give both kinds the same width along x, which lets one
    /// pair of step numbers serve all the pairings.
    /// </summary>
    private static GameObject Make(EngineHost host, string name, string kind, float x, bool trigger, ContactLog log) =>
        kind == "circle" ? Circle(host, name, x, 0, 0.1f, trigger, log) : Box(host, name, x, 0, 0.2f, 0.2f, trigger, log);
}
