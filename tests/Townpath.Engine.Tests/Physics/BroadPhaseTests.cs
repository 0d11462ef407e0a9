/*
 * Checks the physics step in two ways: its enter and exit reports must agree with a direct test of
 * all pairs, and a settled scene must step without allocating. The first test keeps a set of
 * touching pairs up to date from the callbacks and compares it after each step. The second warms
 * the scene up on a repeating motion before it measures.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Testing;
using static Townpath.Engine.Tests.Physics.PhysicsScene;

namespace Townpath.Engine.Tests.Physics;

public sealed class BroadPhaseTests
{
    /// <summary>Random circles, some huge, half of them moving; the reported contacts must equal brute-force overlap after every step.</summary>
    [Theory]
    [InlineData(0.25f, 11)]
    [InlineData(1f, 12)]
    [InlineData(4f, 13)]
    public void Reported_contacts_match_brute_force_overlap_at_every_step(float cellSize, int seed)
    {
        // Scene and motion both come from the host's seeded generator, so a failing case can be
        // run again.
        using var host = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = seed });
        // The cell size may change the cost but not the contacts. It runs from 0.25 to 4 against
        // radii from 0.02 to 12.
        host.Physics.CellSize = cellSize;
        var rng = host.Random;
        // Holds directed pairs, since each side of a contact reports for itself.
        var touching = new HashSet<(string, string)>();
        var violations = new List<string>();
        var items = new List<(GameObject Go, float Radius, bool Trigger)>();
        for (var i = 0; i < 160; i++)
        {
            // The first three circles are 24 units across, wider than the 16-unit square in which
            // the centres are placed.
            var radius = i < 3 ? 12f : rng.Range(0.02f, 0.5f);
            var trigger = i % 2 == 0;
            var go = Circle(host, $"c{i}", rng.Range(-8f, 8f), rng.Range(-8f, 8f), radius, trigger);
            var recorder = go.AddComponent<ContactRecorder>();
            // Add returns false if the pair is already present, which means a second enter without
            // an exit in between.
            recorder.OnEnter = (self, other) => { if (!touching.Add((self.Name, other.Name))) violations.Add($"double enter {self.Name} {other.Name}"); };
            recorder.OnExit = (self, other) => { if (!touching.Remove((self.Name, other.Name))) violations.Add($"exit without enter {self.Name} {other.Name}"); };
            // Every third circle, from c0 on, stays still, so contacts between resting and moving
            // circles occur too.
            if (i % 3 != 0) MoveEachStep(go, rng.Range(-0.3f, 0.3f), rng.Range(-0.3f, 0.3f));
            items.Add((go, radius, trigger));
        }

        for (var step = 0; step < 40; step++)
        {
            Steps(host, 1);
            var expected = new HashSet<(string, string)>();
            for (var i = 0; i < items.Count; i++)
                for (var j = i + 1; j < items.Count; j++)
                {
                    var (a, b) = (items[i], items[j]);
                    // A pair is reported only if at least one side is a trigger.
                    if (!a.Trigger && !b.Trigger) continue;
                    var d = Vector3.Distance(a.Go.Transform.Position, b.Go.Transform.Position);
                    // Circles that merely touch, with the distance equal to the sum of the radii,
                    // do not count as overlapping.
                    if (d >= a.Radius + b.Radius) continue;
                    expected.Add((a.Go.Name, b.Go.Name));
                    expected.Add((b.Go.Name, a.Go.Name));
                }
            Assert.Empty(violations);
            Assert.True(expected.SetEquals(touching), $"step {step + 1}: missing {string.Join(",", expected.Except(touching).Take(5))}; extra {string.Join(",", touching.Except(expected).Take(5))}");
        }
    }

    [Fact]
    public void A_steady_state_step_allocates_nothing()
    {
        using var host = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 5 });
        var rng = host.Random;
        var bodies = new List<Rigidbody2D>();
        for (var i = 0; i < 60; i++)
        {
            var go = Circle(host, $"walker{i}", rng.Range(-5f, 5f), rng.Range(-5f, 5f), 0.1f, trigger: true);
            go.AddComponent<ContactRecorder>();
            var body = go.AddComponent<Rigidbody2D>();
            body.Velocity = new Vector2(rng.Range(-3f, 3f), rng.Range(-3f, 3f));
            bodies.Add(body);
        }
        for (var i = 0; i < 60; i++) Box(host, $"arrow{i}", rng.Range(-6f, 6f), rng.Range(-6f, 6f), 0.3f, 0.05f, trigger: false);
        Steps(host, 1);

        // Walkers go back and forth, so every 100 steps the same contacts come and go.
        void Run(int steps)
        {
            for (var s = 0; s < steps; s++)
            {
                // Velocities flip every 50 steps, at s = 0, 50 and so on. At 0.02 s a step,
                // walkers travel for 1 s one way and 1 s back.
                if (s % 50 == 0) foreach (var b in bodies) b.Velocity = -b.Velocity;
                // Steps the physics directly, so that the other stages of a frame are not part of
                // the measurement.
                host.Physics.Step(0.02f);
            }
        }
        // Three full rounds let buffers grow to the size this motion needs; the two measured
        // rounds then repeat it.
        Run(300);
        // The counter covers only the current thread, so work on other threads does not blur the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
