using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;

namespace Townpath.Game.content.core;

/// <summary>
/// "ui/objnotice": a card-sized panel that presents a gained object in "con" under a ribbon with the message
/// "bt/Text"; authored in px (placed with scale 0.01). It draws in its parent's canvas, over what came before it.
/// </summary>
public static class ObjectNoticeTemplate
{
    public const string Path = Townpath.Game.core.display.Notices.ObjectNoticeTemplate;
    public const float Width = 560;
    public const float Height = 620;

    public static GameObject Build(EngineWorld host)
    {
        var root = Node.Template(host, "objnotice").Size(Width, Height);
        root.Child("bg").Size(Width, Height).Image("ui/common/panel", type: ImageType.Sliced);
        root.Child("inner").At(0, 40).Size(Width - 80, Height - 200).Image("ui/common/panel_inner", type: ImageType.Sliced);
        root.Child("xing1").At(-Width / 2 + 40, Height / 2 - 30).Size(72, 72).Rotate(-12).Image("icon/star");
        root.Child("xing2").At(Width / 2 - 40, Height / 2 - 30).Size(56, 56).Rotate(14).Image("icon/star");
        root.Child("con").At(0, 40).Size(Width - 80, Height - 200);
        var bt = root.Child("bt").At(0, -Height / 2 + 40).Size(480, 100).Image("ui/common/ribbon", type: ImageType.Sliced);
        bt.Child("Text").At(0, 6).Size(320, 64).Label("", TextSize.Large, Palette.White, bold: true);
        return root.Go;
    }
}
