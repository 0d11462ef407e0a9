/*
 * Registers the templates of the level's panels and builds the simple ones itself: the pause
 * screen, the settlement backdrop, the stars and the reward tile. The larger trees come from
 * ResultTemplates, TutorialTemplate and OrderTemplates, so one call to Register covers them too.
 * Two measures meet here: the full-screen shades use px, while the stars and the reward tile use
 * units, with UnitText bridging the two for lettering.
 */
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level.flow;

/// <summary>
/// Templates of the level panels: pause, settlement backdrop, reward tile, stars, ranking popup, tutorial layer
/// and the order panel's cards. Panels placed with scale 100 under a canvas are authored in units (1 = 100 px).
/// </summary>
public static class FlowTemplates
{
    public static void Register(EngineWorld host)
    {
        var r = host.Resources;
        r.RegisterTemplate(Townpath.Game.level.flow.FlowButtons.PauseTemplate, Pause);
        r.RegisterTemplate(Townpath.Game.level.flow.Settlement.BackdropTemplate, Backdrop);
        // The flag picks the variant: success adds the star holder and the "next" button, failure
        // the two ranking lines and the "live" button.
        r.RegisterTemplate(Townpath.Game.level.flow.SettlementOutcome.SuccessTemplate, h => ResultTemplates.Build(h, "success", true));
        r.RegisterTemplate(Townpath.Game.level.flow.SettlementOutcome.FailTemplate, h => ResultTemplates.Build(h, "fail", false));
        r.RegisterTemplate(Townpath.Game.level.flow.ResultPanel.StarPoint, h => Star(h, "point", "ui/levelpick/实心"));
        r.RegisterTemplate(Townpath.Game.level.flow.ResultPanel.StarNone, h => Star(h, "none", "ui/levelpick/空心"));
        r.RegisterTemplate(Townpath.Game.level.flow.LevelRewards.TileTemplate, RewardTile);
        r.RegisterTemplate(Townpath.Game.level.flow.RankPopup.Template, ResultTemplates.RankPopup);
        r.RegisterTemplate(Townpath.Game.level.flow.LevelTutorial.LayerTemplate, TutorialTemplate.Build);
        OrderTemplates.Register(host);
        // Makes the hand picture available under a second name, but only when that name has no
        // sprite yet, so an existing one is not replaced.
        if (!r.SpriteExists("newyd/jiantou")) r.RegisterSprite("newyd/jiantou", r.LoadSprite("ui/common/hand"));
    }

    /// <summary>
    /// The button is the full-screen shade itself and the card is only its child, so a click beside
    /// the card counts as well.
    /// </summary>
    private static GameObject Pause(EngineWorld host)
    {
        var root = Node.Template(host, "pause").Size(ReferenceScreen.Width, ReferenceScreen.Height).Image(null, Palette.Shade, raycast: true).Button();
        var card = root.Child("card").Size(620, 320).Image("ui/common/panel", type: ImageType.Sliced);
        card.Child("title").At(0, 60).Size(560, 90).Label("游戏暂停", 56, bold: true);
        card.Child("hint").At(0, -60).Size(560, 60).Label("点击任意处继续", 32, Palette.Ink);
        return root.Go;
    }

    /// <summary>A text in a template authored in units: a child at scale 0.01, sized and lettered in px.</summary>
    public static Node UnitText(Node parent, string name, float x, float y, float w, float h, string text, int px,
        Color? color = null, TextAnchor align = TextAnchor.MiddleCenter) =>
        parent.Child(name).At(x, y).Scale(0.01f).Size(w, h).Label(text, px, color, align);

    /// <summary>
    /// The shade takes raycasts across the reference screen, which keeps clicks from reaching what
    /// lies behind it.
    /// </summary>
    private static GameObject Backdrop(EngineWorld host) =>
        Node.Template(host, "account").Size(ReferenceScreen.Width, ReferenceScreen.Height).Image(null, Palette.Shade, raycast: true).Button().Go;

    /// <summary>
    /// Full and empty star share this size, 1.2 units or 120 px at scale 100, so swapping one for
    /// the other moves nothing.
    /// </summary>
    private static GameObject Star(EngineWorld host, string name, string sprite) =>
        Node.Template(host, name).Size(1.2f, 1.2f).Image(sprite).Go;

    private static GameObject RewardTile(EngineWorld host)
    {
        var root = Node.Template(host, "coin").Size(0.7f, 0.7f).Image("ui/common/panel_inner", type: ImageType.Sliced);
        root.Child("icon").Add("奖励内容", n => n.Child("img").Size(0.5f, 0.5f).At(0, 0.04f).Image(null, Color.White));
        // At scale 0.01 the 70 px box is 0.7 units wide, exactly the width of the tile.
        UnitText(root, "num", 0, -0.26f, 70, 24, "0", 22);
        return root.Go;
    }
}
