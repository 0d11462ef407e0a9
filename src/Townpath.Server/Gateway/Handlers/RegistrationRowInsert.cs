using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>
/// One of the three inserts that follow registration: sets the values of the player's own default row,
/// once. Literals: id, then one value per column. Answers "0row".
/// </summary>
internal sealed class RegistrationRowInsert(TableDef table, int freshBit, params string[] columns) : StatementHandler
{
    public override async Task<GatewayResult> HandleAsync(GatewayRequest r)
    {
        if (HandlerChecks.OwnId(r, 0, out var id) is { } refused)
        {
            return refused;
        }

        var args = new SqlArg[columns.Length + 1];
        for (var i = 0; i < columns.Length; i++)
        {
            if (HandlerChecks.Value(r, table[columns[i]], r.Literals[i + 1], out var value) is { } invalid)
            {
                return invalid;
            }

            args[i] = new SqlArg("v" + i, value);
        }

        args[^1] = new SqlArg("id", id);
        var sql = $"UPDATE `{table.Name}` SET {string.Join(", ", columns.Select((c, i) => $"`{c}` = @v{i}"))} WHERE id = @id";
        var done = await r.Services.Store.WriteAsync(async c =>
        {
            // Clearing the flag first, conditioned on it, lets only one of concurrent tries through.
            var claimed = await c.ExecuteAsync("UPDATE `user` SET fresh = fresh - @b WHERE id = @id AND (fresh & @b) <> 0", r.Cancellation,
                new SqlArg("b", (long)freshBit), new SqlArg("id", id)).ConfigureAwait(false);
            if (claimed == 0)
            {
                return false;
            }

            await c.ExecuteAsync(sql, r.Cancellation, args).ConfigureAwait(false);
            return true;
        }, r.Cancellation).ConfigureAwait(false);
        return done ? GatewayResult.NoRow : GatewayResult.Refused("registration row already set");
    }
}
