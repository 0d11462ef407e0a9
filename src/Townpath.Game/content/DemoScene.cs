/*
 * Builds the whole "demo" scene in code: camera, canvas, a centred panel, then a button, a toggle
 * and a walker on it. Build runs once through; afterwards the scene lives on the listeners it
 * attached and on DemoWalker's Update. Click count and label nodes are held only by those
 * closures, so each Build starts again from zero.
 */
using Townpath.Engine.Animation;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Engine.Hosting;

namespace Townpath.Game.content;

/// <summary>Scene "demo": a panel with Chinese text, a button and a toggle that react, and a walker that moves.</summary>
public static class DemoScene
{
    public const string Name = "demo";

    public static void Build(EngineHost host)
    {
        SceneKit.MainCamera(host);
        var canvas = SceneKit.ScreenCanvas(host, "Canvas", 0);
        Node.Under(canvas, "背景").Stretch().Image("ui/levelpick/bg");
        var panel = Node.Under(canvas, "面板").Size(900, 560).Image("ui/common/panel", type: ImageType.Sliced);
        panel.Child("标题").At(0, 200).Size(800, 90).Label("小镇寻路", 64, bold: true);
        panel.Child("说明").At(0, 110).Size(800, 60).Label("欢迎来到小镇！点点按钮，拨拨开关。", 34);
        var count = panel.Child("次数").At(0, 40).Size(800, 50).Label("点击次数：0", 30, Palette.Accent);

        var clicks = 0;
        var button = panel.Child("开始").At(-170, -60).Size(300, 100).Image("ui/common/button_accent", raycast: true, type: ImageType.Sliced);
        button.Child("文字").Stretch().Label("点我", 38, Palette.White, bold: true);
        button.Button(() => count.Get<Label>().Text = $"点击次数：{++clicks}");

        var toggleRow = panel.Child("音乐").At(170, -60).Size(300, 100);
        var toggleImage = toggleRow.Child("开关").At(-80, 0).Size(100, 56).Image("ui/common/toggle_on", raycast: true);
        var toggleText = toggleRow.Child("文字").At(60, 0).Size(180, 60).Label("音乐：开", 32, align: TextAnchor.MiddleLeft);
        toggleImage.With<Toggle>(t =>
        {
            // Set before the listener is added, so this assignment cannot run it; sprite and
            // caption above must therefore already show the "on" state.
            t.IsOn = true;
            t.OnValueChanged.AddListener(on =>
            {
                toggleImage.Get<Image>().Sprite = host.Resources.LoadSprite(on ? "ui/common/toggle_on" : "ui/common/toggle_off");
                toggleText.Get<Label>().Text = on ? "音乐：开" : "音乐：关";
            });
        });

        var walker = panel.Child("行人").At(-300, -200).Size(96, 96).Image("npc/wm/1_0");
        walker.With<Animator>(a =>
        {
            // DemoWalker plays these states by name, "右" for a positive direction and "左" for a
            // negative one, so rename them in both places. The middle frame comes twice, letting
            // the cycle swing back.
            a.AddState("右", new[] { "npc/wm/1_0", "npc/wm/1_1", "npc/wm/1_2", "npc/wm/1_1" }, 8f);
            a.AddState("左", new[] { "npc/wm/3_0", "npc/wm/3_1", "npc/wm/3_2", "npc/wm/3_1" }, 8f);
            a.DefaultState = "右";
        });
        // The start at x = -300 lies inside the range; at 160 units per second the first turn, at
        // 340, comes after about 4 seconds.
        walker.With<DemoWalker>(w => { w.MinX = -340; w.MaxX = 340; w.Speed = 160; });
    }
}
