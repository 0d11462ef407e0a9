using Townpath.Engine.Core;
using Townpath.Engine.Platform;

namespace Townpath.Engine.Audio;

/// <summary>
/// The backend handles of one host's audio clips: each clip file is loaded once through
/// <see cref="IAudioBackend.Load"/> and reused; a file that fails to load is logged once and stays silent.
/// </summary>
public sealed class AudioHandleCache
{
    private readonly IAudioBackend _backend;
    private readonly ILog _log;
    private readonly Dictionary<string, object?> _handles = new();

    public AudioHandleCache(IAudioBackend backend, ILog log)
    {
        _backend = backend;
        _log = log;
    }

    /// <summary>The cache of <paramref name="host"/>.</summary>
    public static AudioHandleCache For(EngineWorld world) => world.AudioHandles;

    /// <summary>The loaded sound of <paramref name="clip"/>; null when it cannot be loaded.</summary>
    public object? Get(AudioClip clip)
    {
        if (_handles.TryGetValue(clip.FilePath, out var handle)) return handle;
        try { handle = _backend.Load(clip.FilePath); }
        catch (Exception e)
        {
            _log.Error($"audio: loading {clip.Path} threw: {e.Message}");
            handle = null;
        }
        if (handle is null) _log.Warn($"audio: could not load {clip.Path} ({clip.FilePath})");
        _handles[clip.FilePath] = handle;
        return handle;
    }
}
