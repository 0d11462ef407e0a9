using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level.pick;

namespace Townpath.Game.content.levelpick;

/// <summary>
/// Scene "levelpick": the scene's copy of the global object, then "Canvas" with the background and the board frame
/// "背景板" (data tables) holding the level list (<see cref="levelproduce"/>, started before the function bar), the
/// function bar and the panels "关卡信息", "每日一关", "随机面板" and "图鉴详情面板".
/// </summary>
public static class LevelPickScene
{
    public const string Name = "levelpick";
    public const float ViewWidth = 1620, ViewHeight = 720, ContentWidth = 1620;

    /// <summary>Registers the scene and its templates.</summary>
    public static void Register(EngineWorld host)
    {
        host.Scenes.Register(Name, Build);
        LevelPickTemplates.Register(host);
        funcbar.MenuContent.Register(host);
    }

    public static void Build(EngineWorld host)
    {
        SceneKit.GlobalObject(host, GlobalObject.Name);
        SceneKit.MainCamera(host);
        var canvas = new Node(SceneKit.ScreenCanvas(host, "Canvas", 0));
        canvas.Child("背景").Stretch().Image("ui/levelpick/bg");
        var board = SceneKit.BoardFrame(canvas);

        var list = board.Child("选关");
        var header = PickKit.Px(list, "标题", 0, 470);
        PickKit.Ribbon(header, "底", "Text", "选择关卡", 0, 560);
        PickKit.Px(list, "底板", 0, 10).Size(ViewWidth + 60, ViewHeight + 60)
            .Image("ui/common/panel", PickKit.Soft, type: ImageType.Sliced);
        var s = PickKit.Px(list, "S", 0, 10).Size(ViewWidth, ViewHeight).Image(null, PickKit.Clear, raycast: true);
        var v = s.Child("V").Stretch().With<RectMask>();
        var c = v.Child("C").Pivot(0, 1).At(-ViewWidth / 2, ViewHeight / 2).Size(ContentWidth, LevelGrid.RowStep);
        s.With<ScrollRect>(r =>
        {
            r.Viewport = v.T;
            r.Content = c.T;
            r.Horizontal = false;
            r.Vertical = true;
        });
        list.With<levelproduce>();

        funcbar.FunctionBarBuilder.Build(board);
        InfoPanelBuilder.Build(board, PickTexts.InfoPanel, daily: false);
        InfoPanelBuilder.Build(board, PickTexts.DailyPanel, daily: true);
        SidePanelBuilder.Random(board);
        BookPageBuilder.Build(board);
        funcbar.MenuContent.Panels(board);
    }
}
