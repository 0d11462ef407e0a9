/*
 * Draws and measures text with the font raylib already holds, so it has no atlas to build, flush
 * or free. The constructor maps code points to glyph indices. AdvanceEm and Draw both look up
 * through that map, and Draw steps its pen by AdvanceEm, so measured and drawn widths agree.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Townpath.Engine.Raylib.Text;

/// <summary>Raylib's built-in bitmap font (Latin only), the fallback when no font file loads. Not owned: nothing to unload.</summary>
internal sealed unsafe class DefaultFontFace : IFontFace
{
    // Raylib draws its default font with one atlas pixel of spacing per base size of 10.
    private const float SpacingEm = 0.1f;
    private readonly Font _font = Native.GetFontDefault();
    private readonly Dictionary<int, int> _index = new();
    private readonly int _fallback;

    public DefaultFontFace()
    {
        for (var i = 0; i < _font.GlyphCount; i++) _index.TryAdd(_font.Glyphs[i].Value, i);
        // Without a '?' this is 0, so unknown code points use the first glyph.
        _fallback = _index.GetValueOrDefault('?');
    }

    public float LineHeightEm => 1.2f;

    public float AdvanceEm(int codepoint, float fontSize)
    {
        var i = _index.GetValueOrDefault(codepoint, _fallback);
        // A zero AdvanceX means the glyph's atlas width serves instead. With base size 10, a width
        // of 5 gives 5 / 10 + 0.1 = 0.6 em.
        var advance = _font.Glyphs[i].AdvanceX == 0 ? _font.Recs[i].Width : _font.Glyphs[i].AdvanceX;
        return advance / _font.BaseSize + SpacingEm;
    }

    public void FlushPending() { }

    public void Draw(string text, Vector2 origin, float fontSize, Raylib_cs.Color color, float rotationDegrees)
    {
        var scale = fontSize / _font.BaseSize;
        var pen = new GlyphPen(origin, rotationDegrees);
        var x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var i = _index.GetValueOrDefault(rune.Value, _fallback);
            var r = _font.Recs[i];
            if (!Rune.IsWhiteSpace(rune) && r.Width > 0)
                pen.Draw(_font.Texture, r, new Vector2(x + _font.Glyphs[i].OffsetX * scale, _font.Glyphs[i].OffsetY * scale), scale, color);
            // Whitespace skips the drawing but still moves the pen.
            x += AdvanceEm(rune.Value, fontSize) * fontSize;
        }
    }

    public void Dispose() { }
}
