using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>
/// Kinematic 2D body: moves its object, and the colliders on it and below it, once per fixed step in the physics
/// step (after FixedUpdate). Moves made by the body are always swept, however long.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    internal int BodyIndex = -1;
    internal bool HasMoveTarget;
    internal Vector2 MoveTarget;

    /// <summary>World units per second, applied each fixed step unless a <see cref="MovePosition"/> is pending.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>World position of the object (x, y).</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Moves to <paramref name="worldTarget"/> at the next physics step, instead of the velocity; the path is swept.</summary>
    public void MovePosition(Vector2 worldTarget)
    {
        HasMoveTarget = true;
        MoveTarget = worldTarget;
    }

    /// <summary>
    /// Puts the object at <paramref name="worldTarget"/> now, without a sweep: at the next step contacts at the old
    /// place end with exit and contacts at the new place begin with enter. Cancels a pending <see cref="MovePosition"/>.
    /// </summary>
    public void Teleport(Vector2 worldTarget)
    {
        HasMoveTarget = false;
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(worldTarget, z);
        BodyTree.MarkTeleported(Transform);
    }

    protected internal override void OnEnable() => Host.Physics.BodyEnabled(this);

    protected internal override void OnDisable() => Host.Physics.BodyDisabled(this);

    protected internal override void OnCloned(Component original)
    {
        BodyIndex = -1;
        HasMoveTarget = false;
    }
}
