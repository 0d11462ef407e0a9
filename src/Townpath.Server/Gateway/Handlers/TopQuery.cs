using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>
/// The top list over a ranked column joined with the players' names (table null: score of the statement's
/// score table). Ties: lower id first. Literals: [bound when <paramref name="threshold"/>], offset, count
/// (at most 100). Reply columns: id, the ranked column, name.
/// </summary>
internal sealed class TopQuery(TableDef? table, string column, bool threshold) : StatementHandler
{
    public const int MaxRows = 100;

    public override async Task<GatewayResult> HandleAsync(GatewayRequest r)
    {
        if (r.PlayerId is null)
        {
            return GatewayResult.Refused("no session");
        }

        var first = threshold ? 1 : 0;
        long bound = 0;
        if ((threshold && !r.Literals[0].TryGetInt64(out bound)) ||
            !r.Literals[first].TryGetInt64(out var offset) || !r.Literals[first + 1].TryGetInt64(out var count) ||
            offset < 0 || offset > 10_000_000 || count < 0)
        {
            return GatewayResult.Invalid("bad limit");
        }

        var t = await HandlerChecks.ResolveAsync(r, table).ConfigureAwait(false);
        var where = threshold ? $"WHERE t.`{column}` > @b " : "";
        var sql = $"SELECT t.id, t.`{column}`, u.name FROM `{t.Name}` t INNER JOIN `user` u ON u.id = t.id " +
                  $"{where}ORDER BY t.`{column}` DESC, t.id LIMIT @n OFFSET @o";
        var rows = await r.Services.Store.QueryAsync(sql, r.Cancellation,
            new SqlArg("b", bound), new SqlArg("n", Math.Min(count, MaxRows)), new SqlArg("o", offset)).ConfigureAwait(false);
        return ReplyWriter.Write(["id", column, "name"], rows);
    }
}
