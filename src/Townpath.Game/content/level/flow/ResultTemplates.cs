using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.content.level.flow;

/// <summary>The success and fail panels and the ranking popup, authored in units (placed with scale 100).</summary>
public static class ResultTemplates
{
    private static Node Button(Node parent, string name, float x, float y, string text, string sprite = "ui/common/button_accent")
    {
        var b = parent.Child(name).At(x, y).Size(1.9f, 0.8f).Image(sprite, raycast: true, type: ImageType.Sliced).Button();
        FlowTemplates.UnitText(b, "label", 0, 0, 190, 80, text, 34, Palette.White);
        return b;
    }

    public static GameObject Build(EngineHost host, string name, bool success)
    {
        var root = Node.Template(host, name).Size(10, 7.6f).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        FlowTemplates.UnitText(root, "title", 0, 3.1f, 800, 90, success ? "恭喜过关" : "挑战失败", 60, success ? Palette.Accent : Palette.Ink);
        if (success) root.Child("star").At(1.5f, 0);
        var target = root.Child("bg").At(0, 0.2f).Child("转化底板").Size(6, 3.4f).Image("ui/common/panel_inner", type: ImageType.Sliced).Child("target");
        Row(target, "pur", "珀珀币");
        Row(target, "yi", "医术");
        Row(target, "num", "完成人数");
        var change = target.Child("转换");
        FlowTemplates.UnitText(change, "te", 0.8f, 0, 400, 50, "", 28, Palette.Accent, TextAnchor.MiddleLeft);
        var coin = target.Child("coin");
        coin.Child("icon").At(0.1f, 0).Size(0.45f, 0.45f).Image("ui/common/coin");
        FlowTemplates.UnitText(coin, "label", 1.2f, 0, 200, 50, "积分", 30, Palette.Ink, TextAnchor.MiddleLeft);
        FlowTemplates.UnitText(coin, "num", 2.6f, 0, 260, 50, "0", 34, Palette.Accent, TextAnchor.MiddleLeft);
        root.Child("award").At(0, -2.05f).Scale(0.005f);
        FlowTemplates.UnitText(root, "text", 0, -1.45f, 900, 60, "", 26, Palette.Ink);
        if (!success)
        {
            FlowTemplates.UnitText(root, "rankt", 0, -1.15f, 900, 50, "", 26, Palette.Ink);
            FlowTemplates.UnitText(root, "havet", 0, -1.55f, 900, 50, "", 26, Palette.Ink);
        }
        Button(root, "back", -3.2f, -3.1f, "返回", "ui/common/button_secondary");
        Button(root, "retry", -1.05f, -3.1f, "重玩", "ui/common/button_secondary");
        Button(root, "rank", 1.1f, -3.1f, "排行", "ui/common/button_secondary");
        if (success) Button(root, "next", 3.25f, -3.1f, "下一关");
        else FlowTemplates.UnitText(Button(root, "live", 3.25f, -3.1f, "复活", "ui/common/button_good"), "times", 0.62f, 0, 80, 50, "(3)", 26, Palette.White);
        return root.Go;
    }

    private static void Row(Node target, string name, string caption)
    {
        var row = target.Child(name);
        FlowTemplates.UnitText(row, "now", 2.6f, 0, 260, 50, "0", 34, Palette.Ink, TextAnchor.MiddleLeft);
        FlowTemplates.UnitText(row, "label", 1.2f, 0, 200, 50, caption, 30, Palette.Ink, TextAnchor.MiddleLeft);
    }

    public static GameObject RankPopup(EngineHost host)
    {
        var root = Node.Template(host, "rankbg").Size(10, 7.6f).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        FlowTemplates.UnitText(root, "title", 0, 3.2f, 800, 80, "本关排行", 52, Palette.Accent);
        FlowTemplates.UnitText(root, "text", 0, 2.5f, 900, 60, "", 28, Palette.Ink);
        var view = root.Child("S").At(0, -0.4f).Size(9, 5).With<RectMask>().With<ScrollRect>();
        view.Child("V").Scale(0.01f).Size(900, 500).Child("C").At(-450, 250).Pivot(0, 1).Size(900, 0);
        Button(root, "back", 0, -3.25f, "返回", "ui/common/button_secondary");
        return root.Go;
    }
}
