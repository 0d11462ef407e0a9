using Townpath.Engine.Platform;

namespace Townpath.Engine.Core;

/// <summary>The platform services a world is made with; the host fills in the defaults.</summary>
internal sealed record WorldServices(
    ILog Log,
    IRandomSource Random,
    IClock Clock,
    ISettingsStore Settings,
    ICredentialStore Credentials,
    IHttpGet Http,
    IClipboard Clipboard,
    IUrlOpener Urls,
    IAppControl App);
