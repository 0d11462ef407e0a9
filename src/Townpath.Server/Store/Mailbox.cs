using System.Globalization;

namespace Townpath.Server.Store;

/// <summary>
/// The player's reward mail column user.mail: entries "state&amp;date&amp;mail id" joined by ",", "0" when empty. A mail
/// sent here arrives new (state 3) with the date in the server form "yyyy-MM-dd HH:mm:ss".
/// </summary>
internal static class Mailbox
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The entry of a new mail.</summary>
    public static string Entry(int mailId, DateTimeOffset when) =>
        "3&" + when.ToString(DateFormat, CultureInfo.InvariantCulture) + "&" + mailId.ToString(CultureInfo.InvariantCulture);

    /// <summary><paramref name="mail"/> with <paramref name="entry"/> appended.</summary>
    public static string Append(string? mail, string entry) =>
        string.IsNullOrWhiteSpace(mail) || mail == "0" ? entry : mail + "," + entry;

    /// <summary>Appends mail <paramref name="mailId"/> to player <paramref name="playerId"/>'s column; false when there is no such player.</summary>
    public static Task<bool> SendAsync(IGameStore store, long playerId, int mailId, DateTimeOffset when, CancellationToken ct) =>
        store.WriteAsync(async c =>
        {
            var rows = await c.QueryAsync("SELECT mail FROM `user` WHERE id = @id", ct, new SqlArg("id", playerId)).ConfigureAwait(false);
            if (rows.Count == 0)
            {
                return false;
            }

            var mail = Append(rows[0][0] as string, Entry(mailId, when));
            await c.ExecuteAsync("UPDATE `user` SET mail = @m WHERE id = @id", ct, new SqlArg("m", mail), new SqlArg("id", playerId)).ConfigureAwait(false);
            return true;
        }, ct);
}
