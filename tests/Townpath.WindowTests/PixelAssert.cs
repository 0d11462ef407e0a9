/*
 * Compares single pixels with an expected colour and measures how far bright ink reaches within a
 * region of a captured frame.
 */
using Townpath.Engine.Raylib;

namespace Townpath.WindowTests;

/// <summary>Pixel checks on a captured frame.</summary>
public static class PixelAssert
{
    /// <summary>
    /// Applies to each channel on its own: a difference of 3 passes, while 4 in one channel fails.
    /// </summary>
    public const int Tolerance = 3;

    public static void Near(FramePixels frame, int x, int y, (byte R, byte G, byte B) expected, string what)
    {
        var (r, g, b, _) = frame.GetPixel(x, y);
        var ok = Math.Abs(r - expected.R) <= Tolerance && Math.Abs(g - expected.G) <= Tolerance && Math.Abs(b - expected.B) <= Tolerance;
        Assert.True(ok, $"{what} at ({x}, {y}): expected {expected}, got ({r}, {g}, {b})");
    }

    /// <summary>Bounds of the pixels in a region whose red channel exceeds <paramref name="threshold"/>; null when none.</summary>
    public static (int MinX, int MinY, int MaxX, int MaxY)? BrightBounds(FramePixels frame, int x0, int y0, int x1, int y1, int threshold = 128)
    {
        // The first bright pixel replaces all four start values, so minX still at int.MaxValue
        // means none was found.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        // The region is cut to the frame and excludes x1 and y1, whereas the returned maxima are
        // inclusive.
        for (var y = Math.Max(0, y0); y < Math.Min(frame.Height, y1); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(frame.Width, x1); x++)
            {
                if (frame.GetPixel(x, y).R <= threshold) continue;
                minX = Math.Min(minX, x);
                minY = Math.Min(minY, y);
                maxX = Math.Max(maxX, x);
                maxY = Math.Max(maxY, y);
            }
        return minX == int.MaxValue ? null : (minX, minY, maxX, maxY);
    }
}
