namespace Townpath.Engine.Physics;

/// <summary>
/// A behaviour told of the trigger overlaps of its object's colliders: both colliders overlap and at least one is
/// a trigger.
/// </summary>
public interface ITriggerHandler2D
{
    /// <summary>Called once when the overlap begins.</summary>
    void OnTriggerEnter2D(Collider2D other);

    /// <summary>The overlap has ended (moved apart, deactivated, disabled or destroyed).</summary>
    void OnTriggerExit2D(Collider2D other) { }
}
