namespace Townpath.Server.Gateway.Handlers;

/// <summary>Login by account id or name with a password. Literals: id text, name text, password.</summary>
internal sealed class Login : StatementHandler
{
    public override Task<GatewayResult> HandleAsync(GatewayRequest r) =>
        AccountLookup.LoginAsync(r, r.Literals[0].Text, r.Literals[1].Text, r.Literals[2].Text);
}
