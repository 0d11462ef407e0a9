using System.Collections.Concurrent;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Testing;

namespace Townpath.WindowTests;

/// <summary>
/// Opens one hidden window for the whole collection, on first use, with vsync and the frame cap off. The window's GL
/// context belongs to one thread, so everything that touches the backend runs on it through <see cref="Run{T}"/>.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly Lazy<RaylibBackend> _backend;
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _glThread;
    private SceneCapture? _scene;

    public WindowFixture()
    {
        TempFolder = Directory.CreateTempSubdirectory("townpath-window-").FullName;
        _backend = new Lazy<RaylibBackend>(Open);
        _glThread = new Thread(() => { foreach (var work in _work.GetConsumingEnumerable()) work(); }) { IsBackground = true, Name = "window tests GL" };
        _glThread.Start();
    }

    /// <summary>Runs <paramref name="work"/> on the window's thread and returns its result (or rethrows its exception).</summary>
    public T Run<T>(Func<T> work)
    {
        if (Thread.CurrentThread == _glThread) return work();
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(() =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Run(Action work) => Run(() => { work(); return 0; });

    public MemoryLog Log { get; } = new() { Echo = true };

    public string TempFolder { get; }

    /// <summary>The window's backend; use it only inside <see cref="Run{T}"/>.</summary>
    public RaylibBackend Backend => _backend.Value;

    /// <summary>The reference scene, drawn on first use.</summary>
    public SceneCapture Scene => _scene ??= Run(() => SceneCapture.Draw(this));

    private RaylibBackend Open()
    {
        if (!WindowEnvironment.HasDisplay)
            throw new InvalidOperationException($"TOWNPATH_REQUIRE_WINDOW=1 but there is no display; run: {WindowEnvironment.HowToRun}");
        return new RaylibBackend(new RaylibBackendOptions
        {
            Title = "Townpath window tests",
            Hidden = true,
            DrawToWindow = false,
            VSync = false,
            TargetFps = 0,
            EnableAudio = false,
            RegularFontPath = TestFonts.Regular,
            BoldFontPath = TestFonts.Bold,
            Log = Log,
        });
    }

    public void Dispose()
    {
        if (_backend.IsValueCreated) Run(() => _backend.Value.Dispose());
        _work.CompleteAdding();
        try { Directory.Delete(TempFolder, recursive: true); }
        catch (IOException) { }
    }
}
