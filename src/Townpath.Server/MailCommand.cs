using System.Globalization;
using Townpath.Server.Store;

namespace Townpath.Server;

/// <summary>
/// The operator command "mail send --data DIR --to ID --mail MAILID [--db sqlite|mysql] [--mysql CONNSTRING]": appends
/// a new reward mail (a row id of the game's mail table) to a player's mailbox in the store, without a running server.
/// </summary>
public static class MailCommand
{
    public static bool Handles(string[] args) => args.Length >= 1 && args[0] == "mail";

    /// <summary>Runs the command; the exit code is 0 when the mail was delivered.</summary>
    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter error, CancellationToken ct)
    {
        if (args.Length < 2 || args[1] != "send")
        {
            error.WriteLine("usage: mail send --data DIR --to PLAYERID --mail MAILID [--db sqlite|mysql] [--mysql CONNSTRING]");
            return 2;
        }
        long? to = null;
        int? mailId = null;
        var rest = new List<string>();
        for (var i = 2; i < args.Length; i++)
        {
            if (args[i] == "--to" && i + 1 < args.Length && long.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var id)) (to, i) = (id, i + 1);
            else if (args[i] == "--mail" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var m) && m > 0) (mailId, i) = (m, i + 1);
            else rest.Add(args[i]);
        }
        if (to is null || mailId is null)
        {
            error.WriteLine("mail send: --to needs a player id and --mail a mail id (a positive number)");
            return 2;
        }
        var (options, _) = ServerOptions.FromArgs(rest.ToArray());
        await using var store = ServerApp.CreateStore(options);
        await store.InitializeAsync(ct).ConfigureAwait(false);
        if (!await Mailbox.SendAsync(store, to.Value, mailId.Value, options.Clock.GetLocalNow(), ct).ConfigureAwait(false))
        {
            error.WriteLine($"mail send: no player {to}");
            return 1;
        }
        output.WriteLine($"mail {mailId} sent to player {to}");
        return 0;
    }
}
