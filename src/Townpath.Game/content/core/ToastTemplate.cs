using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;

namespace Townpath.Game.content.core;

/// <summary>
/// "event/desnotice": a dark rounded bubble with one line of white text, authored in px (placed with scale 0.01
/// under a board-frame object). Its first child "bg" carries the text "bg/Text"; it draws above the screen UI.
/// </summary>
public static class ToastTemplate
{
    public const string Path = Townpath.Game.core.display.Notices.ToastTemplate;
    public const float Height = 96;

    public static GameObject Build(EngineWorld host)
    {
        var root = Node.Template(host, "desnotice").Overlay(CoreLayers.Toast).With<ToastBubble>();
        var bg = root.Child("bg").Size(ToastBubble.MinWidth, Height).Image("ui/common/toast", type: ImageType.Sliced);
        bg.Child("Text").Size(ToastBubble.MinWidth - 2 * ToastBubble.PadX, Height - 2 * ToastBubble.PadY)
            .Label("", TextSize.Body, Palette.White, bold: true);
        return root.Go;
    }
}
