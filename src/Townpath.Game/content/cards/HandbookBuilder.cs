/*
 * Builds the event handbook under the board in one pass: a left column of filters, order button
 * and counters, a scrolling card list to its right, and the two navigation buttons. The list
 * starts with no tiles and the counters at zero, so this code fixes only the layout and the node
 * names. The cardbook component goes on last, once the whole named tree exists.
 */
using Townpath.Engine.UI;
using Townpath.Game.cards;
using Townpath.Game.cards.book;
using Townpath.Game.content.levelpick;

namespace Townpath.Game.content.cards;

/// <summary>
/// "图鉴面板": the filter buttons "broad/quabtn/btn" (普通, 稀有, 珍稀, 标记), the order button "broad/order" with its
/// label, the counters "broad/coll/have" and "all", the card list "broad/cardcon/Viewport/Content" (three tiles a row,
/// 320 × 398 px steps), "ouyu" to the pool and "back" to the level pick.
/// </summary>
internal static class HandbookBuilder
{
    /// <summary>
    /// Size of the visible list in px. The backing panel adds 60 and 40, which leaves a rim of 30
    /// at each side and 20 above and below.
    /// </summary>
    public const float ListWidth = 1000, ListHeight = 800;

    public static void Build(Node board)
    {
        var panel = board.Child(CardNames.BookPanel);
        CardKit.Title(panel, "事件图鉴");
        var broad = PickKit.Px(panel, "broad", 0, -30);
        PickKit.Panel(broad, "底", ListWidth + 60, ListHeight + 40, 120, 0);
        var btn = broad.Child("quabtn").At(-640, 210).Child("btn");
        var labels = new[] { ("普通", "ui/event/quality/pt"), ("稀有", "ui/event/quality/xy"), ("珍稀", "ui/event/quality/zx"), ("标记", "ui/event/mark") };
        for (var k = 0; k < labels.Length; k++)
        {
            // Filters run downward 110 apart, at y 0, -110, -220 and -330; with a height of 96
            // that leaves gaps of 14.
            var b = btn.Child("btn" + k).At(0, -k * 110).Size(240, 96).Image("ui/common/tab_on", raycast: true, type: ImageType.Sliced).Button();
            // The last entry, k = 3, carries the upright mark icon (36 × 48); the three quality
            // tags are flat (72 × 30).
            b.Child("icon").At(-70, 2).Size(k == 3 ? 36 : 72, k == 3 ? 48 : 30).Image(labels[k].Item2);
            b.Child("Text").At(30, 4).Size(120, 60).Label(labels[k].Item1, 34, Palette.Ink, bold: true);
        }
        var order = broad.Child("order").At(-640, -300).Size(240, 96).Image("ui/common/button_secondary", raycast: true, type: ImageType.Sliced).Button();
        order.Child("排序").At(0, 70).Size(240, 40).Label("排序方式", 28, Palette.Ink, bold: true);
        order.Child("Text").At(0, 4).Size(200, 64).Label(CardNames.OrderLabels[0], 36, Palette.White, bold: true);
        var coll = broad.Child("coll").At(-640, 330);
        PickKit.Text(coll, "label", "已收集", -90, 0, 140, 50, 30, Palette.Ink, TextAnchor.MiddleRight, bold: true);
        // Right-aligned up to x 50, where the slash begins, while the total is left-aligned from x
        // 70, so both numbers grow away from the slash.
        PickKit.Text(coll, "have", "0", 15, 0, 70, 50, 34, Palette.Accent, TextAnchor.MiddleRight, bold: true);
        PickKit.Text(coll, "slash", "/", 60, 0, 20, 50, 34, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        PickKit.Text(coll, "all", "0", 115, 0, 90, 50, 34, Palette.Ink, TextAnchor.MiddleLeft, bold: true);

        var cardcon = broad.Child("cardcon").At(120, 0).Size(ListWidth, ListHeight).Image(null, PickKit.Clear, raycast: true);
        var viewport = cardcon.Child("Viewport").Stretch().With<RectMask>();
        // The top-left pivot sits on the viewport's top-left corner (-500, 400), so a greater
        // height extends the list downward and leaves the first row in place. The initial height
        // is a single row step.
        var content = viewport.Child("Content").Pivot(0, 1).At(-ListWidth / 2, ListHeight / 2).Size(933, 398);
        cardcon.With<ScrollRect>(s =>
        {
            s.Viewport = viewport.T;
            s.Content = content.T;
            s.Horizontal = false;
            s.Vertical = true;
        });
        var ouyu = PickKit.Px(panel, "ouyu", 760, -430).Size(300, 100).Image("ui/common/button_accent", raycast: true, type: ImageType.Sliced).Button();
        ouyu.Child("Text").At(0, 4).Size(260, 70).Label("去抽卡", 38, Palette.White, bold: true);
        CardKit.Back(panel);
        panel.With<cardbook>();
    }
}
