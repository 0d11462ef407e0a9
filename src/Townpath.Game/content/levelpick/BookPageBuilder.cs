/*
 * Builds the card detail page once, as a node tree under the board frame that stays inactive until
 * something activates it. LevelPickScene calls Build while it assembles the scene. The card's name
 * and description lines start as empty labels and the images with starting sprites, since no card
 * is known yet.
 */
using Townpath.Engine.UI;
using Townpath.Game.level.pick;

namespace Townpath.Game.content.levelpick;

/// <summary>
/// The card detail page "图鉴详情面板": "back" (backdrop) and "book" in units about the screen centre; "des" stays in
/// units so that its rows stack by heights / 100, every drawn piece is a px child.
/// </summary>
internal static class BookPageBuilder
{
    public static void Build(Node board)
    {
        var root = board.Child(PickTexts.BookPanel);
        PickKit.Backdrop(root, "back");
        // The same centre offset as PickKit.Px but without its 0.01 scale, so children are placed
        // in units and a piece sized in px has to scale itself: eventcard at -3.7 lies 370 px left
        // of centre.
        var book = root.Child("book").At(9.6f, -5.4f);
        var bg = book.Child("底").Scale(0.01f).Size(1300, 820).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        PickKit.CloseMark(bg, 626, 386);
        foreach (var hidden in new[] { "shang", "xia", "hecheng", "ouyu", "mark" })
            book.Child(hidden).Scale(0.01f).Size(120, 80).Image("ui/common/button_secondary", raycast: true, type: ImageType.Sliced).Button().Active(false);

        var card = book.Child("eventcard").At(-3.7f, 0.9f).Scale(0.01f);
        var di = card.Child("di").Size(330, 450).Image("ui/event/quality/zi");
        di.Child("icon").At(0, 40).Size(240, 240).Image("icon/event/1");
        book.Child("name").At(-3.7f, -1.7f).Scale(0.01f).Size(330, 60).Label("", 40, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        var star = book.Child("star").At(-5.1f, -2.45f).Scale(0.01f).Size(400, 60);
        star.Child("num").Child("star").At(117, -26).Size(54, 54).Image("ui/levelpick/实心");
        book.Child("quality").At(-4.7f, 3.25f).Scale(0.01f).Child("icon").Size(96, 40).Image("ui/event/quality/pt");
        book.Child("character").At(-2.6f, 3.25f).Scale(0.01f).Child("icon").Size(56, 56).Image("ui/event/cha/good");

        var des = book.Child("des").At(-1.3f, 3.3f);
        var ste = des.Child("ste").Scale(0.01f).Pivot(0, 1).Size(760, 400).Image("ui/common/panel_inner", type: ImageType.Sliced);
        // All five lines start at the same spot and would overlap if filled as they stand, so they
        // need placing by height. The 720 px width leaves 20 px on both sides of the 760 px box.
        foreach (var line in new[] { "startText", "throughText", "endText", "throughText2", "endText2" })
            ste.Child(line).Pivot(0, 1).At(20, -20).Size(720, 40).Label("", 30, Palette.Ink, TextAnchor.UpperLeft);
        var respond = des.Child("respond").At(0, -3.5f, 23).Scale(0.01f);
        respond.Child("resText").Pivot(0, 1).At(20, 20).Size(300, 40).Label("同类事件：", 30, Palette.Secondary, TextAnchor.UpperLeft, bold: true);
        root.Active(false);
    }
}
