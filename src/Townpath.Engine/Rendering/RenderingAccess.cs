using Townpath.Engine.Core;

namespace Townpath.Engine.Rendering;

/// <summary>The drawing services of a world.</summary>
public static class RenderingAccess
{
    extension(EngineWorld world)
    {
        /// <summary>The world's cameras and its main view.</summary>
        public CameraSet Cameras => world.Require<CameraSet>();

        /// <summary>Text metrics of the backend that draws this world.</summary>
        public ITextMeasurer TextMeasurer => world.Require<ITextMeasurer>();
    }
}
