using Townpath.Engine.Core;
using Townpath.Game.level.pick;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.menus;

/// <summary>Looks the menus switch at run time.</summary>
internal static class MenuLook
{
    private static readonly Color OffText = new(0.55f, 0.42f, 0.3f);

    /// <summary>Shows the tab <paramref name="tab"/> as the chosen one or not: its sprite and the colour of its "Text".</summary>
    public static void Tab(Transform? tab, bool on)
    {
        if (tab is null) return;
        PanelKit.Sprite(tab.GameObject, on ? "ui/common/tab_on" : "ui/common/tab_off");
        PanelKit.Tint(tab.Find("Text")?.GameObject, on ? Color.White : OffText);
    }
}
