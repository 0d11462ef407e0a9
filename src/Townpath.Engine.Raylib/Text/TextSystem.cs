using System.Numerics;
using Townpath.Engine.Platform;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Raylib.Text;

/// <summary>
/// Text metrics and drawing with the regular and bold faces; measuring and drawing share the same advances, so a
/// measured run is exactly as wide as it draws. Falls back to raylib's default font (logged) when no file loads.
/// </summary>
public sealed class TextSystem : ITextMeasurer, IDisposable
{
    private readonly IFontFace _regular;
    private readonly IFontFace _bold;

    /// <summary>Needs an open window.</summary>
    public TextSystem(string? regularFontPath, string? boldFontPath, ILog log)
    {
        var regular = regularFontPath is null ? null : FileFontFace.TryLoad(regularFontPath, log);
        if (regular is null) log.Warn("no usable font file; drawing text with raylib's default font (no CJK glyphs)");
        _regular = (IFontFace?)regular ?? new DefaultFontFace();
        var bold = boldFontPath is null ? null : FileFontFace.TryLoad(boldFontPath, log);
        _bold = (IFontFace?)bold ?? _regular;
        HasFontFile = regular is not null;
    }

    /// <summary>True when the regular face comes from a font file (else the Latin-only default font is used).</summary>
    public bool HasFontFile { get; }

    /// <summary>Total atlas builds of the regular face (0 for the default font).</summary>
    public int RegularAtlasBuilds => (_regular as FileFontFace)?.AtlasBuilds ?? 0;

    public float Advance(int codepoint, float fontSize, bool bold) => Face(bold).AdvanceEm(codepoint, fontSize) * fontSize;

    public float LineHeight(float fontSize) => _regular.LineHeightEm * fontSize;

    /// <summary>Width of a single-line run: the sum of its advances.</summary>
    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += Advance(rune.Value, fontSize, bold);
        return width;
    }

    /// <summary>True when the regular face's atlas for that size already holds the code point.</summary>
    public bool AtlasHolds(float fontSize, int codepoint) => (_regular as FileFontFace)?.AtlasHolds(fontSize, codepoint) == true;

    /// <summary>Registers every code point of <paramref name="text"/> at a size so the next flush rasterises them in one build.</summary>
    public void Preload(string text, float fontSize, bool bold = false) => MeasureWidth(text, fontSize, bold);

    /// <summary>Builds the atlases that gained code points; called once per frame before drawing starts.</summary>
    internal void FlushPending()
    {
        _regular.FlushPending();
        if (!ReferenceEquals(_bold, _regular)) _bold.FlushPending();
    }

    internal void Draw(string text, Vector2 position, float fontSize, Core.Color color, bool bold, float rotationDegrees)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0 || color.A <= 0) return;
        Face(bold).Draw(text, position, fontSize, ColorBytes.ToRaylib(color), rotationDegrees);
    }

    private IFontFace Face(bool bold) => bold ? _bold : _regular;

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
    }
}
