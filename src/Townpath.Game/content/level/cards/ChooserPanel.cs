using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.content.level.flow;
using Townpath.Game.level;

namespace Townpath.Game.content.level.cards;

/// <summary>
/// The active-card chooser "zdsjk" of the level's "Canvass" (px about the screen centre): a backdrop "bjb" that
/// closes it, the panel, the title "Text", the sort button "rank" (its first child the label), a close button and the
/// tile list "V/C" that scrolls down; and "dxyzt", the holder of the selection panels, above the level UI.
/// </summary>
public static class ChooserPanel
{
    public const float ListWidth = 1690, ListHeight = 720;

    public static Node Build(Node canvass)
    {
        var z = canvass.Child("zdsjk").With<Canvas>(Above);
        z.Child("bjb").Size(ReferenceScreen.Width, ReferenceScreen.Height).Image(null, Palette.Shade, raycast: true).Button();
        z.Child("bg").At(0, -10).Size(1780, 920).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        z.Child("Text").At(-80, 385).Size(1000, 70).Label("", 44, Palette.Accent, bold: true);
        z.Child("ranktip").At(505, 385).Size(110, 60).Label("排序", 30, Palette.Ink, bold: true);
        LevelUi.Btn(z.Child("rank").At(640, 385).Size(170, 72), "品质", "ui/common/button_secondary", 30);
        z.Child("close").At(810, 390).Size(72, 72).Image("ui/common/close", raycast: true).Button();
        var view = z.Child("V").At(-ListWidth / 2, 335).Size(ListWidth, ListHeight).Pivot(0, 1)
            .Image(null, Palette.White.WithAlpha(0), raycast: true).With<RectMask>();
        var content = view.Child("C").Pivot(0, 1).Size(1669, 230);
        view.With<ScrollRect>(s =>
        {
            s.Content = content.T;
            s.Viewport = view.T;
            s.Horizontal = false;
        });
        z.Child("none").At(0, 0).Size(1200, 80).Label("还没有可以使用的主动事件卡", 36, Palette.Road).Active(false);
        z.Active(false);
        return z;
    }

    /// <summary>The holder "dxyzt" of the selection panels, sorted above the goal panel, buttons and item bar.</summary>
    public static Node Holder(Node canvass) => canvass.Child("dxyzt").With<Canvas>(Above);

    private static void Above(Canvas c)
    {
        c.OverrideSorting = true;
        c.SortingLayer = LevelLayers.Ui + 1;
    }
}
