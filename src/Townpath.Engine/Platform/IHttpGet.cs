namespace Townpath.Engine.Platform;

/// <summary>Blocking HTTP GET with a time limit; keeps cookies between calls.</summary>
public interface IHttpGet
{
    /// <summary>Never throws: a transport failure or time-out comes back with <see cref="HttpGetResult.Ok"/> false.</summary>
    HttpGetResult Get(string url, TimeSpan timeout);
}
