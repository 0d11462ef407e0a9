/*
 * Loads the demo scene, runs a few frames and checks that panel, button, background and title
 * reach the captured frame. Draw does the setup and returns the pixels, and the test only reads
 * them, so it must call Draw inside window.Run.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Raylib;
using Townpath.Game;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.WindowTests;

/// <summary>The game's first scene drawn through the whole stack: scene builder, render system, Raylib backend.</summary>
[Collection(WindowCollection.Name)]
public sealed class FirstSceneWindowTests(WindowFixture window)
{
    private FramePixels Draw()
    {
        var host = HeadlessDefaults.NewHost(new HostOptions { Backend = window.Backend, AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets") });
        GameContent.Register(host, "http://127.0.0.1:9/");
        host.Scenes.LoadNow(Townpath.Game.content.DemoScene.Name);
        // The scene gets five frames to settle before the one explicit render that CaptureFrame
        // reads.
        for (var i = 0; i < 5; i++) host.Step(1f / 60f);
        host.Rendering.Render();
        var frame = window.Backend.CaptureFrame();
        // When the variable is set, the picture is kept in that folder; otherwise it goes to the
        // fixture's temporary folder.
        var keep = Environment.GetEnvironmentVariable("TOWNPATH_SCREENSHOT_DIR");
        frame.SavePng(Path.Combine(keep ?? window.TempFolder, "first-scene.png"));
        return frame;
    }

    [WindowFact]
    public void PanelTextAndButtonAreDrawnOverTheTown()
    {
        window.Run(() =>
        {
            var frame = Draw();

            PixelAssert.Near(frame, 1350, 300, (255, 248, 236), "panel card");
            var (r, g, b, _) = frame.GetPixel(660, 610);
            Assert.True(r > 200 && g is > 100 and < 180 && b < 110, $"button should be orange, got ({r}, {g}, {b})");
            var (gr, gg, gb, _) = frame.GetPixel(40, 40);
            Assert.True(gg > gr && gg > gb, $"town background should be green, got ({gr}, {gg}, {gb})");

            // Counts dark pixels in a box of 400 by 80, which is 32000 pixels. Requiring more than
            // 800, or 2.5 percent, proves that text is there without tying the test to exact glyph
            // shapes.
            var ink = 0;
            for (var y = 300; y < 380; y++)
            for (var x = 760; x < 1160; x++)
            {
                var (pr, pg, pb, _) = frame.GetPixel(x, y);
                if (pr < 120 && pg < 120 && pb < 140) ink++;
            }
            Assert.True(ink > 800, $"title text should be drawn in ink, found {ink} dark pixels");
        });
    }
}
