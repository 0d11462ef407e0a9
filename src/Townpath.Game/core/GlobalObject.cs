using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Game.core;

/// <summary>How scene entries find the global object and switch scenes.</summary>
public static class GlobalObject
{
    public const string Tag = "game";
    public const string Name = "global";
    public const string LoginName = "global2";
    public const string LoginScene = "login";
    public const string LoadingText = "正在加载，请稍候";

    /// <summary>Outside "login": the object tagged "game"; else the object named "global", which then gets the tag.</summary>
    public static game? Find(EngineWorld host)
    {
        var tagged = host.FindWithTag(Tag);
        if (tagged is not null) return tagged.GetComponent<game>();
        var named = host.Find(Name);
        if (named is null) return null;
        named.Tag = Tag;
        return named.GetComponent<game>();
    }

    /// <summary>In "login": the object tagged "game" if any, else the object named "global2".</summary>
    public static game? FindInLogin(EngineWorld host) => (host.FindWithTag(Tag) ?? host.Find(LoginName))?.GetComponent<game>();

    /// <summary>Shows the loading panel under the scene's "Canvas", keeps the global object, and loads <paramref name="scene"/> at the end of the frame.</summary>
    public static void SwitchScene(game g, string scene)
    {
        var host = g.Host;
        var canvas = host.Find("Canvas")?.Transform;
        if (canvas is not null) g.StartRoutine(g.loadbjb(canvas, 10, LoadingText));
        host.DontDestroyOnLoad(g.GameObject);
        host.Scenes.LoadScene(scene);
    }

    /// <summary>
    /// Leaves the scene for <paramref name="scene"/>: the loading panel under "Canvasevent" (or "Canvas"), play resumed
    /// when it was paused, the global object kept, and the load at the end of the frame.
    /// </summary>
    public static void Leave(game g, string scene)
    {
        var host = g.Host;
        var parent = host.Find("Canvasevent") ?? host.Find("Canvas");
        if (host.Time.TimeScale == 0) host.Time.TimeScale = 1;
        if (parent is not null) g.StartRoutine(g.loadbjb(parent.Transform, 10, LoadingText));
        host.DontDestroyOnLoad(g.GameObject);
        host.Scenes.LoadScene(scene);
    }
}
