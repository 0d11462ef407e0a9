using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>The drawing and pointer-event systems of a world.</summary>
public static class UIAccess
{
    extension(EngineWorld world)
    {
        public RenderSystem Rendering => world.Require<RenderSystem>();

        public EventSystem Events => world.Require<EventSystem>();
    }
}
