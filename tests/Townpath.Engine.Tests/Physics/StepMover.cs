using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Tests.Physics;

/// <summary>Moves its object by <see cref="PerStep"/> world units in every FixedUpdate, the way walkers move.</summary>
public sealed class StepMover : Behaviour
{
    public Vector2 PerStep;

    protected internal override void FixedUpdate() => Transform.LocalPosition += new Vector3(PerStep, 0);
}
