using Townpath.Engine.Core;

namespace Townpath.Engine.Assets;

/// <summary>The templates, sprites and sounds of a world.</summary>
public static class AssetsAccess
{
    extension(EngineWorld world)
    {
        public ResourceRegistry Resources => world.Require<ResourceRegistry>();
    }
}
