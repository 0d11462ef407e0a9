/*
 * Draws the interface sprites with a handful of size-driven helpers and some fixed-size ones, all
 * saved from Run. Depth is faked by stacking: a soft shadow first, a darker copy a few pixels
 * lower, the coloured face, then a lighter highlight. Because each layer hides part of the one
 * before, the order of calls inside a helper matters. Panel and Button are public and take their
 * size and colour as arguments.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>UI kit: panels, buttons, close button, toast, status icons, stars, level tiles, hand pointer.</summary>
internal static class UiKitArt
{
    public static void Run(SpriteSink sink)
    {
        sink.Save("ui/common/panel", 128, 128, p => Panel(p, 128, 128, Palette.Cream));
        sink.Save("ui/common/panel_inner", 96, 96, p => Inset(p, 96, 96));
        sink.Save("ui/common/ribbon", 400, 84, Ribbon);
        sink.Save("ui/common/button_accent", 240, 84, p => Button(p, 240, 84, Palette.Accent));
        sink.Save("ui/common/button_secondary", 240, 84, p => Button(p, 240, 84, Palette.Secondary));
        sink.Save("ui/common/button_good", 240, 84, p => Button(p, 240, 84, Palette.Mint));
        sink.Save("ui/common/button_disabled", 240, 84, p => Button(p, 240, 84, Palette.Disabled));
        // Square version of the same button; its corners keep Style.Radius, so the shape is a
        // rounded square.
        sink.Save("ui/common/button_round", 84, 84, p => Button(p, 84, 84, Palette.Accent));
        sink.Save("ui/common/close", 64, 64, Close);
        sink.Save("ui/common/toast", 480, 72, Toast);
        sink.Save("ui/common/badge", 28, 28, p => p.Circle(14, 14, 11, Palette.Red));
        sink.Save("ui/common/lock", 64, 64, p => Pictos.Draw(p, "lock", 2, 2, 60));
        sink.Save("ui/common/coin", 64, 64, p => Pictos.Draw(p, "coin", 2, 2, 60));
        sink.Save("ui/common/heart", 64, 64, p => Pictos.Draw(p, "heart", 2, 2, 60));
        sink.Save("ui/common/clock", 64, 64, p => Pictos.Draw(p, "clock", 2, 2, 60));
        sink.Save("ui/common/hand", 96, 96, Hand);
        sink.Save("ui/levelpick/实心", 64, 64, p => Pictos.Draw(p, "star", 2, 2, 60));
        sink.Save("ui/levelpick/空心", 64, 64, EmptyStar);
        sink.Save("ui/levelpick/tile_open", 140, 140, p => LevelTile(p, 0));
        sink.Save("ui/levelpick/tile_locked", 140, 140, p => LevelTile(p, 1));
        sink.Save("ui/levelpick/tile_cleared", 140, 140, p => LevelTile(p, 2));
    }

    /// <summary>Rounded card with a soft shadow; 9-slice friendly (corners within 32 px).</summary>
    public static void Panel(Painter p, float w, float h, SKColor fill)
    {
        // The 8 px side margins and the 10 px below leave room for the shadow inside the sprite.
        p.Shadow(8, 6, w - 16, h - 16, Style.Radius);
        p.Rect(8, 6, w - 16, h - 16, fill, Style.Radius);
        // Shade strip along the bottom, 4 px high and inset by the outline width. At h = 128 it
        // covers y 111 to 115, while the panel ends at 118. Its colour does not follow fill.
        p.Rect(8 + Style.Outline, h - 10 - Style.Outline - 4, w - 16 - 2 * Style.Outline, 4,
            Palette.CreamShade, 2, outline: false);
    }

    private static void Inset(Painter p, float w, float h)
    {
        p.Rect(4, 4, w - 8, h - 8, Palette.CreamShade, Style.Radius, outline: false);
        // Starts 3 px lower than the darker shape but ends at the same bottom edge, so only a dark
        // line along the top remains and the field looks sunken.
        p.Rect(4, 7, w - 8, h - 11, Palette.Lighter(Palette.CreamShade, 0.5f), Style.Radius, outline: false);
    }

    public static void Button(Painter p, float w, float h, SKColor color)
    {
        p.Shadow(4, 4, w - 8, h - 12, Style.Radius);
        // Same size as the face but 4 px lower, so it shows as a lip: at h = 84 the face ends at y
        // 74 and this at 78.
        p.Rect(4, 8, w - 8, h - 14, Palette.Darker(color, 0.78f), Style.Radius);
        p.Rect(4, 4, w - 8, h - 14, color, Style.Radius);
        // The highlight takes 32 percent of the face height, and a radius of 16 percent is half of
        // that, which rounds its ends fully. At h = 84 that is 22.4 px high with radius 11.2.
        p.Rect(14, 10, w - 28, (h - 14) * 0.32f, Palette.Lighter(color, 0.3f), (h - 14) * 0.16f, outline: false);
    }

    private static void Ribbon(Painter p)
    {
        // The tails mirror each other about x = 200, each with a notch at its outer end. They come
        // first so that the band from 36 to 364 covers their inner ends at 50 and 350.
        p.Poly(Palette.AccentDark, true, 6, 24, 50, 24, 50, 74, 6, 74, 22, 49);
        p.Poly(Palette.AccentDark, true, 394, 24, 350, 24, 350, 74, 394, 74, 378, 49);
        p.Shadow(36, 8, 328, 60, Style.Radius);
        p.Rect(36, 8, 328, 60, Palette.Accent, Style.Radius);
        p.Rect(48, 14, 304, 14, Palette.Lighter(Palette.Accent, 0.3f), 7, outline: false);
    }

    private static void Close(Painter p)
    {
        // The darker disc sits 3 px lower and shows as a rim below the red face.
        p.Circle(32, 34, 26, Palette.Darker(Palette.Bad, 0.75f));
        p.Circle(32, 31, 26, Palette.Bad);
        p.Line(22, 21, 42, 41, Palette.White, 7);
        p.Line(42, 21, 22, 41, Palette.White, 7);
    }

    private static void Toast(Painter p)
    {
        p.Shadow(6, 6, 468, 58, 29);
        // Radius 29 is half of the 58 px height, giving a pill shape; alpha 0xE0 lets a little of
        // the background through.
        p.Rect(6, 6, 468, 58, Palette.Ink.WithAlpha(0xE0), 29, outline: false);
    }

    private static void EmptyStar(Painter p)
    {
        using var s = Shapes.Star(32, 34, 26);
        p.Fill(s, Palette.Disabled);
        // A smaller, lighter star on the same centre leaves a grey band around it, so the star
        // reads as hollow.
        using var inner = Shapes.Star(32, 34, 15);
        p.Fill(inner, Palette.Lighter(Palette.Disabled, 0.4f), outline: false);
    }

    /// <summary>
    /// State 1 is locked and 2 is cleared; any other value gets the open look, with no symbol on
    /// it.
    /// </summary>
    private static void LevelTile(Painter p, int state)
    {
        var color = state switch { 1 => Palette.Disabled, 2 => Palette.Mint, _ => Palette.Accent };
        p.Shadow(10, 10, 120, 116, Style.Radius + 6);
        p.Rect(10, 16, 120, 114, Palette.Darker(color, 0.78f), Style.Radius + 6);
        p.Rect(10, 10, 120, 114, color, Style.Radius + 6);
        p.Rect(22, 18, 96, 30, Palette.Lighter(color, 0.28f), 14, outline: false);
        if (state == 1)
        {
            Pictos.Draw(p, "lock", 42, 36, 56);
        }
        else if (state == 2)
        {
            using var tick = Shapes.Open(112, 96, 120, 106, 134, 84);
            // The disc reaches x = 136, past the tile's right edge at 130 but still inside the 140
            // px sprite. The tick is stroked after it so that it stays visible.
            p.Circle(120, 96, 16, Palette.White);
            p.Stroke(tick, Palette.Good, 5);
        }
    }

    private static void Hand(Painter p)
    {
        p.Rotated(-20, 48, 48, q =>
        {
            using var hand = new SKPath();
            hand.AddRoundRect(new SKRect(38, 8, 54, 56), 8, 8);
            hand.AddRoundRect(new SKRect(54, 34, 68, 60), 7, 7);
            hand.AddRoundRect(new SKRect(66, 38, 79, 62), 6, 6);
            hand.AddRoundRect(new SKRect(30, 46, 80, 88), 14, 14);
            hand.AddRoundRect(new SKRect(22, 46, 38, 74), 8, 8);
            // Merges the overlapping fingers, thumb and palm into one shape, so the outline
            // follows the whole hand and not each part. Simplify can return null, in which case
            // the unmerged copy is used.
            using var merged = hand.Simplify() ?? new SKPath(hand);
            q.Fill(merged, Palette.White);
            // The cuff overlaps the palm's lower edge at y = 88, so it has to come after the hand.
            q.Rect(34, 84, 42, 10, Palette.Secondary, 4);
            q.Line(46, 14, 46, 22, Palette.CreamShade, 3);
        });
    }
}
