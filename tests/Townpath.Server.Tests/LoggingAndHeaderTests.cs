/*
 * Checks that query strings, which carry passwords, stay out of the log, and that replies forbid
 * caching. The log test turns logging up to Trace, captures the lines and sends a marker password
 * through good and bad requests. The redaction function is also tested alone.
 */
using Microsoft.Extensions.Logging;
using Townpath.Server.Logging;

namespace Townpath.Server.Tests;

/// <summary>What the log and the reply headers may carry.</summary>
public sealed class LoggingAndHeaderTests
{
    private const string Secret = "Pw7f3aQ9";

    [Fact]
    public async Task QueryStringsNeverReachTheLogAtAnyLevel()
    {
        var logs = new LogCapture();
        await using var server = await TestServer.StartAsync(o =>
        {
            o.MinimumLogLevel = LogLevel.Trace;
            o.ConfigureLogging = l =>
            {
                l.AddFilter("Microsoft.AspNetCore", LogLevel.Trace);
                l.AddProvider(logs);
            };
        });
        using var client = server.NewClient();
        await client.Register("logged", Secret);
        await client.Login("logged", Secret);
        // The remaining requests put the marker in a refused statement, a broken escape, an
        // unknown path and a static page, so errors and other routes are covered too.
        await client.Raw($"php/aas.php?sql=SELECT+{Secret}&zdz=all");
        await client.Raw($"php/aas.php?sql=%ZZ{Secret}");
        await client.Raw($"nowhere?pw={Secret}");
        await client.Raw($"game/tuvo/ys.html?pw={Secret}");

        var lines = logs.Lines;
        // Without these two checks the test would pass on an empty log; they show that request and
        // login lines were captured.
        Assert.Contains(lines, l => l.Category.StartsWith("Microsoft.AspNetCore.Hosting") && l.Text.Contains("/php/aas.php"));
        Assert.Contains(lines, l => l.Text.Contains("gateway login player"));
        Assert.All(lines, l =>
        {
            Assert.DoesNotContain(Secret, l.Text);
            Assert.DoesNotContain("sql=", l.Text);
        });
    }

    /// <summary>
    /// A query runs from "?" to the next blank or quote. A "?" followed directly by a blank is
    /// ordinary text and stays.
    /// </summary>
    [Theory]
    [InlineData("Request starting HTTP/1.1 GET http://127.0.0.1:5/php/aas.php?sql=SELECT%20x&zdz=all - -", "Request starting HTTP/1.1 GET http://127.0.0.1:5/php/aas.php?[query removed] - -")]
    [InlineData("path '/a/b?x=1' done", "path '/a/b?[query removed]' done")]
    [InlineData("is it? yes", "is it? yes")]
    [InlineData("请稍候？好", "请稍候？好")]
    [InlineData("no query here", "no query here")]
    public void RedactionRemovesQueriesOnly(string text, string expected) => Assert.Equal(expected, QueryRedaction.Apply(text));

    /// <summary>
    /// The paths mix valid, malformed and unknown requests, because the header must not depend on
    /// the outcome.
    /// </summary>
    [Theory]
    [InlineData("php/aas.php?sql=select+count(id)+from+level_1&zdz=all")]
    [InlineData("php/aas.php?sql=%ZZ")]
    [InlineData("game/tuvo/ys.html")]
    [InlineData("healthz")]
    [InlineData("nowhere")]
    [InlineData("account/token")]
    public async Task EveryReplyCarriesNoStore(string path)
    {
        await using var server = await TestServer.StartAsync();
        using var http = new HttpClient { BaseAddress = server.Server.BaseAddress };
        using var response = await http.GetAsync(path);
        Assert.Equal("no-store", response.Headers.CacheControl?.ToString());
    }
}
