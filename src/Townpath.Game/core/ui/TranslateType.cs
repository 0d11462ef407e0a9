namespace Townpath.Game.core.ui;

/// <summary>How a guide moves its hole to the target: at once, or over the move time.</summary>
public enum TranslateType
{
    Direct = 0,
    Slow = 1,
}
