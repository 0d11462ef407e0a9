namespace Townpath.Server.Logging;

/// <summary>A logging provider whose loggers pass every message through <see cref="QueryRedaction"/>.</summary>
internal sealed class RedactingLoggerProvider(ILoggerProvider inner) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new RedactingLogger(inner.CreateLogger(categoryName));

    public void Dispose() => inner.Dispose();
}
