using Townpath.Server.Accounts;
using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>Checks shared by the handlers: the caller's player, own ids and storable values.</summary>
internal static class HandlerChecks
{
    /// <summary>Null when the caller is the player whose id literal <paramref name="index"/> holds; else the refusal.</summary>
    public static GatewayResult? OwnId(GatewayRequest r, int index, out long id)
    {
        id = 0;
        if (r.PlayerId is not { } player)
        {
            return GatewayResult.Refused("no session");
        }

        if (!r.Literals[index].TryGetInt64(out id))
        {
            return GatewayResult.Invalid("id is not an integer");
        }

        return id == player ? null : GatewayResult.Refused("another player's row");
    }

    /// <summary>The value to bind for <paramref name="column"/>, or the refusal.</summary>
    public static GatewayResult? Value(GatewayRequest r, ColumnDef column, Literal literal, out object value)
    {
        value = literal.Text;
        if (column.IsInteger)
        {
            if (!literal.TryGetInt64(out var n))
            {
                return GatewayResult.Invalid($"{column.Name} is not an integer");
            }

            value = n;
            return null;
        }

        if (literal.Text.Length > r.Services.Options.MaxValueLength)
        {
            return GatewayResult.Invalid("value too long");
        }

        return ValueRules.IsReplySafe(literal.Text) ? null : GatewayResult.Invalid("value would break the reply format");
    }

    /// <summary>The table a statement names: a record table, or (null) the statement's score table, created on first use.</summary>
    public static async ValueTask<TableDef> ResolveAsync(GatewayRequest r, TableDef? table)
    {
        if (table is not null)
        {
            return table;
        }

        await r.Services.Store.EnsureLevelTableAsync(r.Table, r.Cancellation).ConfigureAwait(false);
        return LevelTables.Of(r.Table);
    }

    /// <summary>Ranked columns: the integer columns of selflevel and of the score tables.</summary>
    public static bool IsRanked(TableDef table, string column) => table != RecordSchema.User && table[column].IsInteger;

    /// <summary>
    /// Runs a write of player <paramref name="id"/>'s row that changes <paramref name="newValues"/> of ranked
    /// columns; reads their old values first and moves the player in the rank indexes before the commit.
    /// </summary>
    public static async Task WriteRankedAsync(GatewayRequest r, TableDef table, long id, IReadOnlyDictionary<string, long> newValues,
        Func<IStoreCommands, Task<int>> write)
    {
        var ranks = r.Services.Ranks;
        if (ranks is null || newValues.Count == 0)
        {
            await r.Services.Store.WriteAsync(write, r.Cancellation).ConfigureAwait(false);
            return;
        }

        var columns = newValues.Keys.ToArray();
        try
        {
            await r.Services.Store.WriteAsync(async c =>
            {
                var old = await c.QueryAsync($"SELECT {string.Join(", ", columns.Select(k => $"`{k}`"))} FROM `{table.Name}` WHERE id = @id",
                    r.Cancellation, new SqlArg("id", id)).ConfigureAwait(false);
                var n = await write(c).ConfigureAwait(false);
                var exists = old.Count > 0 || n > 0;
                for (var i = 0; i < columns.Length && exists; i++)
                {
                    long? before = old.Count > 0 ? Convert.ToInt64(old[0][i], System.Globalization.CultureInfo.InvariantCulture) : null;
                    ranks.Moved(table.Name, columns[i], id, before, newValues[columns[i]]);
                }

                return n;
            }, r.Cancellation).ConfigureAwait(false);
        }
        catch (StoreException)
        {
            foreach (var column in columns)
            {
                ranks.Invalidate(table.Name, column);
            }

            throw;
        }
    }
}
