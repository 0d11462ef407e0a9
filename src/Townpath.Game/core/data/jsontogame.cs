using System.Text.Json;
using Townpath.Engine.Core;
using Townpath.Engine.Platform;

namespace Townpath.Game.core.data;

/// <summary>
/// Turns a table file into a data table: row 0 the column keys, row 1 captions, data from row 2, column 0 the id.
/// Stateless: every call reads the copy again and builds a new table.
/// </summary>
public class jsontogame : Behaviour
{
    /// <summary>Overrides the host's <see cref="DataFolders"/> for this loader.</summary>
    public DataFolders? folders;

    /// <summary>Refreshes the copy of sheet <paramref name="name"/> (copy rule), reads it and returns its table.</summary>
    /// <exception cref="DataTableException">The file is missing, not table JSON, or malformed.</exception>
    public string[,] getjsondate(string name) => ReadTable(folders ?? DataFolders.For(Host), name, Host.Log);

    /// <summary>The loader without a scene object, for tools and tests.</summary>
    public static string[,] ReadTable(DataFolders folders, string name, ILog? log)
    {
        var path = TableFileCopy.Refresh(folders, name, log);
        var root = ReadRoot(path);
        var rows = root.dataArray ?? throw new DataTableException($"{path}: no \"dataArray\" list");
        return Build(rows, rows.Count);
    }

    /// <summary>Maps a table file onto <see cref="Root"/>.</summary>
    public static Root ReadRoot(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize<Root>(stream) ?? throw new DataTableException($"{path}: empty JSON");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataTableException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>Builds the table from the first <paramref name="rowCount"/> mapped rows; entries past row 0's count are ignored.</summary>
    /// <exception cref="DataTableException">No rows, a short row, or an entry without "@".</exception>
    public string[,] arrayda(List<dataArray1> rows, int rowCount) => Build(rows, rowCount);

    /// <summary>Piece <paramref name="part"/> (0 key, 1 cell text) of the entry split at every "@"; empty when there is no such piece.</summary>
    public string tiqu(string entry, int part) => Piece(entry, part);

    private static string Piece(string entry, int part)
    {
        var pieces = entry.Split('@');
        return part >= 0 && part < pieces.Length ? pieces[part] : "";
    }

    private static string[,] Build(List<dataArray1> rows, int rowCount)
    {
        if (rowCount <= 0 || rows.Count == 0) throw new DataTableException("the table has no rows");
        if (rowCount > rows.Count) throw new DataTableException($"row count {rowCount} exceeds the {rows.Count} rows given");
        var first = rows[0]?.varname;
        if (first is null || first.Length == 0) throw new DataTableException("row 0 has no entries");
        var columns = first.Length;
        var table = new string[rowCount, columns];
        for (var r = 0; r < rowCount; r++)
        {
            var entries = rows[r]?.varname;
            if (entries is null || entries.Length < columns)
                throw new DataTableException($"row {r} has {entries?.Length ?? 0} entries, row 0 has {columns}");
            for (var c = 0; c < columns; c++)
            {
                var entry = entries[c];
                if (entry is null || !entry.Contains('@'))
                    throw new DataTableException($"row {r} column {c}: entry \"{entry}\" has no \"@\"");
                table[r, c] = Piece(entry, 1);
            }
        }
        return table;
    }
}
