using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.cards;
using Townpath.Game.content.levelpick;
using Townpath.Game.level.pick;

namespace Townpath.Game.content.cards;

/// <summary>
/// Templates of scene "getcard", each authored in the frame its placement implies: the pool tile and the handbook tile
/// in 100 px units (placed at scale 100), the pool-details card in 60 px units, the material slot in 250 px units,
/// the reward card in 100 px units (shown at scale 100 in the object notice); texts sit on px children.
/// </summary>
internal static class CardTemplates
{
    public static void Register(EngineWorld host)
    {
        host.Resources.RegisterTemplate(CardNames.PoolTemplate, Pool);
        host.Resources.RegisterTemplate(CardNames.PoolCardTemplate, PoolCard);
        host.Resources.RegisterTemplate(CardNames.BookTileTemplate, BookTile);
        host.Resources.RegisterTemplate(CardNames.MaterialTemplate, MaterialSlot);
        host.Resources.RegisterTemplate(CardNames.RewardCardTemplate, RewardCard);
        host.Resources.RegisterTemplate(PickTexts.RelatedCardTemplate, LevelPickTemplates.RelatedCard);
    }

    /// <summary>A px child of a template authored in units of <paramref name="u"/>.</summary>
    private static Node Px(Node parent, string name, float u, float x, float y) => parent.Child(name).At(x * u, y * u).Scale(u);

    /// <summary>"event/pool": a 560 × 720 px pool card about its centre; "icon" (the art, a button) opens the pool, "des" its details.</summary>
    private static GameObject Pool(EngineWorld host)
    {
        const float u = 1 / 100f;
        var tile = Node.Template(host, "pool").Size(560 * u, 720 * u);
        Px(tile, "底", u, 0, 0).Size(560, 720).Image("ui/common/panel", type: ImageType.Sliced);
        Px(tile, "名底", u, 0, 318).Size(460, 84).Image("ui/common/ribbon", type: ImageType.Sliced);
        Px(tile, "name", u, 0, 324).Size(380, 60).Label("", 38, Palette.White, bold: true);
        Px(tile, "icon", u, 0, 70).Size(460, 383).Image("icon/eventpool/1", raycast: true).Button();
        Px(tile, "Text", u, 0, -168).Size(480, 50).Label("", 30, Palette.Ink);
        var cost = Px(tile, "costbg", u, -60, -245).Size(300, 64).Image("ui/common/panel_inner", type: ImageType.Sliced);
        cost.Child("icon").At(-115, 0).Size(48, 48).Image("ui/common/heart");
        Px(tile, "cost", u, -40, -245).Size(240, 60).Label("", 30, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        var des = Px(tile, "des", u, 170, -245).Size(140, 70).Image("ui/common/button_secondary", raycast: true, type: ImageType.Sliced).Button();
        des.Child("Text").At(0, 3).Size(120, 56).Label("详情", 30, Palette.White, bold: true);
        Px(tile, "开抽", u, 0, -318).Size(440, 50).Label("点击卡池图案开始抽卡", 26, Palette.Road);
        return tile.Go;
    }

    /// <summary>"event/eventcardnotice": a 170 × 210 px card from its top-left corner, in 60 px units.</summary>
    private static GameObject PoolCard(EngineWorld host)
    {
        const float u = 1 / 60f;
        var card = Node.Template(host, "eventcardnotice").Pivot(0, 1).Size(170 * u, 210 * u);
        Px(card, "tuding", u, 85, -105).Size(154, 210).Image("ui/event/quality/lan");
        Px(card, "di", u, 85, -80).Size(112, 112).Child("icon").Size(104, 104).Image("icon/event/1");
        Px(card, "star", u, 85, -193).Size(150, 20).Label("", 16, PickKit.Gold, bold: true);
        Px(card, "name", u, 85, -162).Size(150, 30).Child("Text").Size(150, 30).Label("", 20, Palette.White, bold: true);
        Px(card, "character", u, 26, -24).Size(36, 36).Child("icon").Size(36, 36).Image("ui/event/cha/good");
        return card.Go;
    }

    /// <summary>"event/eventcardtujian": a 260 × 370 px handbook card hanging below its anchor (from +120 to −250 px), in 100 px units.</summary>
    private static GameObject BookTile(EngineWorld host)
    {
        const float u = 1 / 100f;
        var tile = Node.Template(host, "eventcardtujian").Size(260 * u, 370 * u);
        Px(tile, "tuding", u, 0, -60).Size(260, 355).Image("ui/event/quality/lan");
        var di = Px(tile, "di", u, 0, -20).Size(184, 184).Image("icon/frame/event", raycast: true).Button();
        di.Child("icon").Size(160, 160).Image("icon/event/1");
        di.Child("dizi").At(70, 70).Size(44, 44).Image("ui/event/owned");
        var name = Px(tile, "name", u, 0, -158).Size(220, 46).Image("ui/common/panel_inner", new Engine.Core.Color(1, 1, 1, 0.01f));
        name.Child("Text").Size(220, 46).Label("", 30, Palette.White, bold: true);
        Px(tile, "star", u, 0, -207).Size(200, 34).Label("", 28, PickKit.Gold, bold: true);
        Px(tile, "num", u, 90, 80).Size(64, 40).Image("ui/common/badge").Child("Text").Size(64, 40).Label("", 26, Palette.White, bold: true);
        Px(tile, "character", u, -94, 84).Size(48, 48).Child("icon").Size(48, 48).Image("ui/event/cha/good");
        Px(tile, "mark", u, 98, -12).Size(36, 48).Image("ui/event/mark").Active(false);
        return tile.Go;
    }

    /// <summary>"event/coin": a 130 × 190 px material slot about its centre, in 250 px units.</summary>
    private static GameObject MaterialSlot(EngineWorld host)
    {
        const float u = 1 / 250f;
        var slot = Node.Template(host, "coin").Size(130 * u, 190 * u);
        var icon = Px(slot, "icon", u, 0, 20).Size(116, 116).Image("icon/frame/item");
        icon.Child("rescardicon").Size(92, 92).Image("icon/item/mianbao");
        icon.Child("star").At(0, -44).Size(75, 28).Image("ui/common/toast", new Engine.Core.Color(1, 1, 1, 0.6f), type: ImageType.Sliced);
        Px(slot, "star", u, 0, -24).Size(130, 26).Label("", 22, PickKit.Gold, bold: true);
        Px(slot, "name", u, 0, -56).Size(150, 30).Label("", 22, Palette.Ink, bold: true);
        Px(slot, "nowbg", u, 0, -86).Size(130, 34).Image("ui/common/toast", new Engine.Core.Color(1, 1, 1, 0.55f), type: ImageType.Sliced);
        Px(slot, "now", u, -30, -86).Size(60, 30).Label("0", 24, Palette.White, TextAnchor.MiddleRight, bold: true);
        Px(slot, "slash", u, 10, -86).Size(20, 30).Label("/", 24, Palette.White, bold: true);
        Px(slot, "num", u, 50, -86).Size(60, 30).Label("0", 24, Palette.White, TextAnchor.MiddleLeft, bold: true);
        slot.Child("id");
        return slot.Go;
    }

    /// <summary>"ui/event/eventcard": the reward card of a synthesis, 220 × 300 px about its centre, in 100 px units.</summary>
    private static GameObject RewardCard(EngineWorld host)
    {
        const float u = 1 / 100f;
        var card = Node.Template(host, "eventcard").Size(220 * u, 300 * u);
        var di = Px(card, "di", u, 0, 0).Size(220, 300).Image("ui/event/quality/hong");
        di.Child("icon").At(0, 30).Size(150, 150).Image("icon/event/1");
        Px(card, "star", u, 0, -122).Size(190, 30).Label("", 26, PickKit.Gold, bold: true);
        Px(card, "name", u, 0, -82).Size(190, 40).Label("", 28, Palette.White, bold: true);
        return card.Go;
    }
}
