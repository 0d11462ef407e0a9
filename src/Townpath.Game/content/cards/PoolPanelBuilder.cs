/*
 * Builds the card pool panel: a sideways-scrolling row of pools, and over it a hidden details page
 * that scrolls vertically. Build makes the row first and calls Details afterwards, then attaches
 * Wildcard when both trees are in place. No pool tiles or detail texts are filled in here; the
 * nodes are empty holders with fixed names.
 */
using Townpath.Engine.UI;
using Townpath.Game.cards;
using Townpath.Game.cards.pool;
using Townpath.Game.content.levelpick;

namespace Townpath.Game.content.cards;

/// <summary>
/// "卡池面板": the title, the horizontal pool row "Viewport/Contentw" (tiles centred 287 px from its left edge, 750 px
/// apart), "back", and the pool details "xq" (inactive) whose rows "xq/S/V/C" stack from the top.
/// </summary>
internal static class PoolPanelBuilder
{
    public const float ViewWidth = 1800, ViewHeight = 780;

    public static void Build(Node board)
    {
        var panel = board.Child(CardNames.PoolPanel);
        CardKit.Title(panel, "事件卡池");
        var viewport = PickKit.Px(panel, "Viewport", 0, -40).Size(ViewWidth, ViewHeight).Image(null, PickKit.Clear, raycast: true).With<RectMask>();
        // The left-middle pivot sits on the viewport's left edge (x -900), so widening the content
        // extends it to the right. It starts exactly as wide as the view, which leaves nothing to
        // scroll until it is widened.
        var content = viewport.Child("Contentw").Pivot(0, 0.5f).At(-ViewWidth / 2, 0).Size(ViewWidth, ViewHeight);
        viewport.With<ScrollRect>(s =>
        {
            s.Viewport = viewport.T;
            s.Content = content.T;
            s.Horizontal = true;
            s.Vertical = false;
        });
        CardKit.Back(panel);
        Details(panel);
        panel.With<Wildcard>();
    }

    private static void Details(Node panel)
    {
        // Covers the full 1920 × 1080 and takes raycasts, so while the details are open, clicks
        // beside the card do not reach the pool row behind.
        var xq = PickKit.Px(panel, "xq").Size(1920, 1080).Image(null, PickKit.Dim, raycast: true);
        var card = xq.Child("底").Size(1420, 920).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        PickKit.Ribbon(card, "标题底", "标题", "卡池详情", 440, 520);
        CardKit.Close(xq, "close", 650, 400);
        var s = xq.Child("S").At(0, -20).Size(1320, 780).Image(null, PickKit.Clear, raycast: true);
        var v = s.Child("V").Stretch().With<RectMask>();
        // The view is 1320 × 780, with its top-left corner at (-660, 390); starting at (-650, 380)
        // insets the content by 10, and its width of 1300 leaves 10 on the right too.
        var c = v.Child("C").Pivot(0, 1).At(-650, 380).Size(1300, 780);
        s.With<ScrollRect>(r =>
        {
            r.Viewport = v.T;
            r.Content = c.T;
            r.Horizontal = false;
            r.Vertical = true;
        });
        Line(c, "name", 40, Palette.Ink, bold: true);
        Line(c, "des", 32, Palette.Ink);
        Line(c, "wei", 32, Palette.Accent, bold: true);
        // Each quality gets a header row followed by a box for its cards, rarest first. Neither is
        // given a position here, so they overlap until they are laid out; the box starts one row
        // step high.
        foreach (var (header, box, text, sprite) in new[]
                 {
                     ("zx", "zxk", "珍稀卡", "ui/event/quality/zx"), ("xy", "xyk", "稀有卡", "ui/event/quality/xy"), ("pt", "ptk", "普通卡", "ui/event/quality/pt"),
                 })
        {
            var h = c.Child(header).Pivot(0, 1).Size(1280, 60);
            h.Child("tag").Pivot(0, 1).At(0, -8).Size(96, 40).Image(sprite);
            h.Child("Text").Pivot(0, 1).At(110, -4).Size(400, 50).Label(text, 34, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
            c.Child(box).Pivot(0, 1).Size(1280, PoolDetails.RowStep);
        }
        xq.Active(false);
    }

    /// <summary>
    /// Adds an empty text row with a top-left pivot, so that taller text grows downward. It sets no
    /// position, so stacking the rows is left to later layout.
    /// </summary>
    private static void Line(Node c, string name, int size, Engine.Core.Color color, bool bold = false) =>
        c.Child(name).Pivot(0, 1).Size(1280, 50).Label("", size, color, TextAnchor.UpperLeft, bold);
}
