using Townpath.Engine.Core;

namespace Townpath.Engine.Audio;

/// <summary>The sound output of a world.</summary>
public static class AudioAccess
{
    extension(EngineWorld world)
    {
        /// <summary>The backend's sound device.</summary>
        public IAudioBackend AudioOut => world.Require<IAudioBackend>();

        /// <summary>The loaded handles of the world's clips.</summary>
        public AudioHandleCache AudioHandles => world.Require<AudioHandleCache>();
    }
}
