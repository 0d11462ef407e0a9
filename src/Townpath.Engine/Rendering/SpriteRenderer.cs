using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Rendering;

/// <summary>Draws a sprite at its pixel size / pixels-per-unit in world units around its pivot, tinted and optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer, ISpriteTarget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the image about the object's local y axis.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the image about the object's local x axis.</summary>
    public bool FlipY { get; set; }

    public override Rect? LocalBounds
    {
        get
        {
            if (Sprite is null) return null;
            var size = Sprite.PixelSize / Sprite.PixelsPerUnit;
            var min = -Sprite.Pivot * size;
            var max = min + size;
            if (FlipX) (min.X, max.X) = (-max.X, -min.X);
            if (FlipY) (min.Y, max.Y) = (-max.Y, -min.Y);
            return Rect.FromMinMax(min, max);
        }
    }

    protected internal override void Draw(RenderContext context)
    {
        var sprite = Sprite;
        if (sprite is null) return;
        var color = Color with { A = Color.A * context.Alpha };
        if (color.A <= 0) return;
        var size = sprite.PixelSize / sprite.PixelsPerUnit;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var sx = FlipX ? -1f : 1f;
        var sy = FlipY ? -1f : 1f;
        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = context.ToScreen(Transform, new Vector2(min.X * sx, max.Y * sy));
        quad[1] = context.ToScreen(Transform, new Vector2(max.X * sx, max.Y * sy));
        quad[2] = context.ToScreen(Transform, new Vector2(max.X * sx, min.Y * sy));
        quad[3] = context.ToScreen(Transform, new Vector2(min.X * sx, min.Y * sy));
        context.Renderer.DrawTexture(sprite.Texture, sprite.Source, quad, color);
    }
}
