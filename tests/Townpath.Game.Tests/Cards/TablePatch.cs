/*
 * Rewrites one column of a JSON card table on disk: it reads the file, changes matching rows in
 * memory and saves to the same path. Row 0 supplies the column order, because cells are
 * "key@value" texts.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Townpath.Game.core.data;

namespace Townpath.Game.Tests.Cards;

/// <summary>Sets cells of the packaged copy of a card table: rows whose id (and, when given, "event_level") match.</summary>
internal static class TablePatch
{
    public static void Set(DataFolders folders, string sheet, int id, int? level, string column, string value)
    {
        var path = folders.PackagedPath(sheet);
        var root = jsontogame.ReadRoot(path);
        var rows = root.dataArray!;
        var keys = rows[0]!.varname!.Select(e => e!.Split('@')[0]).ToList();
        var c = keys.IndexOf(column);
        var l = keys.IndexOf("event_level");
        // The first two rows are passed over. In the others the id comes from the first cell,
        // whatever its key.
        foreach (var row in rows.Skip(2))
        {
            var cells = row!.varname!;
            if (cells[0]!.Split('@')[1] != id.ToString(System.Globalization.CultureInfo.InvariantCulture)) continue;
            // A null level skips this check, so every row with the id is changed.
            if (level is { } lv && cells[l]!.Split('@')[1] != lv.ToString(System.Globalization.CultureInfo.InvariantCulture)) continue;
            cells[c] = column + "@" + value;
        }
        File.WriteAllText(path, JsonSerializer.Serialize(root, new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
    }
}
