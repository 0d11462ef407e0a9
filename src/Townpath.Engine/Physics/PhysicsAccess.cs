using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>The trigger physics of a world.</summary>
public static class PhysicsAccess
{
    extension(EngineWorld world)
    {
        public Physics2DWorld Physics => world.Require<Physics2DWorld>();
    }
}
