/*
 * Turns a set of code points into one texture plus a map from code point to source rectangle and
 * pen offset. Build does all the work: raylib rasterises the glyphs, Pack assigns places, Blit
 * copies the pixels, and the result is uploaded. After that the set is fixed, so more code points
 * need another Build. The instance owns the texture, which must outlive any draw that uses it.
 */
using Raylib_cs;

namespace Townpath.Engine.Raylib.Text;

/// <summary>
/// Owns one glyph atlas: a set of code points rasterised at one pixel height (raylib's size: ascender minus
/// descender) and shelf-packed into one bilinear-filtered texture.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>
    /// Empty pixels on every side of a glyph, so bilinear sampling at its edge blends with
    /// transparency and not with a neighbour.
    /// </summary>
    private const int Padding = 2;
    private readonly GpuTexture _texture;
    private readonly Dictionary<int, (Rectangle Source, float OffsetX, float OffsetY)> _glyphs;

    private GlyphAtlas(GpuTexture texture, Dictionary<int, (Rectangle, float, float)> glyphs, int pixelHeight)
    {
        _texture = texture;
        _glyphs = glyphs;
        PixelHeight = pixelHeight;
    }

    public int PixelHeight { get; }

    internal Texture2D Texture => _texture.Handle;

    /// <summary>Rasterises <paramref name="codepoints"/> from a font file's bytes; null when raylib cannot read the font.</summary>
    public static GlyphAtlas? Build(byte[] fontData, int pixelHeight, IReadOnlyCollection<int> codepoints)
    {
        // An empty array would pin to a null pointer, so at least one code point is passed.
        var list = codepoints.Count == 0 ? new[] { (int)'A' } : codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = fontData)
        fixed (int* cps = list)
            glyphs = Native.LoadFontData(data, fontData.Length, pixelHeight, cps, list.Length, FontType.Default);
        if (glyphs is null) return null;
        try
        {
            // Holds indices into glyphs, not code points. Glyphs without an image take no space,
            // and the tallest come first because Pack relies on that order to waste little shelf
            // height.
            var order = Enumerable.Range(0, list.Length).Where(i => glyphs[i].Value != ' ' && glyphs[i].Image.Width > 0)
                .OrderByDescending(i => glyphs[i].Image.Height).ToArray();
            var (width, height, places) = Pack(order.Select(i => (glyphs[i].Image.Width, glyphs[i].Image.Height)).ToArray());
            // Two bytes per pixel, gray then alpha. The array starts zeroed, which leaves the
            // padding transparent.
            var pixels = new byte[width * height * 2];
            var map = new Dictionary<int, (Rectangle, float, float)>(list.Length);
            for (var k = 0; k < order.Length; k++)
            {
                ref var g = ref glyphs[order[k]];
                // Blit reads one byte per pixel, so other formats are converted first.
                if (g.Image.Format != PixelFormat.UncompressedGrayscale) Native.ImageFormat(ref g.Image, PixelFormat.UncompressedGrayscale);
                var (x, y) = places[k];
                Blit((byte*)g.Image.Data, g.Image.Width, g.Image.Height, pixels, width, x, y);
                // The rectangle grows by the padding and the offset moves back by it, so the ink
                // stays put: a 10×12 image at (2, 2) with offset (1, 3) gets source (0, 0, 14, 16)
                // and offset (-1, 1).
                var source = new Rectangle(x - Padding, y - Padding, g.Image.Width + 2 * Padding, g.Image.Height + 2 * Padding);
                map.TryAdd(g.Value, (source, g.OffsetX - Padding, g.OffsetY - Padding));
            }
            // Code points left out of the packing get an empty rectangle: Contains reports them as
            // held, while TryGetGlyph returns false and nothing is drawn.
            for (var i = 0; i < list.Length; i++) map.TryAdd(glyphs[i].Value, (default, 0, 0));
            fixed (byte* p = pixels)
            {
                var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                var texture = GpuTexture.FromImage(image);
                return texture is null ? null : new GlyphAtlas(texture, map, pixelHeight);
            }
        }
        finally { Native.UnloadFontData(glyphs, list.Length); }
    }

    public bool Contains(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>Source rectangle (padding included) and its top-left offset from the pen at the line top, in atlas px.</summary>
    public bool TryGetGlyph(int codepoint, out Rectangle source, out float offsetX, out float offsetY)
    {
        var found = _glyphs.TryGetValue(codepoint, out var g);
        (source, offsetX, offsetY) = g;
        return found && source.Width > 0;
    }

    /// <summary>Shelf packing, tallest first: rows left to right, a new row when one is full; power-of-two sizes.</summary>
    internal static (int Width, int Height, (int X, int Y)[] Places) Pack((int W, int H)[] sizes)
    {
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * Padding) * (h + 2 * Padding);
            widest = Math.Max(widest, w + 2 * Padding);
        }
        // The side of a square with 15% spare area, but never narrower than the widest padded
        // glyph. Fifty 12×16 glyphs take 16×20 each, 16000 in all; the root of 18400 is about 136,
        // so the width is 256.
        var width = (int)Math.Max(64, Math.Max(System.Numerics.BitOperations.RoundUpToPowerOf2((uint)widest),
            System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(Math.Sqrt(area * 1.15)))));
        var places = new (int X, int Y)[sizes.Length];
        int x = 0, y = 0, row = 0;
        for (var i = 0; i < sizes.Length; i++)
        {
            var (w, h) = (sizes[i].W + 2 * Padding, sizes[i].H + 2 * Padding);
            // The right side is evaluated first, so the new shelf starts below the old one's
            // tallest glyph.
            if (x + w > width) (x, y, row) = (0, y + row, 0);
            places[i] = (x + Padding, y + Padding);
            x += w;
            row = Math.Max(row, h);
        }
        // Includes the last, still open shelf. In the example, four shelves of 20 make 80, rounded
        // up to 128.
        var height = (int)Math.Max(16, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, y + row)));
        return (width, height, places);
    }

    private static void Blit(byte* gray, int w, int h, byte[] grayAlpha, int atlasWidth, int x0, int y0)
    {
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = ((y0 + y) * atlasWidth + x0 + x) * 2;
                // Gray stays white and the coverage goes into alpha, so the draw colour alone
                // tints the glyph.
                grayAlpha[i] = 255;
                grayAlpha[i + 1] = gray[y * w + x];
            }
    }

    public void Dispose() => _texture.Dispose();
}
