using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level.flow;

/// <summary>
/// The tutorial layer "level/word", placed at (9.6, −5.4) under "Canvas/背景板" with scale 1: authored in board
/// units about the screen centre. "bjbtn" covers the layer and takes every click (the step text lets clicks
/// through); "gq" is a ring with a hole over the highlight.
/// </summary>
public static class TutorialTemplate
{
    public static GameObject Build(EngineHost host)
    {
        var root = Node.Template(host, "word");
        root.Child("bjbtn").Size(19.2f, 10.8f).Image(null, new Color(0, 0, 0, 0.01f), raycast: true).Button();
        var ring = root.Child("gq").Size(1.6f, 1.6f);
        root.Child("mask").Size(19.2f, 10.8f).With<HoleMask>(m =>
        {
            m.Shape = HoleShape.Circle;
            m.Color = new Color(0, 0, 0, 0.45f);
            m.Target = ring.T;
        });
        root.Go.Transform.Find("mask")!.SetSiblingIndex(0);
        // At a step's usual scale 0.3 the bubble is 840 × 210 px and the text wraps inside it in two lines.
        var bubble = root.Child("bjb").Size(28, 7).Image("ui/common/panel", type: ImageType.Sliced);
        bubble.Child("hand").At(-12.6f, 2.2f).Size(2.4f, 2.4f).Image("ui/common/hand");
        var text = root.Child("Text").At(0, 0).Scale(0.01f).Size(720, 180).Label("", 36, Palette.Ink);
        text.Go.GetComponent<Label>()!.RaycastTarget = false;
        root.Child("ydtp").Child("tp").Size(1, 1).Image(null).Active(false);
        return root.Go;
    }
}
