/*
 * Turns JSON tables of several layouts into rows of text keyed by column name. Rows loads a file,
 * FindGrid brings whichever layout it meets into one grid of keys, captions and data, and Rows
 * then maps each data line to the keys. Absent, malformed or too short tables give an empty list,
 * which lets the caller use its defaults.
 */
using System.Text.Json;

namespace Townpath.ArtGen;

/// <summary>
/// Reads the game's JSON tables when they exist (row 0 column keys, row 1 captions, data from row 2,
/// column 0 the id) so icons can fit the names of the items, props, resources and event cards.
/// </summary>
internal sealed class GameTables(string jsonDir)
{
    /// <summary>Rows of a table as key → text maps; empty when the table is absent or unreadable.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> Rows(string table)
    {
        var file = Path.Combine(jsonDir, table + ".json");
        if (!File.Exists(file))
        {
            return [];
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var grid = FindGrid(doc.RootElement);
            // Keys, captions and at least one data line are needed.
            if (grid is null || grid.Count < 3)
            {
                return [];
            }

            var keys = grid[0];
            var rows = new List<IReadOnlyDictionary<string, string>>();
            foreach (var cells in grid.Skip(2))
            {
                var row = new Dictionary<string, string>();
                // A short row simply lacks its last keys, and cells beyond the key row are
                // dropped.
                for (var i = 0; i < keys.Count && i < cells.Count; i++)
                {
                    row[keys[i]] = cells[i];
                }

                // A row with an empty first cell has no id and is left out.
                if (cells.Count > 0 && cells[0].Length > 0)
                {
                    rows.Add(row);
                }
            }

            Console.WriteLine($"table {table}: {rows.Count} rows");
            return rows;
        }
        catch (JsonException e)
        {
            Console.Error.WriteLine($"table {table} unreadable: {e.Message}");
            return [];
        }
    }

    /// <summary>The first array of arrays in the document, as text cells.</summary>
    private static List<List<string>>? FindGrid(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Array when e.GetArrayLength() > 0 && e[0].ValueKind == JsonValueKind.Array:
                return e.EnumerateArray().Select(r => r.EnumerateArray().Select(Text).ToList()).ToList();
            // This case must stay before the plain object case, which would also match. Each row
            // is the first array-valued property of its object.
            case JsonValueKind.Array when e.GetArrayLength() > 0 && e[0].ValueKind == JsonValueKind.Object
                && e[0].EnumerateObject().Any(p => p.Value.ValueKind == JsonValueKind.Array):
                // rows as {"varname": ["key@value", ...]}
                return e.EnumerateArray()
                    .Select(r => r.EnumerateObject().First(p => p.Value.ValueKind == JsonValueKind.Array).Value)
                    .Select(a => a.EnumerateArray().Select(Text).Select(Cell).ToList())
                    .ToList();
            case JsonValueKind.Array when e.GetArrayLength() > 0 && e[0].ValueKind == JsonValueKind.Object:
                var objects = e.EnumerateArray().ToList();
                var keys = objects[0].EnumerateObject().Select(p => p.Name).ToList();
                var grid = new List<List<string>> { keys };
                grid.AddRange(objects.Select(o => keys.Select(k => o.TryGetProperty(k, out var v) ? Text(v) : "").ToList()));
                // A second copy of the keys fills the caption line, so that data starts at index 2
                // as in the other layouts. [{"id":1,"name":"a"}] becomes id,name / id,name / 1,a.
                grid.Insert(1, keys);
                return grid;
            case JsonValueKind.Object:
                // Searches depth first in document order, so the first property that yields a grid
                // wins.
                foreach (var prop in e.EnumerateObject())
                {
                    var found = FindGrid(prop.Value);
                    if (found is not null)
                    {
                        return found;
                    }
                }

                return null;
            default:
                return null;
        }
    }

    private static string Cell(string keyAtValue)
    {
        // Cuts at the first '@' only: "name@a@b" gives "a@b", and text without one is kept whole.
        var at = keyAtValue.IndexOf('@', StringComparison.Ordinal);
        return at < 0 ? keyAtValue : keyAtValue[(at + 1)..];
    }

    /// <summary>
    /// Numbers and booleans keep their JSON spelling, so an id 1001 becomes "1001"; null becomes
    /// empty text.
    /// </summary>
    private static string Text(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => v.GetString() ?? "",
        JsonValueKind.Null => "",
        _ => v.GetRawText(),
    };
}
