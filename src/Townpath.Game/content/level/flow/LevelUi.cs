using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.level;
using Townpath.Game.level.flow;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level.flow;

/// <summary>
/// The level's screen UI under "Canvas/背景板": "UI/关卡背景板" (the dark backdrop) with "Canvass" carrying the
/// entrance choice (children "choise", "selc", "BACK", "cxS", "zdsjk" in that order) and "Main" with the function
/// buttons "功能组", the goal panel "目标栏/target" and the panel holder "全局面板". Px, origin at the screen centre.
/// </summary>
public static class LevelUi
{
    public static readonly string[] Functions = { "暂停", "查看顺序", "主动卡", "下一个", "结算", "重玩", "音乐", "退出" };

    public static GameObject Build(Transform board)
    {
        var ui = Node.Under(board, "UI");
        var backdrop = ui.Child("关卡背景板").Size(ReferenceScreen.Width, ReferenceScreen.Height).Image(null, new Color(0, 0, 0, 117f / 255f));
        var panel = backdrop.Child("Canvass");
        Choice(panel.Child("choise"));
        panel.Child("selc");
        Btn(panel.Child("BACK").At(-820, 470).Size(190, 80), "返回", "ui/common/button_secondary").Active(false);
        OrderPanel(panel);
        panel.Child("zdsjk").Active(false);
        var main = panel.Child("Main");
        var fun = main.Child("功能组");
        for (var i = 0; i < Functions.Length; i++)
            Btn(fun.Child(Functions[i]).At(-880 + 125 * i, 480).Size(115, 64), Functions[i], i == 4 ? "ui/common/button_accent" : "ui/common/button_secondary", 24);
        Goals(main.Child("目标栏").Child("target"));
        main.Child("全局面板").Active(false);
        panel.With<seenter>();
        return ui.Go;
    }

    public static Node OrderPanel(Node panel)
    {
        // A dim backdrop over the whole screen (a click on it closes), the panel "bg" that keeps clicks inside,
        // and the cards in a view that scrolls sideways when they are more than it shows.
        // It sorts above the goal panel, the function buttons and the item bar, so its button is never covered.
        var cx = panel.Child("cxS").At(0, 0).Size(ReferenceScreen.Width, ReferenceScreen.Height).Image(null, Palette.Shade, raycast: true).Button()
            .With<Canvas>(c =>
            {
                c.OverrideSorting = true;
                c.SortingLayer = LevelLayers.Ui + 1;
            });
        cx.Child("bg").Size(1600, 700).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        var view = cx.Child("V").At(-780, 320).Size(1560, 620).Pivot(0, 1).Image(null, Palette.White.WithAlpha(0), raycast: true).With<RectMask>();
        var content = view.Child("C").Pivot(0, 1).Size(1560, 600);
        view.With<ScrollRect>(s =>
        {
            s.Content = content.T;
            s.Viewport = view.T;
            s.Vertical = false;
        });
        Btn(cx.Child("close").At(720, 300), "关闭", "ui/common/button_secondary");
        cx.Active(false);
        return cx;
    }

    public static Node Btn(Node n, string text, string sprite, int px = 34)
    {
        if (n.T.Size.X == 0) n.Size(190, 80);
        n.Image(sprite, raycast: true, type: ImageType.Sliced).Button();
        n.Child("label").Stretch().Label(text, px, Palette.White, bold: true);
        return n;
    }

    public static void Choice(Node c)
    {
        c.Child("bg").At(0, -300).Size(1100, 260).Image("ui/common/panel", type: ImageType.Sliced);
        c.Child("caption").At(-200, -240).Size(500, 60).Label("请选择入口：", 40, Palette.Ink);
        c.Child("now").At(60, -240).Size(80, 60).Label("0", 44, Palette.Ink);
        c.Child("slash").At(110, -240).Size(30, 60).Label("/", 44, Palette.Ink);
        c.Child("need").At(160, -240).Size(80, 60).Label("0", 44, Palette.Ink);
        c.Child("error").At(0, -300).Size(900, 50).Label("", 30, Palette.Accent);
        Btn(c.Child("OK").At(250, -370).Size(190, 80), "确定", "ui/common/button_accent");
        Btn(c.Child("RE").At(20, -370).Size(190, 80), "重选", "ui/common/button_secondary");
        Btn(c.Child("level").At(-210, -370).Size(190, 80), "看地图", "ui/common/button_secondary");
        Btn(c.Child("?").At(-510, -145).Size(90, 90), "?", "ui/common/button_round", 44);
    }

    private static void Goals(Node target)
    {
        foreach (var (name, caption) in new[] { ("pur", "珀珀币"), ("yi", "医术"), ("num", "人数"), ("time", "时间") })
        {
            var row = target.Child(name).At(751, name == "time" ? 484 - 61 * 3 : 484).Size(300, 56).Image("ui/common/panel_inner", type: ImageType.Sliced);
            row.Child("caption").At(-95, 0).Size(110, 50).Label(caption, 26, Palette.Ink);
            row.Child("now").At(10, 0).Size(90, 50).Label("0", 30, Palette.Ink);
            row.Child("target").At(100, 0).Size(90, 50).Label("0", 30, Palette.Ink);
            row.Child("ok").At(150, 0).Size(40, 40).Image("ui/common/badge").Active(false);
        }
    }
}
