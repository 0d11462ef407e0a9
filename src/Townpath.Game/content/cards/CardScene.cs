using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.cards;
using Townpath.Game.cards.book;
using Townpath.Game.cards.pool;
using Townpath.Game.content.levelpick;
using Townpath.Game.core;
using Townpath.Game.core.data;

namespace Townpath.Game.content.cards;

/// <summary>
/// Scene "getcard": the scene's copy of the global object, then "Canvas" with the background and the board frame
/// "背景板" (data tables) holding the six sibling panels: the pool page "卡池面板" (<see cref="Wildcard"/>) and the
/// handbook "图鉴面板" (<see cref="cardbook"/>) active, the draw panel, the detail page and the synthesis panel inactive,
/// and the resource bar. <c>game.mb</c> decides which of the first two stays shown.
/// </summary>
public static class CardScene
{
    public const string Name = CardNames.Scene;

    public static void Register(EngineWorld host)
    {
        host.Scenes.Register(Name, Build);
        CardTemplates.Register(host);
    }

    public static void Build(EngineWorld host)
    {
        SceneKit.GlobalObject(host, GlobalObject.Name);
        SceneKit.MainCamera(host);
        var canvas = new Node(SceneKit.ScreenCanvas(host, "Canvas", 0));
        canvas.Child("背景").Stretch().Image("ui/getcard/bg");
        var board = SceneKit.BoardFrame(canvas);
        PoolPanelBuilder.Build(board);
        DrawPanelBuilder.Build(board);
        HandbookBuilder.Build(board);
        DetailPanelBuilder.Build(board);
        SynthesisPanelBuilder.Build(board);
        ResourceBar(board);
    }

    /// <summary>"资源面板" at the top right: the coins "aixin/num" and the advert offer "aixin/add".</summary>
    private static void ResourceBar(Node board)
    {
        var bar = board.Child(CardNames.ResourceBar);
        var aixin = PickKit.Px(bar, "aixin", 700, 478).Size(330, 76).Image("ui/common/panel_inner", type: ImageType.Sliced);
        aixin.Child("icon").At(-130, 2).Size(70, 70).Image("ui/common/heart");
        aixin.Child("num").At(-10, 2).Size(170, 60).Label("0", 36, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        aixin.Child("add").At(125, 2).Size(64, 64).Image("ui/common/button_round", raycast: true).Button()
            .Child("Text").At(0, 3).Size(60, 60).Label("+", 44, Palette.White, bold: true);
    }
}
