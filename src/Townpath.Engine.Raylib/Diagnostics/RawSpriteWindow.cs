using System.Numerics;
using Raylib_cs;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Raylib.Diagnostics;

/// <summary>
/// Whole frames drawn straight through the binding into the window: a clear, then <c>count</c> sprites of one size
/// from one texture (one DrawTexturePro each, placed in advance), then the swap. The anchor of the window benchmark.
/// </summary>
public sealed class RawSpriteWindow
{
    private readonly Texture2D _texture;
    private readonly Rectangle[] _dests;
    private readonly Rectangle _source;

    public RawSpriteWindow(RaylibBackend backend, Texture texture, int count, float spriteSize)
    {
        _texture = backend.RaylibRenderer.Upload(texture).Handle;
        _source = new Rectangle(0, 0, _texture.Width, _texture.Height);
        int width = Native.GetScreenWidth(), height = Native.GetScreenHeight();
        _dests = new Rectangle[count];
        for (var i = 0; i < count; i++)
        {
            // Low-discrepancy placement: repeatable without a random source.
            var x = (float)(i * 0.6180339887 % 1.0) * Math.Max(1, width - spriteSize);
            var y = (float)(i * 0.7548776662 % 1.0) * Math.Max(1, height - spriteSize);
            _dests[i] = new Rectangle(x, y, spriteSize, spriteSize);
        }
    }

    public void Frame()
    {
        Native.BeginDrawing();
        Native.ClearBackground(new Raylib_cs.Color(40, 60, 40, 255));
        foreach (var d in _dests) Native.DrawTexturePro(_texture, _source, d, Vector2.Zero, 0, Raylib_cs.Color.White);
        Native.EndDrawing();
    }
}
