namespace Townpath.Engine.Raylib.Audio;

/// <summary>What <see cref="RaylibAudio.Load"/> hands out: a loaded clip or stream, or a silent stand-in when no device works.</summary>
public sealed class AudioHandle
{
    internal AudioHandle(string filePath, SoundClip? sound, MusicStream? music)
    {
        FilePath = filePath;
        Sound = sound;
        Music = music;
    }

    public string FilePath { get; }

    /// <summary>True when nothing will be heard (no audio device, or the file would not decode).</summary>
    public bool IsSilent => Sound is null && Music is null;

    public bool IsStream => Music is not null;

    internal SoundClip? Sound { get; }
    internal MusicStream? Music { get; }
    internal bool Loop { get; set; }
    internal bool Paused { get; set; }

    /// <summary>Play was called and Stop was not: a looping clip restarts while this holds.</summary>
    internal bool Active { get; set; }
}
