using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.content.login;

/// <summary>
/// The toast "event/desnotice" (px) and the loading panel "ui/loadbjb" (units, placed with scale 100) that the login
/// scene shows. Registered only when the game's content has not registered them already.
/// </summary>
public static class SharedTemplates
{
    public const string Toast = "event/desnotice";
    public const string Loading = "ui/loadbjb";

    public static void RegisterMissing(EngineHost host)
    {
        if (!host.Resources.HasTemplate(Toast)) host.Resources.RegisterTemplate(Toast, BuildToast);
        if (!host.Resources.HasTemplate(Loading)) host.Resources.RegisterTemplate(Loading, BuildLoading);
    }

    /// <summary>A rounded dark strip; its first child holds the text. Sorts above the panels of its canvas.</summary>
    public static GameObject BuildToast(EngineHost host)
    {
        var root = Node.Template(host, "desnotice").Size(900, 100).Image("ui/common/toast", type: ImageType.Sliced)
            .With<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = 500; });
        root.Child("Text").Stretch(-60).Label("", 34, Palette.White, bold: true);
        return root.Go;
    }

    /// <summary>The loading backdrop over the whole screen with the logo and the text child "Text".</summary>
    public static GameObject BuildLoading(EngineHost host)
    {
        var root = Node.Template(host, "loadbjb").Size(19.2f, 10.8f).Image("ui/loading/bg", raycast: true)
            .With<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = 400; });
        root.Child("标志").At(0, 1.2f).Scale(0.01f).Size(760, 300).Image("ui/logo");
        root.Child("Text").At(0, -2.6f).Scale(0.01f).Size(1200, 90).Label("", 44, Palette.Ink, bold: true);
        return root.Go;
    }
}
