using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Townpath.Contract;

namespace Townpath.Platform.Accounts;

/// <summary>
/// GET requests to the account endpoints with the given headers; answers the typed reply of a 2xx answer and turns
/// every other outcome (an error reply, no answer, a body that is not the reply) into an
/// <see cref="AccountServiceException"/>. Continues on the caller's context.
/// </summary>
internal sealed class AccountHttp(HttpClient http, TimeSpan timeout)
{
    public async Task<T> GetAsync<T>(Uri address, IEnumerable<KeyValuePair<string, string>> headers, JsonTypeInfo<T> reply, CancellationToken cancellation)
        where T : class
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

        if (status is < 200 or > 299)
        {
            var error = Read(body, AccountJson.Default.ErrorReply);
            throw error is null
                ? new AccountServiceException(AccountErrorCodes.Unreachable, $"account service answered {status}")
                : new AccountServiceException(error.Code, error.Message);
        }

        return Read(body, reply) ?? throw new AccountServiceException(AccountErrorCodes.Unreachable, $"account service answered {status} without a readable {typeof(T).Name}");
    }

    /// <summary>The reply, or null when the body is not one (not JSON, a field missing or null, an empty text).</summary>
    private static T? Read<T>(string body, JsonTypeInfo<T> reply) where T : class
    {
        try
        {
            var value = JsonSerializer.Deserialize(body, reply);
            return value is not null && HasNoEmptyText(value) ? value : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool HasNoEmptyText<T>(T value) where T : class =>
        typeof(T).GetProperties().Where(p => p.PropertyType == typeof(string)).All(p => p.GetValue(value) is string { Length: > 0 });
}
