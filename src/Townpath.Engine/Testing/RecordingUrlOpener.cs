using Townpath.Engine.Platform;
namespace Townpath.Engine.Testing;

/// <summary>Remembers the addresses it was asked to open (tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url) => _opened.Add(url);
}
