using Townpath.Engine.Platform;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Raylib;

/// <summary>
/// Uploads textures on first use into <see cref="Texture.BackendData"/> and owns the uploads, one per file (hosts that
/// share the backend share the upload). A texture without a
/// file path, or whose file is missing or undecodable, gets the shared magenta placeholder (a failure is logged once per path).
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private static readonly Raylib_cs.Color Magenta = new(255, 0, 255, 255);
    private readonly List<GpuTexture> _owned = new();
    private readonly Dictionary<string, GpuTexture> _byFile = new();
    private readonly HashSet<string> _warned = new();
    private readonly ILog _log;
    private GpuTexture? _placeholder;

    public TextureStore(ILog log) => _log = log;

    public GpuTexture Placeholder => _placeholder ??= Own(GpuTexture.Solid(1, 1, Magenta, isPlaceholder: true));

    public GpuTexture Resolve(Texture texture)
    {
        if (texture.BackendData is GpuTexture cached && !cached.IsDisposed) return cached;
        if (_byFile.TryGetValue(texture.FilePath, out var shared) && !shared.IsDisposed)
        {
            texture.BackendData = shared;
            return shared;
        }
        var loaded = texture.FilePath.Length == 0 ? null : GpuTexture.TryLoad(texture.FilePath);
        if (loaded is not null) _byFile[texture.FilePath] = loaded;
        if (loaded is null && texture.FilePath.Length > 0 && _warned.Add(texture.FilePath))
            _log.Warn($"texture missing or unreadable, drawing a placeholder: {texture.FilePath}");
        var gpu = loaded is null ? Placeholder : Own(loaded);
        texture.BackendData = gpu;
        return gpu;
    }

    private GpuTexture Own(GpuTexture texture)
    {
        _owned.Add(texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _owned) t.Dispose();
        _owned.Clear();
        _byFile.Clear();
        _placeholder = null;
    }
}
