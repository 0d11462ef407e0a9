using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Animation;

/// <summary>
/// Plays named sprite-frame states on an <see cref="ISpriteTarget"/> (<see cref="Target"/>, or the one on this
/// object). Advances in Update by scaled delta time times <see cref="Speed"/> (so time scale 0 or speed 0
/// freezes it), or by unscaled time with <see cref="UseUnscaledTime"/>.
/// Deactivation resets it unless <see cref="KeepStateOnDisable"/>; on activation with no current state it plays
/// <see cref="DefaultState"/> (the first state added when unset) from the start.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Tolerance, in frames, for frame boundaries reached by summed float deltas.</summary>
    private const double FrameEpsilon = 1e-4;

    private readonly Dictionary<string, AnimatorState> _states = new();
    private string? _firstState;
    private AnimatorState? _current;
    private Sprite[] _frames = Array.Empty<Sprite>();
    private double _frameTime;
    private int _shownFrame = -1;
    private bool _playing;
    private bool _finished;

    /// <summary>The sprite target driven; null means the first <see cref="ISpriteTarget"/> on this object.</summary>
    public ISpriteTarget? Target { get; set; }

    /// <summary>Playback rate multiplier; 0 freezes, negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public bool KeepStateOnDisable { get; set; }

    /// <summary>The state played on activation when none is current; null falls back to the first state added.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState => _current?.Name;

    /// <summary>True while the current state advances: false before any Play, after <see cref="Stop"/> and once a non-looping state ended.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Index of the frame shown from the current state; -1 when none.</summary>
    public int CurrentFrame => _shownFrame;

    /// <summary>Progress through the current state: 1 at the end of a pass; a looping state keeps counting up.</summary>
    public float NormalizedTime => _current is { Frames.Count: > 0 } s ? (float)(_frameTime / s.Frames.Count) : 0f;

    public IReadOnlyCollection<string> StateNames => _states.Keys;

    /// <summary>Raised with the state's name once when a non-looping state reaches its end.</summary>
    public event Action<Animator, string>? StateFinished;

    /// <summary>Adds or replaces a state.</summary>
    public Animator AddState(AnimatorState state)
    {
        _states[state.Name] = state;
        _firstState ??= state.Name;
        return this;
    }

    public Animator AddState(string name, IEnumerable<SpriteFrame> frames, float framesPerSecond = 12f, bool loop = true) =>
        AddState(new AnimatorState(name, frames, framesPerSecond, loop));

    public Animator AddState(string name, IEnumerable<string> framePaths, float framesPerSecond = 12f, bool loop = true) =>
        AddState(name, framePaths.Select(SpriteFrame.FromPath), framesPerSecond, loop);

    public Animator AddState(string name, IEnumerable<Sprite> frames, float framesPerSecond = 12f, bool loop = true) =>
        AddState(name, frames.Select(SpriteFrame.FromSprite), framesPerSecond, loop);

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>
    /// Plays <paramref name="stateName"/> from <paramref name="normalizedTime"/> (0 start, 1 end of one pass) and
    /// shows its frame at once. With the time omitted, a state that is already current keeps its time; another
    /// state starts from 0. An unknown name is logged and changes nothing.
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NegativeInfinity)
    {
        if (!_states.TryGetValue(stateName, out var state))
        {
            Host.Log.Warn($"animator on \"{Name}\": no state \"{stateName}\"");
            return;
        }
        var keepTime = float.IsNegativeInfinity(normalizedTime) && _current == state;
        if (keepTime && _playing) return;
        if (!keepTime)
        {
            _current = state;
            _frames = state.Frames.Select(f => f.Resolve(Host.Resources)).ToArray();
            _frameTime = float.IsFinite(normalizedTime) ? normalizedTime * state.Frames.Count : 0;
            _shownFrame = -1;
            _finished = false;
        }
        _playing = !_finished;
        Evaluate();
    }

    /// <summary>Same as <see cref="Play(string, float)"/>; there is a single layer, so <paramref name="layer"/> is ignored.</summary>
    public void Play(string stateName, int layer, float normalizedTime = float.NegativeInfinity) => Play(stateName, normalizedTime);

    /// <summary>Freezes on the frame shown; <see cref="Play(string, float)"/> of the same state without a time resumes.</summary>
    public void Stop() => _playing = false;

    protected internal override void OnEnable()
    {
        if (_current is not null) return;
        var name = DefaultState ?? _firstState;
        if (name is not null && _states.ContainsKey(name)) Play(name, 0f);
    }

    protected internal override void OnDisable()
    {
        if (KeepStateOnDisable) return;
        _current = null;
        _frames = Array.Empty<Sprite>();
        _frameTime = 0;
        _shownFrame = -1;
        _playing = _finished = false;
    }

    protected internal override void Update()
    {
        if (!_playing || _current is null) return;
        var delta = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        if (delta == 0) return;
        _frameTime += delta * (double)_current.FramesPerSecond;
        Evaluate();
    }

    /// <summary>Listeners added at run time belong to the original only.</summary>
    protected internal override void OnCloned(Component original) => StateFinished = null;

    /// <summary>Shows the frame for the current time; ends a non-looping state that reached its end.</summary>
    private void Evaluate()
    {
        var state = _current;
        var count = _frames.Length;
        if (state is null || count == 0) return;
        int index;
        var endReached = false;
        if (state.Loop)
        {
            index = (int)Math.Floor(_frameTime + FrameEpsilon) % count;
            if (index < 0) index += count;
        }
        else
        {
            if (_frameTime < 0) _frameTime = 0;
            if (_frameTime >= count - FrameEpsilon)
            {
                _frameTime = count;
                endReached = !_finished;
            }
            index = Math.Min((int)Math.Floor(_frameTime + FrameEpsilon), count - 1);
        }
        if (index != _shownFrame)
        {
            _shownFrame = index;
            ResolveTarget()?.Sprite = _frames[index];
        }
        if (!endReached) return;
        _finished = true;
        _playing = false;
        StateFinished?.Invoke(this, state.Name);
    }

    private ISpriteTarget? ResolveTarget()
    {
        if (Target is EngineObject { IsDestroyed: true }) Target = null;
        return Target ?? GetComponent<ISpriteTarget>();
    }
}
