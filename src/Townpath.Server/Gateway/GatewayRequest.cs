using Townpath.Server.Accounts;

namespace Townpath.Server.Gateway;

/// <summary>One recognised statement on its way to its handler.</summary>
internal sealed record GatewayRequest(
    Shape Shape,
    Session? Session,
    long? PlayerId,
    string ClientAddress,
    GatewayServices Services,
    CancellationToken Cancellation)
{
    public IReadOnlyList<Literal> Literals => Shape.Literals;

    /// <summary>n of the statement's "level_&lt;n&gt;" table; only for shapes that name one.</summary>
    public int Table => Shape.TableNumber ?? throw new InvalidOperationException("shape has no level table");
}
