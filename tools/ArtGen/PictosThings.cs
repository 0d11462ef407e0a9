/*
 * Registers the pictograms of everyday objects and holds the drawing methods for many of them.
 * AddThings only fills the dictionary; a drawing method runs when its delegate is invoked with a
 * Painter. The methods keep no state between calls: each builds its shapes afresh, paints them
 * from back to front and disposes its paths on return. Paths serve where a curve or an open line
 * is needed, and Painter's own shapes do the rest.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Pictograms of everyday things (items, props, event cards).</summary>
internal static partial class Pictos
{
    /// <summary>
    /// Names are set through the indexer, so a name already in the dictionary is silently replaced
    /// instead of raising an error.
    /// </summary>
    private static void AddThings(Dictionary<string, Action<Painter>> d)
    {
        d["key"] = Key;
        d["umbrella"] = Umbrella;
        d["balloon"] = Balloon;
        d["bell"] = Bell;
        d["bolt"] = p => { p.Poly(Palette.Yellow, true, 58, 8, 20, 56, 46, 56, 38, 92, 80, 40, 54, 40, 64, 8); };
        d["shoe"] = Shoe;
        d["hourglass"] = Hourglass;
        d["magnet"] = Magnet;
        d["ticket"] = Ticket;
        d["map"] = Map;
        d["camera"] = Camera;
        d["note"] = Note;
        d["phone"] = Phone;
        d["trophy"] = Trophy;
        d["shield"] = Shield;
        d["rocket"] = Rocket;
        d["candy"] = Candy;
        d["icecream"] = IceCream;
        d["cake"] = Cake;
        // Car also takes a body colour, so a lambda is needed to supply it and match the
        // one-parameter delegate.
        d["car"] = p => Car(p, Palette.Red);
        d["bus"] = Bus;
        d["hammer"] = Hammer;
        d["potion"] = Potion;
        d["bulb"] = Bulb;
        d["dice"] = Dice;
        d["crown"] = p => p.Poly(Palette.Gold, true, 12, 78, 16, 30, 34, 52, 50, 22, 66, 52, 84, 30, 88, 78);
        d["spring"] = SpringCoil;
        d["ball"] = Ball;
        d["kite"] = Kite;
        d["hat"] = Hat;
    }

    private static void Key(Painter p)
    {
        p.Circle(32, 40, 22, Palette.Gold);
        // The hole is painted white, not cut out, so it stays white on any background.
        p.Circle(32, 40, 9, Palette.White);
        using var shaft = Shapes.Open(48, 54, 84, 88);
        p.BoldStroke(shaft, Palette.Gold, 9);
        p.Line(66, 72, 74, 64, Palette.Gold, 8);
        p.Line(76, 82, 84, 74, Palette.Gold, 8);
    }

    private static void Umbrella(Painter p)
    {
        using var hook = new SKPath();
        hook.MoveTo(50, 44);
        hook.LineTo(50, 80);
        // The arc begins exactly where the shaft ends, at 50, 80. Its negative sweep passes
        // through the bottom of the box to 66, 80 and forms the hook.
        hook.ArcTo(new SKRect(50, 72, 66, 88), 180, -180, false);
        p.BoldStroke(hook, Palette.Wood, 5);
        using var canopy = new SKPath();
        canopy.MoveTo(10, 48);
        canopy.CubicTo(14, 4, 86, 4, 90, 48);
        canopy.QuadTo(77, 40, 63, 48);
        // The middle scallop peaks at (48 + 2 * 40 + 48) / 4 = 44, the height at which the shaft
        // starts. The canopy is filled after the shaft so that the joint is covered.
        canopy.QuadTo(50, 40, 37, 48);
        canopy.QuadTo(23, 40, 10, 48);
        canopy.Close();
        p.Fill(canopy, Palette.Purple);
    }

    private static void Balloon(Painter p)
    {
        using var str = new SKPath();
        str.MoveTo(50, 68);
        str.CubicTo(40, 78, 60, 84, 48, 96);
        p.Stroke(str, Palette.Ink, 3);
        // The balloon reaches down to height 74 and is drawn over the string, which starts at 68,
        // so the string seems to come from behind it.
        p.Oval(50, 40, 30, 34, Palette.Red);
        p.Poly(Palette.Red, true, 44, 76, 56, 76, 50, 70);
        p.Oval(38, 28, 7, 10, Palette.Lighter(Palette.Red, 0.5f), outline: false);
    }

    private static void Bell(Painter p)
    {
        using var b = new SKPath();
        b.MoveTo(14, 76);
        b.QuadTo(26, 66, 26, 46);
        b.CubicTo(26, 14, 74, 14, 74, 46);
        b.QuadTo(74, 66, 86, 76);
        // Closing the path draws the straight lower rim from 86, 76 back to 14, 76; the clapper
        // painted afterwards sits across that line.
        b.Close();
        p.Fill(b, Palette.Gold);
        p.Circle(50, 84, 9, Palette.GoldDark);
        p.Circle(50, 16, 6, Palette.GoldDark);
    }

    private static void Shoe(Painter p)
    {
        using var s = new SKPath();
        s.MoveTo(12, 40);
        s.LineTo(38, 40);
        s.LineTo(56, 56);
        s.LineTo(80, 60);
        s.QuadTo(92, 64, 90, 78);
        s.LineTo(12, 78);
        s.Close();
        p.Fill(s, Palette.Blue);
        // The sole overlaps the upper by 2 units, hiding its lower edge at 78 so that no gap shows
        // between them.
        p.Rect(10, 76, 82, 10, Palette.White, 4);
        p.Line(40, 48, 48, 44, Palette.White, 4);
        p.Line(46, 56, 54, 52, Palette.White, 4);
    }

    private static void Hourglass(Painter p)
    {
        // The six points pinch the glass to 8 units at mid height. The sand triangles stay inside
        // its slanted sides, so they need no clipping.
        p.Poly(Palette.Glass, true, 26, 18, 74, 18, 54, 50, 74, 82, 26, 82, 46, 50);
        p.Poly(Palette.Sand, false, 34, 24, 66, 24, 50, 44);
        p.Poly(Palette.Sand, false, 50, 62, 68, 80, 32, 80);
        // The wooden caps come last because they hide the ends of the glass at heights 18 and 82.
        p.Rect(18, 10, 64, 10, Palette.Wood, 4);
        p.Rect(18, 80, 64, 10, Palette.Wood, 4);
    }

    private static void Magnet(Painter p)
    {
        using var u = new SKPath();
        u.MoveTo(28, 20);
        u.LineTo(28, 54);
        u.ArcTo(new SKRect(28, 32, 72, 76), 180, -180, false);
        u.LineTo(72, 20);
        // The stroke width makes the legs: 18 units around x 28 and x 72 cover 19 to 37 and 63 to
        // 81. The two pole caps use those same bounds, so all three must change together.
        p.BoldStroke(u, Palette.Red, 18);
        p.Rect(19, 12, 18, 14, Palette.Stone);
        p.Rect(63, 12, 18, 14, Palette.Stone);
    }

    private static void Ticket(Painter p)
    {
        p.Rotated(-15, 50, 50, q =>
        {
            using var t = new SKPath();
            t.AddRoundRect(new SKRect(10, 28, 90, 72), 6, 6);
            using var notch = new SKPath();
            // Both circles are centred on the ticket's short edges, so only their inner halves
            // bite into it.
            notch.AddCircle(10, 50, 9);
            notch.AddCircle(90, 50, 9);
            // Op returns null when the path operation fails. The fallback is a copy of the plain
            // ticket, which still gives a drawable shape and lets the using dispose an object
            // separate from t.
            using var shape = t.Op(notch, SKPathOp.Difference) ?? new SKPath(t);
            q.Fill(shape, Palette.Yellow);
            using var dash = Shapes.Open(64, 32, 64, 68);
            q.Stroke(dash, Palette.Orange, 3);
            using var s = Shapes.Star(38, 50, 12);
            q.Fill(s, Palette.Orange, outline: false);
        });
    }

    private static void Map(Painter p)
    {
        p.Poly(Palette.Cream, true, 10, 20, 36, 12, 64, 22, 90, 14, 90, 80, 64, 88, 36, 78, 10, 86);
        // The folds run along x 36 and 64, where the map's outline has its corners, so they must
        // move with those points.
        p.Line(36, 14, 36, 78, Palette.CreamShade, 3);
        p.Line(64, 22, 64, 86, Palette.CreamShade, 3);
        using var route = Shapes.Open(20, 70, 34, 50, 52, 60, 70, 36);
        // The route has its own paint because it needs a dash effect. The round caps add 2 units
        // to both ends of a dash, so the pattern of 7 on and 6 off shows as about 11 and 2.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
            Color = Palette.Red,
            PathEffect = SKPathEffect.CreateDash([7, 6], 0),
            StrokeCap = SKStrokeCap.Round,
        };
        p.Canvas.DrawPath(route, paint);
        p.Circle(74, 32, 7, Palette.Red);
    }

    private static void Camera(Painter p)
    {
        p.Rect(30, 18, 24, 14, Palette.Ink, 4, outline: false);
        // The body overlaps the bump on top by 4 units, so it has to be drawn after it.
        p.Rect(10, 28, 80, 56, Palette.Navy, 10);
        p.Circle(50, 56, 20, Palette.White);
        p.Circle(50, 56, 12, Palette.Glass);
        p.Circle(76, 40, 4, Palette.Yellow, outline: false);
    }

    private static void Note(Painter p)
    {
        using var beam = Shapes.Poly(38, 22, 82, 12, 82, 24, 38, 34);
        p.Fill(beam, Palette.Ink, outline: false);
        p.Rect(34, 24, 7, 56, Palette.Ink, outline: false);
        p.Rect(76, 14, 7, 56, Palette.Ink, outline: false);
        // The heads are centred at heights 80 and 70, where the stems end, and are painted last to
        // cover those square ends.
        p.Oval(28, 80, 14, 10, Palette.Purple);
        p.Oval(70, 70, 14, 10, Palette.Purple);
    }

    private static void Phone(Painter p)
    {
        p.Rect(26, 8, 48, 84, Palette.Ink, 10);
        p.Rect(31, 18, 38, 58, Palette.Glass, 3, outline: false);
        p.Circle(50, 84, 4, Palette.White, outline: false);
        using var h = Shapes.Heart(50, 46, 10);
        p.Fill(h, Palette.Red, outline: false);
    }

    private static void Trophy(Painter p)
    {
        using var handles = new SKPath();
        // Starting at the bottom, this sweep goes round the left side to the top; the next one
        // mirrors it on the right. AddArc opens a new contour, so no line joins the two handles.
        handles.AddArc(new SKRect(10, 22, 38, 52), 90, 180);
        handles.AddArc(new SKRect(62, 22, 90, 52), -90, 180);
        p.BoldStroke(handles, Palette.Gold, 6);
        using var cup = new SKPath();
        cup.MoveTo(24, 16);
        cup.LineTo(76, 16);
        cup.CubicTo(76, 50, 64, 62, 50, 62);
        cup.CubicTo(36, 62, 24, 50, 24, 16);
        cup.Close();
        p.Fill(cup, Palette.Gold);
        p.Rect(44, 60, 12, 16, Palette.GoldDark);
        p.Rect(28, 76, 44, 12, Palette.Wood, 4);
        using var s = Shapes.Star(50, 36, 11);
        p.Fill(s, Palette.White, outline: false);
    }

    private static void Shield(Painter p)
    {
        using var s = new SKPath();
        s.MoveTo(50, 8);
        s.LineTo(86, 22);
        s.CubicTo(86, 60, 70, 80, 50, 92);
        s.CubicTo(30, 80, 14, 60, 14, 22);
        s.Close();
        p.Fill(s, Palette.Blue);
        using var inner = Shapes.Poly(50, 20, 50, 80, 26, 62, 24, 30);
        p.Fill(inner, Palette.Lighter(Palette.Blue, 0.3f), outline: false);
        // The lighter half comes close to the curved left side, so the outline is stroked again to
        // keep it on top.
        p.Stroke(s, Palette.Ink, p.Ow);
    }
}
