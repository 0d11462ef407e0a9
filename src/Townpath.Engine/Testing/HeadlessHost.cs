using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Testing;

/// <summary>
/// An engine host on the headless backend, driven frame by frame with scripted input. Every pointer and keyboard
/// call sets the input and runs exactly the frames it names, so the state reaches the event system inside the
/// frame loop, as real input would. Positions are reference px (origin top-left, y down).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <param name="options">The same options a windowed host takes; the backend is replaced by a <see cref="HeadlessBackend"/>
    /// and services left out get <see cref="HeadlessDefaults"/>.</param>
    /// <param name="renderer">When given, every frame is drawn through it.</param>
    public HeadlessHost(HostOptions? options = null, IRenderer? renderer = null)
    {
        Input = new ScriptedInputSource();
        Backend = new HeadlessBackend(Input, renderer);
        Host = new EngineHost(HeadlessDefaults.Apply(options) with { Backend = Backend, OwnsBackend = true });
    }

    public EngineHost Host { get; }

    public HeadlessBackend Backend { get; }

    public ScriptedInputSource Input { get; }

    /// <summary>Real seconds per frame of <see cref="Step"/> without an argument.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    public float TimeScale
    {
        get => Host.Time.TimeScale;
        set => Host.Time.TimeScale = value;
    }

    public void Reseed(int seed) => Host.Random.Reseed(seed);

    // ---- time ----------------------------------------------------------------------------------------------

    /// <summary>Runs one frame; in strict mode fails when an undeclared error was logged so far.</summary>
    public void Step(float? deltaSeconds = null)
    {
        Host.Step(deltaSeconds ?? FrameDelta);
        (Host.Log as MemoryLog)?.ThrowIfUnexpected();
    }

    /// <summary>Declares that errors containing <paramref name="fragment"/> are expected of this test (strict mode).</summary>
    public void ExpectError(string fragment) =>
        (Host.Log as MemoryLog ?? throw new InvalidOperationException("expected errors need the in-memory log")).ExpectError(fragment);

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Whole frames of <see cref="FrameDelta"/>, then one shorter frame for any remainder.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Floor(seconds / FrameDelta + 1e-4f);
        StepFrames(frames);
        var rest = seconds - frames * FrameDelta;
        if (rest > 1e-5f) Step(rest);
    }

    // ---- queries -------------------------------------------------------------------------------------------

    /// <summary>The active object at a global path; fails the test with a clear message when there is none.</summary>
    public GameObject Find(string path) => Host.Find(path) ?? throw new InvalidOperationException($"no active object at \"{path}\"");

    /// <summary>Screen bounds of an element's rectangle, or of a world renderer's sprite.</summary>
    public Rect ScreenRectOf(GameObject go)
    {
        Host.Rendering.SyncCanvases();
        var view = Host.Rendering.MainView;
        var t = go.Transform;
        if (go.GetComponent<Renderer>() is { LocalBounds: { } bounds }) return RenderContext.ScreenBounds(view, t, bounds);
        return RenderContext.ScreenBounds(view, t, t.EffectiveRect());
    }

    public Rect ScreenRectOf(string path) => ScreenRectOf(Find(path));

    public Vector2 ScreenCenterOf(GameObject go) => ScreenRectOf(go).Center;

    // ---- pointer -------------------------------------------------------------------------------------------

    /// <summary>Moves the pointer and runs one frame.</summary>
    public void PointerMove(Vector2 screen)
    {
        Input.MoveTo(screen);
        Step();
    }

    public void PointerMove(GameObject go) => PointerMove(ScreenCenterOf(go));

    /// <summary>Moves the pointer there and presses it in the same frame.</summary>
    public void PointerDown(Vector2 screen)
    {
        Input.MoveTo(screen);
        Input.PointerDown = true;
        Step();
    }

    public void PointerDown(GameObject go) => PointerDown(ScreenCenterOf(go));

    /// <summary>Releases where the pointer is and runs one frame.</summary>
    public void PointerUp()
    {
        Input.PointerDown = false;
        Step();
    }

    /// <summary>Press at the point one frame, release the next.</summary>
    public void Click(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp();
    }

    /// <summary>Press and release at the point within one frame (both between two polls).</summary>
    public void Tap(Vector2 screen)
    {
        Input.MoveTo(screen);
        Input.Tap();
        Step();
    }

    /// <summary>Clicks the centre of the active element at a global path.</summary>
    public void Click(string path) => Click(Find(path));

    public void Click(GameObject go) => Click(ScreenCenterOf(go));

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerDown(from);
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, (float)i / steps));
        PointerUp();
    }

    public void Drag(GameObject from, Vector2 to, int steps = 10) => Drag(ScreenCenterOf(from), to, steps);

    /// <summary>One wheel movement (positive = up) over the pointer's position, one frame.</summary>
    public void Scroll(float notches)
    {
        Input.Scroll(notches);
        Step();
    }

    // ---- keyboard ------------------------------------------------------------------------------------------

    /// <summary>Delivers typed text in one frame.</summary>
    public void Type(string text)
    {
        Input.Type(text);
        Step();
    }

    /// <summary>Presses a key for one frame with the given modifiers held, then releases the modifiers.</summary>
    public void PressKey(Key key, bool ctrl = false, bool shift = false)
    {
        if (ctrl) Input.Hold(Key.Control);
        if (shift) Input.Hold(Key.Shift);
        Input.Press(key);
        Step();
        Input.Release(Key.Control);
        Input.Release(Key.Shift);
    }

    public void Dispose() => Host.Dispose();
}
