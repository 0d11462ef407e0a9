using System.Numerics;
using Raylib_cs;

namespace Townpath.Engine.Raylib.Text;

/// <summary>Places glyph rectangles along a run that starts at an origin and is rotated about it.</summary>
internal readonly struct GlyphPen
{
    private readonly Vector2 _origin;
    private readonly float _cos;
    private readonly float _sin;
    private readonly float _rotation;

    public GlyphPen(Vector2 origin, float rotationDegrees)
    {
        _origin = origin;
        _rotation = rotationDegrees;
        var r = rotationDegrees * MathF.PI / 180f;
        (_sin, _cos) = MathF.SinCos(r);
    }

    /// <summary>Draws <paramref name="source"/> of the atlas with its top-left at run-local <paramref name="local"/>, scaled by <paramref name="scale"/>.</summary>
    public void Draw(Texture2D atlas, Rectangle source, Vector2 local, float scale, Raylib_cs.Color color)
    {
        var at = _origin + new Vector2(local.X * _cos - local.Y * _sin, local.X * _sin + local.Y * _cos);
        var dest = new Rectangle(at.X, at.Y, source.Width * scale, source.Height * scale);
        Native.DrawTexturePro(atlas, source, dest, Vector2.Zero, _rotation, color);
    }
}
