/*
 * Stores each drawing and clip call as a Call, in the order it arrives, instead of drawing
 * anything. BeginFrame empties the list, so after a frame Calls holds just that frame and can be
 * read until the next one begins. Names and FilledAt are worked out from Calls on each use,
 * FilledAt by splitting shapes into triangles for InTriangle.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Tests.Testing;

/// <summary>A renderer that records every call of the last frame, for order and geometry checks.</summary>
public sealed class RecordingRenderer : IRenderer
{
    /// <summary>
    /// Source is the part of the texture for "texture" and the screen rectangle for "push"; Size is
    /// the line width or the font size.
    /// </summary>
    public sealed record Call(string Kind, string Name, Vector2[] Points, Rect Source, Color Color, float Size = 0);

    public List<Call> Calls { get; } = new();

    /// <summary>Texture file names and text runs in draw order.</summary>
    public List<string> Names => Calls.Where(c => c.Kind is "texture" or "text").Select(c => c.Name).ToList();

    public void BeginFrame(Color clear) => Calls.Clear();

    /// <summary>
    /// A span cannot be kept in a record, so ToArray copies the corners.
    /// </summary>
    public void DrawTexture(Texture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint) =>
        Calls.Add(new Call("texture", texture.FilePath, quad.ToArray(), source, tint));

    public void FillQuad(ReadOnlySpan<Vector2> quad, Color color) => Calls.Add(new Call("quad", "", quad.ToArray(), default, color));

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color) => Calls.Add(new Call("triangles", "", vertices.ToArray(), default, color));

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) => Calls.Add(new Call("line", "", new[] { from, to }, default, color, width));

    public void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold, float rotationDegrees = 0) =>
        Calls.Add(new Call("text", text, new[] { position }, default, color, fontSize));

    public void PushClip(Rect screenRect) => Calls.Add(new Call("push", "", Array.Empty<Vector2>(), screenRect, default));

    public void PopClip() => Calls.Add(new Call("pop", "", Array.Empty<Vector2>(), default, default));

    public void EndFrame() { }

    /// <summary>Whether any filled shape (quad or triangle) of the frame covers a screen point.</summary>
    public bool FilledAt(Vector2 p) => Calls.Any(c => c.Kind switch
    {
        "quad" or "texture" => InTriangle(p, c.Points[0], c.Points[1], c.Points[2]) || InTriangle(p, c.Points[0], c.Points[2], c.Points[3]),
        "triangles" => Enumerable.Range(0, c.Points.Length / 3).Any(i => InTriangle(p, c.Points[3 * i], c.Points[3 * i + 1], c.Points[3 * i + 2])),
        _ => false,
    });

    /// <summary>
    /// The three cross products share a sign when p is inside, whichever way the corners wind. Zero
    /// counts as neither sign, so a point on an edge is inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        var d1 = Cross(p, a, b);
        var d2 = Cross(p, b, c);
        var d3 = Cross(p, c, a);
        var neg = d1 < 0 || d2 < 0 || d3 < 0;
        var pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
