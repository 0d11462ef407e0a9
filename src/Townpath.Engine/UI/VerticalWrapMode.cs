namespace Townpath.Engine.UI;

/// <summary>What text does past the bottom of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are dropped (the first line is always kept).</summary>
    Truncate,

    Overflow,
}
