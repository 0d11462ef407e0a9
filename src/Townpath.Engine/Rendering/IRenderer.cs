using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Rendering;

/// <summary>
/// Low-level drawing in reference screen pixels (1920×1080, origin top-left, y down). The backend letterboxes
/// the reference onto the window. Quads list their corners as top-left, top-right, bottom-right, bottom-left.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Color clear);

    /// <summary>Draws the <paramref name="source"/> pixels of a texture (y down inside the image) onto a quad.</summary>
    void DrawTexture(Texture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint);

    void FillQuad(ReadOnlySpan<Vector2> quad, Color color);

    /// <summary>Fills triangles given as consecutive vertex triples.</summary>
    void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color);

    void DrawLine(Vector2 from, Vector2 to, float width, Color color);

    /// <summary>Draws one run of text with its top-left at <paramref name="position"/>, rotated about that point.</summary>
    void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold, float rotationDegrees = 0);

    /// <summary>Clips further drawing to the intersection of the rectangle with the current clip.</summary>
    void PushClip(Rect screenRect);

    void PopClip();

    void EndFrame();
}
