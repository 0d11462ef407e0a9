/*
 * Runs the renderer in a real window and inspects the pixels it produced, once for a whole scene
 * and once for nested clips. Both tests do their work inside window.Run and share the fixture's
 * renderer, so each switches DrawsToWindow on and turns it off again in a finally block. A window
 * capture is requested by setting CaptureNextWindowFrame before the frame is drawn, and is read
 * from LastWindowCapture afterwards. The scene test passes its two captures to Compare, which
 * averages reference pixels per window pixel; the clip test probes single points through the
 * letterbox mapping.
 */
using Townpath.Engine.Hosting;
using Townpath.Engine.Raylib;
using Townpath.Engine.Testing;
using Townpath.Game;

namespace Townpath.WindowTests;

/// <summary>
/// Drawing at the window's own size (the default) shows what the reference frame shows scaled to the window: the
/// first scene is drawn both ways in the 1280×720 window and compared pixel by pixel.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSizeDrawingTests(WindowFixture window)
{
    [WindowTheory]
    [InlineData(1)]
    [InlineData(45)]
    public void The_window_sized_frame_matches_the_reference_frame_scaled_down(int frames)
    {
        window.Run(() =>
        {
            var renderer = window.Backend.RaylibRenderer;
            var host = HeadlessDefaults.NewHost(new HostOptions { Backend = window.Backend, AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets") });
            GameContent.Register(host, "http://127.0.0.1:9/");
            host.Scenes.LoadNow(GameContent.FirstScene);
            // Fixed steps of 1/60 s make the two cases show the scene after about 0.017 s and
            // after 0.75 s.
            for (var i = 0; i < frames; i++) host.Step(1f / 60f);
            try
            {
                // The reference is captured before DrawsToWindow is switched on. No Step runs
                // between the two renders, so both show the same moment and movement cannot count
                // as a difference.
                host.Rendering.Render();
                var reference = window.Backend.CaptureFrame();
                renderer.DrawsToWindow = true;
                renderer.CaptureNextWindowFrame = true;
                host.Rendering.Render();
                var direct = renderer.LastWindowCapture!;
                var keep = Environment.GetEnvironmentVariable("TOWNPATH_SCREENSHOT_DIR");
                if (!string.IsNullOrEmpty(keep))
                {
                    reference.SavePng(Path.Combine(keep, $"first-scene-reference-{frames}.png"));
                    direct.SavePng(Path.Combine(keep, $"first-scene-window-{frames}.png"));
                }

                var box = window.Backend.Letterbox;
                Assert.Equal((box.WindowWidth, box.WindowHeight), (direct.Width, direct.Height));
                var (mean, far) = Compare(reference, direct, box);
                // Scaling differs only at edges (filtering of the downscale against drawing at the size): a wrong
                // mapping, a missing layer or a lost clip changes whole regions.
                Assert.True(mean < 6, $"mean channel difference {mean:F2}");
                // In a 1280×720 window, 2% is 18,432 of 921,600 pixels. The mean catches a slight
                // shift everywhere, this share a strong error in a small region.
                Assert.True(far < 0.02, $"{far:P1} of the pixels differ by more than 48");
            }
            finally { renderer.DrawsToWindow = false; }
        });
    }

    /// <summary>A clip in reference pixels lands on the window scaled like everything else, nested clips intersect.</summary>
    [WindowTheory]
    [InlineData(300, 200, 600, 300)]
    [InlineData(1200, 600, 480, 420)]
    public void Clips_map_from_reference_pixels_to_the_window(int x, int y, int w, int h)
    {
        window.Run(() =>
        {
            var renderer = window.Backend.RaylibRenderer;
            renderer.DrawsToWindow = true;
            try
            {
                var clear = Townpath.Engine.Core.Color.FromBytes(10, 20, 30);
                var fill = Townpath.Engine.Core.Color.FromBytes(250, 200, 40);
                renderer.CaptureNextWindowFrame = true;
                renderer.BeginFrame(clear);
                renderer.PushClip(new Townpath.Engine.Core.Rect(x, y, w, h));
                // The second clip starts half a width further right, so the two overlap in the
                // right half of the first. For 300, 200, 600, 300 the clips span x 300 to 900 and
                // 600 to 1200, leaving 600 to 900.
                renderer.PushClip(new Townpath.Engine.Core.Rect(x + w / 2, y, w, h));
                // The quad covers the full 1920×1080 reference area, so the clips alone decide
                // where the fill shows.
                renderer.FillQuad(new System.Numerics.Vector2[] { new(0, 0), new(1920, 0), new(1920, 1080), new(0, 1080) }, fill);
                renderer.PopClip();
                renderer.PopClip();
                renderer.EndFrame();
                var frame = renderer.LastWindowCapture!;
                var box = window.Backend.Letterbox;
                (byte, byte, byte) At(float rx, float ry)
                {
                    var p = box.ReferenceToWindow(new System.Numerics.Vector2(rx, ry));
                    var c = frame.GetPixel((int)p.X, (int)p.Y);
                    return (c.R, c.G, c.B);
                }
                // With the first case the probes sit at x 750 in the overlap, x 450 in the first
                // clip alone, y 520 below both, and x 920 in the second clip alone. The 450 probe
                // fails if the inner clip is ignored, the 920 probe if it replaces the outer one.
                Assert.Equal((250, 200, 40), At(x + w * 0.75f, y + h / 2f));
                Assert.Equal((10, 20, 30), At(x + w * 0.25f, y + h / 2f));
                Assert.Equal((10, 20, 30), At(x + w * 0.75f, y + h + 20));
                Assert.Equal((10, 20, 30), At(x + w + 20, y + h / 2f));
            }
            finally { renderer.DrawsToWindow = false; }
        });
    }

    /// <summary>Each window pixel against the mean of the reference pixels it covers.</summary>
    private static (double Mean, double FarShare) Compare(FramePixels reference, FramePixels direct, Letterbox box)
    {
        double sum = 0;
        long far = 0, count = 0;
        for (var y = 0; y < direct.Height; y++)
            for (var x = 0; x < direct.Width; x++)
            {
                var r0 = box.WindowToReference(new System.Numerics.Vector2(x, y));
                var r1 = box.WindowToReference(new System.Numerics.Vector2(x + 1, y + 1));
                // Truncation gives the covered reference columns and rows, and Max keeps at least
                // one of each. At a scale of 1.5, window pixel 0 covers 0 to 1.5 and reads column
                // 0, while pixel 1 covers 1.5 to 3 and reads columns 1 and 2.
                int x0 = (int)r0.X, y0 = (int)r0.Y, x1 = Math.Max(x0 + 1, (int)r1.X), y1 = Math.Max(y0 + 1, (int)r1.Y);
                double r = 0, g = 0, b = 0;
                var n = 0;
                for (var ry = y0; ry < Math.Min(y1, reference.Height); ry++)
                    for (var rx = x0; rx < Math.Min(x1, reference.Width); rx++)
                    {
                        var p = reference.GetPixel(rx, ry);
                        (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
                    }
                // Window pixels past the right or bottom edge of the reference have nothing to
                // compare with, so they stay out of both the sum and the count.
                if (n == 0) continue;
                var d = direct.GetPixel(x, y);
                var diff = (Math.Abs(d.R - r / n) + Math.Abs(d.G - g / n) + Math.Abs(d.B - b / n)) / 3;
                sum += diff;
                if (diff > 48) far++;
                count++;
            }
        return (sum / count, far / (double)count);
    }
}
