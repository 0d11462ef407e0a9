namespace Townpath.Game.core.login;

/// <summary>
/// Sends one SQL text to the gateway as a query request (suffix "&amp;zdz=all") and waits for the reply; the same
/// path as every other server access of the game (wired to <c>sqlchange</c>).
/// </summary>
public interface ILoginGateway
{
    LoginReply Query(string sql);
}
