/*
 * Draws the arrow tiles and two white marker sprites and hands them to the sink. Run registers
 * each sprite with a name, a size and a callback that paints it. Draw first paints the disc shared
 * by the tiles, then picks the symbol by type. Most symbol parts go through White, which lays a
 * soft shadow under a bold white stroke.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Arrow tiles level/arrow/0..7: a coloured disc with a bold white symbol pointing up (80 x 80).</summary>
internal static class ArrowArt
{
    /// <summary>
    /// Moves the centre that Draw works from, but the radii and offsets there are fixed pixels, so
    /// a new size does not scale the symbol.
    /// </summary>
    public const int Size = 80;
    private const float Bold = 9f;

    public static void Run(SpriteSink sink)
    {
        for (var t = 0; t < 8; t++)
        {
            // A for loop has one variable for all its rounds, so the callback captures a copy; a
            // callback run after the loop would otherwise see 8.
            var type = t;
            sink.Save($"level/arrow/{type}", Size, Size, p => Draw(p, type));
        }
        // White, to be tinted by the game: the ring of a match arrow's owner and the owner badge behind a walker's score.
        sink.Save("level/arrow/owner", 96, 96, p => p.Circle(48, 48, 44, SKColors.White));
        // Radius 13 is half the height of 26, which rounds the ends fully, and 3 px stay free on
        // each side (3 + 78 + 3 = 84).
        sink.Save("level/owner_badge", 84, 32, p => p.Rect(3, 3, 78, 26, SKColors.White, 13));
    }

    public static void Draw(Painter p, int type)
    {
        const float c = Size / 2f;
        var color = Palette.Arrow[type];
        // The darker disc sits 3 px lower and peeks out as a rim under the main one; its lowest
        // point is 40 + 3 + 35 = 78, still inside the 80 px tile.
        p.Circle(c, c + 3, 35, Palette.Darker(color, 0.75f));
        p.Circle(c, c, 35, color);
        p.Circle(c, c - 2, 29, Palette.Lighter(color, 0.12f), outline: false);
        switch (type)
        {
            case 0:
                using (var ring = new SKPath())
                {
                    ring.AddCircle(c, c, 18);
                    White(p, ring);
                }

                break;
            case 1:
                using (var ch = Shapes.Chevron(c, c - 2, 32, 20))
                {
                    White(p, ch);
                }

                break;
            case 2:
                using (var a = Shapes.Chevron(c, c - 9, 30, 17))
                using (var b = Shapes.Chevron(c, c + 9, 30, 17))
                {
                    White(p, a);
                    White(p, b);
                }

                break;
            case 3:
                using (var head = Shapes.Chevron(c, c - 19, 22, 10))
                {
                    White(p, head);
                }

                p.Canvas.Save();
                // Text does not pass through White, so its shadow is made here with the same
                // offset and colour.
                p.Canvas.Translate(0, 2.5f);
                p.Text("?", c, c + 8, 40, new SKColor(0x3A, 0x35, 0x51, 0x50));
                p.Canvas.Restore();
                p.Text("?", c, c + 8, 40, Palette.White);
                break;
            case 4:
                using (var ch = Shapes.Chevron(c, c - 12, 30, 17))
                {
                    White(p, ch);
                }

                p.Rect(c - 11, c + 4, 22, 16, Palette.White, 4, outline: false);
                using (var shackle = new SKPath())
                {
                    shackle.AddArc(new SKRect(c - 7, c - 4, c + 7, c + 10), 180, 180);
                    p.Stroke(shackle, Palette.White, 4);
                }

                // Painted in the disc's own colour over the white lock body, so it reads as a
                // hole; it has to come after the body.
                p.Circle(c, c + 12, 3, color, outline: false);
                break;
            case 5:
                using (var ch = Shapes.Chevron(c, c - 8, 30, 17))
                {
                    White(p, ch);
                }

                p.Line(c - 14, c + 14, c + 14, c + 14, Palette.White, Bold);
                break;
            case 6:
                using (var coil = Shapes.Open(c, c + 24, c - 12, c + 18, c + 12, c + 10, c - 12, c + 2, c + 12, c - 6, c, c - 12))
                using (var head = Shapes.Chevron(c, c - 16, 22, 12))
                {
                    p.Stroke(coil, Palette.White, 6);
                    White(p, head);
                }

                break;
            case 7:
                using (var spiral = new SKPath())
                {
                    spiral.MoveTo(c, c);
                    for (var i = 1; i <= 60; i++)
                    {
                        var a = i * 0.2f;
                        var r = 1.4f + a * 2.1f;
                        spiral.LineTo(c + MathF.Cos(a - MathF.PI / 2) * r, c + MathF.Sin(a - MathF.PI / 2) * r);
                    }

                    p.Stroke(spiral, Palette.White, 6);
                }

                using (var head = Shapes.Chevron(c, c - 21, 16, 9))
                {
                    White(p, head);
                }

                break;
        }
    }

    private static void White(Painter p, SKPath path)
    {
        // The shadow goes first so that the white stroke covers it, and Save and Restore keep the
        // 2.5 px shift from moving the white stroke too.
        p.Canvas.Save();
        p.Canvas.Translate(0, 2.5f);
        p.Stroke(path, new SKColor(0x3A, 0x35, 0x51, 0x50), Bold);
        p.Canvas.Restore();
        p.Stroke(path, Palette.White, Bold);
    }
}
