/*
 * Keeps a server's log lines in memory so that a test can search them. Loggers made for each
 * category write into one shared queue, and Lines hands out a copy of it.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Townpath.Server.Tests;

/// <summary>Collects every log line of a server (category, level, formatted text and exception) at every level.</summary>
internal sealed class LogCapture : ILoggerProvider
{
    private readonly ConcurrentQueue<(string Category, LogLevel Level, string Text)> _lines = new();

    /// <summary>
    /// Each call copies the queue, so a caller can enumerate it while the server goes on logging,
    /// but must call again to see newer lines.
    /// </summary>
    public IReadOnlyList<(string Category, LogLevel Level, string Text)> Lines => _lines.ToArray();

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose()
    {
    }

    private sealed class Logger(LogCapture owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            var text = formatter(state, exception);
            if (state is IEnumerable<KeyValuePair<string, object?>> values)
            {
                // Appends the structured values as "name=value" pairs, so a search also finds
                // values the message template formats differently. The final order is message,
                // values, exception.
                text += " | " + string.Join(" ", values.Select(v => $"{v.Key}={v.Value}"));
            }

            owner._lines.Enqueue((category, logLevel, text + (exception is null ? "" : " | " + exception)));
        }
    }
}
