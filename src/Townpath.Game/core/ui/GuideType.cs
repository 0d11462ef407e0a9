namespace Townpath.Game.core.ui;

/// <summary>Shape of the guidance hole.</summary>
public enum GuideType
{
    Rect = 0,
    Circle = 1,
}
