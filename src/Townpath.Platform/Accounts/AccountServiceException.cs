namespace Townpath.Platform.Accounts;

/// <summary>A failure of the account service with its integer code; the message never carries a secret.</summary>
public sealed class AccountServiceException(int code, string message, Exception? inner = null) : Exception(message, inner)
{
    public int Code { get; } = code;
}
