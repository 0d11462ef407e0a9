/*
 * Builds the login scene: camera, backdrop with the data behaviours, footer, login panel, global
 * object and the root "mu". Build lays out the screen and leaves the fields, check boxes and
 * buttons to BuildPanel. No listener is attached here and no control is handed to connec, so look
 * for lookups by name before renaming a child.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.login;

namespace Townpath.Game.content.login;

/// <summary>
/// Scene "login": "Canvas" with the backdrop "背景板" (the data-table holder), the logo and the object carrying
/// <see cref="connec"/> with its panel "login"; the global object "global2"; the music holder "mu".
/// </summary>
public static class LoginScene
{
    public const string Name = "login";

    public static void Build(EngineWorld host)
    {
        SceneKit.MainCamera(host);
        var canvas = new Node(SceneKit.ScreenCanvas(host, "Canvas", 0));
        canvas.Child("背景板").Stretch().Image("ui/login/bg").With<jsontogame>().With<excelload>();
        canvas.Child("标志").At(0, 372).Size(608, 240).Image("ui/logo");
        // The strip spans y -540 to -490, and the two labels below share its centre. The with
        // expression changes a copy, so Palette.Cream keeps its own alpha.
        canvas.Child("底栏").At(0, -515).Size(ReferenceScreen.Width, 50).Image(null, Palette.Cream with { A = 0.8f });
        canvas.Child("忠告").At(0, -515).Size(1800, 40)
            .Label("抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。", 22, Palette.Ink);
        canvas.Child("版本").At(880, -515).Size(120, 40).Label("v1.0", 22, Palette.Ink, TextAnchor.MiddleRight);

        // connec sits on the parent of the panel "login", and its word list is null when the file
        // does not exist.
        var screen = canvas.Child("登录界面").With<connec>(c => c.sensitiveWordsFile = SensitiveWordList());
        BuildPanel(screen.Child("login").At(0, -130).Size(760, 700).Image("ui/common/panel", type: ImageType.Sliced));

        SceneKit.GlobalObject(host, GlobalObject.LoginName);
        Node.Root(host, "mu");
    }

    private static void BuildPanel(Node login)
    {
        login.Child("标题").At(0, 290).Size(600, 70).Label("账号登录", 46, Palette.Ink, bold: true);
        Widgets.Input(login, "id", "请输入账号id或用户名", 0, 192, 600, 92, InputContentType.Standard, 32);
        Widgets.Input(login, "password", "请输入密码（6-20个字符）", 0, 86, 600, 92, InputContentType.Password, 32);
        Widgets.Check(login, "zmToggle", "记住密码", -150, 2, 300);
        // The row spans x -300 to 76, so its left edge lines up with the check box above. The link
        // "lj" starts at x -56 and overlaps its right end; adjust both together when the caption
        // or font size changes.
        Widgets.Check(login, "ysToggle", "我已阅读并同意", -112, -62, 376, 26);
        // The image is fully transparent but takes raycasts, which gives the text link a clickable
        // area without drawing a box.
        login.Child("lj").At(29, -62).Size(170, 56).Image(null, new Color(1, 1, 1, 0), raycast: true).Button()
            .Add("文字", t => t.Stretch().Label("《隐私政策》", 26, Palette.Secondary, TextAnchor.MiddleLeft, bold: true));
        Widgets.Button(login, "loginb", "登录", Widgets.Accent, -152, -162, 288, 100, 42);
        Widgets.Button(login, "regib", "注册", Widgets.Secondary, 152, -162, 288, 100, 42);
        Widgets.Button(login, "platb", "平台账号一键登录", Widgets.Good, 0, -270, 600, 88, 34);
    }

    /// <summary>
    /// Reads the whole file each time the scene is built. A missing file gives null, but one that
    /// exists and cannot be read still throws.
    /// </summary>
    private static string? SensitiveWordList()
    {
        var path = SensitiveWords.DefaultPath;
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
