using System.Security.Cryptography;
using System.Text;
using Townpath.Game.core.data;

namespace Townpath.LevelSim;

/// <summary>The rows of 关卡表 and 每日关卡表 as shipped next to the game (the "json" folder of the output).</summary>
public static class LevelCatalog
{
    public static string JsonFolder => Path.Combine(AppContext.BaseDirectory, "json");

    public static IReadOnlyList<LevelInfo> All() => Sheet(false).Concat(Sheet(true)).ToList();

    public static IReadOnlyList<LevelInfo> Sheet(bool daily)
    {
        var key = new LevelKey(daily, 0);
        var root = jsontogame.ReadRoot(Path.Combine(JsonFolder, key.Sheet + ".json"));
        var rows = root.dataArray ?? new();
        if (rows.Count < 2) return Array.Empty<LevelInfo>();
        var columns = rows[0]!.varname!.Select(c => c!.Split('@')[0]).ToList();
        var list = new List<LevelInfo>();
        foreach (var row in rows.Skip(2))
        {
            var cells = row!.varname!.Select(c => c is null ? "" : c[(c.IndexOf('@') + 1)..]).ToList();
            string Cell(string name) => columns.IndexOf(name) is var i and >= 0 && i < cells.Count ? cells[i] : "";
            if (!int.TryParse(Cell("id"), out var id)) continue;
            list.Add(new LevelInfo(key with { Id = id }, Cell("level_name"), Fingerprint(columns, cells), Cell));
        }
        return list;
    }

    /// <summary>Columns that do not change how a level plays: its name, reward and goals (goals only rate the play).</summary>
    private static readonly string[] NotPlay = { "level_name", "level_award", "number", "coin", "value" };

    /// <summary>A short hash of the row's cells that decide play.</summary>
    private static string Fingerprint(List<string> columns, List<string> cells)
    {
        var text = new StringBuilder();
        for (var i = 0; i < columns.Count && i < cells.Count; i++)
            if (!NotPlay.Contains(columns[i])) text.Append(columns[i]).Append('=').Append(cells[i]).Append(';');
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..12].ToLowerInvariant();
    }
}
