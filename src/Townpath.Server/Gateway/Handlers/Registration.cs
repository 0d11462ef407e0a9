using System.Security.Cryptography;
using Townpath.Server.Accounts;
using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>
/// The registration insert. Literals: name, pw, arc, target, mail. Creates the user row with the hash of pw
/// and, in the same transaction, the default power, selflevel and selfhave rows, which the three inserts that
/// follow may then set once. When the session holds a verified open id equal to pw, the account is bound to
/// that open id for the platform-account login, and its stored password is a random secret. Registrations are
/// limited per client address. Answers "0row".
/// </summary>
internal sealed class Registration : StatementHandler
{
    public const int MaxPasswordLength = 128;

    public override async Task<GatewayResult> HandleAsync(GatewayRequest r)
    {
        var name = r.Literals[0].Text;
        var password = r.Literals[1].Text;
        if (!NameRules.IsAcceptable(name))
        {
            return GatewayResult.Invalid("name refused by the name rules");
        }

        if (password.Length is 0 or > MaxPasswordLength)
        {
            return GatewayResult.Invalid("password length");
        }

        var values = new Dictionary<string, string>();
        string[] columns = ["arc", "target", "mail"];
        for (var i = 0; i < columns.Length; i++)
        {
            if (HandlerChecks.Value(r, RecordSchema.User[columns[i]], r.Literals[i + 2], out var v) is { } invalid)
            {
                return invalid;
            }

            values[columns[i]] = (string)v;
        }

        if (!await r.Services.Limits.Registrations.TryChargeAsync(r.ClientAddress).ConfigureAwait(false))
        {
            return GatewayResult.TooManyAttempts("too many registrations from this address");
        }

        var openId = r.Session?.VerifiedOpenId is { } verified && verified == password ? verified : null;
        // A platform-bound account gets a password nobody knows: its open id must not open it by an ordinary login.
        var hash = r.Services.Passwords.Hash(openId is null ? password : Convert.ToHexString(RandomNumberGenerator.GetBytes(32)));
        var now = r.Services.Options.Clock.GetLocalNow();
        var refusal = await r.Services.Store.WriteAsync(async c =>
        {
            var taken = await c.QueryAsync("SELECT id FROM `user` WHERE name = @n", r.Cancellation, new SqlArg("n", name)).ConfigureAwait(false);
            if (taken.Count > 0)
            {
                return "name taken";
            }

            if (openId is not null &&
                (await c.QueryAsync("SELECT id FROM `user` WHERE openid = @o", r.Cancellation, new SqlArg("o", openId)).ConfigureAwait(false)).Count > 0)
            {
                // The platform account has its account already; a second one would be reachable only by the open id as password.
                return "open id already bound";
            }

            await PlayerRecords.CreateAsync(c, null, name, hash, openId, RecordSchema.FreshAll, values, now, r.Cancellation).ConfigureAwait(false);
            return null;
        }, r.Cancellation).ConfigureAwait(false);
        return refusal is null ? GatewayResult.NoRow : GatewayResult.Refused(refusal);
    }
}
