using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>
/// The player's own row of a table (null: the statement's score table), all columns a reply may carry.
/// Literal 0 is the id.
/// </summary>
internal sealed class OwnRowRead(TableDef? table) : StatementHandler
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, (string[] Names, string Sql)> _queries = new();

    public override async Task<GatewayResult> HandleAsync(GatewayRequest r)
    {
        if (HandlerChecks.OwnId(r, 0, out var id) is { } refused)
        {
            return refused;
        }

        var t = await HandlerChecks.ResolveAsync(r, table).ConfigureAwait(false);
        var (names, sql) = _queries.GetOrAdd(t.Name, _ =>
        {
            string[] n = ["id", .. t.Visible.Select(c => c.Name)];
            return (n, $"SELECT {string.Join(", ", n.Select(c => $"`{c}`"))} FROM `{t.Name}` WHERE id = @id");
        });
        var rows = await r.Services.Store.QueryAsync(sql, r.Cancellation, new SqlArg("id", id)).ConfigureAwait(false);
        return ReplyWriter.Write(names, rows);
    }
}
