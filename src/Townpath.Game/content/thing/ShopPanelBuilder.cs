/*
 * Builds the shop panel as a tree of named nodes, and supplies the card, ribbon and back button
 * that BagPanelBuilder also uses. Build calls Frame, fills "broad" with the shared tabs, grid and
 * detail column, and ends with Sell, which leaves the buy dialog hidden. Changing Frame therefore
 * changes both panels.
 */
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;

namespace Townpath.Game.content.thing;

/// <summary>"商店面板": the card, "back", "broad" with tabs, grid and the detail column "con", and the buy dialog "sell".</summary>
internal static class ShopPanelBuilder
{
    public static void Build(Node panel)
    {
        Frame(panel, "小镇商店");
        var broad = panel.Child("broad");
        ThingKitContent.Tabs(broad);
        ThingKitContent.Grid(broad);
        var con = broad.Child("con").At(470, 290);
        var des = ThingKitContent.DetailPanel(con);
        ThingKitContent.Text(des, "num", 0, -55, 300, 40, 30, Palette.Accent, bold: true);
        des.Child("aixin").Pivot(0, 0.5f).At(150, -55).Size(40, 40).Image("ui/common/heart");
        ThingKitContent.Text(des, "have", 0, -100, 380, 40, 28);
        ThingKitContent.Description(des, -160);
        // 190 is half the 380 px detail width, which centres the button under the column.
        var get = con.Child("get").At(190, -640);
        PickKit.Button(get.Child("btn"), "buybtn", "购买", 0, 0, 300, 96);
        Sell(panel);
    }

    /// <summary>The panel's card, its title ribbon and the back button.</summary>
    public static void Frame(Node panel, string title)
    {
        panel.Child("底板").Size(1780, 920).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        PickKit.Ribbon(panel, "标题底", "标题", title, 455);
        PickKit.Button(panel, "back", "返回", -760, 400, 180, 84, "ui/common/button_secondary", 34);
    }

    private static void Sell(Node panel)
    {
        var sell = ThingKitContent.Dialog(panel, "sell", "购买");
        // The coin covers x -60 to -16 (44 px from its left edge), so "num" starting at -6 leaves
        // a 10 px gap.
        var price = sell.Child("单价").At(-60, -20);
        price.Child("币").Pivot(0, 0.5f).At(0, 0).Size(44, 44).Image("ui/common/heart");
        sell.Child("num").Pivot(0, 0.5f).At(-6, -20).Size(300, 50).Label("", 34, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        var btn = ThingKitContent.QuantityRow(sell, -150);
        // The button's own caption stays empty because three children form it: the coin spans -145
        // to -95, the price starts at -86, and the word is centred at 118.
        var bug = PickKit.Button(btn, "bug", "", 0, -270, 380, 100);
        bug.Child("币").At(-120, 4).Size(50, 50).Image("ui/common/heart");
        bug.Child("num").Pivot(0, 0.5f).At(-86, 4).Size(170, 70).Label("0", 36, Palette.White, TextAnchor.MiddleLeft, bold: true);
        bug.Child("购买").At(118, 4).Size(100, 70).Label("购买", 36, Palette.White, bold: true);
        sell.Active(false);
    }
}
