namespace Townpath.Server.Gateway.Handlers;

/// <summary>The read-back after the registration insert: the player with this name and password. Literals: name, password.</summary>
internal sealed class RegistrationReadBack : StatementHandler
{
    public override Task<GatewayResult> HandleAsync(GatewayRequest r) =>
        AccountLookup.LoginAsync(r, null, r.Literals[0].Text, r.Literals[1].Text);
}
