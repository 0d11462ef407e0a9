namespace Townpath.Server.Logging;

/// <summary>
/// Formats each entry, removes query strings from the text and from an exception's message, and hands the
/// inner logger the cleaned text. Entries without a query keep their structured state.
/// </summary>
internal sealed class RedactingLogger(ILogger inner) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => inner.BeginScope(state);

    public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!inner.IsEnabled(logLevel))
        {
            return;
        }

        var text = formatter(state, exception);
        var clean = QueryRedaction.Apply(text);
        var error = exception is not null && Changes(exception.ToString())
            ? new RedactedException(exception.GetType().FullName + ": " + QueryRedaction.Apply(exception.Message))
            : exception;
        if (clean == text && ReferenceEquals(error, exception) && !HasQueryValue(state))
        {
            inner.Log(logLevel, eventId, state, exception, formatter);
            return;
        }

        inner.Log(logLevel, eventId, clean, error, static (s, _) => s);
    }

    private static bool Changes(string text) => QueryRedaction.Apply(text) != text;

    private static bool HasQueryValue<TState>(TState state) =>
        state is IEnumerable<KeyValuePair<string, object?>> values && values.Any(v => v.Value?.ToString() is { } t && Changes(t));

    /// <summary>Stands in for an exception whose text held a query string.</summary>
    private sealed class RedactedException(string message) : Exception(message);
}
