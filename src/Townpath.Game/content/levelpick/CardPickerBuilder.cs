/*
 * Builds the picker as an inactive full-screen layer inside an information panel, with
 * InfoPanelBuilder calling Build once for each panel it makes. The controls hang from the layer
 * itself and not from the card drawn behind them, so their positions are px from the screen
 * centre.
 */
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.level.pick;

namespace Townpath.Game.content.levelpick;

/// <summary>The card picker "xk" of an information panel: card tiles, counters, sort, clear, confirm and the tooltip.</summary>
internal static class CardPickerBuilder
{
    public static void Build(Node panel)
    {
        // PickKit.Px adds the centre offset and the 0.01 scale, so the panel passed in must still
        // be in board units. The raycast image covers the whole screen, so it can take pointer
        // hits outside the card too.
        var xk = PickKit.Px(panel, "xk").Size(ReferenceScreen.Width, ReferenceScreen.Height).Image(null, PickKit.Dim, raycast: true);
        var card = xk.Child("底").Size(1500, 920).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        PickKit.Ribbon(card, "标题底", "标题", "选择携带的事件卡", 450, 600);
        // Scrolls vertically and spans y 330 to -350; the buttons below reach up to -358, so a
        // taller list would run into them.
        PickKit.ScrollRow(xk, 0, -10, 1430, 680, false, "还没有事件卡，去卡池抽卡吧");

        xk.Child("bjb").At(724, 436).Size(84, 84).Image("ui/common/close", raycast: true).Button();
        PickKit.Button(xk, "clear", "清空", -560, -400, 220, 84, "ui/common/button_secondary", 32);
        var rank = xk.Child("rank").At(-300, -400).Size(220, 84).Image("ui/common/button_secondary", raycast: true, type: ImageType.Sliced).Button();
        rank.Child("Text").At(0, 4).Size(200, 68).Label(PickTexts.SortLabels[0], 32, Palette.White, bold: true);
        PickKit.Button(xk, "ok", "确定", 560, -400, 240, 84, "ui/common/button_good", 34);

        var num = xk.Child("num").At(200, -400).Size(300, 70);
        PickKit.Text(num, "已选", "已选", -110, 0, 100, 60, 30, Palette.Ink, TextAnchor.MiddleRight, bold: true);
        PickKit.Text(num, "now", "0", -30, 0, 60, 60, 34, Palette.Ink, TextAnchor.MiddleRight, bold: true);
        PickKit.Text(num, "斜线", "/", 10, 0, 20, 60, 34, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        PickKit.Text(num, "limit", "3", 50, 0, 60, 60, 34, Palette.Ink, TextAnchor.MiddleLeft, bold: true);

        var tip = xk.Child("notice").At(0, 0).Size(760, 260).Image("ui/common/toast", type: ImageType.Sliced).Active(false);
        tip.Child("Text").Size(700, 230).Label("", 28, Palette.White);
        xk.Active(false);
    }
}
