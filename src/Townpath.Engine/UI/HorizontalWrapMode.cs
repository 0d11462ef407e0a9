namespace Townpath.Engine.UI;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines to the rectangle's width (between words, or between CJK characters).</summary>
    Wrap,

    /// <summary>Lines run past the edge; only explicit line breaks start a new line.</summary>
    Overflow,
}
