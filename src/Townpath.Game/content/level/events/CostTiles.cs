using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;

namespace Townpath.Game.content.level.events;

/// <summary>
/// The stop-cost tile "level/event/eventcard/coin2": placed with scale 250 in the px panel, so its children carry
/// scale 1/250 and are laid out in px: the icon with its name, the count to pay and the amount held.
/// </summary>
public static class CostTiles
{
    private const float Px = 1f / 250;

    /// <summary>The tiles stand at −495 + 200 i in the panel: their pictures sit this far right of that point.</summary>
    private const float Shift = 110;

    public static GameObject Build(EngineWorld host)
    {
        var root = Node.Template(host, "coin2");
        root.Child("bg").At(Shift * Px, 0).Scale(Px).Size(180, 230).Image("ui/common/panel_inner", type: ImageType.Sliced);
        var icon = root.Child("icon").At(Shift * Px, 30 * Px).Scale(Px);
        var content = icon.Child("奖励内容");
        content.Child("img").At(0, 10).Size(100, 100).Image("ui/common/coin");
        content.Child("num").At(0, -62).Size(170, 36).Label("", 26, Palette.Ink, bold: true);
        root.Child("now").At((Shift - 44) * Px, -85 * Px).Scale(Px).Size(80, 40).Label("0", 30, Palette.White, TextAnchor.MiddleRight, bold: true);
        root.Child("slash").At((Shift + 6) * Px, -85 * Px).Scale(Px).Size(20, 40).Label("/", 28, Palette.Ink);
        root.Child("num").At((Shift + 56) * Px, -85 * Px).Scale(Px).Size(80, 40).Label("0", 30, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        return root.Go;
    }
}
