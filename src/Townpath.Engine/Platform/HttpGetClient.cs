using System.Diagnostics;
using System.Net;
using System.Text;

namespace Townpath.Engine.Platform;

/// <summary>
/// Blocking GET over <see cref="HttpClient"/> with a cookie jar shared by all calls (session cookies go back to
/// the host that set them). Uses only synchronous APIs, so it captures no synchronization context and can run on
/// the game's main thread while a server in the same process serves it. Logs scheme, host, path and status only:
/// query strings carry passwords.
/// </summary>
public sealed class HttpGetClient : IHttpGet, IDisposable
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly HttpClient _client;
    private readonly ILog _log;

    /// <param name="useSystemProxy">False (default) connects directly, so loopback servers are never sent through a proxy.</param>
    public HttpGetClient(ILog log, bool useSystemProxy = false)
        : this(log, new CookieContainer(), useSystemProxy)
    {
    }

    /// <summary>A client whose cookie jar is <paramref name="cookies"/>, shared with other clients of the same process.</summary>
    public HttpGetClient(ILog log, CookieContainer cookies, bool useSystemProxy = false)
    {
        ArgumentNullException.ThrowIfNull(cookies);
        _log = log;
        Cookies = cookies;
        var handler = new SocketsHttpHandler
        {
            CookieContainer = Cookies,
            UseCookies = true,
            AllowAutoRedirect = true,
            AutomaticDecompression = DecompressionMethods.All,
            UseProxy = useSystemProxy,
        };
        _client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The session's cookies (kept in memory only).</summary>
    public CookieContainer Cookies { get; }

    /// <summary>
    /// GET <paramref name="url"/> within <paramref name="timeout"/> (connect, send and read the whole body).
    /// 2xx: Ok with the UTF-8 body; other status: not Ok, with status and body; no answer: not Ok, status 0.
    /// </summary>
    public HttpGetResult Get(string url, TimeSpan timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warn("http: refused a request to an address that is not absolute http(s)");
            return new HttpGetResult(false, 0, "", "invalid address");
        }
        var where = SafeAddress(uri);
        if (timeout <= TimeSpan.Zero && timeout != Timeout.InfiniteTimeSpan)
            return Failed(where, "the time limit must be positive");

        var watch = Stopwatch.StartNew();
        using var cts = new CancellationTokenSource();
        if (timeout != Timeout.InfiniteTimeSpan) cts.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = _client.Send(request, HttpCompletionOption.ResponseContentRead, cts.Token);
            var body = ReadBody(response, cts.Token);
            var status = (int)response.StatusCode;
            var ok = response.IsSuccessStatusCode;
            var line = $"http: GET {where} -> {status} in {watch.ElapsedMilliseconds} ms";
            if (ok) _log.Info(line);
            else _log.Warn(line);
            return new HttpGetResult(ok, status, body, ok ? null : $"HTTP {status}");
        }
        catch (OperationCanceledException)
        {
            return Failed(where, $"timed out after {timeout.TotalMilliseconds:0} ms");
        }
        catch (Exception e)
        {
            return Failed(where, Scrub(Describe(e), uri));
        }
    }

    private static string ReadBody(HttpResponseMessage response, CancellationToken token)
    {
        using var stream = response.Content.ReadAsStream(token);
        using var reader = new StreamReader(stream, Utf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private HttpGetResult Failed(string where, string error)
    {
        _log.Warn($"http: GET {where} failed: {error}");
        return new HttpGetResult(false, 0, "", error);
    }

    /// <summary>The address without user info, query or fragment.</summary>
    private static string SafeAddress(Uri uri) => uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);

    private static string Describe(Exception e)
    {
        var inner = e.InnerException is null ? "" : $" ({e.InnerException.Message})";
        return e.Message + inner;
    }

    /// <summary>Removes the query (and user info) from a message that might quote the address.</summary>
    private static string Scrub(string message, Uri uri)
    {
        foreach (var part in new[] { uri.Query, uri.UserInfo, Uri.UnescapeDataString(uri.Query) })
            if (part.Length > 1) message = message.Replace(part, "?...", StringComparison.Ordinal);
        return message;
    }

    public void Dispose() => _client.Dispose();
}
