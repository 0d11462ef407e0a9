namespace Townpath.Platform.Accounts;

/// <summary>Error codes of <see cref="AccountServiceException"/>.</summary>
public static class AccountErrorCodes
{
    /// <summary>The service or its login was not set up.</summary>
    public const int NotSetUp = 80000;

    /// <summary>No login yet (no access token, no cached profile).</summary>
    public const int NotLoggedIn = 80001;

    /// <summary>The player cancelled the login on the authorisation panel.</summary>
    public const int LoginCancelled = 80002;

    /// <summary>The authorisation panel closed without an answer (the login was abandoned).</summary>
    public const int LoginAbandoned = 80081;

    /// <summary>Client identifier or client token not accepted by the service.</summary>
    public const int ClientRejected = 80010;

    /// <summary>The device's platform key was refused.</summary>
    public const int DeviceRejected = 80011;

    /// <summary>The service refused a malformed request.</summary>
    public const int BadRequest = 80012;

    /// <summary>The access token is unknown or expired.</summary>
    public const int TokenRejected = 80401;

    /// <summary>No answer from the service, or an answer it should not give.</summary>
    public const int Unreachable = 80500;

    /// <summary>True for the codes of a cancelled login.</summary>
    public static bool IsCancelledLogin(int code) => code is LoginCancelled or LoginAbandoned;
}
