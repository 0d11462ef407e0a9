using System.Text.Encodings.Web;
using System.Text.Json;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.core.data;

namespace Townpath.Game.Tests.Data;

/// <summary>A host with a "背景板" object carrying the loader and the table holder, over temporary data folders.</summary>
internal sealed class DataFixture : IDisposable
{
    public DataFixture(IRandomSource? random = null)
    {
        Root = Directory.CreateTempSubdirectory("townpath-data-").FullName;
        Folders = new DataFolders(Path.Combine(Root, "ro"), Path.Combine(Root, "rw"));
        Directory.CreateDirectory(Path.Combine(Folders.ReadOnlyRoot, "json"));
        Host = HeadlessDefaults.NewHost(new HostOptions { Log = Log, Random = random });
        DataFolders.Use(Host, Folders);
        var board = Host.CreateObject("背景板");
        Loader = board.AddComponent<jsontogame>();
        Tables = board.AddComponent<excelload>();
    }

    public string Root { get; }
    public DataFolders Folders { get; }
    public MemoryLog Log { get; } = new();
    public EngineHost Host { get; }
    public jsontogame Loader { get; }
    public excelload Tables { get; }

    /// <summary>Log lines that contain every one of <paramref name="parts"/>.</summary>
    public string[] LinesWith(params string[] parts) => Log.Lines.Where(l => parts.All(l.Contains)).ToArray();

    /// <summary>Writes a packaged table file whose cells are given row by row (row 0 the keys).</summary>
    public string WritePackaged(string sheet, params string[][] rows)
    {
        var path = Folders.PackagedPath(sheet);
        File.WriteAllText(path, Json(rows));
        return path;
    }

    /// <summary>The file form of a table: every entry "key@cell" with the key of its column.</summary>
    public static string Json(params string[][] rows)
    {
        var keys = rows[0];
        var root = new Root
        {
            dataArray = rows.Select(r => new dataArray1 { varname = r.Select((cell, c) => (c < keys.Length ? keys[c] : "x") + "@" + cell).ToArray() }).ToList(),
        };
        return JsonSerializer.Serialize(root, new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    /// <summary>A grid from rows of cells (all rows as long as row 0).</summary>
    public static string[,] Grid(params string[][] rows)
    {
        var grid = new string[rows.Length, rows[0].Length];
        for (var r = 0; r < rows.Length; r++)
            for (var c = 0; c < rows[0].Length; c++)
                grid[r, c] = rows[r][c];
        return grid;
    }

    public static string[] Row(params string[] cells) => cells;

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
