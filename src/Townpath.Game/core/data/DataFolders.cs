using System.Runtime.CompilerServices;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Game.core.data;

/// <summary>
/// Where table files live: <see cref="ReadOnlyRoot"/> holds the packaged "json" folder, <see cref="WritableRoot"/> the copies.
/// The game sets them once per host at start-up (<see cref="Use"/>); a host without settings uses <see cref="Default"/>.
/// </summary>
public sealed class DataFolders
{
    private static readonly ConditionalWeakTable<EngineWorld, DataFolders> ByHost = new();

    public DataFolders(string readOnlyRoot, string writableRoot)
    {
        ReadOnlyRoot = readOnlyRoot;
        WritableRoot = writableRoot;
    }

    /// <summary>Folder that contains the packaged "json" folder (next to the executable by default).</summary>
    public string ReadOnlyRoot { get; }

    /// <summary>The user's data folder for the game; its "json" folder holds the copies.</summary>
    public string WritableRoot { get; }

    /// <summary>Writes a whole temporary file; replaceable by tests to simulate a failing disk.</summary>
    internal Action<string, byte[]> WriteTempFile { get; init; } = WriteDurably;

    public string PackagedPath(string sheet) => Path.Combine(ReadOnlyRoot, "json", sheet + ".json");

    public string CopyPath(string sheet) => Path.Combine(WritableRoot, "json", sheet + ".json");

    /// <summary>The executable's folder and XDG data home + "/townpath".</summary>
    public static DataFolders Default() => new(AppContext.BaseDirectory, Path.Combine(DataHome(), "townpath"));

    public static void Use(EngineWorld host, DataFolders folders) => ByHost.AddOrUpdate(host, folders);

    public static DataFolders For(EngineWorld host) => ByHost.TryGetValue(host, out var folders) ? folders : Default();

    private static string DataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home)
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : Path.Combine(home, ".local", "share");
    }

    private static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
