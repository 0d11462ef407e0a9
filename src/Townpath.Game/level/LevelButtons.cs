using System.Numerics;
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core;

namespace Townpath.Game.level;

/// <summary>The level's function buttons "Main/功能组": "重玩" replay, "音乐" music, "退出" back to the level pick.</summary>
internal static class LevelButtons
{
    public static void Wire(level_init level)
    {
        var group = level.Backdrop.Find("UI/关卡背景板/Canvass/Main/功能组");
        if (group is null) return;
        Listen(group, "重玩", () => Replay(level));
        Listen(group, "音乐", () => Music(level));
        Listen(group, "退出", () => Back(level));
    }

    private static void Listen(Transform group, string name, Action action)
    {
        if (group.Find(name)?.GameObject.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>The audio source on the global object pauses when playing, else plays.</summary>
    private static void Music(level_init level)
    {
        if (level.glo?.GetComponent<AudioSource>() is not { } music) return;
        if (music.IsPlaying) music.Pause();
        else music.Play();
    }

    private static void Back(level_init level)
    {
        level.Host.Time.TimeScale = 1;
        Load(level, "levelpick");
    }

    private static void Replay(level_init level)
    {
        var g = level.gameglo;
        if (g is not null)
        {
            if (level.daylevel) g.daylevel = true;
            else if (g.power <= 0)
            {
                g.getres();
                if (level.Host.Find("ggmbnow") is { } offer)
                    g.StartRoutine(g.xiaoshi(offer, "体力不足，为您弹出体力获取窗口", new Vector3(9.6f, -6.4f, 0), new Vector3(0.01f), 1.5f));
                return;
            }
            else
            {
                g.power -= 1;
                g.updatesql("power", ("power", g.power.ToString(System.Globalization.CultureInfo.InvariantCulture)), false);
            }
        }
        if (level.Host.Time.TimeScale == 0) level.Host.Time.TimeScale = 1;
        Load(level, "new canvas level");
    }

    private static void Load(level_init level, string scene)
    {
        var host = level.Host;
        if (level.gameglo is { } g)
        {
            var under = (host.Find("Canvasevent") ?? host.Find("Canvas"))?.Transform;
            if (under is not null) g.StartRoutine(g.loadbjb(under, 10, GlobalObject.LoadingText));
            host.DontDestroyOnLoad(g.GameObject);
        }
        host.Scenes.LoadScene(scene);
    }
}
