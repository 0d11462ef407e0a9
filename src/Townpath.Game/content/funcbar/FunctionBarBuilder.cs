using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.menus;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.funcbar;

/// <summary>
/// The function bar "功能面板" (component <see cref="func"/>) and the resource bar "资源面板" in the board frame. Children
/// sit at px positions from the screen's top-left corner and draw in px: six round buttons top right, the card,
/// bag, shop and online buttons with the daily level and the random challenge at the bottom, the two notices
/// bottom right, the coin and stamina pills top left.
/// </summary>
internal static class FunctionBarBuilder
{
    private static readonly Color LabelBack = new(0.23f, 0.21f, 0.32f, 0.78f);

    private static readonly (string name, string label)[] Top =
        [("mail", "邮件"), ("day", "签到"), ("arch", "成就"), ("rank", "排行"), ("inform", "说明"), ("set", "设置")];

    private static readonly (string name, string label)[] Bottom =
        [("ouyu", "卡池"), ("tujian", "图鉴"), ("bag", "背包"), ("shop", "商店"), ("net", "联机")];

    public static void Build(Node board)
    {
        var bar = board.Child(MenuTexts.Bar).With<func>();
        for (var k = 0; k < Top.Length; k++) Round(bar, Top[k].name, Top[k].label, 1335 + k * 104, 56);
        Wide(bar, "levelday", "每日一关", 190, 990, "ui/common/button_good", "ui/common/clock");
        Wide(bar, "rand", "随机挑战", 505, 990, "ui/common/button_secondary", "ui/levelpick/实心");
        for (var k = 0; k < Bottom.Length; k++) Round(bar, Bottom[k].name, Bottom[k].label, 735 + k * 122, 976);
        RedDot(bar.T.Find("arch")!);
        RedDot(bar.T.Find("mail")!);

        var note = At(bar, "note", 1585, 990).Size(640, 132).Image("ui/common/panel", raycast: false, type: ImageType.Sliced);
        note.Child("lock").At(0, 28).Size(590, 50).Label("", 26, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        note.Child("event").At(0, -28).Size(590, 50).Label("", 26, Palette.Ink, TextAnchor.MiddleLeft, bold: true);

        var res = board.Child(MenuTexts.ResourceBar);
        Pill(res, "aixin", "ui/common/heart", 195, 58, withMax: false);
        Pill(res, "power", "ui/common/clock", 520, 58, withMax: true);
    }

    /// <summary>A child of <paramref name="parent"/> centred at (<paramref name="x"/>, <paramref name="y"/>) px from the screen's top-left, drawing in px.</summary>
    private static Node At(Node parent, string name, float x, float y) => parent.Child(name).At(x / 100, -y / 100).Scale(0.01f);

    private static void Round(Node bar, string name, string label, float x, float y)
    {
        var b = At(bar, name, x, y).Size(88, 88).Image("ui/common/button_round", raycast: true).Button();
        b.Child("图标").At(0, 2).Size(64, 64).Image("ui/menu/" + name);
        b.Child("底").At(0, -56).Size(84, 30).Image("ui/common/panel_inner", LabelBack, type: ImageType.Sliced);
        b.Child("Text").At(0, -56).Size(84, 30).Label(label, 22, Palette.White, bold: true);
    }

    private static void Wide(Node bar, string name, string label, float x, float y, string sprite, string icon)
    {
        var b = At(bar, name, x, y).Size(300, 104).Image(sprite, raycast: true, type: ImageType.Sliced).Button();
        // Icon left and text right of the centre, where a lock badge sits while the feature is locked.
        b.Child("图标").At(-100, 4).Size(64, 64).Image(icon);
        b.Child("Text").At(93, 4).Size(118, 70).Label(label, 29, Palette.White, bold: true);
    }

    private static void RedDot(Engine.Core.Transform button) =>
        new Node(button.GameObject).Child("xhd").At(32, 32).Size(28, 28).Image("ui/common/badge").Active(false);

    private static void Pill(Node res, string name, string icon, float x, float y, bool withMax)
    {
        var pill = At(res, name, x, y).Size(290, 72).Image("ui/common/panel_inner", LabelBack, type: ImageType.Sliced);
        pill.Child("图标").At(-120, 2).Size(64, 64).Image(icon);
        if (withMax)
        {
            pill.Child("num").At(-38, 2).Size(90, 56).Label("0", 34, Palette.White, TextAnchor.MiddleRight, bold: true);
            pill.Child("斜线").At(14, 2).Size(20, 56).Label("/", 30, Palette.Kerb, bold: true);
            pill.Child("max").At(50, 2).Size(60, 56).Label("0", 30, Palette.Kerb, TextAnchor.MiddleLeft, bold: true);
        }
        else pill.Child("num").At(0, 2).Size(170, 56).Label("0", 34, Palette.White, bold: true);
        var add = pill.Child("add").At(112, 0).Size(56, 56).Image("ui/common/button_good", raycast: true, type: ImageType.Sliced).Button();
        add.Child("Text").At(0, 3).Size(50, 50).Label("+", 40, Palette.White, bold: true);
    }
}
