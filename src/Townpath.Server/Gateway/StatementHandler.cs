namespace Townpath.Server.Gateway;

/// <summary>Runs one catalogue statement: checks who may do it, runs its own parameterised SQL, builds the reply.</summary>
internal abstract class StatementHandler
{
    public abstract Task<GatewayResult> HandleAsync(GatewayRequest request);
}
