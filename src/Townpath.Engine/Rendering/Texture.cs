namespace Townpath.Engine.Rendering;

/// <summary>An image file known by its path; the backend attaches its GPU copy on first use.</summary>
public sealed class Texture
{
    public Texture(string filePath, int width, int height)
    {
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    public string FilePath { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Backend-owned data (e.g. the uploaded texture); null until the backend loads it.</summary>
    public object? BackendData { get; set; }
}
