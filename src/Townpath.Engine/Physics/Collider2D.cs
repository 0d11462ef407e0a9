using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>Base of 2D colliders.</summary>
public abstract class Collider2D : Behaviour
{
    public bool IsTrigger { get; set; }
}
