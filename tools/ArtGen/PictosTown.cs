/*
 * Registers the pictograms for town buildings and core symbols, and holds the drawing methods for
 * a number of them. AddTown stores method references or small lambdas under their names, and
 * painting starts when one is invoked with a Painter. Lambdas are used where a drawing needs more
 * than the Painter, such as a colour for Chest and Bag or a position and size for DecorArt. The
 * drawing methods share no state and rely on paint order for overlaps.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Pictograms of the town's building types and core UI symbols.</summary>
internal static partial class Pictos
{
    private static void AddTown(Dictionary<string, Action<Painter>> d)
    {
        d["star"] = Star;
        d["heart"] = Heart;
        d["coin"] = Coin;
        d["lock"] = Lock;
        d["clock"] = Clock;
        d["gift"] = Gift;
        // One chest drawing serves three names and differs just in colour, so a change to its
        // shape affects all three; the bags work the same way.
        d["chest"] = p => Chest(p, Palette.Brown);
        d["chest_blue"] = p => Chest(p, Palette.Blue);
        d["chest_purple"] = p => Chest(p, Palette.Purple);
        d["bag"] = p => Bag(p, Palette.Orange);
        d["bag_green"] = p => Bag(p, Palette.Mint);
        d["bread"] = Bread;
        d["cross"] = Cross;
        d["book"] = Book;
        d["flower"] = Flower;
        d["books"] = Books;
        d["cup"] = Cup;
        d["cart"] = Cart;
        d["envelope"] = Envelope;
        d["tree"] = p => DecorArt.Tree(p, 50, 50, 40, Palette.Leaf, 9);
        d["fountain"] = p => DecorArt.Fountain(p, 50, 50, 40);
        d["film"] = Film;
        d["bowl"] = Bowl;
        d["house"] = House;
    }

    private static void Bread(Painter p)
    {
        using var loaf = new SKPath();
        loaf.MoveTo(14, 70);
        loaf.CubicTo(8, 30, 92, 30, 86, 70);
        loaf.QuadTo(50, 80, 14, 70);
        loaf.Close();
        p.Fill(loaf, Palette.Orange);
        for (var i = 0; i < 3; i++)
        {
            // The cuts start at x 34, 48 and 62, and each leans 6 units to the right over its
            // length.
            p.Line(34 + i * 14, 46, 40 + i * 14, 58, Palette.Lighter(Palette.Orange, 0.5f), 5);
        }
    }

    private static void Cross(Painter p)
    {
        p.Circle(50, 50, 42, Palette.White);
        // The twelve points give arms 20 units wide. The farthest corners lie about 31.6 from the
        // centre, well inside the disc of radius 42.
        using var c = Shapes.Poly(40, 20, 60, 20, 60, 40, 80, 40, 80, 60, 60, 60, 60, 80, 40, 80, 40, 60, 20, 60, 20, 40, 40, 40);
        p.Fill(c, Palette.Red);
    }

    private static void Book(Painter p)
    {
        using var left = Shapes.Poly(50, 28, 12, 20, 12, 78, 50, 86);
        p.Fill(left, Palette.White);
        // Both pages use the edge from 50, 28 to 50, 86, which forms the spine. Moving it on one
        // page alone would open a gap.
        using var right = Shapes.Poly(50, 28, 88, 20, 88, 78, 50, 86);
        p.Fill(right, Palette.Cream);
        for (var i = 0; i < 3; i++)
        {
            // The lines drop 4 units towards the spine on both pages, roughly following the slant
            // of the page tops.
            p.Line(20, 38 + i * 12, 42, 42 + i * 12, Palette.Stone, 3);
            p.Line(58, 42 + i * 12, 80, 38 + i * 12, Palette.Stone, 3);
        }
    }

    private static void Flower(Painter p)
    {
        p.Line(50, 56, 50, 92, Palette.Leaf, 6);
        p.Oval(62, 76, 12, 6, Palette.Leaf);
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.PI / 3;
            // Petal centres are 18 units apart and the radius is 13, so neighbours overlap. Each
            // petal also reaches to within 5 units of the middle, which the yellow disc then
            // covers.
            p.Circle(50 + MathF.Cos(a) * 18, 40 + MathF.Sin(a) * 18, 13, Palette.Pink);
        }

        p.Circle(50, 40, 12, Palette.Yellow);
    }

    private static void Books(Painter p)
    {
        p.Rect(14, 22, 18, 64, Palette.Red, 3);
        p.Rect(34, 14, 18, 72, Palette.Blue, 3);
        // The pivot lies on the book's bottom edge, so it leans while its foot stays in place. The
        // bottom corners shift by less than 3 units, and the shelf drawn last covers that area.
        p.Rotated(14, 70, 86, q => q.Rect(58, 24, 18, 62, Palette.Mint, 3));
        p.Rect(18, 34, 10, 4, Palette.White, outline: false);
        p.Rect(38, 28, 10, 4, Palette.White, outline: false);
        p.Rect(8, 84, 84, 6, Palette.Wood, 2);
    }

    private static void Cup(Painter p)
    {
        using var handle = new SKPath();
        handle.AddArc(new SKRect(62, 40, 86, 66), -90, 180);
        p.BoldStroke(handle, Palette.White, 6);
        using var body = new SKPath();
        body.MoveTo(16, 36);
        body.LineTo(74, 36);
        body.LineTo(68, 76);
        body.QuadTo(45, 86, 22, 76);
        body.Close();
        p.Fill(body, Palette.White);
        // The surface spans 45 - 29 = 16 to 45 + 29 = 74, exactly the cup's rim, and must follow
        // any change to the body's width.
        p.Oval(45, 36, 29, 7, Palette.Brown);
        p.Oval(45, 88, 38, 6, Palette.Cream);
        using var steam = new SKPath();
        steam.MoveTo(36, 24);
        steam.QuadTo(30, 16, 38, 8);
        // A second MoveTo starts a separate contour, so one stroke call draws both wisps with no
        // line between them.
        steam.MoveTo(54, 24);
        steam.QuadTo(48, 16, 56, 8);
        p.Stroke(steam, Palette.Stone, 4);
    }

    private static void Cart(Painter p)
    {
        using var basket = Shapes.Poly(22, 28, 88, 28, 80, 62, 30, 62);
        p.Fill(basket, Palette.Orange);
        p.Line(30, 42, 84, 42, Palette.Lighter(Palette.Orange, 0.5f), 3);
        p.Line(56, 30, 56, 60, Palette.Lighter(Palette.Orange, 0.5f), 3);
        using var frame = Shapes.Open(8, 18, 20, 18, 30, 62, 30, 72, 82, 72);
        p.BoldStroke(frame, Palette.Stone, 5);
        p.Circle(36, 84, 7, Palette.Ink, outline: false);
        p.Circle(76, 84, 7, Palette.Ink, outline: false);
    }

    private static void Envelope(Painter p)
    {
        p.Rect(10, 24, 80, 54, Palette.White, 6);
        using var flap = Shapes.Open(12, 28, 50, 56, 88, 28);
        // The flap is an open line stroked with the Painter's own width p.Ow. The heart is centred
        // on its lowest point at 50, 56 and hides the corner.
        p.Stroke(flap, Palette.Ink, p.Ow);
        using var seal = Shapes.Heart(50, 56, 9);
        p.Fill(seal, Palette.Red);
    }

    private static void Film(Painter p)
    {
        p.Rotated(-12, 50, 50, q =>
        {
            q.Rect(10, 26, 80, 48, Palette.Ink, 6);
            for (var i = 0; i < 6; i++)
            {
                // Six holes at a step of 13 run from x 15 to 87, which keeps them inside the
                // strip's 10 to 90.
                q.Rect(15 + i * 13, 30, 7, 6, Palette.White, 1, outline: false);
                q.Rect(15 + i * 13, 64, 7, 6, Palette.White, 1, outline: false);
            }

            q.Rect(18, 40, 28, 20, Palette.Yellow, 3, outline: false);
            q.Rect(54, 40, 28, 20, Palette.Blue, 3, outline: false);
        });
    }

    private static void Bowl(Painter p)
    {
        p.Line(52, 10, 74, 40, Palette.Wood, 5);
        p.Line(62, 10, 80, 38, Palette.Wood, 5);
        using var steam = new SKPath();
        steam.MoveTo(30, 34);
        steam.QuadTo(24, 24, 32, 14);
        p.Stroke(steam, Palette.Stone, 4);
        p.Oval(50, 48, 38, 10, Palette.Cream);
        using var bowl = new SKPath();
        bowl.MoveTo(12, 48);
        bowl.CubicTo(14, 92, 86, 92, 88, 48);
        // Closing the path draws a straight edge at height 48, through the middle of the oval. The
        // bowl therefore hides the oval's lower half and leaves the upper half as the far rim.
        bowl.Close();
        p.Fill(bowl, Palette.Red);
        p.Line(26, 62, 74, 62, Palette.White, 4);
        p.Rect(38, 84, 24, 6, Palette.Darker(Palette.Red), 3);
    }

    private static void House(Painter p)
    {
        p.Rect(22, 44, 56, 44, Palette.Wall, 4);
        // The roof's base at 48 lies below the wall's top at 44, so painting it second hides the
        // wall's upper edge.
        using var roof = Shapes.Poly(10, 48, 50, 12, 90, 48);
        p.Fill(roof, Palette.Coral);
        p.Rect(42, 62, 16, 26, Palette.Wood, 3);
        p.Rect(28, 54, 10, 10, Palette.Glass, 2);
        p.Rect(62, 54, 10, 10, Palette.Glass, 2);
    }
}
