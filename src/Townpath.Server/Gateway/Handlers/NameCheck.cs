using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>Whether a name is taken, before registration. Literal: the name. Reply: id and name of the holder.</summary>
internal sealed class NameCheck : StatementHandler
{
    public override async Task<GatewayResult> HandleAsync(GatewayRequest r)
    {
        var rows = await r.Services.Store.QueryAsync("SELECT id, name FROM `user` WHERE name = @n", r.Cancellation,
            new SqlArg("n", r.Literals[0].Text)).ConfigureAwait(false);
        return ReplyWriter.Write(["id", "name"], rows);
    }
}
