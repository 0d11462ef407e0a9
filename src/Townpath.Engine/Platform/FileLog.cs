using System.Globalization;
using System.Text;

namespace Townpath.Engine.Platform;

/// <summary>
/// Appends timestamped lines to a log file and echoes them to stderr; safe to call from any thread. A file
/// over <see cref="MaxBytesAtOpen"/> is moved to "&lt;file&gt;.1" when the log opens. If the file cannot be opened
/// the log still echoes. Callers never pass secrets.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const long MaxBytesAtOpen = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly TextWriter _echo;
    private StreamWriter? _file;

    /// <param name="echo">Where lines are echoed; null for <see cref="Console.Error"/>. Use <see cref="TextWriter.Null"/> for none.</param>
    public FileLog(string filePath, IClock? clock = null, TextWriter? echo = null)
    {
        FilePath = Path.GetFullPath(filePath);
        _clock = clock ?? new SystemClock();
        _echo = echo ?? Console.Error;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length > MaxBytesAtOpen) File.Move(FilePath, FilePath + ".1", overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _echo.WriteLine($"[error] log file {FilePath} cannot be opened: {e.Message}");
        }
    }

    public string FilePath { get; }

    public void Info(string message) => Write("info", message);

    public void Warn(string message) => Write("warn", message);

    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        var line = $"{_clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {message}";
        lock (_gate)
        {
            try { _file?.WriteLine(line); }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { _file = null; }
            _echo.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
