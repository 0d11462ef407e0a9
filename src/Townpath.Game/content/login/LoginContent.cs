/*
 * Connects the login content to a host by pairing scene names and template keys with the Build
 * methods, which are passed as delegates rather than called here.
 */
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core.ui;

namespace Townpath.Game.content.login;

/// <summary>Registers the scenes "start" and "login" and their templates.</summary>
public static class LoginContent
{
    public static void Register(EngineWorld host)
    {
        host.Scenes.Register(StartScene.Name, StartScene.Build);
        host.Scenes.Register(LoginScene.Name, LoginScene.Build);
        // The first name is the key held by connec, the second the builder class of this
        // namespace.
        host.Resources.RegisterTemplate(Townpath.Game.core.login.connec.RegistrationTemplate, RegistrationTemplate.Build);
        host.Resources.RegisterTemplate(AuthorisationPrompt.Template, AuthorisationTemplate.Build);
    }
}
