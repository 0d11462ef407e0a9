/*
 * Supplies the tiles that scene "thing" creates at run time. ThingSceneBuilder.Register calls
 * Register, which ties each ThingTexts template name to a factory method; each factory returns the
 * root GameObject of a tile with a preset icon and empty labels. The shop and bag tiles share the
 * width Tile and are buttons, while the award tile has no button and is built in a different unit.
 */
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.menus.bag;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.thing;

/// <summary>
/// Templates of scene "thing": the shop tile "thing/shopc" and the bag tile "thing/thing" in px from their top-left
/// corner (placed at scale 1), and the award tile "thing/coin" in 250 px units (placed at scale 250; its parts are px).
/// </summary>
internal static class ThingTemplates
{
    public const float Tile = 200, BagTileHeight = 236;
    private static readonly Color Badge = new(0.23f, 0.21f, 0.32f, 0.85f);

    public static void Register(EngineWorld host)
    {
        host.Resources.RegisterTemplate(ThingTexts.ShopTile, ShopTile);
        host.Resources.RegisterTemplate(ThingTexts.BagTile, BagTile);
        host.Resources.RegisterTemplate(ThingTexts.AwardTile, AwardTile);
    }

    private static GameObject ShopTile(EngineWorld host)
    {
        // The pivot is the top-left corner, so children use x from 0 to 200 and negative y going
        // down: the price tag centred at -182 with height 34 ends at -199, just inside the 200 px
        // tile.
        var tile = Node.Template(host, "shopc").Pivot(0, 1).Size(Tile, Tile).Image("ui/common/panel_inner", raycast: true, type: ImageType.Sliced).Button();
        tile.Child("icon").At(100, -78).Size(140, 140).Image("icon/res/1");
        tile.Child("name").At(100, -150).Size(190, 34).Label("", 26, Palette.Ink, bold: true);
        tile.Child("价签").At(100, -182).Size(150, 34).Image("ui/common/panel_inner", Badge, type: ImageType.Sliced);
        tile.Child("币").At(46, -182).Size(30, 30).Image("ui/common/heart");
        tile.Child("num").At(112, -182).Size(110, 34).Label("", 26, PickKit.Gold, bold: true);
        return tile.Go;
    }

    private static GameObject BagTile(EngineWorld host)
    {
        // The extra 36 px of height over the shop tile makes room for the name below the icon,
        // which ends at -165; the name covers -178 to -214.
        var tile = Node.Template(host, "thing").Pivot(0, 1).Size(Tile, BagTileHeight)
            .Image("ui/common/panel_inner", raycast: true, type: ImageType.Sliced).Button();
        tile.Child("icon").At(100, -95).Size(140, 140).Image("icon/res/1");
        tile.Child("name").At(100, -196).Size(190, 36).Label("", 26, Palette.Ink, bold: true);
        tile.Child("角标").At(158, -30).Size(74, 40).Image("ui/common/panel_inner", Badge, type: ImageType.Sliced);
        tile.Child("num").At(158, -30).Size(74, 40).Label("", 26, Palette.White, bold: true);
        return tile.Go;
    }

    private static GameObject AwardTile(EngineWorld host)
    {
        // Placing the tile at scale 250 cancels u: the root's 180 * u = 0.72 becomes 180 px again.
        // Direct children carry Scale(u), so their sizes stay in px, but their offsets lie in the
        // root's space and must be multiplied by u.
        const float u = 1 / 250f;
        var coin = Node.Template(host, "coin").Size(180 * u, 214 * u);
        coin.Child("底").Scale(u).Size(180, 214).Image("ui/common/panel_inner", type: ImageType.Sliced);
        // The icon's scale already applies to its descendants, so they take plain px sizes and no
        // further Scale(u).
        var icon = coin.Child("icon").At(0, 22 * u).Scale(u).Size(124, 124).Image("icon/frame/res");
        icon.Child("奖励内容").Size(96, 96).Child("img").Size(96, 96).Image("icon/res/1");
        coin.Child("name").At(0, -62 * u).Scale(u).Size(170, 34).Label("", 26, Palette.Ink, bold: true);
        coin.Child("num底").At(0, -92 * u).Scale(u).Size(130, 32).Image("ui/common/panel_inner", Badge, type: ImageType.Sliced);
        coin.Child("num").At(0, -92 * u).Scale(u).Size(130, 32).Label("", 26, PickKit.Gold, bold: true);
        return coin.Go;
    }
}
