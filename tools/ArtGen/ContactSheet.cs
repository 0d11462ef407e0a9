/*
 * Reads back the sprites the sink lists under a path prefix and draws them with their paths in a
 * grid of square cells, saved as one PNG. It must run after those sprites are saved, since it
 * decodes their files from disk.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Lays every written sprite on one sheet (not shipped) to check the look at a glance.</summary>
internal static class ContactSheet
{
    public static void Write(SpriteSink sink, string file, string prefix, int cell)
    {
        var paths = sink.Written.Where(w => w.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        // Keeps the sheet within 2400 px unless a single cell is wider. With 100 px cells and 50
        // sprites this gives 24 columns, and the rounded-up division below gives 3 rows.
        var columns = Math.Max(1, Math.Min(paths.Count, 2400 / cell));
        var rows = (paths.Count + columns - 1) / columns;
        var info = new SKImageInfo(columns * cell, rows * cell);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xE4, 0xEE, 0xE0));
        using var label = new SKFont(Fonts.Regular, 10);
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink };
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < paths.Count; i++)
        {
            using var bmp = SKBitmap.Decode(sink.FileFor(paths[i]));
            if (bmp is null)
            {
                // The cell stays blank, because position follows the index and not the number
                // drawn.
                continue;
            }

            var x = i % columns * cell;
            var y = i / columns * cell;
            // Fits the sprite without distortion, leaving 4 px at the sides and top and 16 px
            // below for the label. Small sprites are enlarged as well.
            var k = Math.Min((cell - 8f) / bmp.Width, (cell - 20f) / bmp.Height);
            var w = bmp.Width * k;
            var h = bmp.Height * k;
            using var image = SKImage.FromBitmap(bmp);
            canvas.DrawImage(image, new SKRect(x + (cell - w) / 2, y + 4, x + (cell + w) / 2, y + 4 + h),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.DrawText(paths[i], x + cell / 2f, y + cell - 4, SKTextAlign.Center, label, ink);
        }

        using var snap = surface.Snapshot();
        using var data = snap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
