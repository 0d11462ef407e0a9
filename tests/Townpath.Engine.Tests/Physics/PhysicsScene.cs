/*
 * Gives the physics tests short calls for making colliders, moving them and running time. Circle
 * and Box share one path: Place creates the object at a position, the collider is added and set
 * up, and Record attaches a ContactRecorder if there is a log. Only Steps advances the host, so a
 * test can finish its scene before the first step.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;

namespace Townpath.Engine.Tests.Physics;

/// <summary>Builds collider objects in a host for the physics tests.</summary>
public static class PhysicsScene
{
    public static GameObject Circle(EngineHost host, string name, float x, float y, float radius, bool trigger, ContactLog? log = null)
    {
        var go = Place(host, name, x, y);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        Record(go, log);
        return go;
    }

    public static GameObject Box(EngineHost host, string name, float x, float y, float width, float height, bool trigger, ContactLog? log = null)
    {
        var go = Place(host, name, x, y);
        var c = go.AddComponent<BoxCollider2D>();
        c.Size = new Vector2(width, height);
        c.IsTrigger = trigger;
        Record(go, log);
        return go;
    }

    public static StepMover MoveEachStep(GameObject go, float dx, float dy)
    {
        var m = go.AddComponent<StepMover>();
        m.PerStep = new Vector2(dx, dy);
        return m;
    }

    /// <summary>Runs <paramref name="frames"/> frames of exactly one fixed step each.</summary>
    public static void Steps(EngineHost host, int frames)
    {
        // 0.02 is one fixed step, so FixedStepCount in the log goes up by one per frame.
        for (var i = 0; i < frames; i++) host.Step(0.02f);
    }

    private static GameObject Place(EngineHost host, string name, float x, float y)
    {
        var go = host.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    private static void Record(GameObject go, ContactLog? log)
    {
        // Without a log the object has no recorder, so its side of a contact leaves no entry.
        if (log is null) return;
        go.AddComponent<ContactRecorder>().Log = log;
    }
}
