using Raylib_cs;
using Townpath.Engine.Audio;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib.Audio;
using Townpath.Engine.Raylib.Input;
using Townpath.Engine.Raylib.Text;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Raylib;

/// <summary>
/// The window backend: opens one raylib window, draws the reference frame letterboxed into it, reads input,
/// measures and draws text, plays sound and gives clipboard access. Raylib allows one window per process.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    // Raylib keeps one window in global state; a second backend in the same process would share it.
    private static int s_open;
    private readonly RaylibRenderer _renderer;
    private readonly TextSystem _text;
    private readonly RaylibInput _input;
    private readonly RaylibAudio _audio;
    private long _presentsAtLastDelta;
    private bool _disposed;

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> without a display or when one is already open.</summary>
    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        options ??= new RaylibBackendOptions();
        if (Interlocked.Exchange(ref s_open, 1) == 1) throw new InvalidOperationException("a raylib window is already open in this process");
        Log = options.Log ?? new ConsoleLog();
        try
        {
            Native.SetTraceLogLevel(TraceLogLevel.Warning);
            var flags = (ConfigFlags)0;
            if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
            Native.SetConfigFlags(flags);
            Native.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
            if (!Native.IsWindowReady()) throw new InvalidOperationException("could not open a window (no display? run under xvfb-run)");
            Native.SetTargetFPS(options.TargetFps);
            Native.SetExitKey(KeyboardKey.Null);
            Native.SetWindowMinSize(320, 180);
            Rlgl.DisableBackfaceCulling();

            _text = new TextSystem(options.RegularFontPath, options.BoldFontPath, Log);
            _renderer = new RaylibRenderer(_text, () => Letterbox, Log) { DrawsToWindow = options.DrawToWindow };
            _input = new RaylibInput(() => Letterbox);
            _audio = new RaylibAudio(Log, options.EnableAudio);
            Clipboard = new RaylibClipboard();
        }
        catch
        {
            if (Native.IsWindowReady()) Native.CloseWindow();
            Volatile.Write(ref s_open, 0);
            throw;
        }
    }

    public ILog Log { get; }

    public IRenderer Renderer => _renderer;
    public ITextMeasurer TextMeasurer => _text;
    public IInputSource Input => _input;
    public IAudioBackend Audio => _audio;
    public IClipboard Clipboard { get; }

    /// <summary>The concrete parts, for tools and tests that need more than the interfaces.</summary>
    public RaylibRenderer RaylibRenderer => _renderer;
    public TextSystem Text => _text;
    public RaylibAudio RaylibAudio => _audio;

    public bool HasWindow => true;

    public bool CloseRequested => !_disposed && Native.WindowShouldClose();

    /// <summary>The current window-to-reference mapping (recomputed from the window size; the window is resizable).</summary>
    public Letterbox Letterbox => Letterbox.Fit(Native.GetScreenWidth(), Native.GetScreenHeight());

    /// <summary>
    /// Seconds the last frame took (raylib's frame timer, paced by vsync or the FPS cap). When nothing was presented
    /// since the previous call, the last frame is presented again so window events keep flowing.
    /// </summary>
    public float NextFrameDelta()
    {
        if (_renderer.PresentCount == _presentsAtLastDelta && !_renderer.InFrame) _renderer.Present();
        _presentsAtLastDelta = _renderer.PresentCount;
        return Native.GetFrameTime();
    }

    /// <summary>The last drawn reference frame (1920×1080, not the letterboxed window); needs drawing off-screen (<see cref="RaylibBackendOptions.DrawToWindow"/> off).</summary>
    public FramePixels CaptureFrame() => _renderer.CaptureFrame();

    /// <summary>Saves the last drawn reference frame as a PNG.</summary>
    public void SaveScreenshot(string path) => CaptureFrame().SavePng(path);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio.Dispose();
        _text.Dispose();
        _renderer.Dispose();
        Native.CloseWindow();
        Volatile.Write(ref s_open, 0);
    }
}
