using Raylib_cs;
using Townpath.Engine.Core;

namespace Townpath.Engine.Raylib;

/// <summary>
/// Owns an off-screen frame. Callers see it upright (row 0 at the top); the bottom-up storage of OpenGL stays inside.
/// </summary>
public sealed class GpuRenderTexture : IDisposable
{
    private readonly RenderTexture2D _target;
    private bool _disposed;

    public GpuRenderTexture(int width, int height)
    {
        _target = Native.LoadRenderTexture(width, height);
        if (!Native.IsRenderTextureValid(_target)) throw new InvalidOperationException($"could not create a {width}×{height} render texture");
        Native.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsValid => !_disposed && Native.IsRenderTextureValid(_target);

    /// <summary>Redirects drawing into this frame until <see cref="End"/>.</summary>
    public void Begin()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Native.BeginTextureMode(_target);
    }

    public void End() => Native.EndTextureMode();

    /// <summary>Draws the frame upright onto the current target, stretched to <paramref name="destination"/> (x, y = top-left).</summary>
    public void DrawTo(Rect destination)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var source = new Rectangle(0, 0, Width, -Height);
        var dest = new Rectangle(destination.X, destination.Y, destination.Width, destination.Height);
        Native.DrawTexturePro(_target.Texture, source, dest, System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>Reads the frame back, row 0 at the top. Call outside <see cref="Begin"/>/<see cref="End"/>.</summary>
    public unsafe FramePixels ReadPixels()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var image = Native.LoadImageFromTexture(_target.Texture);
        try
        {
            var colors = Native.LoadImageColors(image);
            try
            {
                var rgba = new byte[Width * Height * 4];
                var src = new ReadOnlySpan<byte>(colors, rgba.Length);
                var stride = Width * 4;
                for (var y = 0; y < Height; y++)
                    src.Slice((Height - 1 - y) * stride, stride).CopyTo(rgba.AsSpan(y * stride, stride));
                return new FramePixels(Width, Height, rgba);
            }
            finally { Native.UnloadImageColors(colors); }
        }
        finally { Native.UnloadImage(image); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (Native.IsWindowReady()) Native.UnloadRenderTexture(_target);
    }
}
