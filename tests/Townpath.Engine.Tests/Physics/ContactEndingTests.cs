/*
 * Checks how a trigger contact ends when one side is switched off, destroyed or teleported, and
 * which side is told. Standing builds a host with a walker already inside a point and runs two
 * fixed steps, so the enters are logged at step 1 and the change a test then makes is seen at step
 * 3. Each test runs further steps and compares the full list of entries per receiver, so a
 * missing, repeated or late callback fails it. The template test builds its own host, because its
 * collider must take no part at first.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Testing;
using static Townpath.Engine.Tests.Physics.PhysicsScene;

namespace Townpath.Engine.Tests.Physics;

public sealed class ContactEndingTests
{
    /// <summary>A walker standing inside a building point under a parent "group"; both entered at step 1.</summary>
    private sealed class Standing
    {
        public readonly EngineHost Host = HeadlessDefaults.NewHost();
        public readonly ContactLog Log = new();
        public readonly GameObject Group;
        public readonly GameObject Walker;
        public readonly GameObject Point;
        public readonly Collider2D WalkerCollider;
        public readonly Collider2D PointCollider;

        public Standing()
        {
            Group = Host.CreateObject("group");
            Walker = Circle(Host, "walker", 0, 0, 0.1f, trigger: true, Log);
            Walker.Transform.SetParent(Group.Transform);
            Walker.AddComponent<Rigidbody2D>();
            Point = Box(Host, "point", 0, 0, 0.4f, 0.4f, trigger: false, Log);
            // Kept from the start because a test still passes both colliders to IsTouching after
            // the walker, its parent or its collider has been destroyed.
            WalkerCollider = Walker.GetComponent<Collider2D>()!;
            PointCollider = Point.GetComponent<Collider2D>()!;
            Steps(Host, 2);
        }

        public Collider2D Collider(GameObject go) => go == Walker ? WalkerCollider : PointCollider;
    }

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("deactivate parent", false)]
    [InlineData("disable collider", false)]
    [InlineData("destroy object", false)]
    [InlineData("destroy parent", false)]
    [InlineData("destroy collider", false)]
    [InlineData("body teleport", true)]
    [InlineData("jump beyond teleport distance", true)]
    [InlineData("marked teleport, short move", true)]
    public void Leaving_a_contact_reports_exit_to_the_other_side(string how, bool walkerToo)
    {
        var s = new Standing();
        // Standing does not dispose its host, so the test takes that over here.
        using var host = s.Host;

        switch (how)
        {
            case "deactivate": s.Walker.SetActive(false); break;
            case "deactivate parent": s.Group.SetActive(false); break;
            case "disable collider": s.Collider(s.Walker).Enabled = false; break;
            case "destroy object": host.Destroy(s.Walker); break;
            case "destroy parent": host.Destroy(s.Group); break;
            case "destroy collider": host.Destroy(s.Collider(s.Walker)); break;
            case "body teleport": s.Walker.GetComponent<Rigidbody2D>()!.Teleport(new Vector2(5, 0)); break;
            case "jump beyond teleport distance": s.Walker.Transform.Position = new Vector3(5, 0, 0); break;
            case "marked teleport, short move":
                // The move of 0.5 is short but ends outside: the walker then spans 0.4 to 0.6 and
                // the point ends at 0.2. The mark is set before the move and counts at the next
                // step.
                host.Physics.MarkTeleported(s.Collider(s.Walker));
                s.Walker.Transform.Position = new Vector3(0.5f, 0, 0);
                break;
        }
        Steps(host, 3);

        Assert.Equal(["1:point enter walker", "3:point exit walker"], s.Log.Of("point"));
        // A side that was switched off or destroyed gets no exit itself; a teleported walker is
        // still live, so both sides hear of it at step 3.
        Assert.Equal(walkerToo ? ["1:walker enter point", "3:walker exit point"] : ["1:walker enter point"], s.Log.Of("walker"));
        Assert.False(host.Physics.IsTouching(s.WalkerCollider, s.PointCollider));
    }

    [Theory]
    [InlineData("walker", "object", 0)]
    [InlineData("walker", "object", 1)]
    [InlineData("walker", "parent", 0)]
    [InlineData("walker", "collider", 0)]
    [InlineData("walker", "collider", 2)]
    [InlineData("point", "object", 0)]
    [InlineData("point", "collider", 1)]
    public void Switching_off_and_on_inside_a_trigger_gives_a_fresh_enter_at_the_next_step(string who, string how, int framesOff)
    {
        var s = new Standing();
        using var host = s.Host;
        var toggled = who == "walker" ? s.Walker : s.Point;
        var other = who == "walker" ? s.Point : s.Walker;
        string otherName = other.Name, toggledName = toggled.Name;

        Switch(false);
        Steps(host, framesOff);
        Switch(true);
        Steps(host, 2);

        // Step 3 is the first after switching off, so the exit falls there. With framesOff 0 the
        // exit and the new enter share step 3; with 2, steps 3 and 4 pass while off and the enter
        // comes at 5.
        var back = 3 + framesOff;
        Assert.Equal([$"1:{otherName} enter {toggledName}", $"3:{otherName} exit {toggledName}", $"{back}:{otherName} enter {toggledName}"], s.Log.Of(otherName));
        // The toggled side gets its second enter with no exit between the two.
        Assert.Equal([$"1:{toggledName} enter {otherName}", $"{back}:{toggledName} enter {otherName}"], s.Log.Of(toggledName));

        void Switch(bool on)
        {
            if (how == "object") toggled.SetActive(on);
            else if (how == "parent") s.Group.SetActive(on);
            else s.Collider(toggled).Enabled = on;
        }
    }

    [Fact]
    public void Template_colliders_take_no_part_but_their_copies_do()
    {
        using var host = HeadlessDefaults.NewHost();
        var log = new ContactLog();
        Box(host, "point", 0, 0, 0.4f, 0.4f, trigger: true, log);
        var template = host.CreateTemplate("walker");
        template.AddComponent<CircleCollider2D>().Radius = 0.1f;
        Steps(host, 2);
        Assert.Empty(log.Entries);

        host.Instantiate(template);
        host.Instantiate(template);
        Steps(host, 1);

        // Only the point has a recorder, so each clone shows up once, as the other side, in the
        // first step after it was made.
        Assert.Equal(["3:point enter walker(Clone)", "3:point enter walker(Clone)"], log.Of("point"));
    }
}
