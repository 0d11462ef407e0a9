using System.Numerics;
using System.Text;
using Townpath.Engine.Platform;

namespace Townpath.Engine.Raylib.Text;

/// <summary>
/// A typeface from a font file. Metrics come from the file's tables, so measuring never rasterises. Glyphs are
/// rasterised per size bucket, only for the code points wanted at that bucket; a bucket that gains code points
/// (measured or drawn) is rebuilt once, at the next <see cref="FlushPending"/> or at its next draw.
/// </summary>
internal sealed class FileFontFace : IFontFace
{
    private readonly SfntFont _font;
    private readonly string _name;
    private readonly ILog _log;
    private readonly Dictionary<int, Bucket> _buckets = new();

    private FileFontFace(SfntFont font, string name, ILog log)
    {
        _font = font;
        _name = name;
        _log = log;
    }

    public float LineHeightEm => _font.LineHeightEm;

    /// <summary>Number of atlas builds so far (first builds and rebuilds).</summary>
    public int AtlasBuilds { get; private set; }

    /// <summary>Reads and checks a font file; null (with a warning) when it is missing or unreadable.</summary>
    public static FileFontFace? TryLoad(string path, ILog log)
    {
        if (!File.Exists(path))
        {
            log.Warn($"font file not found: {path}");
            return null;
        }
        try
        {
            var font = SfntFont.Parse(File.ReadAllBytes(path));
            using var probe = GlyphAtlas.Build(font.SingleFaceData, 16, new[] { (int)'A' });
            if (probe is null)
            {
                log.Warn($"font file could not be rasterised: {path}");
                return null;
            }
            return new FileFontFace(font, Path.GetFileName(path), log);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Warn($"font file unreadable: {path}: {e.Message}");
            return null;
        }
    }

    public float AdvanceEm(int codepoint, float fontSize)
    {
        Want(BucketFor(fontSize), codepoint);
        return _font.AdvanceEm(codepoint);
    }

    public bool HasGlyph(int codepoint) => _font.HasGlyph(codepoint);

    /// <summary>True when the atlas of the size's bucket holds the code point.</summary>
    public bool AtlasHolds(float fontSize, int codepoint) => BucketFor(fontSize).Atlas?.Contains(codepoint) == true;

    public void FlushPending()
    {
        foreach (var (size, bucket) in _buckets)
            if (bucket.Dirty) Rebuild(size, bucket);
    }

    public void Draw(string text, Vector2 origin, float fontSize, Raylib_cs.Color color, float rotationDegrees)
    {
        var size = FontSizeBuckets.For(fontSize);
        var bucket = BucketFor(fontSize);
        foreach (var rune in text.EnumerateRunes()) Want(bucket, rune.Value);
        if (bucket.Dirty)
        {
            // The old atlas may still be referenced by queued vertices.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            Rebuild(size, bucket);
        }
        var atlas = bucket.Atlas;
        if (atlas is null) return;

        var scale = fontSize * _font.PixelHeightEm / atlas.PixelHeight;
        var pen = new GlyphPen(origin, rotationDegrees);
        var x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (!Rune.IsWhiteSpace(rune) && atlas.TryGetGlyph(cp, out var source, out var ox, out var oy))
                pen.Draw(atlas.Texture, source, new Vector2(x + ox * scale, oy * scale), scale, color);
            x += _font.AdvanceEm(cp) * fontSize;
        }
    }

    private Bucket BucketFor(float fontSize)
    {
        var size = FontSizeBuckets.For(fontSize);
        if (!_buckets.TryGetValue(size, out var bucket)) _buckets[size] = bucket = new Bucket();
        return bucket;
    }

    private static void Want(Bucket bucket, int codepoint)
    {
        if (codepoint < 0x20 || codepoint == 0x7F) return;
        if (bucket.Wanted.Add(codepoint)) bucket.Dirty = true;
    }

    private void Rebuild(int size, Bucket bucket)
    {
        bucket.Dirty = false;
        var pixelHeight = (int)MathF.Round(size * _font.PixelHeightEm);
        var atlas = GlyphAtlas.Build(_font.SingleFaceData, pixelHeight, bucket.Wanted);
        AtlasBuilds++;
        if (atlas is null)
        {
            _log.Warn($"font atlas failed: {_name} at {size}px with {bucket.Wanted.Count} code points");
            return;
        }
        bucket.Atlas?.Dispose();
        bucket.Atlas = atlas;
    }

    public void Dispose()
    {
        foreach (var bucket in _buckets.Values) bucket.Atlas?.Dispose();
        _buckets.Clear();
    }

    private sealed class Bucket
    {
        public HashSet<int> Wanted { get; } = new();
        public GlyphAtlas? Atlas { get; set; }
        public bool Dirty { get; set; }
    }
}
