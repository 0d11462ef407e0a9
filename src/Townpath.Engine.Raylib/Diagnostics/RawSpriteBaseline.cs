using System.Numerics;
using Raylib_cs;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Raylib.Diagnostics;

/// <summary>
/// Draws sprites straight through the binding (one DrawTexturePro each, rectangles converted in advance): the
/// baseline that benchmarks compare <see cref="IRenderer.DrawTexture"/> against. Call between BeginFrame and EndFrame.
/// </summary>
public sealed class RawSpriteBaseline
{
    private readonly Texture2D _texture;
    private readonly Rectangle[] _sources;
    private readonly Rectangle[] _dests;

    public RawSpriteBaseline(RaylibBackend backend, Texture texture, IReadOnlyList<(Core.Rect Source, Core.Rect Dest)> sprites)
    {
        _texture = backend.RaylibRenderer.Upload(texture).Handle;
        _sources = sprites.Select(s => new Rectangle(s.Source.X, s.Source.Y, s.Source.Width, s.Source.Height)).ToArray();
        _dests = sprites.Select(s => new Rectangle(s.Dest.X, s.Dest.Y, s.Dest.Width, s.Dest.Height)).ToArray();
    }

    public int Count => _dests.Length;

    /// <summary>Draws the first <paramref name="count"/> sprites.</summary>
    public void Draw(int count)
    {
        var white = Raylib_cs.Color.White;
        for (var i = 0; i < count; i++) Native.DrawTexturePro(_texture, _sources[i], _dests[i], Vector2.Zero, 0, white);
    }
}
