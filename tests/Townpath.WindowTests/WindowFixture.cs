using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;

namespace Townpath.WindowTests;

/// <summary>Opens one hidden window for the whole collection, on first use, with vsync and the frame cap off.</summary>
public sealed class WindowFixture : IDisposable
{
    private readonly Lazy<RaylibBackend> _backend;
    private SceneCapture? _scene;

    public WindowFixture()
    {
        TempFolder = Directory.CreateTempSubdirectory("townpath-window-").FullName;
        _backend = new Lazy<RaylibBackend>(Open);
    }

    public MemoryLog Log { get; } = new() { Echo = true };

    public string TempFolder { get; }

    public RaylibBackend Backend => _backend.Value;

    /// <summary>The reference scene, drawn on first use.</summary>
    public SceneCapture Scene => _scene ??= SceneCapture.Draw(this);

    private RaylibBackend Open()
    {
        if (!WindowEnvironment.HasDisplay)
            throw new InvalidOperationException($"TOWNPATH_REQUIRE_WINDOW=1 but there is no display; run: {WindowEnvironment.HowToRun}");
        return new RaylibBackend(new RaylibBackendOptions
        {
            Title = "Townpath window tests",
            Hidden = true,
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
        if (_backend.IsValueCreated) _backend.Value.Dispose();
        try { Directory.Delete(TempFolder, recursive: true); }
        catch (IOException) { }
    }
}
