using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.level.flow;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level.flow;

/// <summary>
/// Adds the entrance choice to the level UI's "Canvass" (which already holds "selc" and "Main"): "choise" first,
/// then "selc", "BACK", "cxS", "zdsjk" (the active-card chooser), last "dxyzt" (its selection panels), the
/// <see cref="seenter"/> on "Canvass", and the dark backdrop on its parent.
/// </summary>
public static class EntrancePanel
{
    /// <summary>The online match (<paramref name="online"/>) gets its own panel and no confirm button: the ready handshake starts it.</summary>
    public static void AddTo(Node canvass, bool online = false)
    {
        var t = canvass.T;
        LevelUi.Choice(canvass.Child("choise"));
        t.Find("choise")!.SetSiblingIndex(0);
        var back = canvass.Child("BACK").At(-820, 470).Size(190, 80);
        LevelUi.Btn(back, "返回", "ui/common/button_secondary");
        back.Active(false);
        t.Find("BACK")!.SetSiblingIndex(2);
        var cx = LevelUi.OrderPanel(canvass);
        t.Find("cxS")!.SetSiblingIndex(3);
        cards.ChooserPanel.Build(canvass);
        t.Find("zdsjk")!.SetSiblingIndex(4);
        cards.ChooserPanel.Holder(canvass);
        if (online)
        {
            t.Find("choise/OK")?.GameObject.SetActive(false);
            canvass.With<Townpath.Game.online.seenter_network>();
        }
        else canvass.With<seenter>();
        if (t.Parent is { } parent)
        {
            // The backdrop darkens the whole screen during the choice, whatever size its parent has.
            parent.StretchToParent = false;
            parent.Size = ReferenceScreen.Size;
            if (parent.GameObject.GetComponent<Image>() is { } backdrop) backdrop.Color = new Color(0, 0, 0, 117f / 255f);
        }
        _ = cx;
    }
}
