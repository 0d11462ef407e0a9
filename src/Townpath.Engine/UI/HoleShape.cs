namespace Townpath.Engine.UI;

/// <summary>Shape of the hole of a <see cref="HoleMask"/>.</summary>
public enum HoleShape
{
    Rectangle,

    /// <summary>A circle centred on the hole rectangle, as wide as its larger side.</summary>
    Circle,
}
