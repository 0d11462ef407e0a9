/*
 * Asks the player to allow a platform request by showing a copy of the panel template and handing
 * back the panel's own task. That task ends as true or false from a button, or as cancelled when
 * the panel goes away unanswered. A missing template or panel component gives an already cancelled
 * task, not false, so callers must be ready for cancellation.
 */
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Platform.Accounts;

namespace Townpath.Game.core.ui;

/// <summary>
/// The platform-style authorisation panel as <see cref="IAuthorisationPrompt"/>: a copy of the template
/// "ui/authorise" over the current scene, answered by its buttons. Without the template the request is abandoned.
/// </summary>
public sealed class AuthorisationPrompt(EngineWorld host) : IAuthorisationPrompt
{
    public const string Template = "ui/authorise";

    public Task<bool> AskAsync(AuthorisationRequest request, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled<bool>(cancellation);
        var template = host.Resources.LoadTemplate(Template);
        if (template is null)
        {
            host.Log.Warn("authorisation panel template missing: the login is abandoned");
            return Task.FromCanceled<bool>(new CancellationToken(true));
        }

        var copy = host.Instantiate(template);
        var panel = copy.GetComponent<AuthorisationPanel>();
        if (panel is null)
        {
            host.Destroy(copy);
            host.Log.Warn("authorisation panel template has no AuthorisationPanel: the login is abandoned");
            return Task.FromCanceled<bool>(new CancellationToken(true));
        }

        var answer = panel.Show(request);
        if (cancellation.CanBeCanceled)
        {
            // The token may be cancelled on another thread, so closing the panel is posted to the
            // host's context; once answered, the registration is dropped.
            var registration = cancellation.Register(() => host.SyncContext.Post(_ => panel.Close(), null));
            answer.ContinueWith(_ => registration.Dispose(), TaskScheduler.Default);
        }

        return answer;
    }
}
