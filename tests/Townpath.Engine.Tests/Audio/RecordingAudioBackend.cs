using System.Globalization;
using Townpath.Engine.Audio;

namespace Townpath.Engine.Tests.Audio;

/// <summary>Audio backend that records every call as text and tracks which sounds play; handles are "h:&lt;file&gt;".</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly HashSet<object> _playing = new();

    public List<string> Calls { get; } = new();

    /// <summary>Files that <see cref="Load"/> answers with null.</summary>
    public HashSet<string> Unloadable { get; } = new();

    public object? Load(string filePath)
    {
        Calls.Add($"load {filePath}");
        return Unloadable.Contains(filePath) ? null : "h:" + filePath;
    }

    public void Play(object sound, float volume, bool loop)
    {
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"play {sound} {volume} {(loop ? "loop" : "once")}"));
        _playing.Add(sound);
    }

    public void Pause(object sound)
    {
        Calls.Add($"pause {sound}");
        _playing.Remove(sound);
    }

    public void Resume(object sound)
    {
        Calls.Add($"resume {sound}");
        _playing.Add(sound);
    }

    public void Stop(object sound)
    {
        Calls.Add($"stop {sound}");
        _playing.Remove(sound);
    }

    public bool IsPlaying(object sound) => _playing.Contains(sound);

    public void SetVolume(object sound, float volume) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"volume {sound} {volume}"));

    public void Update() { }

    /// <summary>The sound reached its end on its own.</summary>
    public void Finish(string filePath) => _playing.Remove("h:" + filePath);
}
