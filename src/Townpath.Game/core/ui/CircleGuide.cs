using Townpath.Engine.UI;

namespace Townpath.Game.core.ui;

/// <summary>The circular guidance hole (a circle as wide as the target's larger side).</summary>
public class CircleGuide : GuideHole
{
    public override HoleShape Shape => HoleShape.Circle;
}
