using Raylib_cs;

namespace Townpath.Engine.Raylib;

/// <summary>Owns one texture uploaded to the GPU; unloads it on dispose.</summary>
public sealed class GpuTexture : IDisposable
{
    private readonly Texture2D _texture;
    private bool _disposed;

    private GpuTexture(Texture2D texture, bool isPlaceholder)
    {
        _texture = texture;
        IsPlaceholder = isPlaceholder;
        Native.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    /// <summary>True for the magenta stand-in of an image that could not be loaded.</summary>
    public bool IsPlaceholder { get; }

    public int Width => _texture.Width;

    public int Height => _texture.Height;

    public bool IsValid => !_disposed && Native.IsTextureValid(_texture);

    public bool IsDisposed => _disposed;

    /// <summary>The raw handle; only valid until dispose.</summary>
    internal Texture2D Handle
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _texture;
        }
    }

    /// <summary>Loads an image file; null when the file is missing or cannot be decoded. Needs an open window.</summary>
    public static GpuTexture? TryLoad(string path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return null;
        var texture = Native.LoadTexture(path);
        return Native.IsTextureValid(texture) ? new GpuTexture(texture, false) : null;
    }

    /// <summary>Uploads a CPU image (the caller keeps owning it); null when the upload fails.</summary>
    public static GpuTexture? FromImage(Image image)
    {
        var texture = Native.LoadTextureFromImage(image);
        return Native.IsTextureValid(texture) ? new GpuTexture(texture, false) : null;
    }

    /// <summary>A texture of one flat colour.</summary>
    public static GpuTexture Solid(int width, int height, Raylib_cs.Color color, bool isPlaceholder)
    {
        var image = Native.GenImageColor(width, height, color);
        try
        {
            var texture = Native.LoadTextureFromImage(image);
            if (!Native.IsTextureValid(texture)) throw new InvalidOperationException("could not upload a texture (is the window open?)");
            return new GpuTexture(texture, isPlaceholder);
        }
        finally { Native.UnloadImage(image); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (Native.IsWindowReady()) Native.UnloadTexture(_texture);
    }
}
