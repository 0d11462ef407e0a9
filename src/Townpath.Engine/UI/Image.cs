using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>Draws a sprite (or a plain colour when it has none) over its rectangle: simple, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic, ISpriteTarget
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the meaning per method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Sweep direction of a radial fill (as seen on screen).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Drawn fraction of a filled image, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's aspect ratio, centred in the rectangle (simple and filled).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels (scaled by 100 / pixels-per-unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s) Transform.Size = NativeSize(s);
    }

    /// <summary>The rectangle the image is drawn in, after aspect preservation.</summary>
    public Rect DrawRect
    {
        get
        {
            var r = Rect;
            if (!PreserveAspect || Sprite is not { } s || Type == ImageType.Sliced || s.PixelSize.X <= 0 || s.PixelSize.Y <= 0) return r;
            var aspect = s.PixelSize.X / s.PixelSize.Y;
            var w = r.Width;
            var h = r.Height;
            if (w / h > aspect) w = h * aspect;
            else h = w / aspect;
            return new Rect(r.Center.X - w / 2, r.Center.Y - h / 2, w, h);
        }
    }

    protected internal override void OnDraw(RenderContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0) return;
        var r = DrawRect;
        var source = Sprite?.Source ?? new Rect(0, 0, 1, 1);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { } s && s.Border != Vector4.Zero:
                foreach (var (local, src) in ImageGeometry.Sliced(r, source, s.Border, 100f / s.PixelsPerUnit)) Piece(context, local, src, color);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                foreach (var (x0, y0, x1, y1) in ImageGeometry.Radial(FillAmount, FillOrigin, FillClockwise))
                    Piece(context, ImageGeometry.SubRect(r, x0, y0, x1, y1), ImageGeometry.SubSource(source, x0, y0, x1, y1), color);
                break;
            case ImageType.Filled:
                if (FillAmount <= 0) return;
                var (fx0, fy0, fx1, fy1) = ImageGeometry.Linear(FillMethod, FillOrigin, FillAmount);
                Piece(context, ImageGeometry.SubRect(r, fx0, fy0, fx1, fy1), ImageGeometry.SubSource(source, fx0, fy0, fx1, fy1), color);
                break;
            default:
                Piece(context, r, source, color);
                break;
        }
    }

    private void Piece(RenderContext context, Rect local, Rect source, Color color)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        context.ScreenQuad(Transform, local, quad);
        if (Sprite is { } s) context.Renderer.DrawTexture(s.Texture, source, quad, color);
        else context.Renderer.FillQuad(quad, color);
    }
}
