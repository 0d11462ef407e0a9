using Townpath.Engine.UI;

namespace Townpath.Game.core.ui;

/// <summary>The rectangular guidance hole.</summary>
public class RectGuide : GuideHole
{
    public override HoleShape Shape => HoleShape.Rectangle;
}
