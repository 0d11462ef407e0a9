/*
 * Fills a host with a town for physics timing: static points first, then walkers, all under one
 * parent object. Positions, speeds and headings are drawn from the host's random generator, so the
 * order of the draws decides the layout. During fixed steps each walker's Bouncer turns it back at
 * the edges, and its trigger enters are added to an array the caller owns and may reset.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;

namespace Townpath.Benchmarks.Engine;

/// <summary>
/// A town-sized scene in a headless host: walkers (trigger circles on kinematic bodies, 0.01 to 0.06 units per step,
/// bouncing inside a 30 x 20 town, each with a sprite-like child) and static triggers (arrows and building points).
/// </summary>
internal static class TownScene
{
    /// <summary>
    /// The enters array needs at least one element, because every walker counts into index 0.
    /// </summary>
    public static void Build(EngineHost host, int walkers, int statics, bool colliders, long[] enters)
    {
        var rng = host.Random;
        var town = host.CreateObject("town");
        for (var i = 0; i < statics; i++)
        {
            var point = host.CreateObject(i % 2 == 0 ? $"arrow{i}" : $"point{i}", town.Transform);
            point.Transform.LocalPosition = new Vector3(rng.Range(-15f, 15f), rng.Range(-10f, 10f), 0);
            // Without colliders the object still exists, so the object count stays the same and
            // only the collider work drops out.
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
        for (var i = 0; i < walkers; i++)
        {
            var walker = host.CreateObject($"walker{i}", town.Transform);
            walker.Tag = "player";
            walker.Transform.LocalPosition = new Vector3(rng.Range(-15f, 15f), rng.Range(-10f, 10f), 0);
            var body = walker.AddComponent<Rigidbody2D>();
            // Velocity is per second, so the distance per step is divided by the step length: 0.05
            // units at a 0.02 s step gives 2.5 units per second.
            var speed = rng.Range(0.01f, 0.06f) / host.Time.FixedDeltaTime;
            var angle = rng.Range(0f, MathF.Tau);
            body.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            walker.AddComponent<Bouncer>().Enters = enters;
            if (colliders)
            {
                var c = walker.AddComponent<CircleCollider2D>();
                c.Radius = 0.1f;
                c.IsTrigger = true;
            }
            host.CreateObject("sprite", walker.Transform);
        }
    }

    /// <summary>Bounces inside the town and counts trigger enters.</summary>
    private sealed class Bouncer : Behaviour, ITriggerHandler2D
    {
        public long[] Enters = [];

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody2D>()!;
            var p = body.Position;
            var v = body.Velocity;
            // The sign flips only while the walker is outside and still heading out. At X 15.03 a
            // speed of 2 becomes -2; if the next step still finds it beyond 15, the speed is left
            // alone instead of flipping outwards again.
            if ((p.X > 15 && v.X > 0) || (p.X < -15 && v.X < 0)) v.X = -v.X;
            if ((p.Y > 10 && v.Y > 0) || (p.Y < -10 && v.Y < 0)) v.Y = -v.Y;
            body.Velocity = v;
        }

        public void OnTriggerEnter2D(Collider2D other) => Enters[0]++;
    }
}
