/*
 * Builds the object tree of the authorisation dialog and returns its root, which LoginContent
 * registers under AuthorisationPrompt.Template. The root carries the canvas and the
 * AuthorisationPanel behaviour; the shade and the card hang below it. Build attaches no click
 * listeners and leaves the labels "标题" and "说明" empty, so wording and button actions are not
 * decided here.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.core.ui;

namespace Townpath.Game.content.login;

/// <summary>Template "ui/authorise": its own top canvas with a shade and the card "卡片" ("标题", "说明", "授权", "取消").</summary>
public static class AuthorisationTemplate
{
    /// <summary>
    /// Higher than the loading panel (400) and the toast (500) of SharedTemplates.
    /// </summary>
    public const int SortingOrder = 1000;

    public static GameObject Build(EngineWorld host)
    {
        var root = Node.Template(host, "授权面板").Size(ReferenceScreen.Width, ReferenceScreen.Height).With<Canvas>(c => c.SortingOrder = SortingOrder).With<AuthorisationPanel>();
        Widgets.Shade(root, "遮罩", 0.6f);
        var card = root.Child("卡片").At(0, -20).Size(820, 640).Image("ui/common/panel", type: ImageType.Sliced);
        card.Child("平台").At(0, 250).Size(300, 64).Image("ui/common/tab_on", type: ImageType.Sliced)
            .Add("文字", t => t.Stretch().Label("平台账号授权", 28, Palette.White, bold: true));
        card.Child("图标").At(0, 130).Size(380, 150).Image("ui/logo");
        card.Child("标题").At(0, 20).Size(740, 60).Label("", 36, Palette.Ink, bold: true);
        // Line spacing is set on the label itself, so the chain has to end in Get.
        card.Child("说明").At(0, -85).Size(600, 150).Label("", 28, Widgets.Muted, TextAnchor.UpperLeft).Get<Label>().LineSpacing = 1.3f;
        Widgets.Button(card, "取消", "取消", Widgets.Secondary, -170, -235, 300, 96, 36);
        Widgets.Button(card, "授权", "授权登录", Widgets.Accent, 170, -235, 300, 96, 36);
        return root.Go;
    }
}
