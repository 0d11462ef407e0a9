using System.Buffers.Binary;

namespace Townpath.Engine.Raylib.Text;

/// <summary>
/// Reads what text layout needs from a TrueType/OpenType file (or the first face of a collection):
/// units per em, ascender, descender, line gap, and the exact advance of every code point.
/// </summary>
public sealed class SfntFont
{
    private readonly byte[] _data;
    private readonly int _hmtx;
    private readonly int _numberOfHMetrics;
    private readonly int _cmapFormat;
    private readonly int _cmap;
    private readonly Dictionary<int, float> _advanceEm = new();

    private SfntFont(byte[] data, int faceOffset)
    {
        _data = data;
        var head = Table(faceOffset, "head");
        var hhea = Table(faceOffset, "hhea");
        _hmtx = Table(faceOffset, "hmtx");
        UnitsPerEm = U16(head + 18);
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        _numberOfHMetrics = U16(hhea + 34);
        (_cmapFormat, _cmap) = FindCmap(Table(faceOffset, "cmap"));
        if (UnitsPerEm <= 0 || _numberOfHMetrics <= 0) throw new InvalidDataException("font tables are inconsistent");
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }

    /// <summary>Negative below the baseline, as stored in the file.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>A stand-alone font file for stb_truetype: a collection's first face with its table directory moved to offset 0.</summary>
    public byte[] SingleFaceData { get; private init; } = Array.Empty<byte>();

    /// <summary>Parses <paramref name="data"/>; throws <see cref="InvalidDataException"/> when it is not a usable font.</summary>
    public static SfntFont Parse(byte[] data)
    {
        try
        {
            if (data.Length < 12) throw new InvalidDataException("file too short for a font");
            if (BinaryPrimitives.ReadUInt32BigEndian(data) != 0x74746366) return new SfntFont(data, 0) { SingleFaceData = data };
            var face = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
            var directoryLength = 12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(face + 4));
            var single = (byte[])data.Clone();
            // Table offsets are absolute, and table data lies after every directory, so moving one directory to 0 is safe.
            Array.Copy(data, face, single, 0, directoryLength);
            return new SfntFont(data, face) { SingleFaceData = single };
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or ArgumentException)
        {
            throw new InvalidDataException("malformed font file", e);
        }
    }

    /// <summary>Distance between baselines, in em.</summary>
    public float LineHeightEm => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    /// <summary>Ascender minus descender in em: raylib sizes a font by this height.</summary>
    public float PixelHeightEm => (Ascender - Descender) / (float)UnitsPerEm;

    public float AscenderEm => Ascender / (float)UnitsPerEm;

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Advance of a code point in em (that of the missing-glyph box when the font lacks it).</summary>
    public float AdvanceEm(int codepoint)
    {
        if (_advanceEm.TryGetValue(codepoint, out var a)) return a;
        var glyph = GlyphIndex(codepoint);
        var metric = _hmtx + 4 * Math.Min(glyph, _numberOfHMetrics - 1);
        a = U16(metric) / (float)UnitsPerEm;
        _advanceEm[codepoint] = a;
        return a;
    }

    private int GlyphIndex(int cp)
    {
        if (_cmapFormat == 12)
        {
            int lo = 0, hi = (int)U32(_cmap + 12) - 1;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                var g = _cmap + 16 + 12 * mid;
                if (cp < U32(g)) hi = mid - 1;
                else if (cp > U32(g + 4)) lo = mid + 1;
                else return (int)(U32(g + 8) + (cp - U32(g)));
            }
            return 0;
        }
        if (cp > 0xFFFF) return 0;
        var segments = U16(_cmap + 6) / 2;
        var ends = _cmap + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        int l = 0, h = segments - 1;
        while (l <= h)
        {
            var m = (l + h) / 2;
            if (cp > U16(ends + 2 * m)) { l = m + 1; continue; }
            if (cp < U16(starts + 2 * m)) { h = m - 1; continue; }
            var rangeOffset = U16(ranges + 2 * m);
            if (rangeOffset == 0) return (cp + S16(deltas + 2 * m)) & 0xFFFF;
            var at = ranges + 2 * m + rangeOffset + 2 * (cp - U16(starts + 2 * m));
            var glyph = U16(at);
            return glyph == 0 ? 0 : (glyph + S16(deltas + 2 * m)) & 0xFFFF;
        }
        return 0;
    }

    private (int Format, int Offset) FindCmap(int cmap)
    {
        int best = -1, bestFormat = 0, bestRank = 0;
        var count = U16(cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            int platform = U16(record), encoding = U16(record + 2);
            var sub = cmap + (int)U32(record + 4);
            var format = U16(sub);
            var rank = (format, platform, encoding) switch
            {
                (12, 3, 10) or (12, 0, _) => 3,
                (4, 3, 1) or (4, 0, _) => 2,
                _ => 0,
            };
            if (rank > bestRank) (best, bestFormat, bestRank) = (sub, format, rank);
        }
        if (best < 0) throw new InvalidDataException("font has no Unicode character map");
        return (bestFormat, best);
    }

    private int Table(int face, string tag)
    {
        var count = U16(face + 4);
        var wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        for (var i = 0; i < count; i++)
        {
            var record = face + 12 + 16 * i;
            if (U32(record) == wanted) return (int)U32(record + 8);
        }
        throw new InvalidDataException($"font has no '{tag}' table");
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));
    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));
}
