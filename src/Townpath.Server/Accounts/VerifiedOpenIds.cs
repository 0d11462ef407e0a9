namespace Townpath.Server.Accounts;

/// <summary>Keeps the verified open id on the session itself.</summary>
internal sealed class VerifiedOpenIds(SessionStore sessions) : IVerifiedOpenIds
{
    public Session MarkVerified(HttpContext context, string openId)
    {
        var session = sessions.Find(SessionCookie.Read(context));
        if (session is null)
        {
            session = sessions.Create(null, openId);
            SessionCookie.Write(context, session);
        }

        session.VerifiedOpenId = openId;
        return session;
    }

    public bool IsVerified(Session? session, string openId) =>
        session?.VerifiedOpenId is { } verified && string.Equals(verified, openId, StringComparison.Ordinal);
}
