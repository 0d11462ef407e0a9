using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;

namespace Townpath.Game.content.core;

/// <summary>
/// "ui/loadbjb": the full-screen loading panel, authored in units with the origin at the screen centre (placed with
/// scale 100 under a canvas): the town picture, the logo on its plaza, the message "Text" and a growing bar. It
/// catches every click and draws above the screen UI.
/// </summary>
public static class LoadingTemplate
{
    public const string Path = Townpath.Game.core.display.Notices.LoadingTemplate;
    private const float Px = 0.01f;
    private const float BarWidth = 460;

    public static GameObject Build(EngineWorld host)
    {
        var root = Node.Template(host, "loadbjb").Size(19.2f, 10.8f).Overlay(CoreLayers.Loading);
        root.Child("bg").Scale(Px).Size(ReferenceScreen.Width, ReferenceScreen.Height).Image("ui/loading/bg", raycast: true);
        root.Child("logo").At(0, 2.45f).Scale(Px).Size(640, 253).Image("ui/logo");
        root.Child("Text").At(0, 0.95f).Scale(Px).Size(640, 64).Label("", TextSize.Large, Palette.Ink, bold: true);
        var bar = root.Child("bar").At(0, 0.42f).Scale(Px).Size(BarWidth, 28).Image("ui/common/progress_bg", type: ImageType.Sliced)
            .With<LoadingBar>();
        bar.Child("fill").Pivot(0, 0.5f).At(-BarWidth / 2, 0).Size(BarWidth * LoadingBar.StartFraction, 28)
            .Image("ui/common/progress_fill", type: ImageType.Sliced);
        return root.Go;
    }
}
