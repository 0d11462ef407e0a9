/*
 * Updates chosen columns of the caller's own row, with one handler instance per table and column
 * list. Ownership and every value are checked before the single UPDATE, so a bad value leaves the
 * row untouched.
 */
using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>
/// Sets columns of the player's own row (table null: the statement's score table). Literals: one value per
/// column in order, then the id. Answers "0row".
/// </summary>
internal sealed class OwnRowUpdate(TableDef? table, params string[] columns) : StatementHandler
{
    public override async Task<GatewayResult> HandleAsync(GatewayRequest r)
    {
        // The id follows the values: with two columns, literals 0 and 1 are values and 2 is the
        // id.
        if (HandlerChecks.OwnId(r, columns.Length, out var id) is { } refused)
        {
            return refused;
        }

        var t = await HandlerChecks.ResolveAsync(r, table).ConfigureAwait(false);
        var args = new SqlArg[columns.Length + 1];
        var ranked = new Dictionary<string, long>();
        for (var i = 0; i < columns.Length; i++)
        {
            if (HandlerChecks.Value(r, t[columns[i]], r.Literals[i], out var value) is { } invalid)
            {
                return invalid;
            }

            args[i] = new SqlArg("v" + i, value);
            if (HandlerChecks.IsRanked(t, columns[i]))
            {
                // The cast holds because ranked columns are integer columns, for which Value
                // returns a long.
                ranked[columns[i]] = (long)value;
            }
        }

        args[^1] = new SqlArg("id", id);
        var sql = $"UPDATE `{t.Name}` SET {string.Join(", ", columns.Select((c, i) => $"`{c}` = @v{i}"))} WHERE id = @id";
        await HandlerChecks.WriteRankedAsync(r, t, id, ranked, c => c.ExecuteAsync(sql, r.Cancellation, args)).ConfigureAwait(false);
        return GatewayResult.NoRow;
    }
}
