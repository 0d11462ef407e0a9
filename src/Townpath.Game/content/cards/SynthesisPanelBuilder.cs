/*
 * Builds the star-upgrade page in world units, 19.2 × 10.8 with its centre at (9.6, -5.4). Parts
 * sized in px carry their own scale of 0.01, while root, book and des stay unscaled, so offsets
 * directly below those three are in units. The page is deactivated at the end and starts with
 * blank result texts.
 */
using Townpath.Engine.UI;
using Townpath.Game.cards;
using Townpath.Game.content.levelpick;

namespace Townpath.Game.content.cards;

/// <summary>
/// "合成面板" (inactive), laid out like the detail page: "back", and "book" with the card pieces (copied in from the
/// detail page when opened), the result texts "des/updes", the price and material slots "des/resneed" (px) and the
/// buttons "hecheng" and "ouyu".
/// </summary>
internal static class SynthesisPanelBuilder
{
    public static void Build(Node board)
    {
        var root = board.Child(CardNames.SynthesisPanel).At(9.6f, -5.4f).Size(19.2f, 10.8f).Image(null, PickKit.Dim, raycast: true);
        var book = root.Child("book");
        // 1500 × 880 px at scale 0.01 covers 15 × 8.8 units; without the scale it would be a
        // hundred times too large.
        book.Child("bg").Scale(0.01f).Size(1500, 880).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        book.Child("标题").At(1.8f, 4.05f).Scale(0.01f).Size(500, 60).Label("事件卡升星", 42, Palette.Ink, bold: true);
        DetailPanelBuilder.CardPiece(book);
        var des = book.Child("des").At(-1.5f, 3.45f);
        var updes = des.Child("updes").Scale(0.01f).Pivot(0, 1).Size(860, 300).Image("ui/common/panel_inner", type: ImageType.Sliced);
        // The six lines share one starting spot and are empty, so they need placing once filled.
        // Only upText1 and upText2 get the Road colour: upendText1 also starts with "up" but
        // contains "end", so it stays Ink like the rest.
        foreach (var line in new[] { "endText1", "upText1", "upendText1", "endText2", "upText2", "upendText2" })
            updes.Child(line).Pivot(0, 1).At(24, -18).Size(812, 40).Label("", 30, line.StartsWith("up", System.StringComparison.Ordinal) && !line.Contains("end") ? Palette.Road : Palette.Ink, TextAnchor.UpperLeft);
        // The scale applies to everything below, so the slots inside are placed in px: aixin at x
        // 690 lies 6.9 units right of this node.
        var resneed = des.Child("resneed").At(0, -3.2f, 23).Scale(0.01f);
        resneed.Child("材料").Pivot(0, 1).At(10, 76).Size(300, 40).Label("升星材料：", 30, Palette.Secondary, TextAnchor.UpperLeft, bold: true);
        var aixin = resneed.Child("aixin").At(690, -70).Size(220, 64).Image("ui/common/panel_inner", type: ImageType.Sliced);
        aixin.Child("icon").At(-70, 0).Size(52, 52).Image("ui/common/heart");
        aixin.Child("num").At(20, 0).Size(130, 50).Label("0", 32, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        var hecheng = book.Child("hecheng").At(3.9f, -3.65f).Scale(0.01f).Size(300, 96).Image("ui/common/button_good", raycast: true, type: ImageType.Sliced).Button();
        hecheng.Child("Text").At(0, 4).Size(260, 70).Label("升星", 40, Palette.White, bold: true);
        var ouyu = book.Child("ouyu").At(0.6f, -3.65f).Scale(0.01f).Size(280, 96).Image("ui/common/button_accent", raycast: true, type: ImageType.Sliced).Button();
        ouyu.Child("Text").At(0, 4).Size(240, 70).Label("去抽卡", 38, Palette.White, bold: true);
        // Placed in units on the unscaled root, just inside the panel corner at (7.5, 4.4); the
        // scale then shrinks the px-sized button to match.
        CardKit.Close(root, "back", 7.25f, 4.1f).Scale(0.01f);
        root.Active(false);
    }
}
