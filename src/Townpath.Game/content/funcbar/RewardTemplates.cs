using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.menus.rewards;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.funcbar;

/// <summary>The reward tiles of the menus, in px about their centre: the small "ui/arc/awarditem"; the popup's "thing/coin" is the one of scene "thing".</summary>
internal static class RewardTemplates
{
    private static readonly Color Badge = new(0.23f, 0.21f, 0.32f, 0.85f);

    public static void Register(EngineWorld host)
    {
        host.Resources.RegisterTemplate(RewardDisplay.SmallTemplate, Small);
        thing.ThingTemplates.Register(host); // "thing/coin", the popup's tile, lives with the scene "thing"
    }

    /// <summary>A 96 × 104 px tile: the framed icon "icon" and the count "num" on a dark badge.</summary>
    private static GameObject Small(EngineWorld host)
    {
        var tile = Node.Template(host, "awarditem").Size(96, 104);
        tile.Child("框").At(0, 8).Size(92, 92).Image("icon/frame/res");
        tile.Child("icon").At(0, 8).Size(70, 70).Image("icon/res/aixin");
        tile.Child("底").At(0, -40).Size(84, 30).Image("ui/common/panel_inner", Badge, type: ImageType.Sliced);
        tile.Child("num").At(0, -40).Size(84, 30).Label("", 22, Palette.White, bold: true);
        return tile.Go;
    }
}
