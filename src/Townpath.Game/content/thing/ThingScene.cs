using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.menus.bag;
using Townpath.Game.menus.shop;

namespace Townpath.Game.content.thing;

/// <summary>
/// Scene "thing": the global object's copy, then "Canvas" with the board frame "背景板" (data tables and the scene
/// controller, which starts first) holding the resource bar "资源面板", the shop "商店面板", the bag "背包面板" and the
/// award popup "get". Both panels are active at load; the one <c>game.mb</c> does not ask for hides itself.
/// </summary>
public static class ThingSceneBuilder
{
    public const string Name = ThingTexts.Scene;

    public static void Register(EngineWorld host)
    {
        host.Scenes.Register(Name, Build);
        ThingTemplates.Register(host);
    }

    public static void Build(EngineWorld host)
    {
        SceneKit.GlobalObject(host, GlobalObject.Name);
        SceneKit.MainCamera(host);
        var canvas = new Node(SceneKit.ScreenCanvas(host, "Canvas", 0));
        canvas.Child("背景").Stretch().Image("ui/levelpick/bg");
        canvas.Child("遮罩").Stretch().Image(null, new Engine.Core.Color(0.12f, 0.1f, 0.2f, 0.25f));
        var board = SceneKit.BoardFrame(canvas).With<menus.bag.ThingScene>();

        ResourceBar(PickKit.Px(board, ThingTexts.ResourceBar, 560, 470));
        ShopPanelBuilder.Build(PickKit.Px(board, ThingTexts.ShopPanel, 0, -30).With<shop>());
        BagPanelBuilder.Build(PickKit.Px(board, ThingTexts.BagPanel, 0, -30).With<menus.bag.thing>());
        AwardPopup(PickKit.Px(board, ThingTexts.AwardPopup));
    }

    /// <summary>"aixin" (coins) and "power" (stamina "num"/"max" and the countdown "powerhf", tagged "power"), each with "add".</summary>
    private static void ResourceBar(Node bar)
    {
        var aixin = bar.Child("aixin").At(-170, 0);
        Pill(aixin, "ui/common/heart");
        aixin.Child("num").At(0, 0).Size(150, 56).Label("0", 34, Palette.Ink, bold: true);
        var power = bar.Child("power").At(170, 0);
        Pill(power, "ui/common/clock");
        power.Child("num").Pivot(1, 0.5f).At(-2, 0).Size(90, 56).Label("0", 34, Palette.Ink, TextAnchor.MiddleRight, bold: true);
        power.Child("斜杠").Pivot(0, 0.5f).At(-2, 0).Size(20, 56).Label("/", 34, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        power.Child("max").Pivot(0, 0.5f).At(16, 0).Size(70, 56).Label("0", 34, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        power.Child("powerhf").At(0, -56).Size(200, 36).Tagged("power").Label("", 24, Palette.White, bold: true);
    }

    private static void Pill(Node group, string icon)
    {
        group.Child("底").Size(300, 72).Image("ui/common/panel_inner", type: ImageType.Sliced);
        group.Child("图标").At(-126, 0).Size(64, 64).Image(icon);
        var add = group.Child("add").At(124, 0).Size(60, 60).Image("ui/common/button_round", raycast: true).Button();
        add.Child("Text").At(0, 3).Size(50, 50).Label("+", 40, Palette.White, bold: true);
    }

    /// <summary>"get": backdrop "bjb", the card "get" with "award/S/V/C", a horizontal row of reward tiles.</summary>
    private static void AwardPopup(Node root)
    {
        root.Child("bjb").Size(1920, 1080).Image(null, PickKit.Dim, raycast: true).Button();
        var card = root.Child("get").Size(1100, 520).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        PickKit.Ribbon(card, "标题底", "标题", "获得奖励", 240);
        var award = card.Child("award").At(0, 10);
        var s = award.Child("S").Size(1000, 260).Image(null, PickKit.Clear, raycast: true);
        var v = s.Child("V").Stretch().With<RectMask>();
        var c = v.Child("C").Pivot(0, 1).At(-500, 130).Size(1000, 260);
        s.With<ScrollRect>(r =>
        {
            r.Viewport = v.T;
            r.Content = c.T;
            r.Horizontal = true;
            r.Vertical = false;
        });
        PickKit.Text(card, "提示", "点击任意处关闭", 0, -200, 600, 44, 28, ThingKitContent.Muted, TextAnchor.MiddleCenter);
        root.Active(false);
    }
}
