using Townpath.Engine.UI;

namespace Townpath.Game.online;

/// <summary>The match's function buttons "Main/功能组": "音乐" toggles the music, "退出" leaves the room.</summary>
internal static class NetButtons
{
    public static void Wire(Net_level_init level)
    {
        var group = level.Backdrop.Find("UI/关卡背景板/Canvass/Main/功能组");
        if (group?.Find("音乐")?.GameObject.GetComponent<Button>() is { } music) music.OnClick.AddListener(level.fmu, level);
        if (group?.Find("退出")?.GameObject.GetComponent<Button>() is { } exit)
            exit.OnClick.AddListener(level.fba, level);
    }
}
