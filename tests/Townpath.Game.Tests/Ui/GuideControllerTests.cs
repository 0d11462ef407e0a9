/*
 * Checks which taps the guidance mask lets through to two counting buttons, how its hole moves,
 * and what it logs when a part is absent. Scene builds the camera, canvas, buttons and covering
 * mask, loads them and steps once, so the controller has started before a test calls Guide. Each
 * test owns the returned host and disposes it.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Platform;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.core.ui;
using Townpath.Engine.Hosting;

namespace Townpath.Game.Tests.Ui;

/// <summary>The guidance mask over two buttons: "目标" (left) and "别处" (right).</summary>
public sealed class GuideControllerTests
{
    /// <summary>
    /// Turning off either flag leaves out one thing the controller needs, for the tests that expect
    /// an error in the log.
    /// </summary>
    private static (HeadlessHost Host, GuideController Guide, Dictionary<string, int> Clicks) Scene(bool mask = true, bool materials = true)
    {
        var h = new HeadlessHost(new HostOptions { Log = new MemoryLog() });
        var clicks = new Dictionary<string, int> { ["目标"] = 0, ["别处"] = 0 };
        // Assigned inside the scene callback, which runs during LoadNow, so it holds the
        // controller by the time the tuple is returned.
        GuideController guide = null!;
        h.Host.Scenes.Register("guide", e =>
        {
            var cam = e.CreateObject("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>();
            var canvas = e.CreateObject("Canvas");
            canvas.Transform.Size = new Vector2(1920, 1080);
            canvas.AddComponent<Canvas>();
            foreach (var (name, x) in new[] { ("目标", -400f), ("别处", 400f) })
            {
                var b = e.CreateObject(name, canvas.Transform);
                b.Transform.Size = new Vector2(200, 100);
                b.Transform.LocalPosition = new Vector3(x, 0, 0);
                b.AddComponent<Image>();
                b.AddComponent<Button>().OnClick.AddListener(() => clicks[name]++);
            }
            // Created after the buttons and stretched over the whole canvas, so it lies above both
            // and decides whether a tap gets down to them.
            var cover = e.CreateObject("引导", canvas.Transform);
            cover.Transform.StretchToParent = true;
            if (mask) cover.AddComponent<HoleMask>();
            cover.AddComponent<RectGuide>();
            cover.AddComponent<CircleGuide>();
            guide = cover.AddComponent<GuideController>();
            // The materials are set while the scene is being built, before the first step lets the
            // controller start.
            if (materials)
            {
                guide.rectMat = new GuideMaterial(HoleShape.Rectangle);
                guide.circleMat = new GuideMaterial(HoleShape.Circle);
            }
        });
        h.Host.Scenes.LoadNow("guide");
        h.Step();
        return (h, guide, clicks);
    }

    [Fact]
    public void WithoutATargetEveryTapGoesThrough()
    {
        var (h, _, clicks) = Scene();
        using (h)
        {
            h.Click("Canvas/目标");
            h.Click("Canvas/别处");
            Assert.Equal((1, 1), (clicks["目标"], clicks["别处"]));
        }
    }

    [Theory]
    [InlineData(GuideType.Rect, HoleShape.Rectangle)]
    [InlineData(GuideType.Circle, HoleShape.Circle)]
    public void WithATargetOnlyTapsInsideItReachTheElementBelow(GuideType type, HoleShape shape)
    {
        var (h, guide, clicks) = Scene();
        using (h)
        {
            var target = h.Find("Canvas/目标").Transform;
            guide.Guide(h.Find("Canvas").GetComponent<Canvas>()!, target, type, TranslateType.Direct, 0);
            h.Step();

            Assert.Equal(shape, guide.mask!.Shape);
            Assert.Equal(h.ScreenCenterOf(target.GameObject), guide.Center);
            h.Click("Canvas/目标");
            h.Click("Canvas/别处");
            // The target is 200 px wide around x 560, so its left edge is at 460 and this tap at
            // 455 lands 5 px outside it.
            h.Click(new Vector2(560 - 105, 540));
            Assert.Equal((1, 0), (clicks["目标"], clicks["别处"]));
        }
    }

    [Fact]
    public void SlowGuideMovesAndShrinksItsHoleInRealTimeEvenWhilePaused()
    {
        var (h, guide, _) = Scene();
        using (h)
        {
            var canvas = h.Find("Canvas").GetComponent<Canvas>()!;
            // Puts the hole on the right button at once, which gives the slow call below a place
            // to start from.
            guide.Guide(canvas, h.Find("Canvas/别处").Transform, GuideType.Rect, TranslateType.Direct, 0);
            // The hole starts at twice the target's size, 2 × 200 = 400 px wide and still centred
            // on the right button, then shrinks to 200 while it travels to the left one. Both
            // durations are 0.5 s, so the 0.6 s step below covers them.
            guide.Guide(canvas, h.Find("Canvas/目标").Transform, GuideType.Rect, 2f, 0.5f, TranslateType.Slow, 0.5f);
            // Game time stands still from here on, so the hole can only arrive if it is driven by
            // real time.
            h.TimeScale = 0;
            var start = guide.rectGuide!.Hole;
            Assert.Equal(h.ScreenCenterOf(h.Find("Canvas/别处")), start.Center);
            Assert.Equal(400, start.Width, 2);
            h.StepSeconds(0.6f);
            Assert.Equal(h.ScreenRectOf("Canvas/目标").Center, guide.rectGuide.Hole.Center);
            Assert.Equal(200, guide.rectGuide.Hole.Width, 2);
        }
    }

    /// <summary>
    /// Each row withholds one requirement and supplies the other, so the message found belongs to
    /// the one left out. Scene has already stepped, so the log is filled when it returns.
    /// </summary>
    [Theory]
    [InlineData(false, true, "mask 初始化失败!")]
    [InlineData(true, false, "材质未赋值!")]
    public void RefusesToWorkWithoutItsImageOrMaterials(bool mask, bool materials, string error)
    {
        var (h, _, _) = Scene(mask, materials);
        using (h)
            Assert.Contains(((MemoryLog)h.Host.Log).Lines, l => l.Contains(error, StringComparison.Ordinal));
    }
}
