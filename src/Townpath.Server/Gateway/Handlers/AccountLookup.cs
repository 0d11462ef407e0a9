using System.Globalization;
using Townpath.Server.Accounts;
using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>
/// Login by id or name with a password, under the failed-login limits. The limit of an account is keyed by the
/// account found, whatever id or name text reached it, and is checked and counted in one step before its password
/// is checked. An account bound to the platform login is entered only from a session whose verified open id is
/// its own (the read-back after its registration), never by a password.
/// </summary>
internal static class AccountLookup
{
    // Verified when nobody matched, so that a miss costs as much time as a wrong password.
    private static string? _dummyHash;

    /// <summary>Verifies and answers with the player's id and name and a new session; any failure, a lock-out too, answers "0row".</summary>
    public static async Task<GatewayResult> LoginAsync(GatewayRequest r, string? idText, string? name, string password)
    {
        var limits = r.Services.Limits;
        if (!await limits.PerAddress.TryChargeAsync(r.ClientAddress).ConfigureAwait(false))
        {
            return GatewayResult.NoRow with { Reason = "locked out: failed logins from this address" };
        }

        var candidates = await CandidatesAsync(r, idText, name).ConfigureAwait(false);
        var checkedAny = false;
        foreach (var c in candidates)
        {
            if (!await limits.PerAccount.TryChargeAsync(LoginLimits.Account(c.Id)).ConfigureAwait(false))
            {
                continue;
            }

            checkedAny = true;
            if (Matches(r, c, password))
            {
                await limits.PerAccount.ResetAsync(LoginLimits.Account(c.Id)).ConfigureAwait(false);
                await limits.PerAddress.RefundAsync(r.ClientAddress).ConfigureAwait(false);
                return ReplyWriter.Write(["id", "name"], [[c.Id, c.Name]]) with { NewSessionFor = c.Id };
            }
        }

        if (candidates.Count == 0)
        {
            var passwords = r.Services.Passwords;
            _dummyHash ??= passwords.Hash("not a password");
            passwords.Verify(_dummyHash, password);
        }

        return GatewayResult.NoRow with { Reason = candidates.Count > 0 && !checkedAny ? "locked out: failed logins of this account" : "no match" };
    }

    private static bool Matches(GatewayRequest r, Candidate c, string password)
    {
        if (string.IsNullOrEmpty(c.OpenId))
        {
            return r.Services.Passwords.Verify(c.Hash, password);
        }

        // Platform-bound: the stored hash is of a random secret; only the session that verified this open id gets in.
        r.Services.Passwords.Verify(c.Hash, password);
        return r.Services.OpenIds.IsVerified(r.Session, c.OpenId) && string.Equals(password, c.OpenId, StringComparison.Ordinal);
    }

    // Players with id idText (when it is an integer) or name name, lowest id first, each once.
    private static async Task<List<Candidate>> CandidatesAsync(GatewayRequest r, string? idText, string? name)
    {
        var store = r.Services.Store;
        var rows = new List<object?[]>();
        if (idText is not null && new Literal(true, idText).TryGetInt64(out var id))
        {
            rows.AddRange(await store.QueryAsync("SELECT id, name, pw, openid FROM `user` WHERE id = @id", r.Cancellation,
                new SqlArg("id", id)).ConfigureAwait(false));
        }

        if (name is not null)
        {
            rows.AddRange(await store.QueryAsync("SELECT id, name, pw, openid FROM `user` WHERE name = @n", r.Cancellation,
                new SqlArg("n", name)).ConfigureAwait(false));
        }

        return rows
            .Select(row => new Candidate(Convert.ToInt64(row[0], CultureInfo.InvariantCulture), (string)row[1]!, (string?)row[2] ?? "", (string?)row[3]))
            .DistinctBy(c => c.Id)
            .OrderBy(c => c.Id)
            .ToList();
    }

    private sealed record Candidate(long Id, string Name, string Hash, string? OpenId);
}
