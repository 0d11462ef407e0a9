using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.menus;

namespace Townpath.Game.content.funcbar;

/// <summary>
/// "邮件面板": the list "Smail/V/C" (rows "ui/mail" hang from its top-left corner), "bg/bq/notice" for an empty
/// mailbox, the buttons "btn/allget" and "btn/alldel", and the popups "getaward" and "getawardall".
/// </summary>
internal static class MailPanelBuilder
{
    public static void Build(Node board)
    {
        var (root, _) = MenuKit.Page(board, MenuTexts.MailPanel, "邮件", 1640, 980);
        var bg = root.Child("bg");
        var bq = bg.Child("bq").At(0, -40);
        bq.Child("notice").Size(900, 80).Label("邮箱空空如也，过段时间再来看看吧", 36, Palette.Road).Active(false);
        PickKit.Inner(root, "内底", 0, 10, 1560, 700);
        MenuKit.Scroll(root, "Smail", 0, 10, 1540, 680, 1500);
        var btn = root.Child("btn").At(0, -405);
        PickKit.Button(btn, "alldel", "删除已领取", -200, 0, 340, 96, "ui/common/button_secondary", 36);
        PickKit.Button(btn, "allget", "一键领取", 200, 0, 340, 96, "ui/common/button_accent", 36);
        GoalPanelBuilder.Popup(root, "getaward");
        GoalPanelBuilder.Popup(root, "getawardall");
    }

    /// <summary>"ui/mail": a 1460 × 256 px mail row about its centre; the row's own image is tinted when claimed.</summary>
    public static GameObject Row(EngineWorld host)
    {
        var row = Node.Template(host, "mail").Size(1460, 256).Image("ui/common/panel", type: ImageType.Sliced);
        row.Child("信封").At(-640, 40).Size(110, 110).Image("ui/menu/mail");
        row.Child("name").At(-180, 84).Size(780, 56).Label("", 38, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        row.Child("text").At(-130, 26).Size(880, 66).Label("", 25, Palette.Road, TextAnchor.MiddleLeft);
        var rq = row.Child("rq").At(420, 84).Size(360, 44);
        rq.Child("data").Size(360, 44).Label("", 26, Palette.Road, TextAnchor.MiddleRight);
        row.Child("award").At(-330, -68).Size(10, 10);
        var get = row.Child("get").At(560, -60).Size(230, 88).Image("ui/common/button_accent", raycast: true, type: ImageType.Sliced).Button();
        get.Child("Text").At(0, 4).Size(210, 66).Label(MenuTexts.Claim, 34, Palette.White, bold: true);
        row.Child("xhd").At(-690, 100).Size(34, 34).Image("ui/common/badge").Active(false);
        return row.Go;
    }
}
