using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;

namespace Townpath.Game.content.cards;

/// <summary>Pieces shared by the panels of scene "getcard": page titles and buttons in px.</summary>
internal static class CardKit
{
    /// <summary>A page title ribbon at the top centre (px).</summary>
    public static void Title(Node panel, string text) => PickKit.Ribbon(PickKit.Px(panel, "标题", 0, 470), "底", "Text", text, 0, 520);

    /// <summary>The round back button at the top left of a full page.</summary>
    public static Node Back(Node panel, string name = "back")
    {
        var b = PickKit.Px(panel, name, -860, 470).Size(150, 84).Image("ui/common/button_secondary", raycast: true, type: ImageType.Sliced).Button();
        b.Child("Text").At(0, 4).Size(130, 64).Label("返回", 34, Palette.White, bold: true);
        return b;
    }

    /// <summary>A close mark button at (<paramref name="x"/>, <paramref name="y"/>) px.</summary>
    public static Node Close(Node parent, string name, float x, float y) =>
        parent.Child(name).At(x, y).Size(84, 84).Image("ui/common/close", raycast: true).Button();

    /// <summary>A price button of a board-frame panel (px about the screen centre): a label, a heart and the price "num".</summary>
    public static Node PriceButton(Node panel, string name, string label, float x, float y, string sprite)
    {
        var b = PickKit.Px(panel, name, x, y).Size(340, 120).Image(sprite, raycast: true, type: ImageType.Sliced).Button();
        b.Child("Text").At(0, 22).Size(300, 50).Label(label, 38, Palette.White, bold: true);
        b.Child("icon").At(-50, -26).Size(44, 44).Image("ui/common/heart");
        b.Child("num").At(30, -26).Size(140, 44).Label("0", 32, Palette.White, TextAnchor.MiddleLeft, bold: true);
        return b;
    }
}
