using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>
/// Number of rows of a table (null: the statement's score table), all of them or, with a column, those
/// above the bound in literal 0. Reply: one cell "count(id)".
/// </summary>
internal sealed class CountQuery(TableDef? table, string? column) : StatementHandler
{
    public override async Task<GatewayResult> HandleAsync(GatewayRequest r)
    {
        if (r.PlayerId is null)
        {
            return GatewayResult.Refused("no session");
        }

        var t = await HandlerChecks.ResolveAsync(r, table).ConfigureAwait(false);
        IReadOnlyList<object?[]> rows;
        if (r.Services.Ranks is { } ranks && (column is null || (r.Literals[0].TryGetInt64(out var b0) && b0 == 0)))
        {
            // The rank index holds every row of a score table, and the rows above 0 of a selflevel column.
            var n = column is null
                ? await ranks.CountAsync(t.Name, RecordSchema.Score, long.MinValue, r.Cancellation).ConfigureAwait(false)
                : await ranks.CountAsync(t.Name, column, 0, r.Cancellation).ConfigureAwait(false);
            rows = [[n]];
        }
        else if (column is null)
        {
            rows = await r.Services.Store.QueryAsync($"SELECT COUNT(*) FROM `{t.Name}`", r.Cancellation).ConfigureAwait(false);
        }
        else
        {
            if (!r.Literals[0].TryGetInt64(out var bound))
            {
                return GatewayResult.Invalid("threshold is not an integer");
            }

            rows = await r.Services.Store.QueryAsync($"SELECT COUNT(*) FROM `{t.Name}` WHERE `{column}` > @b", r.Cancellation,
                new SqlArg("b", bound)).ConfigureAwait(false);
        }

        return ReplyWriter.Write(["count(id)"], rows);
    }
}
