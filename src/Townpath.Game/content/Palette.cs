/*
 * Holds the shared colours as read-only statics, parsed from hex text once when the type is
 * initialised.
 */
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content;

/// <summary>The game's one palette (the art generator draws with the same colours).</summary>
public static class Palette
{
    /// <summary>
    /// Node.Label uses this when no colour is passed, so changing it recolours those labels too.
    /// </summary>
    public static readonly Color Ink = Hex("#3A3551");
    public static readonly Color Cream = Hex("#FFF8EC");
    public static readonly Color Grass = Hex("#8FD16A");
    public static readonly Color Sand = Hex("#F3D69C");
    public static readonly Color Road = Hex("#8E949E");
    public static readonly Color Kerb = Hex("#E8EAEE");
    public static readonly Color Accent = Hex("#FF8A3D");
    public static readonly Color Secondary = Hex("#4F9CEA");
    public static readonly Color Shade = new(0.12f, 0.1f, 0.2f, 0.55f);
    public static readonly Color White = Color.White;

    /// <summary>
    /// Text that does not parse gives white instead of an exception, so a mistyped colour shows up
    /// only on screen.
    /// </summary>
    private static Color Hex(string s) => Color.TryParseHex(s, out var c) ? c : Color.White;
}
