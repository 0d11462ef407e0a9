using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level.flow;

/// <summary>
/// The tutorial layer "level/word", placed near the screen centre under "Canvas/背景板" with scale 100: authored in
/// board units (1 = 100 px). Back to front: "mask" dims the screen except a round hole over the highlight "gq";
/// the bubble "bjb" holds a sliced card authored in px; "Text" and the hint "点击继续" are laid out over the card by
/// <see cref="TutorialBubble"/>; "ydtp/tp" is a step's picture. "bjbtn" is last, so it is the topmost raycast
/// target of the layer and a tap anywhere on the screen goes on; nothing else in the layer takes raycasts.
/// </summary>
public static class TutorialTemplate
{
    /// <summary>The shade of the dim overlay.</summary>
    public static readonly Color Dim = new(0.05f, 0.04f, 0.1f, 0.6f);

    /// <summary>Side of "bjbtn" and "mask" in board units: more than the screen, so the layer's offset leaves no gap.</summary>
    public const float Cover = 24;

    public static GameObject Build(EngineWorld host)
    {
        var root = Node.Template(host, "word");
        var ring = root.Child("gq").Size(TutorialBubble.RingSize, TutorialBubble.RingSize);
        root.Child("mask").Size(Cover, Cover).With<HoleMask>(m =>
        {
            m.Shape = HoleShape.Circle;
            m.Color = Dim;
            m.Target = ring.T;
            m.RaycastTarget = false;
        });
        root.Go.Transform.Find("mask")!.SetSiblingIndex(0);
        var bubble = root.Child("bjb");
        var card = bubble.Child("card").Scale(TutorialBubble.CardScale).Size(TutorialBubble.CardWidth, 200)
            .Image("ui/common/panel", type: ImageType.Sliced);
        card.Child("hand").Size(TutorialBubble.HandSize, TutorialBubble.HandSize).Image("ui/common/hand");
        Text(root, "Text", "", TutorialBubble.TextPx, Palette.Ink, TextAnchor.UpperLeft);
        Text(root, "hint", TutorialBubble.HintText, TutorialBubble.HintPx, Palette.Accent, TextAnchor.MiddleRight, bold: true);
        root.Child("ydtp").Child("tp").Scale(0.01f).Size(100, 100).Image(null).Active(false);
        root.Child("bjbtn").Size(Cover, Cover).Image(null, new Color(0, 0, 0, 0), raycast: true).Button();
        return root.Go;
    }

    private static void Text(Node root, string name, string text, int px, Color color, TextAnchor align, bool bold = false)
    {
        var label = root.Child(name).Scale(0.01f).Size(TutorialBubble.TextWidth, px * 2).Label(text, px, color, align, bold);
        label.Get<Label>().RaycastTarget = false;
    }
}
