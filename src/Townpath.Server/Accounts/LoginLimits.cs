namespace Townpath.Server.Accounts;

/// <summary>
/// The limits of the account handlers: failed logins per client address and per account (keyed by the account
/// found, whatever id or name text reached it), and registrations per client address. Each is kept in memory,
/// or where every node sees it when <paramref name="shared"/> makes one.
/// </summary>
internal sealed class LoginLimits(ServerOptions options, Func<string, TimeSpan, int, IAttemptLimit>? shared = null)
{
    public IAttemptLimit PerAddress { get; } = Make(options, shared, "address", options.LoginFailureWindow, options.LoginFailuresPerAddress);

    public IAttemptLimit PerAccount { get; } = Make(options, shared, "account", options.LoginFailureWindow, options.LoginFailuresPerAccount);

    public IAttemptLimit Registrations { get; } = Make(options, shared, "registration", options.RegistrationWindow, options.RegistrationsPerAddress);

    /// <summary>Key of an account in <see cref="PerAccount"/>.</summary>
    public static string Account(long id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Sweep()
    {
        PerAddress.Sweep();
        PerAccount.Sweep();
        Registrations.Sweep();
    }

    private static IAttemptLimit Make(ServerOptions options, Func<string, TimeSpan, int, IAttemptLimit>? shared, string name, TimeSpan window, int limit) =>
        shared?.Invoke(name, window, limit) ?? new AttemptLimiter(options.Clock, window, limit);
}
