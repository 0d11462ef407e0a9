using System.Text.Json;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.core.data;

namespace Townpath.Game.Tests.Data;

/// <summary>The shipped table files (copied next to the test assembly by the Game project), loaded once through the real loader.</summary>
internal static class ContentTables
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "json");

    public static bool Present => Directory.Exists(Folder) && Directory.EnumerateFiles(Folder, "*.json").Any();

    public const string MissingMessage = "no table files next to the tests (src/Townpath.Game/json is empty)";

    private static readonly Lazy<Dictionary<string, string[,]>> Loaded = new(LoadAll);
    private static readonly Dictionary<string, string> Errors = new();

    public static IReadOnlyDictionary<string, string> LoadErrors
    {
        get { _ = Loaded.Value; return Errors; }
    }

    /// <summary>The table of <paramref name="sheet"/>; an empty grid when it did not load (that failure is its own test).</summary>
    public static TableView Table(string sheet) =>
        new(sheet, Loaded.Value.TryGetValue(sheet, out var grid) ? grid : new string[0, 0], null);

    public static Root Raw(string sheet) => jsontogame.ReadRoot(Path.Combine(Folder, sheet + ".json"));

    /// <summary>Column keys of each sheet in json/schema/tables.json; null when there is no schema file.</summary>
    public static Dictionary<string, string[]>? SchemaColumns()
    {
        var path = Path.Combine(Folder, "schema", "tables.json");
        if (!File.Exists(path)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("tables").EnumerateObject().ToDictionary(
            t => t.Name,
            t => t.Value.GetProperty("columns").EnumerateArray().Select(c => c.GetProperty("key").GetString() ?? "").ToArray());
    }

    /// <summary>Column types of each sheet in the schema ("int", "flag01", ...); empty when there is no schema file.</summary>
    public static Dictionary<(string Sheet, string Column), string> SchemaTypes()
    {
        var path = Path.Combine(Folder, "schema", "tables.json");
        var types = new Dictionary<(string, string), string>();
        if (!File.Exists(path)) return types;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var t in doc.RootElement.GetProperty("tables").EnumerateObject())
            foreach (var c in t.Value.GetProperty("columns").EnumerateArray())
                types[(t.Name, c.GetProperty("key").GetString() ?? "")] = c.GetProperty("type").GetString() ?? "";
        return types;
    }

    private static Dictionary<string, string[,]> LoadAll()
    {
        var tables = new Dictionary<string, string[,]>();
        var writable = Directory.CreateTempSubdirectory("townpath-content-").FullName;
        try
        {
            var folders = new DataFolders(AppContext.BaseDirectory, writable);
            foreach (var sheet in TableSheets.AllSheets)
            {
                try { tables[sheet] = jsontogame.ReadTable(folders, sheet, new MemoryLog()); }
                catch (DataTableException e) { Errors[sheet] = e.Message; }
            }
        }
        finally
        {
            Directory.Delete(writable, recursive: true);
        }
        return tables;
    }
}
