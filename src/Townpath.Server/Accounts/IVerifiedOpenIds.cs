namespace Townpath.Server.Accounts;

/// <summary>
/// Open ids that the account service verified, per session. The account endpoints record a verification;
/// the gateway accepts the platform-account lookup only for the open id verified for the caller's session.
/// </summary>
internal interface IVerifiedOpenIds
{
    /// <summary>Records <paramref name="openId"/> as verified for the request's session, creating the session (and its cookie) when there is none.</summary>
    Task<Session> MarkVerifiedAsync(HttpContext context, string openId);

    bool IsVerified(Session? session, string openId);
}
