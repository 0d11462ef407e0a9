namespace Townpath.Game.content.core;

/// <summary>The fixed scale of text sizes (reference px) the core's templates use.</summary>
public static class TextSize
{
    public const int Small = 28;
    public const int Body = 34;
    public const int Large = 40;
    public const int Title = 52;
    public const int Hero = 64;
}
