using Townpath.Engine.Assets;
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;
using Townpath.Engine.Platform;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;

namespace Townpath.Engine.Hosting;

/// <summary>
/// Runs one game: the object world with its physics, input, UI events, drawing, resources and platform services,
/// frame after frame. Code below hosting reaches these through the world (<see cref="EngineWorld"/>) every
/// component holds; nothing is static, so two hosts can run side by side in one process.
/// </summary>
public sealed class EngineHost : EngineWorld, IDisposable
{
    private readonly bool _ownsBackend;
    private readonly HttpGetClient? _ownedHttp;
    private readonly List<IFramePump> _pumps = new();

    /// <summary>
    /// A host of <paramref name="options"/>. Backend, log and app control come from the composer; the rest defaults
    /// to what a player's machine has: the system clock, real HTTP, the system browser, in-memory stores.
    /// Tests take their stand-ins from <c>Testing.HeadlessDefaults</c>.
    /// </summary>
    public EngineHost(HostOptions options) : this(options, Validate(options)) { }

    private EngineHost(HostOptions options, (WorldServices Services, HttpGetClient? OwnedHttp) made) : base(made.Services)
    {
        _ownedHttp = made.OwnedHttp;
        Backend = options.Backend!;
        _ownsBackend = options.OwnsBackend;
        Resources = new ResourceRegistry(this, options.AssetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets"));
        Physics = new Physics2DWorld(this);
        Observer = Physics;
        Cameras = new CameraSet();
        Rendering = new RenderSystem(this, Cameras, Backend.Renderer, Backend.TextMeasurer);
        Events = new EventSystem(this, Rendering) { WorldPicker = new PhysicsPointerPicker(Physics) };
        SyncContext = new MainThreadContext();
        AudioHandles = new AudioHandleCache(Backend.Audio, Log);

        SetService(Resources);
        SetService(Physics);
        SetService(Cameras);
        SetService(Rendering);
        SetService(Events);
        SetService(AudioHandles);
        SetService(Backend.Audio);
        SetService(Backend.TextMeasurer);
    }

    private static (WorldServices, HttpGetClient?) Validate(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Backend is null) throw new ArgumentException("a host needs a backend", nameof(options));
        var log = options.Log ?? throw new ArgumentException("a host needs a log", nameof(options));
        var app = options.App ?? throw new ArgumentException("a host needs an app control", nameof(options));
        var ownedHttp = options.Http is null ? new HttpGetClient(log) : null;
        var services = new WorldServices(
            log,
            options.Random ?? new SeededRandom(options.RandomSeed),
            options.Clock ?? new SystemClock(),
            options.Settings ?? new MemorySettingsStore(),
            options.Credentials ?? new MemoryCredentialStore(),
            options.Http ?? ownedHttp!,
            options.Clipboard ?? new MemoryClipboard(),
            options.Urls ?? new ProcessUrlOpener(log),
            app);
        return (services, ownedHttp);
    }

    public IBackend Backend { get; }
    public ResourceRegistry Resources { get; }
    public Physics2DWorld Physics { get; }
    public EventSystem Events { get; }
    public RenderSystem Rendering { get; }
    public MainThreadContext SyncContext { get; }
    public AudioHandleCache AudioHandles { get; }
    internal CameraSet Cameras { get; }

    /// <summary>Adds a pump that every frame drains after the main-thread continuations, before input and components.</summary>
    public void AddFramePump(IFramePump pump)
    {
        if (!_pumps.Contains(pump)) _pumps.Add(pump);
    }

    public void RemoveFramePump(IFramePump pump) => _pumps.Remove(pump);

    internal void RunFramePumps()
    {
        for (var i = 0; i < _pumps.Count; i++)
        {
            try { _pumps[i].Service(); }
            catch (Exception e) when (e is not OutOfMemoryException) { Log.Error($"frame pump threw: {e}"); }
        }
    }

    internal float FixedAccumulator { get; set; }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(float deltaSeconds)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        SyncContext.BindToCurrentThread();
        try { FrameLoop.RunFrame(this, deltaSeconds); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    /// <summary>Runs frames with the backend's frame timer until the window closes or the game quits.</summary>
    public void Run()
    {
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        SyncContext.BindToCurrentThread();
        while (!Backend.CloseRequested && !App.QuitRequested) FrameLoop.RunFrame(this, Backend.NextFrameDelta());
    }

    /// <summary>Disposes the HTTP client it made, and the backend when the options hand it over.</summary>
    public void Dispose()
    {
        _ownedHttp?.Dispose();
        if (_ownsBackend) Backend.Dispose();
    }
}
