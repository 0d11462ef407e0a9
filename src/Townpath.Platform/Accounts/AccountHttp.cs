using System.Text.Json;

namespace Townpath.Platform.Accounts;

/// <summary>
/// GET requests to the account endpoints with the given headers; answers the JSON body of a 2xx answer and
/// turns every other outcome into an <see cref="AccountServiceException"/>. Continues on the caller's context.
/// </summary>
internal sealed class AccountHttp(HttpClient http, TimeSpan timeout)
{
    public async Task<JsonElement> GetAsync(Uri address, IEnumerable<KeyValuePair<string, string>> headers, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        foreach (var (name, value) in headers)
        {
            request.Headers.TryAddWithoutValidation(name, value);
        }

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(timeout);
        string body;
        int status;
        try
        {
            using var response = await http.SendAsync(request, limit.Token);
            status = (int)response.StatusCode;
            body = await response.Content.ReadAsStringAsync(limit.Token);
        }
        catch (OperationCanceledException e) when (!cancellation.IsCancellationRequested)
        {
            throw new AccountServiceException(AccountErrorCodes.Unreachable, "account service did not answer in time", e);
        }
        catch (HttpRequestException e)
        {
            throw new AccountServiceException(AccountErrorCodes.Unreachable, "account service unreachable", e);
        }

        JsonElement json;
        try
        {
            using var document = JsonDocument.Parse(body);
            json = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new AccountServiceException(AccountErrorCodes.Unreachable, $"account service answered {status} without a readable body", e);
        }

        if (status is < 200 or > 299)
        {
            var code = json.ValueKind == JsonValueKind.Object && json.TryGetProperty("code", out var c) && c.TryGetInt32(out var n)
                ? n
                : AccountErrorCodes.Unreachable;
            var message = json.ValueKind == JsonValueKind.Object && json.TryGetProperty("message", out var m) && m.ValueKind == JsonValueKind.String
                ? m.GetString()!
                : $"account service answered {status}";
            throw new AccountServiceException(code, message);
        }

        return json;
    }

    public static string Text(JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s
            ? s
            : throw new AccountServiceException(AccountErrorCodes.Unreachable, $"account service answer lacks {name}");

    public static int Int(JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var v) && v.TryGetInt32(out var n)
            ? n
            : throw new AccountServiceException(AccountErrorCodes.Unreachable, $"account service answer lacks {name}");
}
