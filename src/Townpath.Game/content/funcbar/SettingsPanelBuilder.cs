/*
 * Builds the settings page, with empty "id" and "name" texts to be filled in and two buttons side
 * by side beneath them.
 */
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.menus;

namespace Townpath.Game.content.funcbar;

/// <summary>"设置面板": the account id "btn/id" and name "btn/name", and the buttons "btn/change" and "btn/exit".</summary>
internal static class SettingsPanelBuilder
{
    public static void Build(Node board)
    {
        var (root, _) = MenuKit.Page(board, MenuTexts.SettingsPanel, "设置", 960, 660);
        var btn = root.Child("btn");
        PickKit.Inner(btn, "信息底", 0, 80, 800, 240);
        // Captions end at -320 + 120 = -200 and are right-aligned, while values start at 40 - 220
        // = -180, so a 20 px gap separates them in both rows.
        PickKit.Text(btn, "id标签", "账号ID：", -320, 140, 240, 60, 36, Palette.Road, TextAnchor.MiddleRight, bold: true);
        PickKit.Text(btn, "id", "", 40, 140, 440, 60, 36, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        PickKit.Text(btn, "name标签", "昵称：", -320, 30, 240, 60, 36, Palette.Road, TextAnchor.MiddleRight, bold: true);
        PickKit.Text(btn, "name", "", 40, 30, 440, 60, 36, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        PickKit.Button(btn, "change", "切换账号", -190, -180, 320, 100, "ui/common/button_secondary", 38);
        PickKit.Button(btn, "exit", "退出游戏", 190, -180, 320, 100, "ui/common/button_accent", 38);
    }
}
