using System.ComponentModel;
using System.Diagnostics;

namespace Townpath.Engine.Platform;

/// <summary>
/// Opens http and https addresses in the system browser (xdg-open on Linux, open on macOS) without a shell and
/// without waiting; any other address is refused. Failures are logged, never thrown.
/// </summary>
public sealed class ProcessUrlOpener : IUrlOpener
{
    private readonly ILog _log;
    private readonly Action<ProcessStartInfo> _start;

    /// <param name="start">Starts the prepared process; the default launches it and lets it run on its own.</param>
    public ProcessUrlOpener(ILog log, Action<ProcessStartInfo>? start = null)
    {
        _log = log;
        _start = start ?? StartDetached;
    }

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warn("url: refused to open an address that is not http(s)");
            return;
        }
        var safe = uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        try
        {
            _start(StartInfoFor(uri.AbsoluteUri));
            _log.Info($"url: opened {safe}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _log.Error($"url: could not open {safe}: {e.Message}");
        }
    }

    /// <summary>The browser launch for an already validated absolute http(s) address.</summary>
    public static ProcessStartInfo StartInfoFor(string absoluteUrl)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(absoluteUrl) { UseShellExecute = true };
        var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(absoluteUrl);
        return psi;
    }

    private static void StartDetached(ProcessStartInfo psi)
    {
        var process = Process.Start(psi);
        if (process is null) return;
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => process.Dispose();
    }
}
