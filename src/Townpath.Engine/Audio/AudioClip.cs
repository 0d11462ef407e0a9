namespace Townpath.Engine.Audio;

/// <summary>A sound file known by its resource path.</summary>
public sealed class AudioClip
{
    public AudioClip(string path, string filePath)
    {
        Path = path;
        FilePath = filePath;
    }

    public string Path { get; }

    public string FilePath { get; }
}
