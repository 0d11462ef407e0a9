/*
 * Joins two frames into one picture by copying their pixels into a shared RGBA buffer.
 */
using Townpath.Engine.Raylib;

namespace Townpath.WindowTests;

/// <summary>Two captured frames put side by side, for screenshots of two clients.</summary>
internal static class FramePair
{
    public static FramePixels SideBySide(FramePixels l, FramePixels r)
    {
        var w = l.Width + r.Width;
        // Below a shorter frame the buffer keeps its zero bytes, so that area stays transparent
        // black.
        var h = Math.Max(l.Height, r.Height);
        var rgba = new byte[w * h * 4];
        void Copy(FramePixels f, int dx)
        {
            for (var y = 0; y < f.Height; y++)
                for (var x = 0; x < f.Width; x++)
                {
                    var (pr, pg, pb, pa) = f.GetPixel(x, y);
                    // With two frames 2 wide, pixel (1, 1) of the right one starts at byte (4 + 1
                    // + 2) * 4 = 28.
                    var i = (y * w + x + dx) * 4;
                    rgba[i] = pr; rgba[i + 1] = pg; rgba[i + 2] = pb; rgba[i + 3] = pa;
                }
        }
        Copy(l, 0);
        Copy(r, l.Width);
        return new FramePixels(w, h, rgba);
    }
}
