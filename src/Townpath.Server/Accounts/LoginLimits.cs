namespace Townpath.Server.Accounts;

/// <summary>
/// The limits of the account handlers: failed logins per client address and per account (keyed by the account
/// found, whatever id or name text reached it), and registrations per client address.
/// </summary>
internal sealed class LoginLimits(ServerOptions options)
{
    public AttemptLimiter PerAddress { get; } = new(options.Clock, options.LoginFailureWindow, options.LoginFailuresPerAddress);

    public AttemptLimiter PerAccount { get; } = new(options.Clock, options.LoginFailureWindow, options.LoginFailuresPerAccount);

    public AttemptLimiter Registrations { get; } = new(options.Clock, options.RegistrationWindow, options.RegistrationsPerAddress);

    /// <summary>Key of an account in <see cref="PerAccount"/>.</summary>
    public static string Account(long id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Sweep()
    {
        PerAddress.Sweep();
        PerAccount.Sweep();
        Registrations.Sweep();
    }
}
