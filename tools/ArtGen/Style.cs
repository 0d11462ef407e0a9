namespace Townpath.ArtGen;

/// <summary>The one outline weight and one corner radius, in reference px.</summary>
internal static class Style
{
    public const float Outline = 3f;
    public const float Radius = 14f;
    public const float ShadowBlur = 6f;
    public const float ShadowDrop = 5f;
}
