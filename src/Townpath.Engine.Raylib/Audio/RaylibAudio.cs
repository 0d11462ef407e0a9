using Townpath.Engine.Audio;
using Townpath.Engine.Platform;

namespace Townpath.Engine.Raylib.Audio;

/// <summary>
/// Plays sound files. The device opens on the first load; when it cannot (no sound device, as under Xvfb) that is
/// logged once and every handle is silent. Files up to <see cref="StreamThresholdBytes"/> are decoded into memory,
/// larger ones are streamed.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    public const long StreamThresholdBytes = 512 * 1024;
    private readonly List<AudioHandle> _handles = new();
    private readonly HashSet<string> _warned = new();
    private readonly ILog _log;
    private readonly bool _enabled;
    private bool? _deviceReady;

    internal RaylibAudio(ILog log, bool enabled)
    {
        _log = log;
        _enabled = enabled;
    }

    /// <summary>Null until the first load tried the device.</summary>
    public bool? DeviceReady => _deviceReady;

    /// <summary>An <see cref="AudioHandle"/>, or null when the file does not exist.</summary>
    public object? Load(string filePath)
    {
        if (!File.Exists(filePath))
        {
            Warn(filePath, $"sound file not found: {filePath}");
            return null;
        }
        AudioHandle handle;
        if (!EnsureDevice()) handle = new AudioHandle(filePath, null, null);
        else if (new FileInfo(filePath).Length > StreamThresholdBytes) handle = new AudioHandle(filePath, null, MusicStream.TryLoad(filePath));
        else handle = new AudioHandle(filePath, SoundClip.TryLoad(filePath), null);
        if (handle.IsSilent && _deviceReady == true) Warn(filePath, $"sound file could not be decoded: {filePath}");
        _handles.Add(handle);
        return handle;
    }

    public void Play(object sound, float volume, bool loop)
    {
        if (sound is not AudioHandle h) return;
        h.Loop = loop;
        h.Paused = false;
        h.Active = true;
        SetVolume(h, volume);
        h.Sound?.Play();
        h.Music?.Play(loop);
    }

    public void Pause(object sound)
    {
        if (sound is not AudioHandle { Active: true } h) return;
        h.Paused = true;
        h.Sound?.Pause();
        h.Music?.Pause();
    }

    public void Resume(object sound)
    {
        if (sound is not AudioHandle { Active: true, Paused: true } h) return;
        h.Paused = false;
        h.Sound?.Resume();
        h.Music?.Resume();
    }

    public void Stop(object sound)
    {
        if (sound is not AudioHandle h) return;
        h.Active = false;
        h.Paused = false;
        h.Sound?.Stop();
        h.Music?.Stop();
    }

    /// <summary>False while paused, after the end of a non-looping clip, and always for a silent handle.</summary>
    public bool IsPlaying(object sound) =>
        sound is AudioHandle h && h.Active && !h.Paused && (h.Sound?.IsPlaying == true || h.Music?.IsPlaying == true);

    public void SetVolume(object sound, float volume)
    {
        if (sound is not AudioHandle h) return;
        var v = Math.Clamp(volume, 0f, 1f);
        h.Sound?.SetVolume(v);
        h.Music?.SetVolume(v);
    }

    /// <summary>Refills streams and restarts looping clips; once per frame.</summary>
    public void Update()
    {
        foreach (var h in _handles)
        {
            if (!h.Active || h.Paused) continue;
            h.Music?.Update();
            if (h.Sound is { } s && !s.IsPlaying)
            {
                if (h.Loop) s.Play();
                else h.Active = false;
            }
        }
    }

    private bool EnsureDevice()
    {
        if (_deviceReady is { } ready) return ready;
        if (_enabled) Native.InitAudioDevice();
        _deviceReady = _enabled && Native.IsAudioDeviceReady();
        if (_deviceReady == false) _log.Warn(_enabled ? "no audio device; running silent" : "audio disabled; running silent");
        return _deviceReady.Value;
    }

    private void Warn(string key, string message)
    {
        if (_warned.Add(key)) _log.Warn(message);
    }

    public void Dispose()
    {
        foreach (var h in _handles)
        {
            h.Sound?.Dispose();
            h.Music?.Dispose();
        }
        _handles.Clear();
        if (_deviceReady == true) Native.CloseAudioDevice();
        _deviceReady = null;
    }
}
