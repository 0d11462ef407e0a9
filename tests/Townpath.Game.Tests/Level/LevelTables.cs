using System.Text.Encodings.Web;
using System.Text.Json;
using Townpath.Game.core.data;

namespace Townpath.Game.Tests.Level;

/// <summary>Temporary data folders holding the shipped tables, with level rows of 关卡表 patched for a test.</summary>
internal sealed class LevelTables : IDisposable
{
    public LevelTables()
    {
        Root = Directory.CreateTempSubdirectory("townpath-level-").FullName;
        Folders = new DataFolders(Path.Combine(Root, "ro"), Path.Combine(Root, "rw"));
        var json = Path.Combine(Folders.ReadOnlyRoot, "json");
        Directory.CreateDirectory(json);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "json"), "*.json"))
            File.Copy(file, Path.Combine(json, Path.GetFileName(file)));
    }

    public string Root { get; }
    public DataFolders Folders { get; }

    /// <summary>Sets cells of the 关卡表 row <paramref name="id"/> (column key → text).</summary>
    public LevelTables Patch(int id, params (string Column, string Value)[] cells) => Patch("关卡表", id, cells);

    /// <summary>Sets cells of the row <paramref name="id"/> of the shipped table <paramref name="table"/> (column key → text).</summary>
    public LevelTables Patch(string table, int id, params (string Column, string Value)[] cells)
    {
        var path = Folders.PackagedPath(table);
        var root = jsontogame.ReadRoot(path);
        var rows = root.dataArray!;
        var keys = rows[0]!.varname!.Select(e => e!.Split('@')[0]).ToList();
        var row = rows.Skip(2).First(r => r!.varname![0]!.Split('@')[1] == id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var (column, value) in cells) row!.varname![keys.IndexOf(column)] = column + "@" + value;
        File.WriteAllText(path, JsonSerializer.Serialize(root, new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
        return this;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
