/*
 * Keeps the named colours as constants, with two arrays for colours picked by number and three
 * functions that derive a shade from a given colour. Hues copies other fields of this class when
 * it is initialised, so it has to stay below them; placed above, it would hold empty default
 * colours. The functions return a new colour, keep the alpha of the input and change nothing
 * shared.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>The one palette of the game. Every sprite takes its colours from here.</summary>
internal static class Palette
{
    // ink and neutrals
    public static readonly SKColor Ink = new(0x3A, 0x35, 0x51);
    public static readonly SKColor InkSoft = new(0x6B, 0x66, 0x80);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xEC);
    public static readonly SKColor CreamShade = new(0xF0, 0xE3, 0xCC);
    /// <summary>
    /// Same red, green and blue as Ink, with alpha 0x40 (64 of 255), so about a quarter opaque.
    /// Painter.Shadow blurs it; a change to Ink does not carry over.
    /// </summary>
    public static readonly SKColor Shadow = new(0x3A, 0x35, 0x51, 0x40);
    public static readonly SKColor Disabled = new(0xC4, 0xC6, 0xCE);
    public static readonly SKColor DisabledDark = new(0x9A, 0x9D, 0xA8);

    // ground
    public static readonly SKColor Grass = new(0x8F, 0xD1, 0x6A);
    /// <summary>
    /// The light and dark variants are literals, not results of Lighter or Darker, so changing
    /// Grass means adjusting these by hand as well.
    /// </summary>
    public static readonly SKColor GrassLight = new(0xA6, 0xDD, 0x83);
    public static readonly SKColor GrassDark = new(0x74, 0xBC, 0x55);
    public static readonly SKColor Leaf = new(0x4F, 0xB0, 0x5B);
    public static readonly SKColor LeafDark = new(0x3B, 0x93, 0x4B);
    public static readonly SKColor Sand = new(0xF3, 0xD6, 0x9C);
    public static readonly SKColor SandDark = new(0xE2, 0xBB, 0x79);
    public static readonly SKColor Road = new(0x8E, 0x94, 0x9E);
    public static readonly SKColor RoadDark = new(0x7C, 0x82, 0x8C);
    public static readonly SKColor Kerb = new(0xE8, 0xEA, 0xEE);
    public static readonly SKColor Marking = new(0xF8, 0xF3, 0xE2);
    public static readonly SKColor Water = new(0x6C, 0xC8, 0xF0);
    public static readonly SKColor Sky = new(0xBF, 0xE9, 0xFF);
    public static readonly SKColor Wood = new(0xB9, 0x84, 0x5A);
    public static readonly SKColor WoodDark = new(0x92, 0x63, 0x40);
    public static readonly SKColor Brick = new(0xD9, 0x7B, 0x5E);
    public static readonly SKColor Stone = new(0xB4, 0xB8, 0xC2);
    public static readonly SKColor Wall = new(0xFF, 0xF3, 0xE0);
    public static readonly SKColor WallShade = new(0xE8, 0xD5, 0xB8);
    public static readonly SKColor Glass = new(0x9F, 0xDB, 0xF5);

    // bright hues (roofs, icons, outfits)
    public static readonly SKColor Red = new(0xEE, 0x5A, 0x52);
    public static readonly SKColor Coral = new(0xF7, 0x82, 0x6E);
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x3C);
    public static readonly SKColor Yellow = new(0xFF, 0xCF, 0x4A);
    public static readonly SKColor Lime = new(0xB5, 0xDB, 0x4C);
    public static readonly SKColor Mint = new(0x52, 0xC9, 0x97);
    public static readonly SKColor Teal = new(0x2F, 0xBA, 0xB8);
    public static readonly SKColor Blue = new(0x4F, 0x9C, 0xEA);
    public static readonly SKColor Navy = new(0x4A, 0x5F, 0x9E);
    public static readonly SKColor Purple = new(0x9B, 0x74, 0xE0);
    public static readonly SKColor Pink = new(0xF4, 0x86, 0xB4);
    public static readonly SKColor Brown = new(0xB0, 0x78, 0x52);
    public static readonly SKColor Skin = new(0xFF, 0xD9, 0xB8);
    public static readonly SKColor Hair = new(0x5A, 0x40, 0x36);

    // UI
    public static readonly SKColor Accent = new(0xFF, 0x8A, 0x3D);
    /// <summary>
    /// Pictos.Carrot also uses this for the marks on the carrot, so a new UI accent changes that
    /// pictogram too.
    /// </summary>
    public static readonly SKColor AccentDark = new(0xE0, 0x6A, 0x22);
    /// <summary>
    /// Has the same value as Blue but is a separate field, so interface and artwork can change
    /// independently.
    /// </summary>
    public static readonly SKColor Secondary = new(0x4F, 0x9C, 0xEA);
    public static readonly SKColor SecondaryDark = new(0x36, 0x7E, 0xCC);
    public static readonly SKColor Good = new(0x3F, 0xD2, 0x51);
    public static readonly SKColor Bad = new(0xF0, 0x4A, 0x4A);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    /// <summary>
    /// Used by Pictos.Coin both for the lower rim and for the star, so it has to stay clearly
    /// darker than Gold for the coin to read.
    /// </summary>
    public static readonly SKColor GoldDark = new(0xE8, 0x9E, 0x14);

    // card qualities: 1 blue, 2 purple, 3 red
    public static readonly SKColor QualityBlue = new(0x4A, 0x90, 0xE2);
    public static readonly SKColor QualityPurple = new(0x9B, 0x59, 0xD6);
    public static readonly SKColor QualityRed = new(0xE8, 0x48, 0x3F);

    /// <summary>Arrow disc colours, index = arrow type 0..7.</summary>
    public static readonly SKColor[] Arrow =
    [
        new(0xB3, 0xBA, 0xC5), // 0 blank
        new(0x3F, 0xA7, 0xF5), // 1 normal
        new(0xFF, 0x8A, 0x3D), // 2 speed-up
        new(0xA8, 0x6C, 0xE0), // 3 confused
        new(0x5B, 0x6B, 0x88), // 4 fixed
        new(0x3C, 0xC4, 0x8A), // 5 slow-down
        new(0xF6, 0x6A, 0x96), // 6 spring
        new(0x22, 0xBF, 0xC8), // 7 vortex
    ];

    /// <summary>Bright hues in a fixed order, for things coloured by id.</summary>
    public static readonly SKColor[] Hues = [Coral, Orange, Yellow, Lime, Mint, Teal, Blue, Purple, Pink, Red, Navy, Brown];

    /// <summary>
    /// Multiplies each channel by f and cuts off the fraction. Stone (180, 184, 194) at the default
    /// 0.82 gives 147.6, 150.88 and 159.08, so (147, 150, 159). Keep f within 0..1, because a
    /// product above 255 does not fit the byte cast.
    /// </summary>
    public static SKColor Darker(SKColor c, float f = 0.82f) =>
        new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    /// <summary>
    /// Moves each channel the fraction f of its distance to 255: 0 leaves the colour as it is and 1
    /// gives white. Red (238, 90, 82) with f 0.5 gives 246.5, 172.5 and 168.5, cut to (246, 172,
    /// 168). Keep f within 0..1 so the sums fit a byte.
    /// </summary>
    public static SKColor Lighter(SKColor c, float f = 0.35f) =>
        new((byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f),
            (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);

    /// <summary>
    /// Turns a colour into a pale, slightly bluish grey. Red (238, 90, 82) has brightness 133,
    /// which becomes 161 after mixing, so the result is (161, 161, 167).
    /// </summary>
    public static SKColor Grey(SKColor c)
    {
        // The weights follow the eye's sensitivity, green counting most, and add up to 1; the
        // clamp guards the byte cast against rounding.
        var l = (byte)Math.Clamp(c.Red * 0.3 + c.Green * 0.59 + c.Blue * 0.11, 0, 255);
        // Mixing 55% of the brightness with 45% of 0xC4 (196) narrows the contrast: black rises to
        // 88 and white drops to about 228.
        var m = (byte)(l * 0.55 + 0xC4 * 0.45);
        return new SKColor(m, m, (byte)Math.Min(255, m + 6), c.Alpha);
    }
}
