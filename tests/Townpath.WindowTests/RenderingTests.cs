/*
 * Checks the Raylib backend's drawing, text, screenshot and clipboard on the shared window. The
 * probe, screenshot and text-box tests read the one reference scene kept by the fixture, whose
 * pixels were captured once and so do not depend on frames drawn later. The on-demand character
 * test draws and captures a frame of its own. Every test body goes through the fixture's Run,
 * since the backend may be used only on the window's thread.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.WindowTests;

[Collection(WindowCollection.Name)]
public sealed class RenderingTests
{
    private readonly WindowFixture _window;

    public RenderingTests(WindowFixture window) => _window = window;

    /// <summary>
    /// Flattens each probe into plain values, so each becomes a separate test case that fails under
    /// its own label.
    /// </summary>
    public static TheoryData<string, int, int, byte, byte, byte> Probes()
    {
        var data = new TheoryData<string, int, int, byte, byte, byte>();
        foreach (var (what, x, y, rgb) in ReferenceScene.Probes) data.Add(what, x, y, rgb.R, rgb.G, rgb.B);
        return data;
    }

    /// <summary>
    /// The first use of Scene calls Run again from inside this Run. That nested call executes
    /// directly, because it is already on the window's thread; queued, it would wait for itself.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Probes))]
    public void Scene_pixel_has_expected_colour(string what, int x, int y, byte r, byte g, byte b) =>
        _window.Run(() => PixelAssert.Near(_window.Scene.Pixels, x, y, (r, g, b), what));

    [WindowFact]
    public void Screenshot_is_the_full_reference_frame_not_the_window()
    {
        _window.Run(() =>
        {
            Assert.True(PngInfo.TryReadSize(_window.Scene.ScreenshotPath, out var w, out var h), "screenshot is not a PNG");
            Assert.Equal((1920, 1080), (w, h));
        });
    }

    [WindowFact]
    public void Cjk_text_draws_inside_its_measured_box()
    {
        _window.Run(() =>
        {
            var text = _window.Backend.Text;
            // Checked first, so that a missing font is reported as such and not as misplaced ink.
            Assert.True(text.HasFontFile, $"no CJK font loaded (tried {TestFonts.Regular ?? "nothing found"})");
            var width = text.MeasureWidth(ReferenceScene.Text, ReferenceScene.TextSize, false);
            var lineHeight = text.LineHeight(ReferenceScene.TextSize);
            var at = ReferenceScene.TextAt;

            // The region is exactly the text panel, so ink that runs beyond the panel is not seen
            // here.
            var ink = PixelAssert.BrightBounds(_window.Scene.Pixels, 60, 300, 760, 420);
            Assert.True(ink is not null, "no text pixels on the panel");
            var (minX, minY, maxX, maxY) = ink!.Value;
            // Glyphs rarely touch the edges of their advance box, so a quarter of the size, 12 px
            // at 48, is allowed on either side: the leftmost ink must lie between x = 80 and 92.
            Assert.InRange(minX, at.X, at.X + ReferenceScene.TextSize * 0.25f);
            Assert.InRange(maxX, at.X + width - ReferenceScene.TextSize * 0.25f, at.X + width + 1);
            Assert.InRange(minY, at.Y, at.Y + lineHeight);
            Assert.InRange(maxY, at.Y, at.Y + lineHeight);
        });
    }

    [WindowFact]
    public void Rotated_text_turns_clockwise_about_its_top_left()
    {
        _window.Run(() =>
        {
            var text = _window.Backend.Text;
            var width = text.MeasureWidth(ReferenceScene.RotatedText, ReferenceScene.TextSize, false);
            var lineHeight = text.LineHeight(ReferenceScene.TextSize);
            var o = ReferenceScene.RotatedTextAt;
            var frame = _window.Scene.Pixels;

            // After a clockwise quarter turn the run goes down from the origin and its line height
            // extends to the left, so the ink is sought below and left of (1700, 300).
            var turned = PixelAssert.BrightBounds(frame, (int)(o.X - lineHeight), (int)o.Y, (int)o.X + 1, (int)(o.Y + width) + 1);
            Assert.True(turned is not null, "no ink below-left of the origin, where a run turned by +90° lies");
            // Starts 2 px right of the origin, so that edge pixels of the turned run are not taken
            // for unturned text.
            var unturned = PixelAssert.BrightBounds(frame, (int)o.X + 2, (int)o.Y, (int)(o.X + width), (int)(o.Y + lineHeight));
            Assert.True(unturned is null, $"ink where the unrotated run would be: {unturned}");
        });
    }

    /// <summary>
    /// The atlas lives as long as the shared backend, so each character here must differ from the
    /// other and from all text drawn earlier in the run.
    /// </summary>
    [WindowTheory]
    [InlineData("橙", false)]
    [InlineData("鑫", true)]
    public void A_character_never_seen_before_is_added_on_demand(string character, bool measuredFirst)
    {
        _window.Run(() =>
        {
            var backend = _window.Backend;
            var text = backend.Text;
            const float size = 40;
            var cp = char.ConvertToUtf32(character, 0);
            Assert.False(text.AtlasHolds(size, cp), "test character already in the atlas; pick another");

            // Covers the two ways into the atlas: a measured character must be there once
            // BeginFrame returns, while an unmeasured one is first met by DrawText in the middle
            // of the frame.
            if (measuredFirst) text.Advance(cp, size, false);
            var r = backend.Renderer;
            r.BeginFrame(Color.Black);
            if (measuredFirst) Assert.True(text.AtlasHolds(size, cp), "a measured code point is rasterised when the frame begins");
            r.DrawText(character, new Vector2(200, 200), size, Color.White, false);
            r.EndFrame();

            Assert.True(text.AtlasHolds(size, cp));
            // Looks in the same frame, in a box one character wide (x 200 to 240) and one line
            // high, so a glyph that appeared only a frame later would fail.
            var ink = PixelAssert.BrightBounds(backend.CaptureFrame(), 200, 200, 200 + (int)size, 200 + (int)text.LineHeight(size));
            Assert.True(ink is not null, $"'{character}' drew nothing in the frame it first appeared");
        });
    }

    [WindowFact]
    public void Clipboard_round_trips_unicode_text()
    {
        _window.Run(() =>
        {
            var clipboard = _window.Backend.Clipboard;
            // The CJK characters and the tick take several bytes each in UTF-8, so a wrong length
            // or encoding would change the text.
            clipboard.SetText("小镇寻路 clip ✓");
            Assert.Equal("小镇寻路 clip ✓", clipboard.GetText());
        });
    }
}
