/*
 * Builds the object tree of a level in code: one screen canvas for the board and its UI, one for
 * the buildings and one for the event card. Build adds the camera and global object, then calls
 * Canvases for offline play; Canvases also takes a flag that swaps in the online controllers and
 * buttons. BoardFrame gives the ground, board, walker and building layers the same origin and
 * scale, so a board coordinate means the same place in each. Ui and Row then fill the goal panel
 * and button group.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.UI;
using Townpath.Game.content.level.items;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level;

/// <summary>
/// Scene "new canvas level": the board frame "Canvas/背景板/关卡" (arrows, roads, openings) and the walker layer
/// "Canvas/背景板/人物" at canvas (−960, 540) × 100, the buildings under "Canvasjianzhu/背景板/关卡/建筑", the level UI
/// "Canvas/背景板/UI/关卡背景板/Canvass" (goal panel, function buttons, selectors) and "Canvasevent".
/// </summary>
public static class LevelScene
{
    public const string Name = "new canvas level";

    /// <summary>The event layer draws over the level UI.</summary>
    public const int EventLayerOrder = 5;

    /// <summary>
    /// The index decides both place and look in Ui: names fill rows of two from the left, and the
    /// first three get the secondary picture, so reordering also moves and restyles buttons.
    /// </summary>
    private static readonly string[] Buttons = { "重玩", "音乐", "退出", "暂停", "下一个", "查看顺序", "主动卡", "结算" };
    private static readonly string[] OnlineButtons = { "音乐", "退出" };

    public static void Build(EngineWorld host)
    {
        SceneKit.MainCamera(host);
        SceneKit.GlobalObject(host, GlobalObject.Name);
        Canvases(host, online: false);
    }

    /// <summary>
    /// The level canvases "Canvas", "Canvasjianzhu" and "Canvasevent"; for the online match (<paramref name="online"/>)
    /// the board carries the match controller, the entrance choice the online panel, and only "音乐" and "退出" are shown.
    /// </summary>
    public static (GameObject Canvas, GameObject Buildings, GameObject Events) Canvases(EngineWorld host, bool online)
    {
        var canvas = SceneKit.ScreenCanvas(host, "Canvas", 0);
        canvas.GetComponent<Canvas>()!.SortingLayer = LevelLayers.Ui;
        var backdrop = Node.Under(canvas, "背景板").With<jsontogame>().With<excelload>();
        Ground(BoardFrame(backdrop.Go, "地面"));
        var board = BoardFrame(backdrop.Go, "关卡");
        // The board gets level_init offline, or Net_level_init together with ArrowPlacement
        // online, never both sets.
        if (online)
        {
            board.AddComponent<Townpath.Game.online.Net_level_init>();
            board.AddComponent<Townpath.Game.online.duel.ArrowPlacement>();
        }
        else board.AddComponent<level_init>();
        var arrows = host.CreateObject("箭头", board.Transform);
        // Corners in board units: zero1 lies 55 px right of and 55 px below the canvas's top-left
        // corner, and the four span 15 × 9 units.
        Vector2[] anchors = { new(0.55f, -0.55f), new(15.55f, -0.55f), new(0.55f, -9.55f), new(15.55f, -9.55f) };
        for (var i = 0; i < 4; i++) host.CreateObject("zero" + (i + 1), arrows.Transform).Transform.LocalPosition = new Vector3(anchors[i], 0);
        var roads = host.CreateObject("道路", board.Transform);
        host.CreateObject("道路 横", roads.Transform);
        host.CreateObject("道路 竖", roads.Transform);
        host.CreateObject("出入口", board.Transform);
        // A sibling of the board, not its child, but in the same frame, so walker and board
        // positions need no conversion.
        BoardFrame(backdrop.Go, "人物");
        Ui(backdrop.Child("UI"), online);

        var buildings = SceneKit.ScreenCanvas(host, "Canvasjianzhu", 0);
        var frame = Node.Under(buildings, "背景板");
        BoardFrame(frame.Go, "关卡");
        // Looks up the frame by the name given just above, so that call must come first and the
        // two names must match.
        host.CreateObject("建筑", frame.Go.Transform.Find("关卡"));

        var events = SceneKit.ScreenCanvas(host, "Canvasevent", EventLayerOrder);
        events.GetComponent<Canvas>()!.SortingLayer = LevelLayers.Ui;
        // Twice the canvas size each way, so the dark veil reaches well past the edges and takes
        // pointer hits while it is active.
        var layer = Node.Under(events, "背景板").Size(2 * 1920, 2 * 1080).Image(null, new Color(0, 0, 0, 0.45f), raycast: true);
        layer.Child("eventcard").Scale(100).With<Townpath.Game.cards.eventcard>();
        // Only this inner layer is switched off, not the returned canvas, so showing an event
        // means activating this child.
        layer.Active(false);
        return (canvas, buildings, events);
    }

    /// <summary>A board-frame object: top-left of the canvas, 1 unit = 100 px, y down into negatives.</summary>
    private static GameObject BoardFrame(GameObject parent, string name) =>
        Node.Under(parent, name).At(-960, 540).Scale(100).Go;

    /// <summary>Grass under the whole screen in tiles of two units (few draws; the texture is soft enough to double).</summary>
    private static void Ground(GameObject ground)
    {
        // Centres run from (1, −1) to (19, −11), so the 60 tiles cover 20 × 12 units, slightly
        // more than the 19.2 × 10.8 of the canvas.
        for (var y = 0; y < 6; y++)
            for (var x = 0; x < 10; x++)
                Sprites.Add(ground, "草地", "board/grass", LevelLayers.Ground, 2 * x + 1, -2 * y - 1, 2, 2);
    }

    private static void Ui(Node ui, bool online)
    {
        var panel = ui.Child("关卡背景板").Stretch().Image(null, new Color(0, 0, 0, 0));
        var canvass = panel.Child("Canvass");
        canvass.Child("selc");
        var main = canvass.Child("Main");
        var goals = main.Child("目标栏");
        goals.Child("底板").At(800, 380).Size(300, 330).Image("ui/common/panel", type: ImageType.Sliced);
        var target = goals.Child("target");
        Row(target, "pur", "ui/common/coin", 484);
        Row(target, "yi", "ui/common/heart", 423);
        Row(target, "num", "icon/star", 362);
        var time = target.Child("time").At(751, 280, -2).Tagged("clock").With<BoxCollider2D>(c => { c.Size = new Vector2(220, 60); c.QueryOnly = true; });
        time.Child("icon").At(-40, 0).Size(48, 48).Image("ui/common/clock");
        time.Child("target").At(50, 0).Size(120, 50).Label("0", 36, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        var group = main.Child("功能组");
        var shown = online ? OnlineButtons : Buttons;
        for (var i = 0; i < shown.Length; i++)
        {
            // Two columns with 80 px between rows: i = 5 gives x 865 and, since 5 / 2 is 2 in
            // integer division, y ButtonsTop − 160.
            var b = group.Child(shown[i]).At(i % 2 == 0 ? 745 : 865, ItemBar.ButtonsTop - 80 * (i / 2)).Size(110, 62)
                .Image(i < 3 ? "ui/common/button_secondary" : "ui/common/button_accent", raycast: true, type: ImageType.Sliced).Button();
            b.Child("文字").Stretch().Label(shown[i], 26, Palette.White, bold: true);
        }
        main.Child("全局面板").Stretch().Active(false);
        ItemBar.Build(main.T, ItemBar.At.X, ItemBar.At.Y, online);
        flow.EntrancePanel.AddTo(canvass, online);
    }

    /// <summary>
    /// One goal line reading "now / target", with both counts at "0" and the tick hidden to begin
    /// with. Child offsets count from x = 751, so the icon is at 711 and the target count at 871.
    /// </summary>
    private static void Row(Node target, string name, string icon, float y)
    {
        var row = target.Child(name).At(751, y, -2);
        row.Child("icon").At(-40, 0).Size(44, 44).Image(icon);
        row.Child("now").At(20, 0).Size(80, 50).Label("0", 32, Palette.Ink, TextAnchor.MiddleRight, bold: true);
        row.Child("斜杠").At(70, 0).Size(20, 50).Label("/", 28, Palette.Ink);
        row.Child("target").At(120, 0).Size(80, 50).Label("0", 28, Palette.Ink, TextAnchor.MiddleLeft);
        row.Child("ok").At(190, 0).Size(36, 36).Image("ui/common/checkbox_on").Active(false);
    }
}
