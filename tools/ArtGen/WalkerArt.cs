/*
 * Draws small walking figures and saves one sprite for each look, direction and frame. Draw sets
 * up the pose from the frame, paints from the ground upwards (shadow, feet, legs, hands, body) and
 * finishes with Head, which overlaps the body. Left-facing figures are the right-facing drawing
 * mirrored, so Head deals only with up, right and down. TownScene also calls Draw directly to put
 * walkers on its roads.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>
/// Walkers npc/&lt;look&gt;/&lt;dir&gt;_&lt;frame&gt; (dir 0 up, 1 right, 2 down, 3 left; frames 0..2), 48 x 48,
/// round-headed figures seen from above at three-quarter.
/// </summary>
internal static class WalkerArt
{
    public const int Size = 48;
    public const int Frames = 3;

    public static void Run(SpriteSink sink)
    {
        foreach (var look in WalkerLook.All)
        {
            for (var dir = 0; dir < 4; dir++)
            {
                for (var f = 0; f < Frames; f++)
                {
                    // A lambda captures a for variable itself and not its value; these copies give
                    // each lambda its own direction and frame.
                    var (d, fr) = (dir, f);
                    sink.Save($"npc/{look.Key}/{d}_{fr}", Size, Size, p => Draw(p, look, d, fr));
                }
            }
        }
    }

    public static void Draw(Painter p, WalkerLook look, int dir, int frame)
    {
        var q = new Painter(p.Canvas, 1.2f); // a slightly lighter line at this small size
        // Mirrors about the sprite's centre, x = 24, and draws direction 1. A change to the
        // right-facing figure therefore shows up on the left-facing one too.
        if (dir == 3)
        {
            p.Canvas.Save();
            p.Canvas.Scale(-1, 1, Size / 2f, 0);
            Draw(q, look, 1, frame);
            p.Canvas.Restore();
            return;
        }

        // Frame 0 stands still; 1 and 2 are opposite strides made by flipping the sign of the
        // offsets below.
        var swing = frame switch { 1 => 1f, 2 => -1f, _ => 0f };
        q.GroundShadow(24, 41, 13, 5);
        var shoe = Palette.Ink;
        if (dir == 1)
        {
            // Seen from the side, the feet part along x: swing 1 puts them at 29 and 19. The hand
            // moves against the first foot and is drawn after the body, so it stays in front.
            q.Oval(24 + 5 * swing, 40, 4.5f, 3, shoe, outline: false);
            q.Oval(24 - 5 * swing, 40, 4.5f, 3, Palette.Darker(look.Legs, 0.7f), outline: false);
            q.Rect(19, 30, 10, 9, look.Legs, 3);
            q.Rect(17, 21, 14, 14, look.Top, 6);
            q.Circle(24 - 5 * swing, 29, 3.5f, Palette.Skin);
        }
        else
        {
            // Seen from the front or back, a stride is a shift along y. With swing 1 the left foot
            // moves down to 43 and the right up to 37, while the left hand rises to 27 and the
            // right drops to 31.
            q.Oval(19, 40 + 3 * swing, 3.5f, 4, shoe, outline: false);
            q.Oval(29, 40 - 3 * swing, 3.5f, 4, shoe, outline: false);
            q.Rect(17, 30, 14, 9, look.Legs, 3);
            q.Circle(13.5f, 29 - 2 * swing, 3.5f, Palette.Skin);
            q.Circle(34.5f, 29 + 2 * swing, 3.5f, Palette.Skin);
            if (look.Bun)
            {
                // The skirt goes over the legs and under the body, which hides its narrow top.
                using var skirt = Shapes.Poly(16, 38, 32, 38, 29, 22, 19, 22);
                q.Fill(skirt, look.Top);
            }

            q.Rect(15, 21, 18, 14, look.Top, 6);
        }

        // The head rises by 0.6 px in both stride frames, which gives the walk a slight bob.
        Head(q, look, dir, 24, 13 + (frame == 0 ? 0 : -0.6f));
    }

    private static void Head(Painter q, WalkerLook look, int dir, float cx, float cy)
    {
        const float r = 10;
        if (look.Bun)
        {
            // The bun is drawn before the head, which hides its lower part. In side view it moves
            // 8 px left, behind a face that looks right.
            var bx = dir == 1 ? cx - 8 : cx;
            var by = dir == 2 ? cy - 9 : cy - 7;
            q.Circle(bx, by, 5, look.Hair);
        }

        // From behind, the head is filled with hair colour and only a strip of neck is added
        // below.
        q.Circle(cx, cy, r, dir == 0 ? look.Hair : Palette.Skin);
        using var clip = new SKPath();
        // The hair and neck shapes reach beyond the head, so this clip trims them to its circle.
        clip.AddCircle(cx, cy, r);
        q.Canvas.Save();
        q.Canvas.ClipPath(clip, antialias: true);
        switch (dir)
        {
            case 0:
                q.Oval(cx, cy + 12, 8, 5, Palette.Skin, outline: false);
                break;
            case 1:
                q.Oval(cx - 6, cy - 4, 10, 10, look.Hair, outline: false);
                q.Rect(cx - 12, cy - 12, 24, 7, look.Hair, outline: false);
                break;
            default:
                q.Oval(cx, cy - 9, 13, 7, look.Hair, outline: false);
                break;
        }

        q.Canvas.Restore();
        // The clipped shapes painted over the inner half of the head's outline, so it is stroked
        // again. This must follow Restore, or the clip would cut away the outer half.
        using var rim = new SKPath();
        rim.AddCircle(cx, cy, r);
        q.Stroke(rim, Palette.Ink, q.Ow);
        // Only the front and side views get eyes and cheeks; the side view shows one of each,
        // shifted towards the right.
        if (dir == 2)
        {
            q.Circle(cx - 3.8f, cy + 1.5f, 1.5f, Palette.Ink, outline: false);
            q.Circle(cx + 3.8f, cy + 1.5f, 1.5f, Palette.Ink, outline: false);
            q.Circle(cx - 6, cy + 4.5f, 1.6f, Palette.Pink, outline: false);
            q.Circle(cx + 6, cy + 4.5f, 1.6f, Palette.Pink, outline: false);
        }
        else if (dir == 1)
        {
            q.Circle(cx + 5, cy + 1, 1.5f, Palette.Ink, outline: false);
            q.Circle(cx + 3, cy + 4.5f, 1.6f, Palette.Pink, outline: false);
        }

        // A cap takes precedence: a look with both a cap and a bun keeps the bun but gets no pink
        // ornament.
        if (look.Cap is { } cap)
        {
            using var dome = new SKPath();
            // Sweeping 180 degrees from the left point covers the upper half of the oval, and
            // closing it makes a flat lower edge at cy - 2.
            dome.AddArc(new SKRect(cx - r - 1, cy - r - 2, cx + r + 1, cy + r - 2), 180, 180);
            dome.Close();
            q.Fill(dome, cap);
            // The brim follows the view: low on the forehead from the front, out to the right from
            // the side, and at the top edge from behind.
            switch (dir)
            {
                case 2:
                    q.Oval(cx, cy - 4.5f, 8.5f, 2.2f, Palette.Darker(cap), outline: true);
                    break;
                case 1:
                    q.Oval(cx + 9, cy - 3, 5, 2.5f, Palette.Darker(cap), outline: true);
                    break;
                default:
                    q.Oval(cx, cy - 11, 7, 2.5f, Palette.Darker(cap), outline: true);
                    break;
            }
        }
        else if (look.Bun && dir == 0)
        {
            // From behind, the bun lies in front of the head, so it is drawn again over the circle
            // that covered the first one.
            q.Circle(cx, cy - 6, 5, look.Hair);
            q.Circle(cx, cy - 1, 2.6f, Palette.Pink);
        }
        else if (look.Bun)
        {
            q.Circle(cx + (dir == 1 ? -4 : 6), cy - 8, 2.6f, Palette.Pink);
        }
    }
}
