using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>
/// The platform-account login: the player registered with this open id. Accepted only for the open id the
/// account service verified for the caller's session. Literal: the open id. Reply: id and name, and a new session.
/// </summary>
internal sealed class PlatformLookup : StatementHandler
{
    public override async Task<GatewayResult> HandleAsync(GatewayRequest r)
    {
        var openId = r.Literals[0].Text;
        if (!r.Services.OpenIds.IsVerified(r.Session, openId))
        {
            return GatewayResult.Refused("open id not verified for this session");
        }

        var rows = await r.Services.Store.QueryAsync("SELECT id, name FROM `user` WHERE openid = @o", r.Cancellation,
            new SqlArg("o", openId)).ConfigureAwait(false);
        if (rows.Count == 0)
        {
            return GatewayResult.NoRow;
        }

        var id = Convert.ToInt64(rows[0][0], System.Globalization.CultureInfo.InvariantCulture);
        return ReplyWriter.Write(["id", "name"], rows) with { NewSessionFor = id };
    }
}
