using Townpath.Engine.Platform;

namespace Townpath.Engine.Testing;

/// <summary>
/// Keeps log lines in memory (tests read them) and optionally echoes them to the console. Strict by default: an
/// error that no <see cref="ExpectError"/> declared throws <see cref="UnexpectedErrorException"/> where it is logged
/// and is kept in <see cref="UnexpectedErrors"/>, so that the test that caused it fails even if the code catches it.
/// </summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();
    private readonly List<string> _expected = new();
    private readonly List<string> _unexpected = new();

    public bool Echo { get; init; }

    /// <summary>False for runs outside tests (tools, benchmarks) that only collect the lines.</summary>
    public bool Strict { get; init; } = true;

    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    /// <summary>Errors logged in strict mode that nothing declared.</summary>
    public IReadOnlyList<string> UnexpectedErrors
    {
        get { lock (_lines) return _unexpected.ToArray(); }
    }

    /// <summary>Declares that errors containing <paramref name="fragment"/> are expected from here on.</summary>
    public MemoryLog ExpectError(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        lock (_lines) _expected.Add(fragment);
        return this;
    }

    public void Info(string message) => Add("info", message);
    public void Warn(string message) => Add("warn", message);

    public void Error(string message)
    {
        Add("error", message);
        if (!Strict) return;
        lock (_lines)
        {
            if (_expected.Exists(f => message.Contains(f, StringComparison.Ordinal))) return;
            _unexpected.Add(message);
        }
        throw new UnexpectedErrorException(message);
    }

    /// <summary>Throws when an undeclared error was logged, also one that the code that logged it caught again.</summary>
    public void ThrowIfUnexpected()
    {
        var unexpected = UnexpectedErrors;
        if (unexpected.Count > 0) throw new UnexpectedErrorException(string.Join(Environment.NewLine, unexpected));
    }

    private void Add(string level, string message)
    {
        var line = $"[{level}] {message}";
        lock (_lines) _lines.Add(line);
        if (Echo) Console.Error.WriteLine(line);
    }
}
