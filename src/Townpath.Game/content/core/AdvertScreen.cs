using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Platform.Adverts;

namespace Townpath.Game.content.core;

/// <summary>
/// The local advert's full-screen panel: a screen canvas above all game UI showing a friendly advert for the game
/// itself (the town picture, the logo, the title "精彩推荐"), the countdown text and a close button. Each view
/// builds a fresh screen, kept across scene loads, that removes itself when the countdown ends.
/// </summary>
public sealed class AdvertScreen : IAdvertScreen
{
    public const string Name = "advertscreen";
    public const float FrameWidth = 1300;
    public const float FrameHeight = 900;
    public const float PictureWidth = 1200;
    public const float PictureHeight = 675;

    private readonly EngineWorld _host;

    public AdvertScreen(EngineWorld host) => _host = host;

    public void Open(AdvertCountdown countdown)
    {
        var canvas = SceneKit.ScreenCanvas(_host, Name, CoreLayers.AdvertScreen);
        canvas.GetComponent<Canvas>()!.SortingLayer = CoreLayers.OverlayLayer;
        _host.DontDestroyOnLoad(canvas);
        var root = new Node(canvas);
        root.Child("shade").Stretch().Image(null, new Color(0.08f, 0.07f, 0.14f, 0.92f), raycast: true);
        var frame = root.Child("frame").Size(FrameWidth, FrameHeight).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        var picture = frame.Child("picture").At(0, 20).Size(PictureWidth, PictureHeight).Image("ui/loading/bg");
        var s = PictureWidth / ReferenceScreen.Width;
        picture.Child("logo").At(0, 125).Size(760 * s, 300 * s).Image("ui/logo");
        picture.Child("slogan").At(0, 28).Size(600, 56).Label("引导行人，点亮小镇", TextSize.Body, Palette.Ink, bold: true);
        var pill = picture.Child("timer").At(PictureWidth / 2 - 190, PictureHeight / 2 - 60).Size(320, 76)
            .Image("ui/common/toast", type: ImageType.Sliced);
        var text = pill.Child("Text").Size(280, 56).Label(countdown.Text, TextSize.Body, Palette.White, bold: true);
        var title = frame.Child("title").At(0, FrameHeight / 2).Size(560, 110).Image("ui/common/ribbon", type: ImageType.Sliced);
        title.Child("Text").At(0, 6).Size(400, 70).Label("精彩推荐", TextSize.Title, Palette.White, bold: true);
        frame.Child("tip").At(0, -FrameHeight / 2 + 62).Size(900, 48)
            .Label("看完即可领取奖励，提前关闭将无法获得奖励", TextSize.Small, Palette.Road);
        var close = frame.Child("close").At(FrameWidth / 2 - 30, FrameHeight / 2 - 30).Size(96, 96).Image("ui/common/close", raycast: true);

        var view = canvas.AddComponent<AdvertScreenView>();
        view.Countdown = countdown;
        view.Text = text.Get<Label>();
        close.Button(view.Close);
    }
}
