using Townpath.Contract;
namespace Townpath.Server.Gateway;

/// <summary>
/// The answer to one gateway request. <see cref="Reason"/> goes to the log only; <see cref="NewSessionFor"/>
/// asks the endpoint to issue a session for that player.
/// </summary>
internal sealed record GatewayResult(int Status, string Body, string? Reason = null, long? NewSessionFor = null)
{
    public const string NoRowText = GatewayProtocol.NoRow;

    public static readonly GatewayResult NoRow = new(StatusCodes.Status200OK, NoRowText);

    public static GatewayResult Rows(string body) => new(StatusCodes.Status200OK, body);

    public static GatewayResult Invalid(string reason) => new(StatusCodes.Status400BadRequest, NoRowText, reason);

    public static GatewayResult Refused(string reason) => new(StatusCodes.Status403Forbidden, NoRowText, reason);

    public static GatewayResult TooManyAttempts(string reason) => new(StatusCodes.Status429TooManyRequests, NoRowText, reason);

    public static GatewayResult StoreFailure(string reason) => new(StatusCodes.Status500InternalServerError, NoRowText, reason);
}
