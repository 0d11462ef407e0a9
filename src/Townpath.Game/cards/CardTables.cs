using System.Globalization;
using Townpath.Engine.Platform;
using Townpath.Game.cards.book;
using Townpath.Game.core.data;

namespace Townpath.Game.cards;

/// <summary>
/// The card tables of scene "getcard" as read at load: the cards of 事件卡表 (quality, character, active flag, name),
/// the star levels of 事件星级表 and their star-up lists. A star-up list is accepted only when every token parses, every
/// kind is 0, 2 or 3 and the next star level has a row; a refused list is logged once and the level cannot be raised.
/// </summary>
public sealed class CardTables
{
    private readonly Dictionary<int, CardRow> _cards = new();
    private readonly Dictionary<(int, int), int> _starRows = new();
    private readonly Dictionary<(int, int), List<Material>?> _upneed = new();

    private CardTables(string[,] cards, string[,] stars, ILog log)
    {
        ReadCards(cards);
        ReadStars(stars, log);
    }

    /// <summary>Reads the two tables; an absent or empty grid gives no cards or no star levels.</summary>
    public static CardTables Read(string[,] cards, string[,] stars, ILog log) => new(cards, stars, log);

    public CardRow? Card(int id) => _cards.GetValueOrDefault(id);

    public bool HasStar(int id, int level) => _starRows.ContainsKey((id, level));

    /// <summary>The accepted star-up materials of (id, level); null when the level cannot be raised.</summary>
    public IReadOnlyList<Material>? UpNeed(int id, int level) => _upneed.GetValueOrDefault((id, level));

    private void ReadCards(string[,] grid)
    {
        if (grid.GetLength(0) == 0) return;
        int quality = TableView.ColumnOf(grid, "quality"), character = TableView.ColumnOf(grid, "character");
        int property = TableView.ColumnOf(grid, "property"), name = TableView.ColumnOf(grid, "event_name");
        for (var r = TableView.FirstDataRow; r < grid.GetLength(0); r++)
        {
            if (TableView.IdOf(grid, r) is not { } id) continue;
            _cards[id] = new CardRow(id, Cell(grid, r, quality), Int(Cell(grid, r, quality)), Int(Cell(grid, r, character)),
                Cell(grid, r, property) == "1", Cell(grid, r, name));
        }
    }

    private void ReadStars(string[,] grid, ILog log)
    {
        if (grid.GetLength(0) == 0) return;
        int level = TableView.ColumnOf(grid, "event_level"), upneed = TableView.ColumnOf(grid, "upneed");
        var lists = new List<(int id, int level, string list, int row)>();
        for (var r = TableView.FirstDataRow; r < grid.GetLength(0); r++)
        {
            if (TableView.IdOf(grid, r) is not { } id || TableView.ParseInt(Cell(grid, r, level)) is not { } lv) continue;
            _starRows[(id, lv)] = r;
            lists.Add((id, lv, Cell(grid, r, upneed), r));
        }
        foreach (var (id, lv, list, row) in lists)
            _upneed[(id, lv)] = Accept(id, lv, list, row, log);
    }

    private List<Material>? Accept(int id, int level, string list, int row, ILog log)
    {
        if (list.Length == 0 || list == "0") return null;
        var where = $"data table 事件星级表: row {id} star {level} (line {row}) column upneed";
        var materials = Material.ParseList(list);
        if (materials is null) return Refuse(log, $"{where}: \"{list}\" is not a list of K:ID_N or K:ID_N-L");
        if (materials.Count == 0) return null;
        var wrong = materials.Where(m => m.Kind is not (Material.CardKind or Material.PropKind or Material.ItemKind)).ToList();
        if (wrong.Count > 0) return Refuse(log, $"{where}: kind {wrong[0].Kind} is not 0, 2 or 3");
        if (!HasStar(id, level + 1)) return Refuse(log, $"{where}: star level {level + 1} has no row");
        return materials;
    }

    private static List<Material>? Refuse(ILog log, string message)
    {
        log.Warn(message + "; this star level cannot be raised");
        return null;
    }

    private static string Cell(string[,] grid, int row, int column) => column < 0 ? "" : grid[row, column] ?? "";

    private static int Int(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
