using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Rendering;

/// <summary>A region of a texture with a pivot, a pixels-per-unit ratio and optional nine-slice borders.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? source = null, float pixelsPerUnit = 100f, Vector2? pivot = null, Vector4 border = default, string name = "")
    {
        Texture = texture;
        Source = source ?? new Rect(0, 0, texture.Width, texture.Height);
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        Name = name;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Pixels of the texture (origin top-left, y down).</summary>
    public Rect Source { get; }

    public float PixelsPerUnit { get; }

    public Vector2 Pivot { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>True for the stand-in of a sprite that could not be found.</summary>
    public bool IsPlaceholder { get; init; }

    /// <summary>Size in pixels (the native size of an image showing it).</summary>
    public Vector2 PixelSize => new(Source.Width, Source.Height);
}
