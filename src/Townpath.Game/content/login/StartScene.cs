/*
 * Builds the start scene from three canvases, given the orders 0, 10 and 20: the notice page, the
 * connecting message and the consent dialog. Build then creates the object with the start
 * behaviour and hands it the label returned by BuildGame. The notice page begins inactive, while
 * the other two are left as built. The one listener attached here is on the notice page's button,
 * which loads the login scene.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core.login;

namespace Townpath.Game.content.login;

/// <summary>
/// Scene "start": "GAME" with the notice page "WebView" (its "进入游戏" loads "login"), the message overlay
/// "Canvas" ("Canvas/Image", "Image/Text"), the consent dialog "Canvass" ("Canvass/OK", "Canvass/NO") and the
/// object carrying <see cref="start"/>.
/// </summary>
public static class StartScene
{
    public const string Name = "start";

    public static void Build(EngineWorld host)
    {
        SceneKit.MainCamera(host);
        var los = BuildGame(host);
        BuildOverlay(host);
        BuildConsent(host);
        // Comes last, so the three canvases already exist when the start behaviour is added.
        Node.Root(host, "启动").With<start>(s => s.los = los);
    }

    /// <summary>
    /// Returns the label "los", which Build passes on to the start behaviour.
    /// </summary>
    private static Label BuildGame(EngineWorld host)
    {
        var game = new Node(SceneKit.ScreenCanvas(host, "GAME", 0));
        game.Child("背景").Stretch().Image("ui/loading/bg");
        var page = game.Child("WebView").At(0, -60).Size(1180, 780).Image("ui/common/panel", type: ImageType.Sliced);
        page.Child("标题栏").At(0, 360).Size(560, 110).Image("ui/common/ribbon", type: ImageType.Sliced)
            .Add("文字", t => t.Stretch().At(0, 6).Label(StartTexts.NoticeTitle, 48, Palette.White, bold: true));
        page.Child("欢迎").At(0, 220).Size(1020, 110).Label(StartTexts.Welcome, 34, Palette.Ink);
        page.Child("玩法标题").At(-380, 115).Size(260, 60).Label("玩法说明", 36, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        page.Child("玩法").At(0, -40).Size(1020, 240).Label(StartTexts.HowToPlay, 32, Palette.Ink, TextAnchor.UpperLeft)
            .Get<Label>().LineSpacing = 1.35f;
        // The scene is loaded on the click, not during the build, and its name must be registered
        // by then, as LoginContent does.
        Widgets.Button(page, "进入游戏", StartTexts.Enter, Widgets.Accent, 0, -290, 400, 110, 44).Get<Button>()
            .OnClick.AddListener(() => host.Scenes.LoadScene(LoginScene.Name));
        // Hides the page with its button. The label "los" hangs under "GAME" instead of the page,
        // so it stays visible.
        page.Go.SetActive(false);
        return game.Child("los").At(-560, -510).Size(800, 40).Label("", 24, Palette.White, TextAnchor.MiddleLeft).Get<Label>();
    }

    private static void BuildOverlay(EngineWorld host)
    {
        var overlay = new Node(SceneKit.ScreenCanvas(host, "Canvas", 10));
        // The full-screen image is itself the button, so a press anywhere on the overlay counts as
        // a press on it.
        var image = overlay.Child("Image").Stretch().Image(null, Palette.Shade with { A = 0.72f }, raycast: true).Button();
        image.Child("标志").At(0, 170).Size(608, 240).Image("ui/logo");
        image.Child("Text").At(0, -60).Size(1400, 160).Label(StartTexts.Connecting, 44, Palette.White, bold: true);
        image.Child("提示").At(0, -170).Size(1200, 50).Label("健康游戏忠告：合理安排时间，享受健康生活", 26, Palette.Cream);
    }

    private static void BuildConsent(EngineWorld host)
    {
        // The name differs from the overlay's "Canvas" by one letter, so lookups depend on the
        // exact spelling.
        var consent = new Node(SceneKit.ScreenCanvas(host, "Canvass", 20));
        // Catches the pointer, so presses beside the card do not reach the canvases below.
        Widgets.Shade(consent, "遮罩", 0.6f);
        var card = consent.Child("面板").At(0, 0).Size(1240, 900).Image("ui/common/panel", type: ImageType.Sliced);
        card.Child("标题").At(0, 378).Size(1000, 80).Label(StartTexts.ConsentTitle, 50, Palette.Ink, bold: true);
        card.Child("内页").At(0, 40).Size(1140, 600).Image("ui/common/panel_inner", type: ImageType.Sliced)
            .Add("内容", c => c.Stretch(-60).Label(StartTexts.Consent, 28, Palette.Ink, TextAnchor.UpperLeft).Get<Label>().LineSpacing = 1.25f);
        // Both buttons hang under the canvas rather than the card, which gives the paths
        // "Canvass/NO" and "Canvass/OK". Their positions count from the canvas centre and match
        // the card only while it stays at 0, 0.
        Widgets.Button(consent, "NO", "不同意", Widgets.Secondary, -230, -355, 360, 104, 40);
        Widgets.Button(consent, "OK", "同意", Widgets.Accent, 230, -355, 360, 104, 40);
    }
}
