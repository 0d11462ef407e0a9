namespace Townpath.Server.Accounts;

/// <summary>Error codes the account endpoints answer with, in the body {"code", "message"}.</summary>
internal static class AccountErrors
{
    /// <summary>Client identifier or client token not accepted.</summary>
    public const int ClientRejected = 80010;

    /// <summary>Device key missing or malformed.</summary>
    public const int BadDeviceKey = 80011;

    /// <summary>A required request value is missing.</summary>
    public const int BadRequest = 80012;

    /// <summary>Access token unknown or expired.</summary>
    public const int TokenRejected = 80401;
}
