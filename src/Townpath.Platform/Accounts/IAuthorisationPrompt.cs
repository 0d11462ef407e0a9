namespace Townpath.Platform.Accounts;

/// <summary>
/// The platform-style authorisation panel shown by a login: completes with true (authorise) or false (cancel);
/// a cancelled task means the panel closed without an answer. Called and completed on the main thread.
/// </summary>
public interface IAuthorisationPrompt
{
    Task<bool> AskAsync(AuthorisationRequest request, CancellationToken cancellation);
}
