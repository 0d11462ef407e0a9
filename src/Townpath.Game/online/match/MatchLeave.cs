using Townpath.Game.content.online;
using Townpath.Game.core;

namespace Townpath.Game.online.match;

/// <summary>
/// Leaving the match. The exit button (<see cref="fba"/>, at any stage) tells the other player and reloads the scene
/// after the loading panel; after the settlement the room is already left, so nothing is sent. The back button of a
/// result panel (<see cref="sfba"/>) leaves the lobby, disconnects and loads the scene again.
/// </summary>
public static class MatchLeave
{
    public static void fba(Net_level_init l)
    {
        if (GameManager.Instance(l.Host) is { } manager) manager.setleavestate(0);
        else l.StartRoutine(lk(l));
    }

    public static void sfba(Net_level_init l)
    {
        var host = l.Host;
        if (NetworkRoom.Of(host)?.Client is { } client)
        {
            if (client.InLobby) client.LeaveLobby();
            client.Disconnect();
        }
        if (GlobalObject.Find(host) is { } g) GlobalObject.Leave(g, NetworkScene.Name);
        else
        {
            if (host.Time.TimeScale == 0) host.Time.TimeScale = 1;
            host.Scenes.LoadScene(NetworkScene.Name);
        }
    }

    /// <summary>The timed exit: the loading panel "正在退出，请稍候" for 3 s, then after 0.5 s the scene again.</summary>
    public static System.Collections.IEnumerator lk(Net_level_init l) => GameManager.Exit(l.Host);
}
