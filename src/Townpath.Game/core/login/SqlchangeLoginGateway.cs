using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core.gateway;

namespace Townpath.Game.core.login;

/// <summary>
/// <see cref="ILoginGateway"/> over <see cref="sqlchange"/>: the configured gateway address, "&amp;zdz=all", the
/// host's HTTP client. A failed request (no answer, a non-2xx status) is <see cref="LoginReply.Failure"/>, "0row" no row.
/// </summary>
public sealed class SqlchangeLoginGateway(EngineWorld host) : ILoginGateway
{
    public LoginReply Query(string sql)
    {
        var url = SqlTexts.Url(GameServices.Of(host).Config.GatewayAddress, sql, SqlTexts.QuerySuffix);
        var request = new sqlchange(host, url);
        if (request.failed) return LoginReply.Failure;
        return request.datas is { } grid ? new LoginReply(false, Rows(grid)) : LoginReply.NoRow;
    }

    /// <summary>Each row of the reply grid as column name → value; the first cell of a name wins.</summary>
    public static IReadOnlyList<IReadOnlyDictionary<string, string>> Rows(string[,] grid)
    {
        var rows = new List<IReadOnlyDictionary<string, string>>(grid.GetLength(0));
        for (var r = 0; r < grid.GetLength(0); r++)
        {
            var cells = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var c = 0; c < grid.GetLength(1); c++)
            {
                var cell = grid[r, c];
                if (cell is null) continue;
                cells.TryAdd(ReplyGrid.NameOf(cell), ReplyGrid.ValueOf(cell));
            }
            rows.Add(cells);
        }
        return rows;
    }
}
