/*
 * Draws one fixed scene and lists points in it with the colour each must have, so a backend can be
 * judged from its pixels. WriteQuadrantPng must run first, because Draw takes the path of the
 * image it writes. The probes are worked out by hand from the coordinates in Draw, so moving a
 * shape means moving its probes as well. The text has no probes; its position and size are public
 * so that tests can measure the ink around them.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Raylib;
using Townpath.Engine.Rendering;

namespace Townpath.WindowTests;

/// <summary>A known scene drawn through <see cref="IRenderer"/>; its probes say what colour each point must have.</summary>
public static class ReferenceScene
{
    /// <summary>
    /// Draw clears the frame with this same value, so probes that expect untouched ground follow it
    /// when it changes.
    /// </summary>
    public static readonly (byte R, byte G, byte B) Background = (20, 30, 40);
    /// <summary>
    /// Its red of 10 lies far below the default threshold of 128 in BrightBounds, so on the panel
    /// only the white glyphs count as ink.
    /// </summary>
    public static readonly (byte R, byte G, byte B) TextPanel = (10, 10, 10);
    public const string Text = "小镇寻路 你好";
    public const float TextSize = 48;
    public static readonly Vector2 TextAt = new(80, 320);
    public const string RotatedText = "你好";
    /// <summary>
    /// Lies on the plain background, whose red of 20 is also below that threshold.
    /// </summary>
    public static readonly Vector2 RotatedTextAt = new(1700, 300);

    /// <summary>(what, x, y, expected RGB) in reference pixels.</summary>
    public static readonly (string What, int X, int Y, (byte R, byte G, byte B) Rgb)[] Probes =
    {
        ("background, bottom right", 1800, 1000, Background),
        ("background, top left corner", 2, 2, Background),
        ("filled quad", 200, 150, (255, 0, 0)),
        ("texture top-left quadrant", 432, 132, (255, 0, 0)),
        ("texture top-right quadrant", 496, 132, (0, 255, 0)),
        ("texture bottom-left quadrant", 432, 196, (0, 0, 255)),
        ("texture bottom-right quadrant", 496, 196, (255, 255, 0)),
        ("mirrored texture, left shows image right", 632, 132, (0, 255, 0)),
        ("mirrored texture, right shows image left", 696, 132, (255, 0, 0)),
        ("rotated 90°, image top-left at screen top-right", 896, 132, (255, 0, 0)),
        ("rotated 90°, image top-right at screen bottom-right", 896, 196, (0, 255, 0)),
        ("rotated 90°, image bottom-left at screen top-left", 832, 132, (0, 0, 255)),
        ("skewed quad near its top-left", 1015, 115, (255, 0, 0)),
        ("skewed quad near its bottom-right", 1125, 215, (255, 255, 0)),
        ("source sub-rectangle (bottom-right quadrant only)", 1232, 132, (255, 255, 0)),
        ("missing file draws the placeholder", 1332, 132, (255, 0, 255)),
        ("empty path draws the placeholder", 1432, 132, (255, 0, 255)),
        ("inside both nested clips", 1150, 500, (0, 255, 0)),
        ("inside the outer clip only", 1050, 420, Background),
        ("inside the inner clip only", 1250, 500, Background),
        ("outside both clips", 950, 350, Background),
        ("drawn after the clips were popped", 1550, 450, (0, 0, 255)),
        ("line body", 300, 800, (255, 255, 0)),
        ("beside a 10 px line", 300, 810, Background),
        ("triangle inside", 130, 930, (0, 255, 255)),
        ("triangle, outside its hypotenuse", 280, 990, Background),
    };

    /// <summary>Writes the 64×64 test image: red, green / blue, yellow quadrants.</summary>
    public static string WriteQuadrantPng(string folder)
    {
        var rgba = new byte[64 * 64 * 4];
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                (byte r, byte g, byte b) = (x < 32, y < 32) switch
                {
                    (true, true) => ((byte)255, (byte)0, (byte)0),
                    (false, true) => ((byte)0, (byte)255, (byte)0),
                    (true, false) => ((byte)0, (byte)0, (byte)255),
                    _ => ((byte)255, (byte)255, (byte)0),
                };
                // Four bytes per pixel, row by row from the top: pixel (32, 0) starts at byte 128
                // and is green, pixel (0, 32) at byte 8192 and is blue.
                var i = (y * 64 + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, 255);
            }
        var path = Path.Combine(folder, "quadrants.png");
        new FramePixels(64, 64, rgba).SavePng(path);
        return path;
    }

    /// <summary>
    /// Textured quads give their corners in image order: top-left, top-right, bottom-right,
    /// bottom-left. Changing which screen point comes first is what turns or mirrors the image.
    /// </summary>
    public static void Draw(IRenderer r, string quadrantPng, string folder)
    {
        var image = new Texture(quadrantPng, 64, 64);
        var full = new Rect(0, 0, 64, 64);
        r.BeginFrame(Color.FromBytes(Background.R, Background.G, Background.B));
        r.FillQuad(Box(100, 100, 300, 200), Color.Red);
        // The 64 px image fills 128 px, so each quadrant covers 64 px and the probe at (432, 132)
        // sits in the middle of the red one.
        r.DrawTexture(image, full, Box(400, 100, 528, 228), Color.White);
        // The image's top-left corner goes to the right side at x = 728, so green shows on the
        // left and red on the right.
        r.DrawTexture(image, full, new Vector2[] { new(728, 100), new(600, 100), new(600, 228), new(728, 228) }, Color.White);
        // The image's top edge runs down the right side, from (928, 100) to (928, 228), which is a
        // quarter turn clockwise.
        r.DrawTexture(image, full, new Vector2[] { new(928, 100), new(928, 228), new(800, 228), new(800, 100) }, Color.White);
        // The top edge is 100 px wide and the bottom one 170 px, so this quad cannot be drawn as a
        // turned rectangle.
        r.DrawTexture(image, full, new Vector2[] { new(1000, 100), new(1100, 100), new(1150, 228), new(980, 228) }, Color.White);
        // Only the yellow quadrant is selected; another colour at the probe would mean the source
        // rectangle was ignored.
        r.DrawTexture(image, new Rect(32, 32, 32, 32), Box(1200, 100, 1264, 164), Color.White);
        // Nothing writes this file, so the probe expects the magenta placeholder instead of an
        // error or a gap.
        r.DrawTexture(new Texture(Path.Combine(folder, "no-such-image.png"), 64, 64), full, Box(1300, 100, 1364, 164), Color.White);
        r.DrawTexture(new Texture("", 64, 64), full, Box(1400, 100, 1464, 164), Color.White);

        // The panel has to come before the text, or it would cover the glyphs.
        r.FillQuad(Box(60, 300, 760, 420), Color.FromBytes(TextPanel.R, TextPanel.G, TextPanel.B));
        r.DrawText(Text, TextAt, TextSize, Color.White, bold: false);
        r.DrawText(RotatedText, RotatedTextAt, TextSize, Color.White, bold: false, rotationDegrees: 90);

        // Nested clips must intersect: x 1000–1200 with 1100–1300 and y 400–600 with 450–650 leave
        // 1100–1200 by 450–600. The green quad is larger than both clips, so any leak shows at the
        // probes around that area.
        r.PushClip(new Rect(1000, 400, 200, 200));
        r.PushClip(new Rect(1100, 450, 200, 200));
        r.FillQuad(Box(900, 300, 1400, 700), Color.Green);
        r.PopClip();
        r.PopClip();
        // Lies outside both clips, so it is visible only if both pops took effect.
        r.FillQuad(Box(1500, 400, 1600, 500), Color.Blue);

        // A thickness of 10 centred on y = 800 covers 795 to 805, which leaves the probe at y =
        // 810 on the background.
        r.DrawLine(new Vector2(100, 800), new Vector2(500, 800), 10, Color.FromBytes(255, 255, 0));
        // The long side runs from (300, 900) to (100, 1000). The point (130, 930) is inside it,
        // while (280, 990) is within the bounding box but beyond that side.
        r.FillTriangles(new Vector2[] { new(100, 900), new(300, 900), new(100, 1000) }, new Color(0, 1, 1));
        r.EndFrame();
    }

    /// <summary>
    /// Starts at the top-left and goes clockwise on screen, which matches the image corner order,
    /// so a texture drawn into it stands upright.
    /// </summary>
    public static Vector2[] Box(float x0, float y0, float x1, float y1) =>
        new Vector2[] { new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1) };
}
