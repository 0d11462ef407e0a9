/*
 * Drives the demo scene in a headless host through simulated clicks and stepped time. Each test
 * calls Start for its own host, acts on objects by path, then reads the components back; nothing
 * is shared between tests.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game;
using Townpath.Engine.Hosting;

namespace Townpath.Game.Tests.Content;

public class DemoSceneTests
{
    private static HeadlessHost Start()
    {
        var h = new HeadlessHost(new HostOptions { AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets") });
        GameContent.Register(h.Host, "http://127.0.0.1:9/");
        h.Host.Scenes.LoadNow(Townpath.Game.content.DemoScene.Name);
        // The frames let the loaded scene settle before a test looks up or clicks its objects.
        h.StepFrames(2);
        return h;
    }

    [Fact]
    public void ButtonCountsClicksAndToggleSwitchesItsText()
    {
        using var h = Start();
        h.Click("面板/开始");
        h.Click("面板/开始");
        Assert.Equal("点击次数：2", h.Find("面板/次数").GetComponent<Label>()!.Text);

        h.Click("面板/音乐/开关");
        Assert.False(h.Find("面板/音乐/开关").GetComponent<Toggle>()!.IsOn);
        Assert.Equal("音乐：关", h.Find("面板/音乐/文字").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void WalkerMovesWithGameTimeAndStandsStillWhilePaused()
    {
        using var h = Start();
        var walker = h.Find("面板/行人").Transform;
        var x0 = walker.LocalPosition.X;
        h.StepSeconds(0.5f);
        var x1 = walker.LocalPosition.X;
        // More than 50 units in half a second means a speed above 100 units per second.
        Assert.True(x1 > x0 + 50, $"walker should move right, {x0} -> {x1}");
        h.TimeScale = 0;
        h.StepSeconds(0.5f);
        // Exact equality works because at time scale 0 the position must not change at all.
        Assert.Equal(x1, walker.LocalPosition.X);
    }
}
