/*
 * Maps each MotionSource to the component that moves an object by the same distance per fixed
 * step, so one test can run with any of them.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;

namespace Townpath.Engine.Tests.Physics;

/// <summary>Gives an object a constant move per fixed step through one <see cref="MotionSource"/>.</summary>
public static class Motion
{
    public static void Apply(GameObject go, MotionSource source, Vector2 perStep)
    {
        switch (source)
        {
            case MotionSource.Transform:
                PhysicsScene.MoveEachStep(go, perStep.X, perStep.Y);
                break;
            case MotionSource.Velocity:
                // Velocity is per second: 0.5 per step at a step of 0.02 gives 25.
                go.AddComponent<Rigidbody2D>().Velocity = perStep / go.Host.Time.FixedDeltaTime;
                break;
            case MotionSource.MovePosition:
                go.AddComponent<Rigidbody2D>();
                go.AddComponent<MovePositionDriver>().PerStep = perStep;
                break;
        }
    }
}
