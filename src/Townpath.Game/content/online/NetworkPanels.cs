using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.content.login;

namespace Townpath.Game.content.online;

/// <summary>The panels of the online pick, in px about the screen centre of the pick's board frame.</summary>
internal static class NetworkPanels
{
    /// <summary>"资源面板": coins in "aixin/num", stamina in "power/num" of "power/max".</summary>
    public static void Resources(Node board)
    {
        var bar = PickKit.Px(board, "资源面板", 560, 470);
        var coin = bar.Child("aixin").At(-130, 0);
        coin.Child("底").Size(220, 64).Image("ui/common/panel_inner", type: ImageType.Sliced);
        coin.Child("icon").At(-80, 0).Size(52, 52).Image("ui/common/heart");
        coin.Child("num").At(20, 0).Size(140, 50).Label("0", 32, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        var power = bar.Child("power").At(130, 0);
        power.Child("底").Size(240, 64).Image("ui/common/panel_inner", type: ImageType.Sliced);
        power.Child("icon").At(-90, 0).Size(52, 52).Image("icon/star");
        power.Child("num").At(-10, 0).Size(80, 50).Label("0", 32, Palette.Ink, TextAnchor.MiddleRight, bold: true);
        power.Child("斜杠").At(42, 0).Size(24, 50).Label("/", 30, Palette.Ink);
        power.Child("max").At(84, 0).Size(70, 50).Label("0", 30, Palette.Ink, TextAnchor.MiddleLeft);
    }

    /// <summary>"重连面板" (hidden): the reason or countdown in "des", the button "retryconnect".</summary>
    public static void Reconnect(Node board)
    {
        var panel = PickKit.Px(board, "重连面板").Size(1920, 1080).Image(null, PickKit.Dim, raycast: true).Active(false);
        PickKit.Panel(panel, "底板", 760, 420);
        PickKit.Ribbon(panel, "标题", "标题文字", "联机大厅已满员", 170, 460);
        panel.Child("des").At(0, 20).Size(640, 160).Label("联机大厅已满员，请稍后重连", 34, Palette.Ink);
        Widgets.Button(panel, "retryconnect", "重新连接", Widgets.Accent, 0, -130, 260, 84);
    }

    /// <summary>"Scroll View" (hidden until a level is picked): the open room of the level as one button under "Viewport/Content".</summary>
    public static (Node View, Node Content) RoomList(Node board)
    {
        var view = PickKit.ScrollRow(board, 0, 0, 620, 130, horizontal: false, "暂无可加入的房间");
        view.T.LocalPosition = PickKit.V(9.6f + 5.9f, -5.4f - 3.55f);
        view.T.LocalScale = new System.Numerics.Vector3(0.01f);
        var frame = view.Child("底").At(0, 40).Size(660, 300).Image("ui/common/panel", type: ImageType.Sliced);
        frame.Child("标题").At(0, 100).Size(600, 56).Label("可加入的房间", 32, Palette.Ink, bold: true);
        frame.T.SetSiblingIndex(0);
        view.Active(false);
        return (view, new Node(view.T.Find("Viewport/Content")!.GameObject));
    }

    /// <summary>"LoginUI" (hidden until a level is picked): the room name field and the button "加入".</summary>
    public static (Node Panel, Node Input) NamePanel(Node board)
    {
        var panel = PickKit.Px(board, "LoginUI", 180, -315).Size(620, 300).Image("ui/common/panel", raycast: true, type: ImageType.Sliced).Active(false);
        panel.Child("标题").At(0, 110).Size(600, 56).Label("输入房间名，创建或加入房间", 32, Palette.Ink, bold: true);
        var input = Widgets.Input(panel, "roomName", "房间名", 0, 20, 520, 84, InputContentType.Standard, 12);
        Widgets.Button(panel, "加入", "加入房间", Widgets.Accent, 0, -95, 260, 80, 34);
        return (panel, input);
    }
}
