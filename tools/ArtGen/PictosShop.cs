/*
 * Registers the shop goods pictograms as named delegates that paint when invoked with a Painter.
 * The objects are layered from back to front out of simple shapes, and tilted ones are drawn
 * upright inside Rotated, which turns the finished group about its centre. Some entries build on
 * shared pictograms: the heart coin starts from Coin and the alarm ends with Clock, so a change to
 * either of those shows up here too.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Pictograms of the shop goods: stationery, drinks, post, money, packs.</summary>
internal static partial class Pictos
{
    private static void AddShop(Dictionary<string, Action<Painter>> d)
    {
        d["bandage"] = p => p.Rotated(-35, 50, 50, q =>
        {
            q.Rect(10, 34, 80, 32, Palette.Skin, 16);
            q.Rect(36, 36, 28, 28, Palette.Lighter(Palette.Skin, 0.5f), 4);
            // The four dots lie 6 units either side of 50, 50, the pivot of the rotation, so they
            // stay centred on the pad.
            foreach (var (x, y) in new[] { (44f, 44f), (56f, 44f), (44f, 56f), (56f, 56f) })
            {
                q.Circle(x, y, 2, Palette.SandDark, outline: false);
            }
        });
        d["pencil"] = p => p.Rotated(45, 50, 50, q =>
        {
            q.Rect(38, 20, 24, 56, Palette.Yellow, 2);
            q.Rect(38, 12, 24, 12, Palette.Pink, 4);
            q.Poly(Palette.Sand, true, 38, 76, 62, 76, 50, 96);
            // The lead follows the sides of the wooden tip: at height 88 the cone is 24 * 8 / 20 =
            // 9.6 wide, and the lead starts 10 wide there.
            q.Poly(Palette.Ink, false, 45, 88, 55, 88, 50, 96);
        });
        d["rose"] = p =>
        {
            p.Line(50, 50, 50, 94, Palette.Leaf, 6);
            p.Oval(36, 72, 11, 6, Palette.Leaf);
            p.Circle(50, 36, 26, Palette.Red);
            using var swirl = new SKPath();
            // The box is centred on the bloom at 50, 36, and the sweep stops at 280 degrees so
            // that the ring stays open and reads as a curl.
            swirl.AddArc(new SKRect(38, 24, 62, 48), 200, 280);
            p.Stroke(swirl, Palette.Darker(Palette.Red, 0.75f), 4);
        };
        d["sunflower"] = p =>
        {
            p.Line(50, 56, 50, 94, Palette.Leaf, 6);
            for (var k = 0; k < 10; k++)
            {
                var a = k * MathF.PI / 5;
                // Ten petals sit 36 degrees apart at distance 24 and reach in to radius 15. The
                // brown disc of radius 18 has to come afterwards to hide their inner ends.
                p.Oval(50 + MathF.Cos(a) * 24, 42 + MathF.Sin(a) * 24, 9, 9, Palette.Yellow);
            }

            p.Circle(50, 42, 18, Palette.Brown);
        };
        d["bubbletea"] = p =>
        {
            p.Line(58, 4, 52, 30, Palette.Pink, 6);
            p.Poly(Palette.Cream, true, 24, 28, 76, 28, 68, 92, 32, 92);
            // The lid covers heights 22 to 32 and is drawn after the straw, whose lower end at 30
            // disappears behind it.
            p.Rect(20, 22, 60, 10, Palette.White, 4);
            for (var i = 0; i < 5; i++)
            {
                // Remainder and product bind equally and run left to right, so this is (i % 2) * 6
                // and the pearls alternate between heights 82 and 76.
                p.Circle(36 + i * 7, 82 - i % 2 * 6, 4, Palette.Ink, outline: false);
            }
        };
        d["milk"] = p =>
        {
            p.Poly(Palette.Blue, true, 28, 30, 50, 10, 72, 30);
            p.Rect(28, 30, 44, 62, Palette.White, 4);
            p.Rect(28, 48, 44, 22, Palette.Blue, outline: false);
            // The blue band has no outline and paints over the carton's side lines. Repeating the
            // carton with a transparent fill puts its outline back on top without hiding the band.
            p.Rect(28, 30, 44, 62, SKColors.Transparent, 4);
            p.Circle(50, 59, 6, Palette.White, outline: false);
        };
        d["stamp"] = p =>
        {
            using var edge = new SKPath();
            edge.AddRect(new SKRect(16, 14, 84, 86));
            p.Fill(edge, Palette.White);
            for (var i = 0; i < 6; i++)
            {
                // Six steps span each side exactly: 16 + 5 * 13.6 = 84 and 14 + 5 * 14.4 = 86. If
                // the stamp is resized, both step sizes must change with it. The holes are dots
                // painted in the sky colour, not gaps cut into the paper.
                foreach (var (x, y) in new[] { (16 + i * 13.6f, 14f), (16 + i * 13.6f, 86f), (16f, 14 + i * 14.4f), (84f, 14 + i * 14.4f) })
                {
                    p.Circle(x, y, 4, Palette.Sky, outline: false);
                }
            }

            p.Rect(26, 24, 48, 52, Palette.Mint, 4, outline: false);
            using var h = Shapes.Heart(50, 52, 14);
            p.Fill(h, Palette.White, outline: false);
        };
        d["parcel"] = p =>
        {
            p.Rect(14, 30, 72, 58, Palette.Wood, 6);
            p.Poly(Palette.Lighter(Palette.Wood, 0.25f), true, 14, 30, 28, 12, 72, 12, 86, 30);
            p.Rect(44, 30, 12, 58, Palette.Sand, outline: false);
            p.Rect(60, 60, 20, 14, Palette.White, 2);
        };
        d["passbook"] = p =>
        {
            p.Rect(18, 12, 64, 78, Palette.Navy, 8);
            p.Rect(18, 12, 12, 78, Palette.Darker(Palette.Navy, 0.8f), 4);
            p.Circle(56, 44, 16, Palette.Gold);
            p.Rect(40, 70, 32, 6, Palette.Gold, 3, outline: false);
        };
        d["medal"] = p =>
        {
            p.Poly(Palette.Red, true, 30, 6, 46, 6, 56, 40, 40, 40);
            p.Poly(Palette.Blue, true, 70, 6, 54, 6, 44, 40, 60, 40);
            // The ribbons end at height 40, where the disc is already about 35 wide, so drawing
            // the medal after them hides both ends. The darker circle sits 2 units lower and shows
            // as a rim below the gold one.
            p.Circle(50, 62, 28, Palette.GoldDark);
            p.Circle(50, 60, 27, Palette.Gold);
            using var s = Shapes.Star(50, 60, 15);
            p.Fill(s, Palette.White, outline: false);
        };
        d["heartcoin"] = p =>
        {
            Coin(p);
            using var h = Shapes.Heart(50, 50, 16);
            p.Fill(h, Palette.Red);
        };
        d["jar"] = p =>
        {
            p.Rect(30, 8, 40, 14, Palette.Stone, 4);
            p.Rect(18, 20, 64, 72, Palette.Glass, 16);
            p.Rect(24, 44, 52, 42, Palette.Red, 12, outline: false);
            using var b = Shapes.Poly(54, 46, 40, 68, 50, 68, 44, 84, 62, 60, 52, 60);
            p.Fill(b, Palette.Yellow, outline: false);
        };
        d["cardpack"] = p =>
        {
            p.Rotated(-12, 50, 50, q => q.Rect(20, 14, 50, 72, Palette.QualityBlue, 8));
            p.Rotated(10, 50, 50, q =>
            {
                q.Rect(30, 14, 50, 72, Palette.QualityPurple, 8);
                // The text is drawn inside the same rotation as the front card and at that card's
                // centre, 55, 50, so it tilts with it.
                q.Text("?", 55, 50, 44, Palette.White, outline: true);
            });
        };
        d["basket"] = p =>
        {
            using var handle = new SKPath();
            handle.AddArc(new SKRect(22, 10, 78, 66), 180, 180);
            p.BoldStroke(handle, Palette.Wood, 6);
            p.Circle(36, 42, 12, Palette.Pink);
            p.Circle(56, 40, 13, Palette.Orange);
            p.Circle(66, 46, 10, Palette.Yellow);
            // The basket comes after the fruit because its front, starting at height 46, must hide
            // the lower part of each circle.
            p.Poly(Palette.Wood, true, 10, 46, 90, 46, 80, 90, 20, 90);
            p.Line(18, 62, 82, 62, Palette.WoodDark, 3);
            p.Line(22, 76, 78, 76, Palette.WoodDark, 3);
        };
        d["redpacket"] = p =>
        {
            p.Rect(20, 10, 60, 80, Palette.Red, 8);
            p.Poly(Palette.Darker(Palette.Red, 0.85f), true, 20, 18, 50, 42, 80, 18);
            p.Circle(50, 44, 11, Palette.Gold);
        };
        d["backpack"] = p =>
        {
            // A transparent fill leaves just the outline of the carrying loop. The pack drawn next
            // starts at height 18 and covers the loop's lower end.
            p.Rect(36, 6, 28, 18, SKColors.Transparent, 10);
            p.Rect(18, 18, 64, 74, Palette.Brown, 18);
            p.Rect(28, 54, 44, 28, Palette.Lighter(Palette.Brown, 0.25f), 8);
            p.Rect(28, 54, 44, 8, Palette.Darker(Palette.Brown), 4, outline: false);
            // This is drawn as text, so the typeface used by Text must contain the character.
            p.Text("重", 50, 36, 22, Palette.White);
        };
        d["skateboard"] = p => p.Rotated(-20, 50, 50, q =>
        {
            q.Rect(6, 38, 88, 22, Palette.Teal, 11);
            q.Rect(18, 42, 64, 5, Palette.Lighter(Palette.Teal, 0.4f), 2, outline: false);
            q.Circle(26, 68, 8, Palette.Yellow);
            q.Circle(74, 68, 8, Palette.Yellow);
        });
        d["talisman"] = p => p.Rotated(8, 50, 50, q =>
        {
            q.Rect(28, 8, 44, 84, Palette.Yellow, 4);
            q.Line(50, 18, 50, 80, Palette.Red, 4);
            q.Line(38, 32, 62, 32, Palette.Red, 4);
            q.Line(38, 56, 62, 50, Palette.Red, 4);
            q.Circle(50, 70, 8, SKColors.Transparent);
        });
        d["alarm"] = p =>
        {
            p.Circle(24, 22, 12, Palette.Red);
            p.Circle(76, 22, 12, Palette.Red);
            p.Line(26, 86, 20, 94, Palette.Ink, 5);
            p.Line(74, 86, 80, 94, Palette.Ink, 5);
            // The clock face goes last so that it overlaps the inner parts of the bells and feet.
            p.In(4, 6, 92, Clock);
        };
        d["grandclock"] = p =>
        {
            p.Rect(28, 6, 44, 88, Palette.Wood, 10);
            p.Circle(50, 30, 17, Palette.Cream);
            p.Line(50, 30, 50, 19, Palette.Ink, 3);
            p.Line(50, 30, 58, 34, Palette.Ink, 3);
            p.Rect(38, 54, 24, 32, Palette.WoodDark, 4);
            // The rod and its weight follow the dark case window, which would otherwise paint over
            // them.
            p.Line(50, 56, 50, 74, Palette.Gold, 3);
            p.Circle(50, 76, 6, Palette.Gold);
        };
    }
}
