/*
 * Checks how the screen component fits camera size, canvas scale and backdrop to the window.
 * SceneOn fixes the window size before the scene loads, and the step after it lets the component
 * do its first fit.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.core.ui;

namespace Townpath.Game.Tests.Ui;

public sealed class ScreenFitTests
{
    private static HeadlessHost SceneOn(int w, int h, bool withPick = true)
    {
        var host = new HeadlessHost(new HostOptions { App = new HeadlessAppControl(w, h) });
        host.Host.Scenes.Register("fit", e =>
        {
            var cam = e.CreateObject("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>();
            cam.AddComponent<screen>();
            foreach (var name in new[] { "Canvas", "Canvasjianzhu" })
            {
                var canvas = e.CreateObject(name);
                canvas.AddComponent<Canvas>();
                e.CreateObject("背景板", canvas.Transform);
            }
            // Leaving this canvas out shows that fitscreen gets by without it.
            if (withPick) e.CreateObject("Canvaspick").AddComponent<Canvas>();
            e.CreateObject("底图背景板", e.Find("Canvas/背景板")!.Transform).Transform.Size = new Vector2(1920, 1440);
        });
        host.Host.Scenes.LoadNow("fit");
        host.Step();
        return host;
    }

    private static float Scale(HeadlessHost h, string canvas) => h.Find(canvas).GetComponent<Canvas>()!.ScaleFactor;

    /// <summary>
    /// In these rows the scale is the smaller of width / 1920 and height / 1080: 1600×1200 gives
    /// 0.8333, and 2340×1080 stays at 1 because of its height. The backdrop takes the full width
    /// and three quarters of it as height, so 2340 gives 1755.
    /// </summary>
    [Theory]
    // screen, camera size, scale factor, backdrop height (1920×1440 backdrop keeps its 4:3 aspect)
    [InlineData(1600, 1200, 7.2f, 0.8333333f, 1200)]
    [InlineData(1440, 1080, 7.2f, 0.75f, 1080)]
    [InlineData(1920, 1080, 5.4f, 1f, 1440)]
    [InlineData(2340, 1080, 5.4f, 1f, 1755)]
    public void FitscreenSetsCameraCanvasScalesAndBackdrop(int w, int h, float camera, float scale, float backdropHeight)
    {
        using var host = SceneOn(w, h);
        Assert.Equal(camera, host.Find("Main Camera").GetComponent<Camera>()!.OrthographicSize, 4);
        foreach (var canvas in new[] { "Canvas", "Canvasjianzhu", "Canvaspick" }) Assert.Equal(scale, Scale(host, canvas), 5);
        Assert.Equal(new Vector2(w, backdropHeight), host.Find("底图背景板").Transform.Size);
    }

    [Fact]
    public void MissingCanvasesAreSkippedAndFitscreenCanRunAgain()
    {
        using var host = SceneOn(1440, 1080, withPick: false);
        var app = (HeadlessAppControl)host.Host.App;
        // Widens the window from 1440 to 1920 after the first fit. The second run raises the
        // canvas scale from 0.75 to 1, while the camera keeps the 7.2 of the first run.
        app.ScreenWidth = 1920;
        host.Find("Main Camera").GetComponent<screen>()!.fitscreen();
        Assert.Equal(1f, Scale(host, "Canvas"));
        Assert.Equal(7.2f, host.Find("Main Camera").GetComponent<Camera>()!.OrthographicSize, 4);
    }
}
