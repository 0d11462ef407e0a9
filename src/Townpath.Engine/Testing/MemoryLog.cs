using Townpath.Engine.Platform;
namespace Townpath.Engine.Testing;

/// <summary>Keeps log lines in memory (tests read them) and optionally echoes them to the console.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();

    public bool Echo { get; init; }

    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Info(string message) => Add("info", message);
    public void Warn(string message) => Add("warn", message);
    public void Error(string message) => Add("error", message);

    private void Add(string level, string message)
    {
        var line = $"[{level}] {message}";
        lock (_lines) _lines.Add(line);
        if (Echo) Console.Error.WriteLine(line);
    }
}
