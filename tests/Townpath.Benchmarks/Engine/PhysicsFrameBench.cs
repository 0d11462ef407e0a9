using System.Diagnostics;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.Benchmarks.Engine;

/// <summary>
/// Frame cost of a town-sized scene in the headless host: 1,000 objects, of which 300 walkers (trigger circles on
/// kinematic bodies, 0.01 to 0.06 units per step, bouncing inside a 30 x 20 town) and 200 static triggers (arrows and
/// building points); the rest are plain objects. One fixed step per frame. Prints mean, median and 99th percentile.
/// </summary>
public static class PhysicsFrameBench
{
    private const int Frames = 2000;
    private const int WarmupFrames = 300;

    public static void Run()
    {
        var with = Measure(colliders: true, out var contacts);
        var without = Measure(colliders: false, out _);
        Console.WriteLine($"physics frame bench: {Frames} frames, 1000 objects, 300 moving circle bodies, 200 triggers");
        Console.WriteLine($"  with colliders:    {Describe(with)}; {contacts / (double)Frames:F1} enter callbacks per frame");
        Console.WriteLine($"  without colliders: {Describe(without)}");
        Console.WriteLine($"  physics share:     {with.Average() - without.Average():F4} ms per frame (mean difference)");
    }

    private static string Describe(double[] ms)
    {
        var sorted = ms.Order().ToArray();
        return $"mean {ms.Average():F4} ms, median {sorted[sorted.Length / 2]:F4} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:F4} ms";
    }

    private static double[] Measure(bool colliders, out long contacts)
    {
        using var host = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 1234 });
        var rng = host.Random;
        var counter = new long[1];
        var town = host.CreateObject("town");
        for (var i = 0; i < 200; i++)
        {
            var point = host.CreateObject(i % 2 == 0 ? $"arrow{i}" : $"point{i}", town.Transform);
            point.Transform.LocalPosition = new Vector3(rng.Range(-15f, 15f), rng.Range(-10f, 10f), 0);
            if (!colliders) continue;
            if (i % 2 == 0)
            {
                var box = point.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(0.4f, 0.08f);
                point.Transform.LocalEulerZ = 90 * rng.Range(0, 4);
                box.IsTrigger = true;
            }
            else
            {
                var circle = point.AddComponent<CircleCollider2D>();
                circle.Radius = 0.25f;
                circle.IsTrigger = true;
            }
        }
        for (var i = 0; i < 300; i++)
        {
            var walker = host.CreateObject($"walker{i}", town.Transform);
            walker.Tag = "player";
            walker.Transform.LocalPosition = new Vector3(rng.Range(-15f, 15f), rng.Range(-10f, 10f), 0);
            var body = walker.AddComponent<Rigidbody2D>();
            var speed = rng.Range(0.01f, 0.06f) / host.Time.FixedDeltaTime;
            var angle = rng.Range(0f, MathF.Tau);
            body.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            walker.AddComponent<Walker>().Contacts = counter;
            if (colliders)
            {
                var c = walker.AddComponent<CircleCollider2D>();
                c.Radius = 0.1f;
                c.IsTrigger = true;
            }
            // Each walker carries a sprite-like child without a collider.
            host.CreateObject("sprite", walker.Transform);
        }
        for (var i = 0; i < 1000 - 200 - 600 - 1; i++) host.CreateObject($"decor{i}", town.Transform);

        for (var f = 0; f < WarmupFrames; f++) host.Step(0.02f);
        counter[0] = 0;
        var times = new double[Frames];
        var sw = new Stopwatch();
        for (var f = 0; f < Frames; f++)
        {
            sw.Restart();
            host.Step(0.02f);
            times[f] = sw.Elapsed.TotalMilliseconds;
        }
        contacts = counter[0];
        return times;
    }

    /// <summary>Bounces inside the town and counts trigger enters.</summary>
    private sealed class Walker : Behaviour
    {
        public long[] Contacts = [];

        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody2D>()!;
            var p = body.Position;
            var v = body.Velocity;
            if ((p.X > 15 && v.X > 0) || (p.X < -15 && v.X < 0)) v.X = -v.X;
            if ((p.Y > 10 && v.Y > 0) || (p.Y < -10 && v.Y < 0)) v.Y = -v.Y;
            body.Velocity = v;
        }

        protected override void OnTriggerEnter2D(Collider2D other) => Contacts[0]++;
    }
}
