using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>
/// The caller's rank over a ranked column (table null: score of the statement's score table), computed by
/// counting the better rows (higher value, or equal value and lower id) in the rank index, or with an
/// indexed count in the store when there is no rank index. The reply is the caller's row only
/// (id, the column, "ranking"), or "0row" when the caller has no row above the threshold. With
/// <paramref name="threshold"/> literal 0 is the lower bound ("column &gt; t"); without it every row takes part.
/// </summary>
internal sealed class RankQuery(TableDef? table, string column, bool threshold) : StatementHandler
{
    public override async Task<GatewayResult> HandleAsync(GatewayRequest r)
    {
        if (r.PlayerId is not { } player)
        {
            return GatewayResult.Refused("no session");
        }

        long bound = long.MinValue;
        if (threshold && !r.Literals[0].TryGetInt64(out bound))
        {
            return GatewayResult.Invalid("threshold is not an integer");
        }

        var t = await HandlerChecks.ResolveAsync(r, table).ConfigureAwait(false);
        var store = r.Services.Store;
        var own = await store.QueryAsync($"SELECT `{column}` FROM `{t.Name}` WHERE id = @id", r.Cancellation,
            new SqlArg("id", player)).ConfigureAwait(false);
        if (own.Count == 0)
        {
            return GatewayResult.NoRow;
        }

        var value = Convert.ToInt64(own[0][0], System.Globalization.CultureInfo.InvariantCulture);
        if (threshold && value <= bound)
        {
            return GatewayResult.NoRow;
        }

        // Better rows all lie above the bound, so an index of the rows above 0 (or of all rows) answers whenever the bound is not negative.
        var floor = threshold ? 0 : long.MinValue;
        long better;
        if (r.Services.Ranks is { } ranks && (!threshold || bound >= 0))
        {
            better = await ranks.CountBetterAsync(t.Name, column, floor, value, player, r.Cancellation).ConfigureAwait(false);
        }
        else
        {
            var rows = await store.QueryAsync(
                $"SELECT (SELECT COUNT(*) FROM `{t.Name}` WHERE `{column}` > @v) + (SELECT COUNT(*) FROM `{t.Name}` WHERE `{column}` = @v AND id < @id)",
                r.Cancellation, new SqlArg("v", value), new SqlArg("id", player)).ConfigureAwait(false);
            better = Convert.ToInt64(rows[0][0], System.Globalization.CultureInfo.InvariantCulture);
        }

        var rank = better + 1;
        return ReplyWriter.Write(["id", column, "ranking"], [[player, value, rank]]);
    }
}
