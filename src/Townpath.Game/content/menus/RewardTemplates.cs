using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.menus.rewards;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.menus;

/// <summary>The reward tiles of the menus, in px about their centre: the small "ui/arc/awarditem" and the popup's "thing/coin".</summary>
internal static class RewardTemplates
{
    private static readonly Color Badge = new(0.23f, 0.21f, 0.32f, 0.85f);

    public static void Register(EngineHost host)
    {
        host.Resources.RegisterTemplate(RewardDisplay.SmallTemplate, Small);
        host.Resources.RegisterTemplate(RewardDisplay.PopupTemplate, Popup);
    }

    /// <summary>A 96 × 104 px tile: the framed icon "icon" and the count "num" on a dark badge.</summary>
    private static GameObject Small(EngineHost host)
    {
        var tile = Node.Template(host, "awarditem").Size(96, 104);
        tile.Child("框").At(0, 8).Size(92, 92).Image("icon/frame/res");
        tile.Child("icon").At(0, 8).Size(70, 70).Image("icon/res/aixin");
        tile.Child("底").At(0, -40).Size(84, 30).Image("ui/common/panel_inner", Badge, type: ImageType.Sliced);
        tile.Child("num").At(0, -40).Size(84, 30).Label("", 22, Palette.White, bold: true);
        return tile.Go;
    }

    /// <summary>A 180 × 240 px tile: the framed icon "icon/奖励内容/img", the count "num" and the name "name" below.</summary>
    private static GameObject Popup(EngineHost host)
    {
        var tile = Node.Template(host, "coin").Size(180, 240);
        var icon = tile.Child("icon").At(0, 30).Size(160, 160).Image("icon/frame/res");
        icon.Child("奖励内容").Size(120, 120).Child("img").Size(120, 120).Image("icon/res/aixin");
        tile.Child("底").At(0, -34).Size(130, 38).Image("ui/common/panel_inner", Badge, type: ImageType.Sliced);
        tile.Child("num").At(0, -34).Size(130, 38).Label("", 28, Palette.White, bold: true);
        tile.Child("name").At(0, -92).Size(190, 44).Label("", 30, Palette.Ink, bold: true);
        return tile.Go;
    }
}
