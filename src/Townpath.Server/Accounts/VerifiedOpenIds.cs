/*
 * Records a verified open id on the caller's session, found by its cookie, and later compares it
 * with the open id an account is bound to; a caller with no session gets a new one without a
 * player.
 */
namespace Townpath.Server.Accounts;

/// <summary>Keeps the verified open id on the session itself.</summary>
internal sealed class VerifiedOpenIds(ISessions sessions) : IVerifiedOpenIds
{
    public async Task<Session> MarkVerifiedAsync(HttpContext context, string openId)
    {
        var session = await sessions.FindAsync(SessionCookie.Read(context)).ConfigureAwait(false);
        if (session is null)
        {
            session = await sessions.CreateAsync(null, openId).ConfigureAwait(false);
            SessionCookie.Write(context, session);
        }
        else
        {
            await sessions.SetVerifiedOpenIdAsync(session, openId).ConfigureAwait(false);
        }

        // Set on the object in hand too, so IsVerified holds for the returned session.
        session.VerifiedOpenId = openId;
        return session;
    }

    public bool IsVerified(Session? session, string openId) =>
        session?.VerifiedOpenId is { } verified && string.Equals(verified, openId, StringComparison.Ordinal);
}
