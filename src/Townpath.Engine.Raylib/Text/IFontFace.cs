using System.Numerics;

namespace Townpath.Engine.Raylib.Text;

/// <summary>One typeface as the text system uses it: metrics in em and drawing of single-line runs.</summary>
internal interface IFontFace : IDisposable
{
    /// <summary>Horizontal advance in em; also records the code point as wanted at that size.</summary>
    float AdvanceEm(int codepoint, float fontSize);

    float LineHeightEm { get; }

    /// <summary>Rebuilds atlases that gained code points since they were built. Call outside any batch that uses them.</summary>
    void FlushPending();

    /// <summary>Draws a run with its top-left at <paramref name="origin"/>, rotated about it; the pen advances by <see cref="AdvanceEm"/>.</summary>
    void Draw(string text, Vector2 origin, float fontSize, Raylib_cs.Color color, float rotationDegrees);
}
