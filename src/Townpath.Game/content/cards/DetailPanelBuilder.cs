using Townpath.Engine.UI;
using Townpath.Game.cards;
using Townpath.Game.content.levelpick;

namespace Townpath.Game.content.cards;

/// <summary>
/// "图鉴详情面板" (inactive), a dimmed screen in units about the screen centre: child 0 "book" (the page: "bg" with the
/// page-turn flashes "bg/ani/shang" and "xia", the card frame "eventcard/di" with its icon, name, stars, quality and
/// character marks, the texts "des/ste" and related cards "des/respond", and the buttons "shang", "xia", "hecheng",
/// "ouyu", "mark"), child 1 "back". The synthesis page copies the card pieces from here at the same places.
/// </summary>
internal static class DetailPanelBuilder
{
    public static void Build(Node board)
    {
        var root = board.Child(CardNames.DetailPanel).At(9.6f, -5.4f).Size(19.2f, 10.8f).Image(null, PickKit.Dim, raycast: true);
        var book = root.Child("book");
        var bg = book.Child("bg").Scale(0.01f).Size(1500, 880).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        var flash = bg.Child("ani");
        flash.Child("shang").At(-560, 0).Size(240, 700).Image("ui/event/flash").Rotate(180).Active(false);
        flash.Child("xia").At(560, 0).Size(240, 700).Image("ui/event/flash").Active(false);
        CardPiece(book);
        var des = book.Child("des").At(-1.5f, 3.55f);
        var ste = des.Child("ste").Scale(0.01f).Pivot(0, 1).Size(860, 400).Image("ui/common/panel_inner", type: ImageType.Sliced);
        foreach (var line in new[] { "startText", "throughText", "endText", "throughText2", "endText2" })
            ste.Child(line).Pivot(0, 1).At(24, -20).Size(812, 40).Label("", 30, Palette.Ink, TextAnchor.UpperLeft);
        var respond = des.Child("respond").At(0, -3.5f, 23).Scale(0.01f);
        respond.Child("resText").Pivot(0, 1).At(20, 30).Size(300, 40).Label("同类事件：", 30, Palette.Secondary, TextAnchor.UpperLeft, bold: true);

        Arrow(book, "shang", -7.9f, 180);
        Arrow(book, "xia", 7.9f, 0);
        Button(book, "hecheng", "升星", 2.3f, -3.6f, "ui/common/button_good");
        Button(book, "ouyu", "去抽卡", 5.1f, -3.6f, "ui/common/button_accent");
        var mark = book.Child("mark").At(-2.45f, 2.55f).Scale(0.01f).Size(72, 96).Image("ui/event/mark", raycast: true).Button();
        mark.Child("Text").At(0, -66).Size(120, 36).Label("标记", 26, Palette.Ink, bold: true);
        CardKit.Close(root, "back", 7.25f, 4.1f).Scale(0.01f);
        root.Active(false);
    }

    /// <summary>The card frame, name, stars, quality and character marks on the left of a page (units; pieces in px).</summary>
    public static void CardPiece(Node book)
    {
        var card = book.Child("eventcard").At(-4.6f, 0.75f).Scale(0.01f);
        var di = card.Child("di").Size(330, 450).Image("ui/event/quality/zi");
        di.Child("icon").At(0, 40).Size(240, 240).Image("icon/event/1");
        book.Child("name").At(-4.6f, -2.1f).Scale(0.01f).Size(360, 60).Label("", 40, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        var star = book.Child("star").At(-6.0f, -2.85f).Scale(0.01f).Size(400, 60);
        star.Child("num").Child("star").At(117, -26).Size(54, 54).Image("icon/star");
        book.Child("quality").At(-5.6f, 3.35f).Scale(0.01f).Child("icon").Size(96, 40).Image("ui/event/quality/pt");
        book.Child("character").At(-3.5f, 3.35f).Scale(0.01f).Child("icon").Size(56, 56).Image("ui/event/cha/good");
    }

    private static void Arrow(Node book, string name, float x, float degrees)
    {
        var b = book.Child(name).At(x, 0).Scale(0.01f).Size(96, 140).Image("ui/common/button_round", raycast: true).Button();
        b.Child("箭头").Size(60, 60).Rotate(degrees).Image("ui/event/turn");
    }

    private static void Button(Node book, string name, string text, float x, float y, string sprite)
    {
        var b = book.Child(name).At(x, y).Scale(0.01f).Size(250, 90).Image(sprite, raycast: true, type: ImageType.Sliced).Button();
        b.Child("Text").At(0, 4).Size(220, 64).Label(text, 36, Palette.White, bold: true);
    }
}
