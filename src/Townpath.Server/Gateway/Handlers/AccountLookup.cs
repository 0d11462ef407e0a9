using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>Finds players by id or name and checks a typed password against their stored hashes.</summary>
internal static class AccountLookup
{
    // Verified when nobody matched, so that a miss costs as much time as a wrong password.
    private static string? _dummyHash;

    /// <summary>
    /// The first player (lowest id) among those with id <paramref name="idText"/> (when it is an integer) or name
    /// <paramref name="name"/> whose hash verifies <paramref name="password"/>, as (id, name); null when none.
    /// </summary>
    public static async Task<(long Id, string Name)?> VerifyAsync(GatewayRequest r, string? idText, string? name, string password)
    {
        var store = r.Services.Store;
        var candidates = new List<object?[]>();
        if (idText is not null && new Literal(true, idText).TryGetInt64(out var id))
        {
            candidates.AddRange(await store.QueryAsync("SELECT id, name, pw FROM `user` WHERE id = @id", r.Cancellation,
                new SqlArg("id", id)).ConfigureAwait(false));
        }

        if (name is not null)
        {
            candidates.AddRange(await store.QueryAsync("SELECT id, name, pw FROM `user` WHERE name = @n", r.Cancellation,
                new SqlArg("n", name)).ConfigureAwait(false));
        }

        var passwords = r.Services.Passwords;
        foreach (var row in candidates.OrderBy(c => Convert.ToInt64(c[0], System.Globalization.CultureInfo.InvariantCulture)))
        {
            if (passwords.Verify((string?)row[2] ?? "", password))
            {
                return (Convert.ToInt64(row[0], System.Globalization.CultureInfo.InvariantCulture), (string)row[1]!);
            }
        }

        if (candidates.Count == 0)
        {
            _dummyHash ??= passwords.Hash("not a password");
            passwords.Verify(_dummyHash, password);
        }

        return null;
    }

    /// <summary>Verifies under the failed-login limit and answers with the player's id and name and a new session.</summary>
    public static async Task<GatewayResult> LoginAsync(GatewayRequest r, string? idText, string? name, string password)
    {
        var limiter = r.Services.LoginLimiter;
        var account = (name ?? idText ?? "").ToLowerInvariant();
        if (limiter.IsBlocked(r.ClientAddress, account))
        {
            return GatewayResult.TooManyAttempts("too many failed logins");
        }

        var match = await VerifyAsync(r, idText, name, password).ConfigureAwait(false);
        if (match is not { } player)
        {
            limiter.RecordFailure(r.ClientAddress, account);
            return GatewayResult.NoRow with { Reason = "no match" };
        }

        limiter.RecordSuccess(account);
        return ReplyWriter.Write(["id", "name"], [[player.Id, player.Name]]) with { NewSessionFor = player.Id };
    }
}
