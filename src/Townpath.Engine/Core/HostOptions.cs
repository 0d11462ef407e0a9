using Townpath.Engine.Platform;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Core;

/// <summary>What a host is made of; everything left null gets a test-friendly default (headless, in memory, seeded).</summary>
public sealed class HostOptions
{
    public IBackend? Backend { get; init; }
    public int RandomSeed { get; init; } = 12345;
    public IRandomSource? Random { get; init; }
    public ILog? Log { get; init; }
    public IClock? Clock { get; init; }
    public ISettingsStore? Settings { get; init; }
    public ICredentialStore? Credentials { get; init; }
    public IHttpGet? Http { get; init; }
    public IClipboard? Clipboard { get; init; }
    public IUrlOpener? Urls { get; init; }
    public IAppControl? App { get; init; }

    /// <summary>Folder holding sprites/, sounds/ and fonts/.</summary>
    public string? AssetsRoot { get; init; }
}
