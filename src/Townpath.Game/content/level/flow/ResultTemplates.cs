using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level.flow;

/// <summary>
/// The success and fail panels and the ranking popup, authored in units (placed with scale 100). Their framed
/// images and buttons are px children at scale 0.01, so the sliced borders keep their pixel size. Top to bottom:
/// stars, title, the goal rows in the inner box, the ranking line, the reward tiles, the buttons.
/// </summary>
public static class ResultTemplates
{
    public const float Width = 10, Height = 8.4f;

    /// <summary>The reward holder: tiles are placed at y 73 in its frame, so their centres fall at y −2.85.</summary>
    public const float AwardScale = 0.004f, AwardY = -2.85f - 73 * AwardScale;

    internal static Node Button(Node parent, string name, float x, float y, string text, string sprite = "ui/common/button_accent")
    {
        var b = parent.Child(name).At(x, y).Scale(0.01f).Size(190, 80).Image(sprite, raycast: true, type: ImageType.Sliced).Button();
        b.Child("label").Stretch().Label(text, 34, Palette.White, bold: true);
        return b;
    }

    /// <summary>A sliced picture of <paramref name="w"/> × <paramref name="h"/> px at (x, y) units.</summary>
    internal static Node Framed(Node parent, string name, float x, float y, float w, float h, string sprite) =>
        parent.Child(name).At(x, y).Scale(0.01f).Size(w, h).Image(sprite, type: ImageType.Sliced);

    public static GameObject Build(EngineWorld host, string name, bool success)
    {
        var root = Node.Template(host, name).Size(Width, Height).Image(null, new Color(0, 0, 0, 0), raycast: true);
        Framed(root, "frame", 0, 0, Width * 100, Height * 100, "ui/common/panel");
        FlowTemplates.UnitText(root, "title", 0, 2.45f, 800, 90, success ? "恭喜过关" : "挑战失败", 60, success ? Palette.Accent : Palette.Ink);
        if (success) root.Child("star").At(1.65f, 0.05f);
        GoalBox(root);
        // The texts sit under the goal box and the reward tiles (0.7 units high, centred at y −2.85) under the
        // texts, clear of the buttons: nothing overlaps on either panel.
        root.Child("award").At(0, AwardY).Scale(AwardScale);
        FlowTemplates.UnitText(root, "text", 0, -2.1f, 900, 40, "", 26, Palette.Ink);
        if (!success)
        {
            FlowTemplates.UnitText(root, "rankt", 0, -1.98f, 900, 34, "", 24, Palette.Ink);
            FlowTemplates.UnitText(root, "havet", 0, -2.3f, 900, 34, "", 24, Palette.Ink);
        }
        const float buttons = -3.65f;
        Button(root, "back", -3.3f, buttons, "返回", "ui/common/button_secondary");
        Button(root, "retry", -1.1f, buttons, "重玩", "ui/common/button_secondary");
        Button(root, "rank", 1.1f, buttons, "排行", "ui/common/button_secondary");
        if (success) Button(root, "next", 3.3f, buttons, "下一关");
        else Button(root, "live", 3.3f, buttons, "复活", "ui/common/button_good").Child("times").At(62, 0).Size(80, 50).Label("(3)", 26, Palette.White);
        return root.Go;
    }

    /// <summary>"bg/转化底板/target" with the goal rows "pur", "yi", "num" (child 0 "now"), "转换/te" and "coin" (icon, "label", "num").</summary>
    internal static Node GoalBox(Node root, string coinCaption = "积分", string coinIcon = "ui/common/coin")
    {
        var box = root.Child("bg").At(0, -0.05f).Child("转化底板").Size(6, 3.6f);
        Framed(box, "底图", 0, 0, 600, 360, "ui/common/panel_inner");
        var target = box.Child("target");
        Row(target, "pur", "珀珀币");
        Row(target, "yi", "医术");
        Row(target, "num", "完成人数");
        var change = target.Child("转换");
        FlowTemplates.UnitText(change, "te", 0.8f, 0, 560, 50, "", 24, Palette.Accent, TextAnchor.MiddleLeft);
        var coin = target.Child("coin");
        coin.Child("icon").At(0.1f, 0).Size(0.45f, 0.45f).Image(coinIcon);
        FlowTemplates.UnitText(coin, "label", 1.4f, 0, 200, 50, coinCaption, 30, Palette.Ink, TextAnchor.MiddleLeft);
        FlowTemplates.UnitText(coin, "num", 2.9f, 0, 260, 50, "0", 34, Palette.Accent, TextAnchor.MiddleLeft);
        return target;
    }

    private static void Row(Node target, string name, string caption)
    {
        var row = target.Child(name);
        FlowTemplates.UnitText(row, "now", 2.9f, 0, 260, 50, "0", 34, Palette.Ink, TextAnchor.MiddleLeft);
        FlowTemplates.UnitText(row, "label", 1.0f, 0, 200, 50, caption, 30, Palette.Ink, TextAnchor.MiddleLeft);
    }

    public static GameObject RankPopup(EngineWorld host)
    {
        var root = Node.Template(host, "rankbg").Size(Width, 7.6f).Image(null, new Color(0, 0, 0, 0), raycast: true);
        Framed(root, "frame", 0, 0, Width * 100, 760, "ui/common/panel");
        FlowTemplates.UnitText(root, "title", 0, 3.2f, 800, 80, "本关排行", 52, Palette.Accent);
        FlowTemplates.UnitText(root, "text", 0, 2.5f, 900, 60, "", 28, Palette.Ink);
        var view = root.Child("S").At(0, -0.4f).Size(9, 5).With<RectMask>().With<ScrollRect>();
        view.Child("V").Scale(0.01f).Size(900, 500).Child("C").At(-450, 250).Pivot(0, 1).Size(900, 0);
        Button(root, "back", 0, -3.25f, "返回", "ui/common/button_secondary");
        return root.Go;
    }
}
