using Townpath.Engine.Raylib;

namespace Townpath.WindowTests;

/// <summary>The reference scene drawn once per test run: its pixels and the saved screenshot.</summary>
public sealed class SceneCapture
{
    private SceneCapture(FramePixels pixels, string screenshotPath)
    {
        Pixels = pixels;
        ScreenshotPath = screenshotPath;
    }

    public FramePixels Pixels { get; }

    public string ScreenshotPath { get; }

    /// <summary>Draws the scene in the fixture's window; the fixture keeps the result.</summary>
    internal static SceneCapture Draw(WindowFixture fixture)
    {
        var backend = fixture.Backend;
        var png = ReferenceScene.WriteQuadrantPng(fixture.TempFolder);
        ReferenceScene.Draw(backend.Renderer, png, fixture.TempFolder);
        var screenshot = Path.Combine(fixture.TempFolder, "scene.png");
        backend.SaveScreenshot(screenshot);
        var keep = Environment.GetEnvironmentVariable("TOWNPATH_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(keep)) backend.SaveScreenshot(Path.Combine(keep, "window-test-scene.png"));
        return new SceneCapture(backend.CaptureFrame(), screenshot);
    }
}
