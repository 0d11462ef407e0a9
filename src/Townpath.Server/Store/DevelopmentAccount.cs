using System.Security.Cryptography;
using Townpath.Server.Accounts;

namespace Townpath.Server.Store;

/// <summary>The account of scenes started without the login scene (with a few reward mails); created only on a server in development mode.</summary>
internal static class DevelopmentAccount
{
    public const string Name = "dev";

    public static Task EnsureAsync(IGameStore store, AccountPasswords passwords, ServerOptions options, CancellationToken ct) =>
        store.WriteAsync(async c =>
        {
            var id = options.DevelopmentAccountId;
            var rows = await c.QueryAsync("SELECT id FROM `user` WHERE id = @id", ct, new SqlArg("id", id)).ConfigureAwait(false);
            if (rows.Count > 0)
            {
                return 0;
            }

            var taken = await c.QueryAsync("SELECT id FROM `user` WHERE name = @n", ct, new SqlArg("n", Name)).ConfigureAwait(false);
            var name = taken.Count == 0 ? Name : Name + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Nobody knows this password: the account is reached through development mode, not by login.
            var hash = passwords.Hash(Convert.ToHexString(RandomNumberGenerator.GetBytes(32)));
            var now = options.Clock.GetLocalNow();
            var mail = string.Join(",", Mailbox.Entry(1, now), Mailbox.Entry(2, now.AddDays(-1)), Mailbox.Entry(3, now.AddDays(-2)));
            await PlayerRecords.CreateAsync(c, id, name, hash, null, 0, new Dictionary<string, string> { ["mail"] = mail },
                now, ct).ConfigureAwait(false);
            return 1;
        }, ct);
}
