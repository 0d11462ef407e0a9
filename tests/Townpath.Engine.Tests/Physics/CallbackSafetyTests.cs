/*
 * Pins down what happens when a trigger callback changes the scene while contacts are being
 * reported: by destroying, switching off, moving or adding objects, or by throwing. Each test lays
 * a walker circle over one or more boxes, hooks the change into OnEnter and runs a few steps. The
 * log entries read as step number, receiver, event and other object, and Of picks those of one
 * receiver. The common rule is that the change shows at once in who is still called, while
 * contacts are worked out anew at the next step.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using static Townpath.Engine.Tests.Physics.PhysicsScene;

namespace Townpath.Engine.Tests.Physics;

public sealed class CallbackSafetyTests
{
    [Fact]
    public void A_walker_destroyed_by_one_point_gets_no_further_callbacks_and_the_other_points_see_it_leave()
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        Circle(host, "walker", 0, 0, 0.1f, trigger: true, log);
        var p1 = Box(host, "p1", 0, 0, 0.4f, 0.4f, trigger: false, log);
        Box(host, "p2", 0.1f, 0, 0.4f, 0.4f, trigger: false, log);
        // The walker overlaps both boxes from the start, so p1's callback destroys it while its
        // contact with p2 is still to be reported.
        p1.GetComponent<ContactRecorder>()!.OnEnter = (self, other) => self.Destroy(other.GameObject);

        Steps(host, 3);

        // The walker hears of p1 only, but p2 still gets its enter in step 1, so that each box
        // sees a matching enter and exit.
        Assert.Equal(["1:walker enter p1"], log.Of("walker"));
        Assert.Equal(["1:p1 enter walker", "2:p1 exit walker"], log.Of("p1"));
        Assert.Equal(["1:p2 enter walker", "2:p2 exit walker"], log.Of("p2"));
        Assert.Empty(host.Log is MemoryLog m ? m.Lines : []);
    }

    [Fact]
    public void Behaviours_after_one_that_destroys_its_own_object_are_not_called()
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        var walker = Circle(host, "walker", 0, 0, 0.1f, trigger: true);
        // This recorder is added before the logging one and so is called first; an empty log shows
        // that the call to the second was skipped.
        walker.AddComponent<ContactRecorder>().OnEnter = (self, _) => self.Destroy(self.GameObject);
        walker.AddComponent<ContactRecorder>().Log = log;
        Box(host, "point", 0, 0, 0.4f, 0.4f, trigger: false);

        Steps(host, 3);

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Switching_the_walker_off_and_on_from_the_enter_callback_gives_one_fresh_enter_at_the_next_step()
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        Circle(host, "walker", 0, 0, 0.1f, trigger: true, log);
        var point = Box(host, "point", 0, 0, 0.4f, 0.4f, trigger: false, log);
        var done = false;
        point.GetComponent<ContactRecorder>()!.OnEnter = (_, other) =>
        {
            // The fresh enter in step 2 calls this again; without the guard the walker would be
            // switched off and on at each step.
            if (done) return;
            done = true;
            other.GameObject.SetActive(false);
            other.GameObject.SetActive(true);
        };

        Steps(host, 4);

        // The box sees the walker leave and come back within step 2, while the walker, which was
        // switched off itself, gets a second enter and no exit.
        Assert.Equal(["1:point enter walker", "2:point exit walker", "2:point enter walker"], log.Of("point"));
        Assert.Equal(["1:walker enter point", "2:walker enter point"], log.Of("walker"));
    }

    [Fact]
    public void Colliders_added_and_objects_moved_by_a_callback_take_part_from_the_next_step()
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        var walker = Circle(host, "walker", 0, 0, 0.1f, trigger: true, log);
        var point = Box(host, "point", 0, 0, 0.4f, 0.4f, trigger: false);
        Box(host, "far", 1f, 0, 0.4f, 0.4f, trigger: false);
        point.AddComponent<ContactRecorder>().OnEnter = (_, other) =>
        {
            Box(host, "spawned", 0, 0, 0.4f, 0.4f, trigger: false);
            // Moves the walker to the centre of "far" while step 1 is still reporting, yet no
            // contact with "far" or "spawned" may appear before step 2.
            other.Transform.LocalPosition = new System.Numerics.Vector3(1f, 0, 0);
        };

        Steps(host, 3);

        // Step 2: "spawned" joins where the walker's swept move of 1 unit starts, so the walker meets it on the way
        // out of the point, then arrives in "far".
        Assert.Equal(
            ["1:walker enter point", "2:walker enter spawned", "2:walker exit point", "2:walker exit spawned", "2:walker enter far"],
            log.Of("walker"));
        Assert.Empty(host.Log is MemoryLog m ? m.Lines : []);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_receivers_are_still_called()
    {
        // The error is announced to the log up front, as the test provokes it on purpose.
        using var host = HeadlessDefaults.NewHost(new HostOptions { Log = new MemoryLog().ExpectError("boom") });
        var log = new ContactLog();
        var walker = Circle(host, "walker", 0, 0, 0.1f, trigger: true);
        walker.AddComponent<ContactRecorder>().OnEnter = (_, _) => throw new InvalidOperationException("boom");
        // Sits on the same object behind the throwing recorder, so its entry shows that the
        // exception ends only the one call.
        walker.AddComponent<ContactRecorder>().Log = log;
        Box(host, "point", 0, 0, 0.4f, 0.4f, trigger: false, log);

        Steps(host, 1);

        Assert.Equal(["1:walker enter point"], log.Of("walker"));
        Assert.Equal(["1:point enter walker"], log.Of("point"));
        // The log line has to name the callback as well as the exception's message, so that the
        // failing handler can be found.
        Assert.Contains(((MemoryLog)host.Log).Lines, l => l.Contains("OnTriggerEnter2D") && l.Contains("boom"));
    }
}
