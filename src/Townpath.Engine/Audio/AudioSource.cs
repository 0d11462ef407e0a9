using Townpath.Engine.Core;

namespace Townpath.Engine.Audio;

/// <summary>
/// Plays a clip through the host's audio backend: play, pause, resume, stop, loop, volume, mute and one-shots.
/// Plays on activation when <see cref="PlayOnAwake"/>; disabling the component, deactivating or destroying its
/// object stops everything it plays. Only an active and enabled source plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _mute;
    private object? _playing;
    private bool _paused;
    private List<object> _oneShots = new();

    /// <summary>The clip <see cref="Play"/> plays; changing it stops what was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>0..1, applied at once to the playing clip.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Read by <see cref="Play"/>; a change takes effect at the next play.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the clip plays: false when stopped, paused, or once a non-looping clip has ended.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_playing is null || _paused) return false;
            if (Loop || Backend.IsPlaying(_playing)) return true;
            _playing = null;
            return false;
        }
    }

    public bool IsPaused => _playing is not null && _paused;

    private float EffectiveVolume => _mute ? 0f : _volume;

    private IAudioBackend Backend => Host.AudioOut;

    /// <summary>Plays <see cref="Clip"/> from the start (restarting it when already playing).</summary>
    public void Play()
    {
        StopMain();
        if (_clip is null || !CanPlay("Play")) return;
        var handle = AudioHandleCache.For(Host).Get(_clip);
        if (handle is null) return;
        Backend.Play(handle, EffectiveVolume, Loop);
        _playing = handle;
    }

    public void Pause()
    {
        if (_playing is null || _paused) return;
        Backend.Pause(_playing);
        _paused = true;
    }

    public void UnPause()
    {
        if (_playing is null || !_paused) return;
        Backend.Resume(_playing);
        _paused = false;
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in _oneShots) Backend.Stop(shot);
        _oneShots.Clear();
    }

    /// <summary>Plays <paramref name="clip"/> once at <see cref="Volume"/> × <paramref name="volumeScale"/>, alongside the main clip.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay("PlayOneShot")) return;
        var handle = AudioHandleCache.For(Host).Get(clip);
        if (handle is null) return;
        _oneShots.RemoveAll(h => !Backend.IsPlaying(h));
        Backend.Play(handle, EffectiveVolume * Math.Clamp(float.IsNaN(volumeScale) ? 0 : volumeScale, 0f, 1f), false);
        _oneShots.Add(handle);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>A copy starts silent: what the original plays stays the original's.</summary>
    protected internal override void OnCloned(Component original)
    {
        _playing = null;
        _paused = false;
        _oneShots = new List<object>();
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Host.Log.Warn($"audio: {what} on \"{Name}\" ignored, the source is disabled or inactive");
        return false;
    }

    private void StopMain()
    {
        if (_playing is not null && GameObjectInternal is not null) Backend.Stop(_playing);
        _playing = null;
        _paused = false;
    }

    private void ApplyVolume()
    {
        if (_playing is not null && GameObjectInternal is not null) Backend.SetVolume(_playing, EffectiveVolume);
    }
}
