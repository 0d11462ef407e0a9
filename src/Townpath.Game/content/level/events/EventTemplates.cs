/*
 * Supplies the builders of the event and card templates and registers them with the resource
 * system under the keys their users declare. A builder starts a root with Node.Template, hangs
 * named children on it and returns the root's object. The popup is the largest tree: it leaves its
 * text lines, its buttons and the stop-cost panel to helpers that add to the node they are given.
 * The builders attach no click handlers and read no event data, and the class keeps nothing but
 * its size constants.
 */
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.cards;
using Townpath.Game.level;

namespace Townpath.Game.content.level.events;

/// <summary>
/// The event tip over a building (px, placed with the small scale of the grid class), the event popup (px, under the
/// event layer's unit frame at scale 0.01) with its stop-cost panel, the related-card tile and the cost tile.
/// </summary>
public static class EventTemplates
{
    public const float TipWidth = 460, TipHeight = 86;
    public const float PopupWidth = 1120, PopupHeight = 780;

    public static void Register(EngineWorld host)
    {
        host.Resources.RegisterTemplate(EventRun.TipTemplate, Tip);
        host.Resources.RegisterTemplate(EventPopup.Template, Popup);
        host.Resources.RegisterTemplate(EventPopup.RelatedTemplate, Related);
        host.Resources.RegisterTemplate(StopCost.TileTemplate, CostTiles.Build);
    }

    /// <summary>A rounded bubble that clips its one line of text; the scroll position moves the text across.</summary>
    private static GameObject Tip(EngineWorld host)
    {
        var root = Node.Template(host, "eventtips").Size(TipWidth, TipHeight)
            .Image("ui/common/panel_inner", EventRun.Announce, raycast: true, type: ImageType.Sliced).With<RectMask>();
        // The pivot is on the left edge, so x is where the line starts: -460 / 2 + 24 = -206. The
        // width of 460 - 48 = 412 leaves 24 px free on either side.
        var text = root.Child("Text").Pivot(0, 0.5f).At(-TipWidth / 2 + 24, 0).Size(TipWidth - 48, TipHeight)
            .Label("发生事件，3秒后得知结果", 38, Palette.White, TextAnchor.MiddleLeft, bold: true);
        // A line wider than 412 px runs on to the right instead of wrapping; the root's mask cuts
        // it until scrolling brings the rest into view.
        text.Get<Label>().HorizontalOverflow = HorizontalWrapMode.Overflow;
        // With its own sorting, the tip is ordered by the Notices layer and not by its place among
        // its parent's children.
        root.With<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingLayer = LevelLayers.Notices;
        });
        root.With<ScrollRect>(s =>
        {
            s.Content = text.T;
            s.Viewport = root.T;
            s.Vertical = false;
        });
        return root.Go;
    }

    /// <summary>
    /// Children go in back to front: the frame first, the stop-cost panel last, so that it covers
    /// the rest when shown. Positions count from the popup's centre; the title, for example, sits
    /// at y 780 / 2 - 56 = 334.
    /// </summary>
    private static GameObject Popup(EngineWorld host)
    {
        var root = Node.Template(host, "card").Size(PopupWidth, PopupHeight);
        root.Child("frame").Size(PopupWidth, PopupHeight).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        root.Child("title").At(0, PopupHeight / 2 - 56).Size(600, 70).Label("事件详情", 44, Palette.Accent, bold: true);
        root.Child("bjb").At(PopupWidth / 2 - 60, PopupHeight / 2 - 56).Size(72, 72).Image("ui/common/close", raycast: true).Button();

        var icon = root.Child("icon").At(-310, 70);
        icon.Child("quality").Size(300, 390).Image("ui/event/quality/pt");
        icon.Child("icon").At(0, 30).Size(220, 220).Image("icon/event/1");
        icon.Child("character").At(112, 160).Size(72, 72).Image("ui/event/cha/good");
        // The nested offsets add up: the star image lands at (-187 + 117, -120 - 26) = (-70, -146)
        // from the icon group.
        icon.Child("star").At(0, -120).Child("num").At(-187, 0).Child("star").At(117, -26).Size(56, 56).Image("icon/star");
        root.Child("name").At(-310, -200).Size(420, 60).Label("", 40, Palette.Ink, bold: true);

        var des = root.Child("des").At(150, 250);
        Text(des, "startText", 0);
        Text(des, "throughText", -80);
        Text(des, "endText", -160);
        des.Child("resText").Pivot(0, 1).At(-280, -260).Size(560, 44).Label("同类事件：", 30, Palette.Ink, TextAnchor.UpperLeft, bold: true);
        // Scale 100 cancels the 0.01 of the frame around the popup, so what is placed under "res"
        // is measured in units, not px.
        root.Child("res").At(80, -20).Scale(100);

        var btn = root.Child("btn");
        Button(btn, "mark", -310, -300, "标记", "ui/common/button_secondary");
        Button(btn, "stop", 250, -300, "中止事件", "ui/common/button_accent");
        StopPanel(root.Child("resneed").At(0, -40).Size(1060, 440));
        return root.Go;
    }

    /// <summary>
    /// Adds an empty line whose top-left corner is at y. The callers step by 80 px for boxes 60 px
    /// high; text that needs more height overflows downwards instead of being cut.
    /// </summary>
    private static void Text(Node des, string name, float y)
    {
        var t = des.Child(name).Pivot(0, 1).At(-280, y).Size(560, 60).Label("", 28, Palette.Ink, TextAnchor.UpperLeft);
        t.Get<Label>().VerticalOverflow = VerticalWrapMode.Overflow;
    }

    /// <summary>
    /// Only the panel itself is switched off. Its children keep their own active state, so
    /// activating the panel shows them together.
    /// </summary>
    private static void StopPanel(Node panel)
    {
        panel.Image("ui/common/panel", raycast: true, type: ImageType.Sliced).Active(false);
        panel.Child("title").At(0, 170).Size(600, 60).Label("中止代价", 38, Palette.Accent, bold: true);
        panel.Child("notice").At(0, -90).Size(900, 50).Label("", 30, Palette.Ink);
        Button(panel, "back", -170, -165, "返回", "ui/common/button_secondary");
        Button(panel, "ok", 170, -165, "支付", "ui/common/button_good");
    }

    private static void Button(Node parent, string name, float x, float y, string text, string sprite)
    {
        var b = parent.Child(name).At(x, y).Size(220, 80).Image(sprite, raycast: true, type: ImageType.Sliced).Button();
        b.Child("label").Stretch().Label(text, 32, Palette.White, bold: true);
    }

    /// <summary>A related card: its icon on a light card and its name in the quality colour.</summary>
    private static GameObject Related(EngineWorld host)
    {
        // Measured from the card's centre, the icon spans y -36 to 76 and the name -88 to -48,
        // which keeps 12 px between them and the name inside the lower edge at -95.
        var root = Node.Template(host, "rescard").Size(150, 190);
        root.Child("bg").Size(150, 190).Image("ui/common/panel_inner", type: ImageType.Sliced);
        root.Child("rescardicon").At(0, 20).Size(112, 112).Image("icon/event/1");
        root.Child("name").At(0, -68).Size(150, 40).Label("", 24, Palette.Ink, bold: true);
        return root.Go;
    }
}
