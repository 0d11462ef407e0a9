using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>
/// Draws flat shapes with the one outline. Works in a local unit space: <see cref="Scale"/>
/// is the number of px per local unit, so the outline keeps the same px weight everywhere.
/// </summary>
internal sealed class Painter(SKCanvas canvas, float scale = 1f)
{
    public SKCanvas Canvas => canvas;

    public float Scale => scale;

    /// <summary>Outline width in local units.</summary>
    public float Ow => Style.Outline / scale;

    /// <summary>Corner radius in local units.</summary>
    public float R => Style.Radius / scale;

    /// <summary>Runs <paramref name="draw"/> in a box at (x, y) of the given size, with a 100-unit local space.</summary>
    public void In(float x, float y, float size, Action<Painter> draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        var k = size / 100f;
        canvas.Scale(k);
        draw(new Painter(canvas, scale * k));
        canvas.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> rotated by degrees around (cx, cy).</summary>
    public void Rotated(float degrees, float cx, float cy, Action<Painter> draw)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, cx, cy);
        draw(this);
        canvas.Restore();
    }

    public void Fill(SKPath path, SKColor fill, bool outline = true)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
        if (outline)
        {
            Stroke(path, Palette.Ink, Ow);
        }
    }

    public void Stroke(SKPath path, SKColor color, float width, bool roundCap = true)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = roundCap ? SKStrokeCap.Round : SKStrokeCap.Butt,
        };
        canvas.DrawPath(path, paint);
    }

    public void Circle(float cx, float cy, float r, SKColor fill, bool outline = true)
    {
        using var path = new SKPath();
        path.AddCircle(cx, cy, r);
        Fill(path, fill, outline);
    }

    public void Oval(float cx, float cy, float rx, float ry, SKColor fill, bool outline = true)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Fill(path, fill, outline);
    }

    public void Rect(float x, float y, float w, float h, SKColor fill, float radius = 0, bool outline = true)
    {
        using var path = new SKPath();
        if (radius > 0)
        {
            path.AddRoundRect(new SKRect(x, y, x + w, y + h), radius, radius);
        }
        else
        {
            path.AddRect(new SKRect(x, y, x + w, y + h));
        }

        Fill(path, fill, outline);
    }

    public void Poly(SKColor fill, bool outline, params float[] xy)
    {
        using var path = Shapes.Poly(xy);
        Fill(path, fill, outline);
    }

    public void Line(float x1, float y1, float x2, float y2, SKColor color, float width)
    {
        using var path = new SKPath();
        path.MoveTo(x1, y1);
        path.LineTo(x2, y2);
        Stroke(path, color, width);
    }

    /// <summary>A line drawn with the outline under it (a bold outlined stroke).</summary>
    public void BoldStroke(SKPath path, SKColor color, float width)
    {
        Stroke(path, Palette.Ink, width + 2 * Ow);
        Stroke(path, color, width);
    }

    /// <summary>Soft drop shadow for a rounded rectangle.</summary>
    public void Shadow(float x, float y, float w, float h, float radius, float drop = Style.ShadowDrop)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Shadow,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Style.ShadowBlur / scale),
        };
        canvas.DrawRoundRect(new SKRect(x, y + drop / scale, x + w, y + h + drop / scale), radius, radius, paint);
    }

    /// <summary>Soft flat ground shadow (ellipse) under objects.</summary>
    public void GroundShadow(float cx, float cy, float rx, float ry)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x35, 0x51, 0x30) };
        canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>Centred text; baseline placed so the text is vertically centred on cy.</summary>
    public void Text(string text, float cx, float cy, float size, SKColor color, bool outline = false, bool bold = true)
    {
        using var font = new SKFont(bold ? Fonts.Bold : Fonts.Regular, size);
        font.Edging = SKFontEdging.Antialias;
        font.MeasureText(text, out var bounds);
        var baseline = cy - (bounds.Top + bounds.Bottom) / 2f;
        if (outline)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Color = Palette.Ink,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 2 * Ow + size * 0.06f,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, stroke);
        }

        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
    }
}
