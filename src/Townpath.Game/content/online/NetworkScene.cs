using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.level;
using Townpath.Game.content.levelpick;
using Townpath.Game.content.login;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.ui;
using Townpath.Game.online;

namespace Townpath.Game.content.online;

/// <summary>
/// Scene "network canvas level": the online pick "Canvaspick" (its board frame "背景板" holds the pick "选关" with
/// the count "num", the panels "资源面板", "重连面板", "Scroll View" (room list) and "LoginUI" (name panel) and the
/// button "back"), the lobby object with <see cref="NetworkLauncher"/>, "Camera (1)" with the screen refit, and the
/// match canvases of a level (hidden until a room is joined) with the room coordinator's labels and ready button.
/// </summary>
public static class NetworkScene
{
    public const string Name = "network canvas level";
    public const string ReadyCaption = "准备";

    public static void Register(EngineWorld host)
    {
        host.Scenes.Register(Name, Build);
        NetworkTemplates.Register(host);
    }

    public static void Build(EngineWorld host)
    {
        SceneKit.GlobalObject(host, GlobalObject.Name);
        SceneKit.MainCamera(host);
        host.CreateObject("Camera (1)").AddComponent<screen>();

        var (canvas, buildings, events) = LevelScene.Canvases(host, online: true);
        var coordinator = Coordinator(new Node(canvas).Go.Transform.Find("背景板/UI/关卡背景板/Canvass/Main")!);
        canvas.SetActive(false);
        buildings.SetActive(false);

        var pick = new Node(SceneKit.ScreenCanvas(host, "Canvaspick", 5));
        pick.Child("背景").Stretch().Image("ui/levelpick/bg");
        var board = SceneKit.BoardFrame(pick)
            .With<RoomListManaer>();
        var header = PickKit.Px(board, "标题", 0, 470);
        PickKit.Ribbon(header, "底", "Text", "双人对战", 0, 560);
        var levels = board.Child("选关").At(0.4f, -0.85f);
        levels.Child("在线底").At(4.55f, 0.45f).Scale(0.01f).Size(250, 64).Image("ui/common/panel_inner", type: ImageType.Sliced);
        levels.Child("在线").At(4.2f, 0.45f).Scale(0.01f).Size(130, 50).Label("在线人数", 28, Palette.Ink);
        levels.Child("num").At(5.2f, 0.45f).Scale(0.01f).Size(80, 50).Label("0", 34, Palette.Secondary, bold: true);
        levels.With<net_levelproduce>();
        NetworkPanels.Resources(board);
        NetworkPanels.Reconnect(board);
        var (roomList, content) = NetworkPanels.RoomList(board);
        var (nameUi, input) = NetworkPanels.NamePanel(board);
        PickKit.Button(PickKit.Px(board, "返回栏", -820, 470), "back", "返回", 0, 0, 190, 80, "ui/common/button_secondary");

        var lobby = host.CreateObject("NetworkLauncher");
        var launcher = lobby.AddComponent<NetworkLauncher>();
        launcher.loginUI = nameUi.Go;
        launcher.roomListUI = roomList.Go;
        launcher.roomName = input.Get<InputField>();
        launcher.content = content.T;
        launcher.roomNamePrefab = host.Resources.LoadTemplate(NetworkTemplates.RoomButton);
        launcher.can.Add(canvas);
        launcher.can.Add(buildings);
        nameUi.T.Find("加入")!.GameObject.GetComponent<Button>()!.OnClick.AddListener(launcher.JoinOrCreateButton, launcher);
        _ = coordinator;
        _ = events;
    }

    /// <summary>The room coordinator with the two status labels and the ready button, in the right column under the buttons.</summary>
    private static GameManager Coordinator(Transform main)
    {
        var bar = Node.Under(main, "对战").At(805, -345);
        // Under the panel holder, so a result frame covers it.
        if (main.Find("全局面板") is { } holder) bar.T.SetSiblingIndex(holder.GetSiblingIndex());
        bar.Child("底").Size(290, 290).Image("ui/common/panel", type: ImageType.Sliced);
        bar.Child("标题").At(0, 105).Size(250, 44).Label("双人对战", 28, Palette.Ink, bold: true);
        var mine = bar.Child("myText").At(0, 50).Size(260, 48).Label("等待加入房间…", 28, GameManager.Blue, bold: true);
        var other = bar.Child("otherText").At(0, 0).Size(260, 48).Label("等待对手…", 28, GameManager.Red, bold: true);
        var ready = Widgets.Button(bar, "ready", ReadyCaption, Widgets.Good, 0, -80, 200, 80, 34);
        var m = bar.Go.AddComponent<GameManager>();
        m.myText = mine.Get<Label>();
        m.otherText = other.Get<Label>();
        m.readyButton = ready.Get<Button>();
        return m;
    }
}
