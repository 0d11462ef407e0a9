namespace Townpath.Engine.Platform;

/// <summary>Outcome of a GET: <see cref="Ok"/> only for a 2xx answer; <see cref="Status"/> 0 when no answer came.</summary>
public readonly record struct HttpGetResult(bool Ok, int Status, string Body, string? Error = null);
