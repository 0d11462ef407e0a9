/*
 * Checks which addresses the opener hands to the system's launcher and how it does so. The
 * launcher is injected as a callback that records the start info or throws, so no browser opens
 * during the tests.
 */
using System.ComponentModel;
using System.Diagnostics;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Platform;

public class ProcessUrlOpenerTests
{
    /// <summary>
    /// Besides other schemes, this covers "--help", which a launcher could read as an option, and
    /// an address without a scheme.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("--help")]
    [InlineData("example.com")]
    [InlineData("")]
    public void NonWebAddressIsRefusedAndNothingStarts(string url)
    {
        var started = new List<ProcessStartInfo>();
        var log = new MemoryLog();

        new ProcessUrlOpener(log, started.Add).Open(url);

        Assert.Empty(started);
        Assert.Contains(log.Lines, l => l.StartsWith("[warn] url:"));
    }

    /// <summary>
    /// The space and the semicolon would split the address or start a second command in a shell. As
    /// a single escaped argument, "two words" arrives as "two%20words".
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?a=1&b=two words")]
    [InlineData("http://127.0.0.1:5000/x;rm -rf ~")]
    public void WebAddressIsPassedAsOneArgumentWithoutAShell(string url)
    {
        if (OperatingSystem.IsWindows()) return;
        var started = new List<ProcessStartInfo>();

        new ProcessUrlOpener(new MemoryLog(), started.Add).Open(url);

        var psi = Assert.Single(started);
        Assert.False(psi.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", psi.FileName);
        Assert.Equal([new Uri(url).AbsoluteUri], psi.ArgumentList);
    }

    [Fact]
    public void FailingLauncherIsLoggedWithoutTheQuery()
    {
        var log = new MemoryLog().ExpectError("url:");

        // Process.Start throws this exception when the program is missing; Open must log it and
        // return, keeping the path but dropping the query.
        new ProcessUrlOpener(log, _ => throw new Win32Exception(2, "No such file")).Open("https://example.com/pay?token=t0k3n");

        Assert.Contains(log.Lines, l => l.StartsWith("[error] url:") && l.Contains("example.com/pay"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("t0k3n"));
    }
}
