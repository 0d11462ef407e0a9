namespace Townpath.Engine.Platform;

/// <summary>Writes log lines to stderr; safe to call from any thread. Callers never pass secrets.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly object _gate = new();

    public void Info(string message) => Write("info", message);
    public void Warn(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        lock (_gate) Console.Error.WriteLine($"[{level}] {message}");
    }
}
