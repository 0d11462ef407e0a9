/*
 * Builds the panel shown after a successful registration: shade, card, ribbon, three account rows
 * and two buttons. Row lays out each account line and leaves its value label empty, to be filled
 * by the code that shows the panel.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;

namespace Townpath.Game.content.login;

/// <summary>Template "login/regi" (px, placed under "Canvas" at its centre): texts "id", "name", "pw", buttons "copy" and "ok".</summary>
public static class RegistrationTemplate
{
    public static GameObject Build(EngineWorld host)
    {
        var root = Node.Template(host, "regi").Size(ReferenceScreen.Width, ReferenceScreen.Height);
        Widgets.Shade(root, "遮罩");
        // The texts and buttons are children of the root, not of this card, so moving the card
        // would leave them behind.
        root.Child("卡片").At(0, 0).Size(880, 640).Image("ui/common/panel", type: ImageType.Sliced);
        root.Child("标题栏").At(0, 300).Size(520, 104).Image("ui/common/ribbon", type: ImageType.Sliced)
            .Add("文字", t => t.Stretch().At(0, 6).Label("注册成功", 46, Palette.White, bold: true));
        root.Child("说明").At(0, 200).Size(760, 50).Label("请牢记你的账号信息，下次可用账号id或用户名登录", 28, Widgets.Muted);
        // Rows are 90 px apart and 76 px high, which leaves gaps of 14 px.
        Row(root, "id", "账号id", 110);
        Row(root, "name", "用户名", 20);
        Row(root, "pw", "密码", -70);
        root.Child("密码说明").At(0, -140).Size(760, 44).Label("密码中的汉字已换成拼音首字母，请用上面的密码登录", 24, Palette.Accent);
        Widgets.Button(root, "copy", "复制信息", Widgets.Secondary, -180, -240, 320, 100, 38);
        Widgets.Button(root, "ok", "进入游戏", Widgets.Accent, 180, -240, 320, 100, 38);
        return root.Go;
    }

    /// <summary>
    /// Adds three siblings under the root; for "id" they are the plate "id底", the caption "id名" and
    /// the value label "id". Only the bare name holds the value. The caption ends at x -130 and the
    /// value starts at -120, both inside the plate's -360 to 360.
    /// </summary>
    private static void Row(Node root, string name, string caption, float y)
    {
        root.Child(name + "底").At(0, y).Size(720, 76).Image("ui/common/panel_inner", type: ImageType.Sliced);
        root.Child(name + "名").At(-230, y).Size(200, 76).Label(caption + "：", 32, Widgets.Muted, TextAnchor.MiddleRight);
        root.Child(name).At(110, y).Size(460, 76).Label("", 36, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
    }
}
