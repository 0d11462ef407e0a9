/*
 * Gives each painter a blank canvas of the requested size, stores the result as a PNG below
 * spriteRoot and keeps a list of the resource paths in the order they were saved.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Renders sprites and writes them as PNG under assets/sprites, path = resource path + ".png".</summary>
internal sealed class SpriteSink(string spriteRoot)
{
    private readonly List<string> _written = [];

    public IReadOnlyList<string> Written => _written;

    public string Root => spriteRoot;

    public void Save(string resourcePath, int width, int height, Action<Painter> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        // Pixels that the painter leaves alone stay transparent in the PNG.
        canvas.Clear(SKColors.Transparent);
        draw(new Painter(canvas));
        canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var file = FileFor(resourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Creates the file or replaces an existing one, so reruns overwrite the sprites in place.
        using (var stream = File.Create(file))
        {
            data.SaveTo(stream);
        }

        // Reached only after the file is written, so a failed save is not listed. Saving one path
        // twice lists it twice.
        _written.Add(resourcePath);
    }

    /// <summary>
    /// For example, "ui/logo" becomes ui/logo.png under the root, with the platform's separator.
    /// </summary>
    public string FileFor(string resourcePath) =>
        Path.Combine(spriteRoot, resourcePath.Replace('/', Path.DirectorySeparatorChar) + ".png");
}
