using Townpath.Engine.Platform;

namespace Townpath.Engine.Raylib;

/// <summary>How the window backend opens: window, frame pacing, fonts, audio and logging.</summary>
public sealed class RaylibBackendOptions
{
    public string Title { get; init; } = "Townpath";
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public bool Resizable { get; init; } = true;
    public bool VSync { get; init; } = true;

    /// <summary>Frame cap; 0 for none.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Regular face (TTF, OTF, or the first face of a TTC). Missing: raylib's default font, with a warning.</summary>
    public string? RegularFontPath { get; init; } = DefaultFontPath("NotoSansSC-Regular.ttf");

    /// <summary>Bold face; missing: bold runs use the regular face.</summary>
    public string? BoldFontPath { get; init; } = DefaultFontPath("NotoSansSC-Bold.ttf");

    /// <summary>
    /// Draw at the window's own size (default). Off: draw the 1920×1080 reference frame off-screen and present it scaled,
    /// so that <see cref="RaylibBackend.CaptureFrame"/> reads reference pixels (window tests, screenshots).
    /// </summary>
    public bool DrawToWindow { get; init; } = true;

    /// <summary>Opens the window hidden (tests, benchmarks): the reference frame is still drawn and readable.</summary>
    public bool Hidden { get; init; }

    /// <summary>False to never open the audio device.</summary>
    public bool EnableAudio { get; init; } = true;

    public ILog? Log { get; init; }

    private static string DefaultFontPath(string file) => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file);
}
