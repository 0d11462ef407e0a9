namespace Townpath.App;

/// <summary>The game app's settings, bound from <see cref="AppConfiguration"/>.</summary>
public sealed class AppSettings
{
    /// <summary>Base address of a standalone game server; none starts the embedded one.</summary>
    public string? Server { get; set; }

    /// <summary>The account service's set-up ("Accounts:ClientId", "Accounts:ClientToken", "Accounts:ServerAddress").</summary>
    public AccountSettings Accounts { get; set; } = new();
}
