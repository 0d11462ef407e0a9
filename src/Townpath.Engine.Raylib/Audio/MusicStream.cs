/*
 * Wraps one native music stream from loading to release. TryLoad returns null for a file the
 * library cannot open, the playback calls pass the stored struct on, and after Dispose IsPlaying
 * is false, which turns Update into a no-op.
 */
using Raylib_cs;

namespace Townpath.Engine.Raylib.Audio;

/// <summary>Owns a long clip decoded while it plays; <see cref="Update"/> must run every frame.</summary>
internal sealed class MusicStream : IDisposable
{
    /// <summary>
    /// Cannot be readonly, because Play writes Looping into this struct.
    /// </summary>
    private Music _music;
    private bool _disposed;

    private MusicStream(Music music) => _music = music;

    public static MusicStream? TryLoad(string path)
    {
        var music = Native.LoadMusicStream(path);
        return Native.IsMusicValid(music) ? new MusicStream(music) : null;
    }

    public void Play(bool loop)
    {
        // Set before the start, since the native call receives the struct by value.
        _music.Looping = loop;
        Native.PlayMusicStream(_music);
    }

    public void Pause() => Native.PauseMusicStream(_music);
    public void Resume() => Native.ResumeMusicStream(_music);
    public void Stop() => Native.StopMusicStream(_music);
    public bool IsPlaying => !_disposed && Native.IsMusicStreamPlaying(_music);
    public void SetVolume(float volume) => Native.SetMusicVolume(_music, volume);

    public void Update()
    {
        if (IsPlaying) Native.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Native.UnloadMusicStream(_music);
    }
}
