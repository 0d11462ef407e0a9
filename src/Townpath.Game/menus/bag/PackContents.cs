using Townpath.Engine.Platform;
using Townpath.Game.core.data;

namespace Townpath.Game.menus.bag;

/// <summary>
/// The contents of every pack of 资源表 (<c>para</c>), checked once when the bag's tables load: a token whose kind is
/// outside 0-3, whose range has MIN above MAX, that does not parse, or whose id its table lacks is left out with a log
/// line, so no tile promises a reward that cannot be granted.
/// </summary>
public sealed class PackContents
{
    private readonly Dictionary<int, IReadOnlyList<PackToken>> _byPack = new();

    public static PackContents Check(excelload js, ILog log)
    {
        var contents = new PackContents();
        var known = new Dictionary<int, HashSet<int>>
        {
            [0] = Ids(js.sjkb),
            [1] = Ids(js.zyb),
            [2] = Ids(js.djb),
            [3] = Ids(js.wpb),
        };
        var grid = js.zyb;
        var para = TableView.ColumnOf(grid, "para");
        for (var r = TableView.FirstDataRow; r < grid.GetLength(0) && para >= 0; r++)
        {
            if (TableView.IdOf(grid, r) is not { } pack) continue;
            var text = grid[r, para] ?? "";
            var tokens = new List<PackToken>();
            if (text is not ("" or "0"))
                foreach (var piece in text.Split(','))
                {
                    var token = PackToken.Parse(piece, out var why);
                    if (token is not null && !known[token.Kind].Contains(token.Id)) why = $"id {token.Id} is not in its table";
                    if (token is null || why.Length > 0)
                    {
                        log.Warn($"资源表 row {pack} para: \"{piece}\" refused ({why})");
                        continue;
                    }
                    tokens.Add(token);
                }
            contents._byPack[pack] = tokens;
        }
        return contents;
    }

    /// <summary>The checked tokens of pack <paramref name="pack"/> in table order; none for an unknown pack.</summary>
    public IReadOnlyList<PackToken> Of(int pack) => _byPack.GetValueOrDefault(pack) ?? Array.Empty<PackToken>();

    private static HashSet<int> Ids(string[,] grid)
    {
        var ids = new HashSet<int>();
        for (var r = TableView.FirstDataRow; r < grid.GetLength(0); r++)
            if (TableView.IdOf(grid, r) is { } id) ids.Add(id);
        return ids;
    }
}
