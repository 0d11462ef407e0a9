using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.thing;

/// <summary>Pieces the shop and bag panels share: tabs, the grid, the quantity row and the dialogs' frame.</summary>
internal static class ThingKitContent
{
    public const float GridWidth = 1300, GridHeight = 700;
    public static readonly Color Muted = new(0.45f, 0.43f, 0.55f);

    /// <summary>"broad/btn/gift|item|prop" tabs above the grid.</summary>
    public static void Tabs(Node broad)
    {
        var btn = broad.Child("btn").At(-560, 330);
        Tab(btn, "gift", "礼包", 0);
        Tab(btn, "item", "物品", 230);
        Tab(btn, "prop", "道具", 460);
    }

    private static void Tab(Node parent, string name, string text, float x)
    {
        var b = parent.Child(name).At(x, 0).Size(210, 84).Image("ui/common/tab_on", raycast: true, type: ImageType.Sliced).Button();
        b.Child("Text").At(0, 4).Size(190, 64).Label(text, 36, Palette.White, bold: true);
    }

    /// <summary>"broad/S/V/C": a vertical scroll view whose content hangs from the view's top-left corner.</summary>
    public static Node Grid(Node broad)
    {
        var s = broad.Child("S").At(-200, -60).Size(GridWidth, GridHeight).Image("ui/common/panel_inner", new Color(1, 1, 1, 0.35f), raycast: true, type: ImageType.Sliced);
        var v = s.Child("V").Stretch().With<RectMask>();
        var c = v.Child("C").Pivot(0, 1).At(-GridWidth / 2, GridHeight / 2).Size(GridWidth, 228);
        s.With<ScrollRect>(r =>
        {
            r.Viewport = v.T;
            r.Content = c.T;
            r.Horizontal = false;
            r.Vertical = true;
        });
        return c;
    }

    /// <summary>The detail panel "des" from its top-left corner, 380 px wide, with a backing card 20 px around it.</summary>
    public static Node DetailPanel(Node con)
    {
        var des = con.Child("des").Pivot(0, 1).At(0, 0).Size(380, 300);
        des.Child("底").Pivot(0, 1).At(-24, 24).Stretch(48).Image("ui/common/panel_inner", type: ImageType.Sliced);
        des.Child("name").Pivot(0, 1).At(0, 0).Size(380, 40).Label("", 32, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        return des;
    }

    public static Node Text(Node parent, string name, float x, float y, float width, float height, int size, Color? color = null, bool bold = false) =>
        parent.Child(name).Pivot(0, 0.5f).At(x, y).Size(width, height).Label("", size, color ?? Palette.Ink, TextAnchor.MiddleLeft, bold);

    /// <summary>The wrapped description, from its top-left corner.</summary>
    public static Node Description(Node parent, float y) =>
        parent.Child("des").Pivot(0, 1).At(0, y).Size(380, 60).Label("", 28, Muted, TextAnchor.UpperLeft);

    /// <summary>A dialog: the backdrop "bjb" over the screen, then its card; returns the dialog root (inactive).</summary>
    public static Node Dialog(Node panel, string name, string title)
    {
        // The panel sits 30 px below the screen centre; the dialog covers the whole screen.
        var d = panel.Child(name).At(0, 30);
        d.Child("bjb").Size(1920, 1080).Image(null, PickKit.Dim, raycast: true).Button();
        var card = d.Child("卡片").Size(980, 700).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        PickKit.Ribbon(card, "标题底", "标题", title, 330);
        d.Child("icon").At(-250, 90).Size(280, 280).Image("icon/res/1");
        d.Child("name").Pivot(0, 0.5f).At(-60, 200).Size(480, 50).Label("", 36, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        d.Child("des").Pivot(0, 1).At(-60, 160).Size(480, 160).Label("", 28, Muted, TextAnchor.UpperLeft);
        return d;
    }

    /// <summary>"btn": the quantity field "num" (text "Text") between "-"/"+", with "min" and "max" outside.</summary>
    public static Node QuantityRow(Node dialog, float y)
    {
        var btn = dialog.Child("btn");
        var field = btn.Child("num").At(0, y).Size(220, 84).Image("ui/common/input", raycast: true, type: ImageType.Sliced);
        var text = field.Child("Text").Stretch(-30).Label("1", 38, Palette.Ink, bold: true);
        field.With<InputField>(f =>
        {
            f.TextComponent = text.Get<Label>();
            f.CharacterLimit = 6;
            f.Text = "1";
        });
        Small(btn, "-", "－", -170, y, "ui/common/button_secondary");
        Small(btn, "+", "＋", 170, y, "ui/common/button_secondary");
        Small(btn, "min", "最少", -320, y, "ui/common/button_good");
        Small(btn, "max", "最多", 320, y, "ui/common/button_good");
        return btn;
    }

    private static void Small(Node parent, string name, string text, float x, float y, string sprite) =>
        PickKit.Button(parent, name, text, x, y, 110, 84, sprite, 32);
}
