namespace Townpath.Server.Accounts;

/// <summary>
/// Settings of the account-service stand-in under "/account/". The client identifier and token defaults are
/// for development only: a deployment sets them in configuration ("Accounts:ClientId", "Accounts:ClientToken",
/// e.g. through the environment variables Accounts__ClientId and Accounts__ClientToken).
/// </summary>
public sealed class AccountServiceOptions
{
    /// <summary>Development-only default of <see cref="ClientId"/>.</summary>
    public const string DevelopmentClientId = Townpath.Contract.AccountProtocol.DevelopmentClientId;

    /// <summary>Development-only default of <see cref="ClientToken"/>.</summary>
    public const string DevelopmentClientToken = "DevelopmentOnlyClientToken00000000000000";

    /// <summary>The game's client identifier (18 lower-case letters and digits).</summary>
    public string ClientId { get; set; } = DevelopmentClientId;

    /// <summary>The game's client token (40 letters and digits).</summary>
    public string ClientToken { get; set; } = DevelopmentClientToken;

    /// <summary>The result code every play-time control start answers (500, 1050, 1000, 1001, 1030, 9002 or any other).</summary>
    public int PlayTimeResultCode { get; set; } = 500;

    /// <summary>The age range the play-time control reports (-1 unknown, 0, 8, 16 or 18).</summary>
    public int PlayTimeAgeRange { get; set; } = 18;

    public TimeSpan AccessTokenLifetime { get; set; } = TimeSpan.FromHours(2);

    /// <summary>Most live access tokens of one platform account.</summary>
    public int TokensPerAccount { get; set; } = 8;

    public bool UsesDevelopmentCredentials =>
        ClientId == DevelopmentClientId || ClientToken == DevelopmentClientToken;

    /// <summary>Overrides the settings present in <paramref name="section"/> (the "Accounts" section of the host configuration).</summary>
    public void ApplyConfiguration(IConfiguration section)
    {
        ClientId = section["ClientId"] ?? ClientId;
        ClientToken = section["ClientToken"] ?? ClientToken;
        PlayTimeResultCode = ReadInt(section, "PlayTimeResultCode") ?? PlayTimeResultCode;
        PlayTimeAgeRange = ReadInt(section, "PlayTimeAgeRange") ?? PlayTimeAgeRange;
    }

    private static int? ReadInt(IConfiguration section, string key) =>
        section[key] is { } text
            ? int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)
                ? n
                : throw new ArgumentException($"Accounts:{key} must be an integer")
            : null;
}
