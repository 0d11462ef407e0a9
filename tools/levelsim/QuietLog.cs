using Townpath.Engine.Platform;

namespace Townpath.LevelSim;

/// <summary>A log that keeps only the last lines of a run (a search makes thousands of runs).</summary>
public sealed class QuietLog : ILog
{
    private const int Keep = 40;
    private readonly Queue<string> _lines = new();

    public int Errors { get; private set; }

    public IReadOnlyCollection<string> Last => _lines;

    public void Info(string message) { }

    public void Warn(string message) => Add("warn", message);

    public void Error(string message)
    {
        Errors++;
        Add("error", message);
    }

    private void Add(string level, string message)
    {
        if (_lines.Count == Keep) _lines.Dequeue();
        _lines.Enqueue($"[{level}] {message}");
    }
}
