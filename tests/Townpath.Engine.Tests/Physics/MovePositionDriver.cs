using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;

namespace Townpath.Engine.Tests.Physics;

/// <summary>Asks its Rigidbody2D to MovePosition by <see cref="PerStep"/> in every FixedUpdate.</summary>
public sealed class MovePositionDriver : Behaviour
{
    public Vector2 PerStep;

    protected internal override void FixedUpdate()
    {
        var body = GetComponent<Rigidbody2D>()!;
        body.MovePosition(body.Position + PerStep);
    }
}
