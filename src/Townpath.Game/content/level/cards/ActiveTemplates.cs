using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.cards.active;
using Townpath.Game.content.levelpick;
using Townpath.Game.level;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level.cards;

/// <summary>
/// Templates of the active cards: the chooser tile (placed at scale 90, so authored in 90 px units), the selection
/// panel and the arrow-type panel (px from the screen's top-left corner, y up), and the selection toggle (px).
/// </summary>
public static class ActiveTemplates
{
    /// <summary>Right column of the screen, beside the board: where the selection panel's card and button stand.</summary>
    public const float SideX = 1762;

    public static readonly Color RangeFill = new(1f, 0.82f, 0.25f, 0.42f);

    public static void Register(EngineWorld host)
    {
        var r = host.Resources;
        r.RegisterTemplate(ActiveChooser.TileTemplate, Tile);
        r.RegisterTemplate(ActivePanel.PanelTemplate, Panel);
        r.RegisterTemplate(ActivePanel.ToggleTemplate, Toggle);
        r.RegisterTemplate(ArrowTypePanel.Template, TypePanel);
    }

    private static Node Px(Node parent, string name, float u, float x, float y) => parent.Child(name).At(x * u, y * u).Scale(u);

    /// <summary>
    /// "ui/event/zdeventcard": a 350 × 214 px tile whose anchor sits 220 px left of its centre, so four a row centre in
    /// the chooser's list: the card in its quality frame ("tuding", "di" with "icon", "name"), then stars and effect text.
    /// </summary>
    private static GameObject Tile(EngineWorld host)
    {
        const float u = 1 / ActiveChooser.TileScale;
        const float cx = 220;
        var tile = Node.Template(host, "zdeventcard").Size(350 * u, 214 * u);
        Px(tile, "bg", u, cx, 0).Size(350, 214).Image("ui/common/panel_inner", type: ImageType.Sliced);
        Px(tile, "tuding", u, cx - 92, 0).Size(146, 199).Image("ui/event/quality/lan");
        var di = Px(tile, "di", u, cx - 92, 14).Size(112, 112).Image("icon/frame/event", raycast: true).Button();
        di.Child("icon").Size(98, 98).Image("icon/event/1");
        Px(tile, "name", u, cx - 92, -58).Size(130, 32).Child("Text").Size(130, 32).Label("", 21, Palette.White, bold: true);
        Px(tile, "character", u, cx - 150, 84).Size(42, 42).Child("icon").Size(42, 42).Image("ui/event/cha/good");
        Px(tile, "star", u, cx + 72, 78).Size(180, 36).Label("", 28, PickKit.Gold, TextAnchor.MiddleLeft, bold: true);
        var des = Px(tile, "des", u, cx + 76, -24).Size(180, 150).Label("", 24, Palette.Ink, TextAnchor.UpperLeft);
        des.Get<Label>().VerticalOverflow = VerticalWrapMode.Truncate;
        return tile.Go;
    }

    /// <summary>
    /// "level/dxbjb": a light veil that keeps the board still under it, the toggles' container "selcbjb" at the screen's
    /// top-left corner, and in the right column the prompt "notice", the refusal "fail" and the confirm "sok".
    /// </summary>
    private static GameObject Panel(EngineWorld host)
    {
        var root = Node.Template(host, "dxbjb");
        root.Child("veil").At(960, -540).Size(ReferenceScreen.Width, ReferenceScreen.Height).Image(null, new Color(0.12f, 0.1f, 0.2f, 0.18f), raycast: true);
        root.Child("selcbjb");
        root.Child("card").At(SideX, -615).Size(300, 540).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        root.Child("title").At(SideX, -395).Size(260, 50).Label("主动卡", 34, Palette.Accent, bold: true);
        var notice = root.Child("notice").At(SideX, -520).Size(260, 180);
        notice.Child("Text").Stretch().Label("", 30, Palette.Ink, bold: true);
        var fail = root.Child("fail").At(SideX, -730).Size(270, 150).Image("ui/common/toast", type: ImageType.Sliced);
        fail.Child("Text").Stretch(-24).Label("", 26, Palette.White);
        fail.Active(false);
        var ok = root.Child("sok").At(SideX, -975).Size(260, 100).Image("ui/common/button_accent", raycast: true, type: ImageType.Sliced).Button();
        ok.Child("label").Stretch().Label("确定", 42, Palette.White, bold: true);
        return root.Go;
    }

    /// <summary>"level/zdseclet": a 100 px toggle (tick "ring" while on, "mark" while off) with its range rectangle "area".</summary>
    private static GameObject Toggle(EngineWorld host)
    {
        var root = Node.Template(host, "zdseclet").Size(100, 100).Image(null, new Color(1, 1, 1, 0.001f), raycast: true);
        var bg = root.Child("bg").Size(100, 100);
        bg.Child("ring").Size(64, 64).Image("ui/common/checkbox_on");
        bg.Child("mark").Size(64, 64).Image("ui/common/checkbox_off");
        root.Child("area").Size(100, 100).Image("ui/common/panel_inner", RangeFill, type: ImageType.Sliced).Active(false);
        root.With<Toggle>(t => t.Checkmark = bg.Go.Transform.Find("ring")!.GameObject.GetComponent<Image>());
        return root.Go;
    }

    /// <summary>"level/dxxzb": the arrow-type choice over a dimmed screen; "selcbjb/model" is the button copied per type.</summary>
    private static GameObject TypePanel(EngineWorld host)
    {
        var root = Node.Template(host, "dxxzb");
        root.Child("veil").At(960, -540).Size(ReferenceScreen.Width, ReferenceScreen.Height).Image(null, Palette.Shade, raycast: true);
        root.Child("bg").At(960, -545).Size(1660, 470).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        root.Child("title").At(960, -365).Size(1000, 70).Label("请选择箭头的新种类", 44, Palette.Accent, bold: true);
        var model = root.Child("selcbjb").At(700, -270).Child("model").Size(116, 150)
            .Image("ui/common/panel_inner", raycast: true, type: ImageType.Sliced).Button();
        model.Child("Image").At(0, 16).Size(100, 100).Image("icon/prop/ptjt");
        model.Child("Text").At(0, -54).Size(116, 30).Label("", 18, Palette.Ink, bold: true);
        return root.Go;
    }
}
