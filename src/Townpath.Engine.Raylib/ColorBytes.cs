namespace Townpath.Engine.Raylib;

/// <summary>Converts engine colours (0..1 floats) to raylib's bytes and back.</summary>
internal static class ColorBytes
{
    public static Raylib_cs.Color ToRaylib(Core.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Core.Color FromRaylib(Raylib_cs.Color c) => Core.Color.FromBytes(c.R, c.G, c.B, c.A);

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0 : v, 0, 1) * 255f);
}
