/*
 * Paints the three full-screen backgrounds and the logo, each through one method that Run passes
 * to the sink. Later drawing covers earlier drawing, so each method works from the ground up to
 * the details. Loading and Login start from a generated TownScene.Town with a rectangle kept free
 * of buildings, while LevelPick lays out its own path, trees and buildings on bare grass. Random
 * variation comes from fixed seeds, so a rerun gives the same picture as long as the order of
 * draws is unchanged.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Full-screen backgrounds (loading, level pick, login) and the game logo.</summary>
internal static class SceneArt
{
    public const string Title = "小镇寻路";

    public static void Run(SpriteSink sink)
    {
        sink.Save("ui/loading/bg", TownScene.W, TownScene.H, Loading);
        sink.Save("ui/levelpick/bg", TownScene.W, TownScene.H, LevelPick);
        sink.Save("ui/login/bg", TownScene.W, TownScene.H, Login);
        sink.Save("ui/logo", 760, 300, Logo);
    }

    private static void Loading(Painter p)
    {
        // The same rectangle keeps town cells out and then places the plaza, so the two stay
        // aligned when it is moved.
        var clear = new SKRect(560, 120, 1360, 560);
        TownScene.Town(p, [380, 1540], [640], 3, clear);
        Plaza(p, clear);
        Glow(p, 960, 330, 500, 230);
    }

    private static void Login(Painter p)
    {
        TownScene.Town(p, [300, 1620], [260, 840], 8, new SKRect(480, 300, 1440, 800));
        // Alpha 0x50 is 80 of 255, about 31 percent cream over the whole town. The fountain and
        // trees come after this wash, so they keep their full colour and stand out.
        using var paint = new SKPaint { Color = Palette.Cream.WithAlpha(0x50) };
        p.Canvas.DrawRect(0, 0, TownScene.W, TownScene.H, paint);
        DecorArt.Fountain(p, 960, 560, 110);
        foreach (var (x, y) in new[] { (620f, 420f), (1300f, 420f), (620f, 700f), (1300f, 700f) })
        {
            // The seed comes from the position, for example 620 + 420 = 1040, so the four trees
            // get different seeds without a generator.
            DecorArt.Tree(p, x, y, 46, Palette.Leaf, (uint)(x + y));
        }
    }

    private static void LevelPick(Painter p)
    {
        TownScene.Ground(p);
        using var path = new SKPath();
        // The path starts at x = -40 and ends at 1960, outside the 1920 px picture, so its ends
        // are out of sight.
        path.MoveTo(-40, 900);
        path.CubicTo(300, 1000, 360, 560, 640, 600);
        path.CubicTo(920, 640, 900, 260, 1220, 300);
        path.CubicTo(1540, 340, 1500, 760, 1960, 700);
        // The darker stroke is 14 px wider than the sand on top of it, which leaves a 7 px border
        // on both sides.
        p.Stroke(path, Palette.SandDark, 118);
        p.Stroke(path, Palette.Sand, 104);
        using var dash = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 8,
            Color = Palette.White.WithAlpha(0xB0),
            PathEffect = SKPathEffect.CreateDash([26, 24], 0),
            StrokeCap = SKStrokeCap.Round,
        };
        p.Canvas.DrawPath(path, dash);
        var rng = new Rng(21);
        var trees = new (float X, float Y)[]
        {
            (120, 140), (300, 330), (90, 560), (520, 180), (780, 900), (1020, 820), (1180, 980), (1420, 120),
            (1780, 330), (1840, 460), (1650, 960), (880, 90), (430, 1010), (1350, 600),
        };
        foreach (var (x, y) in trees)
        {
            // Arguments are evaluated left to right, so a tree takes three draws: size, colour,
            // seed. Inserting a tree in the middle of the list changes the look of those after it.
            DecorArt.Tree(p, x, y, rng.Range(34, 50), rng.Float() < 0.5 ? Palette.Leaf : Palette.Mint, rng.Next());
        }

        // The fixed indexes need at least ten entries in BuildingSpec.All, and reordering that
        // list changes which buildings appear here.
        p.In(1540, 800, 130, q => BuildingArt.Draw(q, BuildingSpec.All[9], badge: false));
        p.In(200, 760, 90, q => BuildingArt.Draw(q, BuildingSpec.All[0], badge: true));
        p.In(700, 780, 90, q => BuildingArt.Draw(q, BuildingSpec.All[3], badge: true));
        p.In(1580, 20, 90, q => BuildingArt.Draw(q, BuildingSpec.All[5], badge: true));
        DecorArt.Fountain(p, 1000, 500, 60);
    }

    /// <summary>A paved town square with flower beds and trees around the title area.</summary>
    private static void Plaza(Painter p, SKRect area)
    {
        // Negative amounts shrink the area: the loading rectangle 560..1360 by 120..560 becomes
        // 570..1350 by 140..540.
        var r = SKRect.Inflate(area, -10, -20);
        p.Rect(r.Left, r.Top + 6, r.Width, r.Height, Palette.SandDark, 40, outline: false);
        p.Rect(r.Left, r.Top, r.Width, r.Height, Palette.Sand, 40);
        using var rim = Shapes.RoundRect(r.Left + 18, r.Top + 18, r.Width - 36, r.Height - 36, 28);
        using var dash = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
            Color = Palette.SandDark,
            PathEffect = SKPathEffect.CreateDash([18, 14], 0),
            StrokeCap = SKStrokeCap.Round,
        };
        p.Canvas.DrawPath(rim, dash);
        // Footpath from the plaza to the road below. The 640 repeats the road centre passed by
        // Loading and 32 is half the road width, so the path runs from y = 536 to the kerb at 608;
        // change both places together.
        p.Rect(r.MidX - 40, r.Bottom - 4, 80, 640 - 32 - r.Bottom + 4, Palette.Sand, outline: false);
        var rng = new Rng(17);
        foreach (var (x, y) in new[] { (r.Left + 60, r.Top + 60), (r.Right - 60, r.Top + 60), (r.Left + 60, r.Bottom - 60), (r.Right - 60, r.Bottom - 60) })
        {
            p.Circle(x, y, 40, Palette.Leaf);
            for (var i = 0; i < 6; i++)
            {
                // Six petals, 60 degrees apart, on a 22 px ring; even ones are pink and odd ones
                // yellow.
                var a = i * MathF.PI / 3;
                p.Circle(x + MathF.Cos(a) * 22, y + MathF.Sin(a) * 22, 7, i % 2 == 0 ? Palette.Pink : Palette.Yellow, outline: false);
            }

            p.Circle(x, y, 8, Palette.White, outline: false);
        }

        for (var i = 0; i < 5; i++)
        {
            // Two columns of five trees, 60 px outside the plaza and 90 px apart.
            DecorArt.Tree(p, r.Left - 60, r.Top + 40 + i * 90, rng.Range(30, 40), Palette.Leaf, rng.Next());
            DecorArt.Tree(p, r.Right + 60, r.Top + 40 + i * 90, rng.Range(30, 40), Palette.Mint, rng.Next());
        }
    }

    private static void Glow(Painter p, float cx, float cy, float rx, float ry)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rx,
            [Palette.Cream.WithAlpha(0xE8), Palette.Cream.WithAlpha(0x90), Palette.Cream.WithAlpha(0)], [0, 0.55f, 1],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        p.Canvas.Save();
        // Squashes the circle, gradient included, into an ellipse. Scaling about (cx, cy) keeps
        // the centre in place; for 500 by 230 the vertical factor is 0.46. The last gradient stop
        // is transparent at the rim, so no edge shows.
        p.Canvas.Scale(1, ry / rx, cx, cy);
        p.Canvas.DrawCircle(cx, cy, rx, paint);
        p.Canvas.Restore();
    }

    private static void Logo(Painter p)
    {
        p.Shadow(30, 50, 700, 200, 60, 10);
        p.Rect(30, 50, 700, 200, Palette.Accent, 60);
        p.Rect(54, 62, 652, 54, Palette.Lighter(Palette.Accent, 0.28f), 27, outline: false);
        // The roof base at y = 56 lies just below the plate's top edge at 50, so the roof has to
        // be drawn after the plate to sit on it.
        using var roof = Shapes.Poly(310, 56, 380, 4, 450, 56);
        p.Fill(roof, Palette.Red);
        p.Rect(362, 20, 36, 30, Palette.Wall, 4, outline: false);
        p.Canvas.Save();
        // The title is drawn twice: this ink copy, 6 px lower, shows as a drop shadow under the
        // outlined white one.
        p.Canvas.Translate(0, 6);
        p.Text(Title, 400, 152, 112, Palette.Ink, outline: false);
        p.Canvas.Restore();
        p.Text(Title, 400, 152, 112, Palette.White, outline: true);
        using var s1 = Shapes.Star(70, 62, 24);
        p.Fill(s1, Palette.Gold);
        using var s2 = Shapes.Star(704, 226, 20);
        p.Fill(s2, Palette.Gold);
        Pictos.Draw(p, "flower", 660, 28, 60);
        p.In(4, 150, 130, q => q.Rotated(90, 40, 40, r => ArrowArt.Draw(r, 1)));
    }
}
