using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.level.pick;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.levelpick;

/// <summary>
/// Templates of the level-pick screen. Each is authored in the frame its placement implies: the level tile, reward
/// tile and related card in px (scale 1), the level card in 50 px units (placed at scale 50), the picker card in
/// 90 px units (placed at scale 90); texts sit on px children.
/// </summary>
internal static class LevelPickTemplates
{
    public static void Register(EngineWorld host)
    {
        host.Resources.RegisterTemplate(PickTexts.TileTemplate, LevelTile);
        host.Resources.RegisterTemplate(PickTexts.LevelCardTemplate, LevelCard);
        host.Resources.RegisterTemplate(PickTexts.RewardTemplate, Reward);
        host.Resources.RegisterTemplate(PickTexts.PickCardTemplate, PickCard);
        host.Resources.RegisterTemplate(PickTexts.RelatedCardTemplate, RelatedCard);
    }

    /// <summary>"levelpick/level": a 150 px tile hanging from its top centre, the number, a lock cover and three stars below.</summary>
    private static GameObject LevelTile(EngineWorld host)
    {
        var tile = Node.Template(host, "level").Pivot(0.5f, 1).Size(150, 150).Image("ui/levelpick/tile_open", raycast: true).Button();
        tile.Child("Text").At(0, -70).Size(140, 100).Label("1", 64, Palette.White, bold: true);
        tile.Child("lock").At(0, -75).Size(150, 150).Image("ui/levelpick/tile_locked").Active(false);
        for (var m = 1; m <= 3; m++)
        {
            var x = (m - 2) * 50f;
            var y = m == 2 ? -166f : -156f;
            tile.Child("star" + m).At(x, y).Size(50, 50).Child("Image").Size(50, 50).Image("ui/levelpick/空心");
        }
        return tile.Go;
    }

    /// <summary>"ui/event/lvcard": 139 × 180 px from its top-left corner, in 50 px units.</summary>
    private static GameObject LevelCard(EngineWorld host)
    {
        const float u = 1 / 50f;
        var card = Node.Template(host, "lvcard").Pivot(0, 1).Size(139 * u, 180 * u);
        card.Child("底").At(69.5f * u, -90 * u).Scale(u).Size(139, 180).Image("ui/common/panel_inner", type: ImageType.Sliced);
        var di = card.Child("di").At(69.5f * u, -70 * u).Size(118 * u, 118 * u).Image("icon/frame/event");
        di.Child("icon").Size(100 * u, 100 * u).Image("icon/event/1", raycast: true).Button();
        card.Child("name").At(69.5f * u, -142 * u).Scale(u).Size(134, 34).Label("", 24, Palette.Ink, bold: true);
        card.Child("star").At(69.5f * u, -166 * u).Scale(u).Size(134, 26).Label("", 22, PickKit.Gold);
        return card.Go;
    }

    /// <summary>"ui/event/coin": a 110 × 125 px reward tile about its centre; "btn" covers it.</summary>
    private static GameObject Reward(EngineWorld host)
    {
        var coin = Node.Template(host, "coin").Size(110, 125);
        var icon = coin.Child("icon").At(0, 10).Size(104, 104).Image("icon/frame/res");
        icon.Child("奖励内容").Size(80, 80).Child("img").Size(80, 80).Image("icon/res/1");
        var badge = coin.Child("底").At(0, -46).Size(96, 34).Image("ui/common/panel_inner", new Color(0.23f, 0.21f, 0.32f, 0.85f), type: ImageType.Sliced);
        coin.Child("num").At(0, -46).Size(96, 34).Label("", 24, Palette.White, bold: true);
        coin.Child("btn").Size(110, 125).Image(null, PickKit.Clear, raycast: true).Button();
        return coin.Go;
    }

    /// <summary>"ui/event/heventcard": a 220 × 300 px card frame from its top-left corner, in 90 px units.</summary>
    private static GameObject PickCard(EngineWorld host)
    {
        const float u = 1 / 90f;
        var card = Node.Template(host, "heventcard").Pivot(0, 1).Size(220 * u, 300 * u);
        card.Child("tuding").At(110 * u, -150 * u).Size(220 * u, 300 * u).Image("ui/event/quality/lan");
        var di = card.Child("di").At(110 * u, -118 * u).Size(160 * u, 160 * u).Image(null, PickKit.Clear, raycast: true).Button();
        di.Child("icon").Size(150 * u, 150 * u).Image("icon/event/1");
        card.Child("name").At(110 * u, -258 * u).Scale(u).Size(190, 44).Child("Text").Size(190, 44).Label("", 28, Palette.Ink, bold: true);
        card.Child("star").At(110 * u, -212 * u).Scale(u).Size(170, 30).Label("", 26, PickKit.Gold, bold: true);
        var character = card.Child("character").At(30 * u, -30 * u).Size(48 * u, 48 * u);
        character.Child("icon").Size(48 * u, 48 * u).Image("ui/event/cha/good");
        var pick = card.Child("pick").At(190 * u, -30 * u).Size(52 * u, 52 * u).Image("ui/common/checkbox_off", raycast: true);
        var check = pick.Child("Checkmark").Size(52 * u, 52 * u).Image("ui/common/checkbox_on");
        pick.With<Toggle>(t => t.Checkmark = check.Get<Image>());
        return card.Go;
    }

    /// <summary>"ui/event/respond/rescard": icon first, then "name", 120 × 130 px from its top-left corner.</summary>
    internal static GameObject RelatedCard(EngineWorld host)
    {
        var card = Node.Template(host, "rescard").Pivot(0, 1).Size(120, 130);
        card.Child("icon").At(60, -45).Size(86, 86).Image("icon/event/1");
        card.Child("name").At(60, -108).Size(130, 32).Label("", 22, Palette.Ink, bold: true);
        return card.Go;
    }
}
