/*
 * Builds the bag panel as a tree of named nodes: Build lays out the card, tabs and grid, adds the
 * empty notice and the detail column, then calls Use for the dialog. The frame comes from
 * ShopPanelBuilder and the other common pieces from ThingKitContent, so a change there moves the
 * shop too. No bag contents are read here; the notice and the dialog are left inactive.
 */
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;

namespace Townpath.Game.content.thing;

/// <summary>"背包面板": the card, "back", "broad" with tabs, grid, the empty notice and the detail column "con", and the use dialog "use".</summary>
internal static class BagPanelBuilder
{
    public static void Build(Node panel)
    {
        ShopPanelBuilder.Frame(panel, "我的背包");
        var broad = panel.Child("broad");
        ThingKitContent.Tabs(broad);
        ThingKitContent.Grid(broad);
        var notice = broad.Child("notice").At(-200, -40).Active(false);
        notice.Child("图").At(0, 110).Size(160, 160).Image("icon/res/xinshou");
        PickKit.Text(notice, "Text", "背包里还空空的，去商店逛逛吧", 0, -20, 700, 50, 34, ThingKitContent.Muted, TextAnchor.MiddleCenter);
        PickKit.Button(notice, "shopbtn", "去商店", 0, -130, 300, 96);
        var con = broad.Child("con").At(470, 290);
        var des = ThingKitContent.DetailPanel(con);
        ThingKitContent.Text(des, "num", 0, -70, 380, 40, 30, Palette.Accent, bold: true);
        ThingKitContent.Description(des, -100);
        var btn = con.Child("get").Child("btn");
        PickKit.Button(btn, "usebtn", "使用", 90, -50, 180, 90);
        // Shares the spot 90, -50 with "usebtn", so the two are alternatives: with both active,
        // one covers the other.
        PickKit.Button(btn, "levelbtn", "去闯关", 90, -50, 180, 90, "ui/common/button_good");
        PickKit.Button(btn, "shopbtn", "商店", 290, -50, 180, 90, "ui/common/button_secondary");
        Use(panel);
    }

    private static void Use(Node panel)
    {
        var use = ThingKitContent.Dialog(panel, "use", "使用礼包");
        PickKit.Text(use, "拥有", "拥有：", -60, -20, 110, 50, 32, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        use.Child("num").Pivot(0, 0.5f).At(0, -20).Size(300, 50).Label("", 34, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        var btn = ThingKitContent.QuantityRow(use, -150);
        PickKit.Button(btn, "use", "打开", 0, -270, 380, 100);
        // Dialog hands back its root still active, so it is hidden here.
        use.Active(false);
    }
}
