/*
 * Wraps a raylib sound so that an instance exists only for a clip that loaded; RaylibAudio opens
 * the device before TryLoad and disposes its clips before closing it.
 */
using Raylib_cs;

namespace Townpath.Engine.Raylib.Audio;

/// <summary>Owns a short clip decoded into memory.</summary>
internal sealed class SoundClip : IDisposable
{
    private readonly Sound _sound;
    private bool _disposed;

    private SoundClip(Sound sound) => _sound = sound;

    public static SoundClip? TryLoad(string path)
    {
        var sound = Native.LoadSound(path);
        return Native.IsSoundValid(sound) ? new SoundClip(sound) : null;
    }

    public void Play() => Native.PlaySound(_sound);
    public void Pause() => Native.PauseSound(_sound);
    public void Resume() => Native.ResumeSound(_sound);
    public void Stop() => Native.StopSound(_sound);
    /// <summary>
    /// The flag is tested first, so raylib is not asked about an unloaded sound.
    /// </summary>
    public bool IsPlaying => !_disposed && Native.IsSoundPlaying(_sound);
    public void SetVolume(float volume) => Native.SetSoundVolume(_sound, volume);

    public void Dispose()
    {
        // The struct keeps its native pointers after unloading, so a second unload would free them
        // twice.
        if (_disposed) return;
        _disposed = true;
        Native.UnloadSound(_sound);
    }
}
