using Townpath.Engine.Platform;
namespace Townpath.Engine.Testing;

/// <summary>An HTTP client with no network: every request fails as a transport failure.</summary>
public sealed class UnreachableHttp : IHttpGet
{
    public HttpGetResult Get(string url, TimeSpan timeout) => new(false, 0, "", "no network configured");
}
