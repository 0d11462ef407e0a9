/*
 * Paints the form controls, mostly as pairs of on and off states that share one method and one
 * size, so a state change swaps the picture without moving anything. Run registers each callback
 * with the sink, and the coordinates inside the callbacks are fixed to the sizes given there.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>UI controls: toggle, checkbox, input box, progress bar, tabs.</summary>
internal static class ControlArt
{
    public static void Run(SpriteSink sink)
    {
        sink.Save("ui/common/toggle_on", 100, 56, p => Toggle(p, true));
        sink.Save("ui/common/toggle_off", 100, 56, p => Toggle(p, false));
        sink.Save("ui/common/checkbox_on", 52, 52, p => Checkbox(p, true));
        sink.Save("ui/common/checkbox_off", 52, 52, p => Checkbox(p, false));
        sink.Save("ui/common/input", 360, 68, Input);
        sink.Save("ui/common/progress_bg", 320, 36, ProgressBg);
        sink.Save("ui/common/progress_fill", 320, 36, ProgressFill);
        sink.Save("ui/common/tab_on", 180, 64, p => Tab(p, true));
        sink.Save("ui/common/tab_off", 180, 64, p => Tab(p, false));
    }

    private static void Toggle(Painter p, bool on)
    {
        var color = on ? Palette.Mint : Palette.Disabled;
        p.Rect(4, 8, 92, 42, color, 21);
        p.Rect(12, 12, 76, 10, Palette.Lighter(color, 0.3f), 5, outline: false);
        // The two knob centres mirror each other about x = 50. With radius 18 the knob keeps 5 px
        // from the track's end: 27 - 18 = 9, and the track starts at 4.
        var cx = on ? 73f : 27f;
        p.Circle(cx, 31, 18, Palette.Shadow, outline: false);
        p.Circle(cx, 28, 18, Palette.White);
    }

    private static void Checkbox(Painter p, bool on)
    {
        p.Rect(4, 6, 44, 42, Palette.CreamShade, Style.Radius / 1.5f);
        p.Rect(4, 4, 44, 42, on ? Palette.Mint : Palette.White, Style.Radius / 1.5f);
        if (on)
        {
            using var tick = Shapes.Open(14, 25, 23, 34, 39, 15);
            p.Stroke(tick, Palette.White, 6);
        }
    }

    private static void Input(Painter p)
    {
        p.Rect(4, 4, 352, 60, Palette.White, Style.Radius);
        p.Rect(4 + Style.Outline, 4 + Style.Outline, 352 - 2 * Style.Outline, 6, Palette.CreamShade, 3, outline: false);
    }

    private static void ProgressBg(Painter p)
    {
        p.Rect(3, 3, 314, 30, Palette.Darker(Palette.CreamShade, 0.9f), 15);
        p.Rect(7, 7, 306, 6, Palette.Darker(Palette.CreamShade, 0.8f), 3, outline: false);
    }

    private static void ProgressFill(Painter p)
    {
        // Lies 4 px inside the 3..317 by 3..33 trough of ProgressBg. Both sprites are 320 by 36,
        // so they line up when stacked at the same origin.
        using var bar = Shapes.RoundRect(7, 7, 306, 22, 11);
        p.Fill(bar, Palette.Mint, outline: false);
        p.Canvas.Save();
        // Stripes and highlight run past the rounded ends, so they are cut to the bar; Restore
        // must follow or the clip would stay on the canvas.
        p.Canvas.ClipPath(bar, antialias: true);
        for (var x = -20; x < 320; x += 28)
        {
            p.Poly(Palette.Lighter(Palette.Mint, 0.2f), false, x, 29, x + 14, 7, x + 26, 7, x + 12, 29);
        }

        p.Rect(12, 10, 296, 5, Palette.Lighter(Palette.Mint, 0.5f), 2.5f, outline: false);
        p.Canvas.Restore();
    }

    private static void Tab(Painter p, bool on)
    {
        var color = on ? Palette.Accent : Palette.CreamShade;
        using var path = new SKPath();
        // The shape reaches down to 74 but the clip ends at 62, which hides the bottom edge so the
        // tab looks open below.
        path.AddRoundRect(new SKRect(4, 6, 176, 74), Style.Radius, Style.Radius);
        p.Canvas.Save();
        p.Canvas.ClipRect(new SKRect(0, 0, 180, 62));
        p.Fill(path, color);
        if (on)
        {
            p.Rect(16, 12, 148, 10, Palette.Lighter(color, 0.3f), 5, outline: false);
        }

        p.Canvas.Restore();
        // Centred half a stroke above 62, so the base line's lower edge lands exactly where the
        // clipped tab ends.
        p.Line(4, 62 - Style.Outline / 2, 176, 62 - Style.Outline / 2, Palette.Ink, Style.Outline);
    }
}
