/*
 * Holds the colours and hair or cap options of the walker outfits as one fixed, shared table.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>One walker outfit.</summary>
internal sealed record WalkerLook(string Key, SKColor Top, SKColor Legs, SKColor Hair, SKColor? Cap, bool Bun)
{
    /// <summary>
    /// Readonly guards only the reference: a write to an element reaches every user.
    /// </summary>
    public static readonly WalkerLook[] All =
    [
        new("wm", Palette.Teal, Palette.Navy, Palette.Hair, null, false),
        new("db", Palette.Orange, Palette.Blue, Palette.Hair, Palette.Yellow, false),
        new("zy", Palette.Purple, Palette.Pink, new SKColor(0x2E, 0x26, 0x30), null, true),
    ];
}
