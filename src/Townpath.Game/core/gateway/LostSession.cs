using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Game.core.gateway;

/// <summary>
/// A gateway answer 403 outside the login scene means the server no longer knows this session (it restarted, or the
/// session expired): the player goes back to the login scene, once, where <see cref="Message"/> is shown.
/// </summary>
public static class LostSession
{
    public const string Message = "登录已失效，请重新登录";

    public const int Status = 403;

    /// <summary>Leaves for the login scene with the message: play resumes, the carried global object goes (login builds its own).</summary>
    public static void Return(game g)
    {
        var host = g.Host;
        if (host.Scenes.ActiveScene.Name == GlobalObject.LoginScene || host.Scenes.PendingLoad == GlobalObject.LoginScene) return;
        host.Log.Warn("gateway refused the session (403): back to the login scene");
        GameServices.Of(host).LoginMessage = Message;
        host.Time.TimeScale = 1f;
        host.Destroy(g.GameObject);
        host.Scenes.LoadScene(GlobalObject.LoginScene);
    }

    /// <summary>The message left for the login scene, taken once.</summary>
    public static string? Take(EngineWorld host)
    {
        var services = GameServices.Of(host);
        var message = services.LoginMessage;
        services.LoginMessage = null;
        return message;
    }
}
