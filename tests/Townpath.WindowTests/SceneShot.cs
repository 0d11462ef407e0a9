using Townpath.Engine.Hosting;
using Townpath.Engine.Raylib;
using Townpath.Engine.UI;

namespace Townpath.WindowTests;

/// <summary>Drawing a scene host in the shared window: a few frames, the draw, the captured pixels and a saved screenshot.</summary>
internal static class SceneShot
{
    /// <summary>Steps <paramref name="frames"/> frames of 1/60 s, draws, captures and saves the frame as <paramref name="name"/>.</summary>
    public static FramePixels Capture(WindowFixture window, EngineHost host, string name, int frames = 3)
    {
        for (var i = 0; i < frames; i++) host.Step(1f / 60f);
        host.Rendering.Render();
        var frame = window.Backend.CaptureFrame();
        frame.SavePng(Path.Combine(Environment.GetEnvironmentVariable("TOWNPATH_SCREENSHOT_DIR") ?? window.TempFolder, name));
        return frame;
    }

    /// <summary>Runs the click listeners of the button at <paramref name="path"/> (the window has no scripted pointer).</summary>
    public static void Press(EngineHost host, string path) => host.Find(path)!.GetComponent<Button>()!.OnClick.Invoke();
}
