namespace Townpath.Engine.Physics;

/// <summary>A live collider as placed for the current step: its shape at the end, the move to sweep, filters.</summary>
internal readonly record struct StepEntry(Collider2D Collider, ColliderShape Shape, System.Numerics.Vector2 Motion, bool Trigger, Rigidbody2D? Body);
