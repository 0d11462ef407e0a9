/*
 * Takes the place of the network beneath an HttpClient: a request is recorded, waits on Hold if
 * that is set, and is then answered by the given function.
 */
using System.Net;

namespace Townpath.Platform.Tests.Accounts;

/// <summary>Answers requests from a function and records them; an answer may be held until released.</summary>
internal sealed class StubHandler(Func<HttpRequestMessage, (HttpStatusCode Status, string Body)> answer) : HttpMessageHandler
{
    public List<HttpRequestMessage> Requests { get; } = new();

    public TaskCompletionSource? Hold { get; set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Recorded before the wait, so a held request is already visible.
        Requests.Add(request);
        if (Hold is { } hold)
        {
            await hold.Task.ConfigureAwait(false);
        }

        var (status, body) = answer(request);
        return new HttpResponseMessage(status) { Content = new StringContent(body) };
    }

    /// <summary>
    /// A missing header gives "", the same as an empty one.
    /// </summary>
    public static string Header(HttpRequestMessage r, string name) =>
        r.Headers.TryGetValues(name, out var v) ? string.Join(",", v) : "";
}
