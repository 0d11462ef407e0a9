using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.level;

/// <summary>The level's function buttons "Main/功能组": "重玩" replay, "音乐" music, "退出" back, served by the flow's buttons.</summary>
internal static class LevelButtons
{
    public static void Wire(level_init level)
    {
        var group = level.Backdrop.Find("UI/关卡背景板/Canvass/Main/功能组");
        if (group is null) return;
        var buttons = level.Flow.Buttons;
        Listen(group, "重玩", buttons.fre);
        Listen(group, "音乐", buttons.fmu);
        Listen(group, "退出", buttons.fba);
    }

    private static void Listen(Transform group, string name, Action action)
    {
        if (group.Find(name)?.GameObject.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
