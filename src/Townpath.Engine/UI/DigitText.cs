using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>
/// A number drawn from one sprite per character, loaded as <see cref="PathPrefix"/> + character (e.g. "ui/digits/7").
/// Each glyph is scaled to the rectangle's height (or drawn at native size), spaced, aligned and centred vertically.
/// </summary>
public sealed class DigitText : Graphic
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public string PathPrefix { get; set; } = "ui/digits/";

    /// <summary>Gap between glyphs in local units.</summary>
    public float Spacing { get; set; }

    /// <summary>Left, centre or right; only the column of the anchor is used.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>True: glyphs are as tall as the rectangle; false: native size.</summary>
    public bool FitHeight { get; set; } = true;

    /// <summary>Local size of each glyph in order.</summary>
    public List<(Sprite Sprite, Vector2 Size)> Glyphs()
    {
        var glyphs = new List<(Sprite, Vector2)>();
        foreach (var rune in _text.EnumerateRunes())
        {
            var sprite = Host.Resources.LoadSprite(PathPrefix + rune);
            var size = NativeSize(sprite);
            if (FitHeight && size.Y > 0) size = new Vector2(size.X * Rect.Height / size.Y, Rect.Height);
            glyphs.Add((sprite, size));
        }
        return glyphs;
    }

    public float PreferredWidth
    {
        get
        {
            var glyphs = Glyphs();
            return glyphs.Sum(g => g.Size.X) + Spacing * Math.Max(0, glyphs.Count - 1);
        }
    }

    protected internal override void OnDraw(RenderContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0 || _text.Length == 0) return;
        var glyphs = Glyphs();
        var total = glyphs.Sum(g => g.Size.X) + Spacing * Math.Max(0, glyphs.Count - 1);
        var r = Rect;
        var x = ((int)Alignment % 3) switch { 0 => r.X, 1 => r.Center.X - total / 2, _ => r.XMax - total };
        Span<Vector2> quad = stackalloc Vector2[4];
        foreach (var (sprite, size) in glyphs)
        {
            context.ScreenQuad(Transform, new Rect(x, r.Center.Y - size.Y / 2, size.X, size.Y), quad);
            context.Renderer.DrawTexture(sprite.Texture, sprite.Source, quad, color);
            x += size.X + Spacing;
        }
    }
}
