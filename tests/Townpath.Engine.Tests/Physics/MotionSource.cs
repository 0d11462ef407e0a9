namespace Townpath.Engine.Tests.Physics;

/// <summary>The ways the game moves a collider each fixed step.</summary>
public enum MotionSource
{
    Transform,
    Velocity,
    MovePosition,
}
