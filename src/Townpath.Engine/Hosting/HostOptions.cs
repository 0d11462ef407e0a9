using Townpath.Engine.Platform;

namespace Townpath.Engine.Hosting;

/// <summary>
/// What a host is made of, for the window and the headless host alike. Backend, log and app control are required;
/// the other services left null get production defaults (see <see cref="EngineHost"/>).
/// </summary>
public sealed record HostOptions
{
    public IBackend? Backend { get; init; }

    /// <summary>The host disposes the backend with itself.</summary>
    public bool OwnsBackend { get; init; }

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
