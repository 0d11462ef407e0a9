namespace Townpath.Contract;

/// <summary>
/// The account-service endpoints of the game server: all GET under <see cref="Prefix"/>, secrets in headers, JSON
/// replies (<see cref="AccountJson"/>); an answer other than 2xx carries an <see cref="ErrorReply"/>.
/// </summary>
public static class AccountProtocol
{
    public const string Prefix = "/account";

    /// <summary>Endpoints under <see cref="Prefix"/>.</summary>
    public const string Login = "login", Token = "token", Profile = "profile", User = "user", PlayTimeStart = "playtime/start";

    public const string ClientIdHeader = "X-Client-Id";
    public const string ClientTokenHeader = "X-Client-Token";
    public const string DeviceKeyHeader = "X-Device-Key";
    public const string UserIdHeader = "X-User-Id";

    /// <summary>"1" when the play-time check follows a platform login, else "0".</summary>
    public const string PlatformLoginHeader = "X-Platform-Login";

    public const string AuthorizationHeader = "Authorization";
    public const string BearerPrefix = "Bearer ";

    /// <summary>Client id of a development server; a deployment sets its own in configuration.</summary>
    public const string DevelopmentClientId = "townpathdev0000001";
}
