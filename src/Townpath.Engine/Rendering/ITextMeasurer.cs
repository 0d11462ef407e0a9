namespace Townpath.Engine.Rendering;

/// <summary>Text metrics at a font size in reference pixels.</summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of one code point.</summary>
    float Advance(int codepoint, float fontSize, bool bold);

    /// <summary>Distance between two baselines.</summary>
    float LineHeight(float fontSize);
}
