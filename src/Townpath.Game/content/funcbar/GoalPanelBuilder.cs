/*
 * Builds the node trees for the achievement and task page, its claim popup and the achievement
 * card, leaving names and descriptions empty. Build lays out the page and ends with Popup, which
 * MailPanelBuilder also calls for its own two popups. Card is a template factory that MenuContent
 * registers, and it shares the claim button made by Get with the task row. Build returns nothing,
 * so the child names are how the nodes are reached later.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.menus;

namespace Townpath.Game.content.funcbar;

/// <summary>
/// "成就任务面板": the tabs "btn/btnac" (with its red dot) and "btn/btnta", the achievement grid "Sac/V/C", the task
/// row "Srw/acpre", and the claim popup "get" ("bjb", "get/award/S/V/C"); and the achievement card "ui/arc/acpre".
/// </summary>
internal static class GoalPanelBuilder
{
    public const float PopupView = 1420;

    public static void Build(Node board)
    {
        // Without the backdrop button the dimmed area still takes clicks but is a plain image, so
        // the name "bjb" is left to the popup's backdrop.
        var (root, _) = MenuKit.Page(board, MenuTexts.GoalPanel, "成就任务", 1660, 960, backdropButton: false);
        var btn = root.Child("btn").At(0, 345);
        var ac = MenuKit.Tab(btn, "btnac", "成就", -150, 0, on: false);
        MenuKit.RedDot(ac, 116, 28);
        MenuKit.Tab(btn, "btnta", "任务", 150, 0, on: true);
        // The grid and "Srw" below fill the same 1580 × 740 rectangle at (0, -70), so they overlap
        // while both are active; move or resize them together.
        MenuKit.Scroll(root, "Sac", 0, -70, 1580, 740, GoalBoard.ContentWidth);

        var srw = root.Child("Srw").At(0, -70).Size(1580, 740);
        var row = srw.Child("acpre").At(0, 80).Size(1300, 420);
        row.Child("Image").Size(1300, 420).Image("ui/common/panel", type: ImageType.Sliced);
        row.Child("徽章").At(-560, 130).Size(96, 96).Image("ui/common/button_round");
        row.Child("id").At(-560, 134).Size(96, 60).Label("", 40, Palette.White, bold: true);
        row.Child("name").At(-40, 134).Size(900, 64).Label("", 44, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        row.Child("des").At(30, 58).Size(1160, 56).Label("", 32, Palette.Ink, TextAnchor.MiddleLeft);
        row.Child("奖励").At(-555, -30).Size(140, 40).Label("任务奖励", 26, Palette.Road, TextAnchor.MiddleLeft, bold: true);
        row.Child("award").At(-250, -40).Size(10, 10);
        Get(row, 470, -130);
        srw.Child("提示").At(0, -250).Size(1300, 50).Label("完成当前任务即可领取奖励，领取后自动开启下一个任务", 28, Palette.Road);

        // Stays last, because later children draw over earlier ones and the popup has to cover the
        // page.
        Popup(root, "get");
    }

    /// <summary>A claim popup <paramref name="name"/>: the backdrop "bjb" and the card "get" with its tiles in "get/award/S/V/C".</summary>
    public static void Popup(Node root, string name)
    {
        var get = root.Child(name).Active(false);
        MenuKit.Backdrop(get, "bjb");
        var card = get.Child("get").Size(1500, 820).Image("ui/common/panel", type: ImageType.Sliced);
        PickKit.Ribbon(card, "标题底", "标题", "恭喜获得", 404);
        // The view lets clicks through, so it does not keep them from the backdrop, in line with
        // the hint below that a click anywhere closes the popup.
        MenuKit.Scroll(card.Child("award"), "S", 0, 0, PopupView, 580, 1500, catchClicks: false);
        card.Child("提示").At(0, -350).Size(800, 44).Label("点击任意处关闭", 28, Palette.Road);
    }

    /// <summary>The claim button "get" with its text "get/Text".</summary>
    private static void Get(Node parent, float x, float y)
    {
        var get = parent.Child("get").At(x, y).Size(240, 92).Image("ui/common/button_accent", raycast: true, type: ImageType.Sliced).Button();
        get.Child("Text").At(0, 4).Size(220, 70).Label(MenuTexts.InProgress, 36, Palette.White, bold: true);
    }

    /// <summary>"ui/arc/acpre": a 740 × 360 px achievement card about its centre.</summary>
    public static GameObject Card(EngineWorld host)
    {
        var card = Node.Template(host, "acpre").Size(740, 360);
        card.Child("Image").Size(740, 360).Image("ui/common/panel", type: ImageType.Sliced);
        card.Child("徽章").At(-310, 120).Size(76, 76).Image("ui/menu/arch");
        card.Child("name").At(40, 122).Size(600, 60).Label("", 38, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        card.Child("des").At(0, 58).Size(660, 70).Label("", 28, Palette.Ink, TextAnchor.MiddleLeft);
        card.Child("award").Size(10, 10);
        // The 240 × 92 button ends at 230 + 120 = 350 of the card's 370 px half width, leaving a
        // 20 px margin.
        Get(new Node(card.Go), 230, -110);
        return card.Go;
    }
}
