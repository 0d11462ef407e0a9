namespace Townpath.Engine.Audio;

/// <summary>Plays sound files. Handles are opaque to the engine.</summary>
public interface IAudioBackend
{
    object? Load(string filePath);
    void Play(object sound, float volume, bool loop);
    void Pause(object sound);
    void Resume(object sound);
    void Stop(object sound);
    bool IsPlaying(object sound);
    void SetVolume(object sound, float volume);
    /// <summary>Called once per frame (streams refill).</summary>
    void Update();
}
