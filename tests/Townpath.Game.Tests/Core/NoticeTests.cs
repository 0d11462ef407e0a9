/*
 * Runs the timed routines of `game` on a `CoreStage` and checks what they show and when they take
 * it away. Each test builds the nodes it needs, starts a routine with `Run` or through a scene
 * switch, and steps the host to just before and just after the expected end. Several tests set
 * `TimeScale` to 0 to prove that a wait counts game time. The last checks of `Errors` cover
 * routines whose object is gone before they finish.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.content;
using Townpath.Game.core;

namespace Townpath.Game.Tests.Core;

/// <summary><c>objxiaoshi</c>, <c>loadbjb</c>, <c>yanshif</c> and <c>npcxs</c> through the real templates.</summary>
public class NoticeTests
{
    private static GameObject Card(CoreStage s) =>
        Node.Under(s.Board, "card").At(3, -3).Size(2.2f, 3f).Scale(1).Go;

    /// <summary>
    /// With a time scale of 0 the first 1.9 seconds and the 5 after them do not count, so the
    /// notice stays. The wait then runs from its start: 1.9 seconds at scale 1 are still too short,
    /// and 0.2 more pass the limit of 2.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AnObjectNoticeShowsTheObjectInItsHolderAndTakesItAlongAfterTwoSecondsOfGameTime(float timeScale)
    {
        using var s = CoreStage.Start();
        var card = Card(s);
        var at = new Vector3(9.6f, -5.4f, 0);
        var inHolder = new Vector3(0.2f, -0.1f, 0);
        s.H.TimeScale = timeScale;
        s.Run(s.G.objxiaoshi(s.Board, "恭喜获得", at, card, inHolder));
        s.H.Step();

        var notice = s.Board.Transform.Find("objnotice(Clone)")!;
        Assert.Equal(at, notice.LocalPosition);
        Assert.Equal(new Vector3(0.01f), notice.LocalScale);
        Assert.Equal("恭喜获得", notice.Find("bt/Text")!.GameObject.GetComponent<Label>()!.Text);
        // The card is moved under the notice's holder, which is why it is destroyed together with
        // the notice. Its scale of 100 cancels the notice's 0.01, as 100 x 0.01 = 1.
        Assert.Same(notice.Find("con"), card.Transform.Parent);
        Assert.Equal(inHolder, card.Transform.LocalPosition);
        Assert.Equal(new Vector3(100), card.Transform.LocalScale);
        var holder = s.ScreenRect(notice.Find("con")!.GameObject);
        Assert.True(holder.Contains(s.H.ScreenCenterOf(card)), "the object is shown inside the notice's holder");

        s.H.StepSeconds(1.9f);
        if (timeScale == 0)
        {
            s.H.StepSeconds(5);
            Assert.False(card.IsDestroyed);
            s.H.TimeScale = 1;
            s.H.StepSeconds(1.9f);
        }
        Assert.False(card.IsDestroyed);
        s.H.StepSeconds(0.2f);
        Assert.True(notice.IsDestroyed);
        Assert.True(card.IsDestroyed);
    }

    /// <summary>
    /// The button lies under the panel and is clicked twice. The first click must be caught by the
    /// panel, the second must arrive once the panel is gone, so `clicks` goes from 0 to 1. For 10
    /// seconds the panel is checked as present after 9.8 more seconds and as gone 0.3 later.
    /// </summary>
    [Theory]
    [InlineData(10f, "正在加载，请稍候")]
    [InlineData(3f, "正在退出，请稍候")]
    [InlineData(6f, "正在加载，请稍候")]
    public void TheLoadingPanelCoversTheScreenCatchesClicksAndGoesAfterItsTime(float seconds, string text)
    {
        using var s = CoreStage.Start();
        var clicks = 0;
        var button = Node.Under(s.Canvas, "按钮").At(300, -200).Size(200, 100).Image("ui/common/button_accent", raycast: true).Button(() => clicks++);
        s.Run(s.G.loadbjb(s.Canvas.Transform, seconds, text));
        s.H.Step();

        var panel = s.H.Find("Canvas/loadbjb(Clone)");
        Assert.Equal(new Vector3(0, 0, -700), panel.Transform.LocalPosition);
        Assert.Equal(text, panel.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text);
        // The background has to reach from corner to corner of the reference screen, within half a
        // pixel, or clicks could get past it at an edge.
        var cover = s.ScreenRect(panel.Transform.Find("bg")!.GameObject);
        Assert.Equal(Vector2.Zero, cover.Min, new NearVector(0.5f));
        Assert.Equal(ReferenceScreen.Size, cover.Max, new NearVector(0.5f));
        s.H.Click(button.Go);
        Assert.Equal(0, clicks);

        s.H.StepSeconds(seconds - 0.2f);
        Assert.False(panel.IsDestroyed);
        s.H.StepSeconds(0.3f);
        Assert.True(panel.IsDestroyed);
        s.H.Click(button.Go);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// `SwitchScene` puts up the panel at once, while the scene itself changes in the next step and
    /// destroys the panel with its canvas. `game` lives on, so its routine can outlast the panel.
    /// The 11 further seconds give it time to wake up, and it must then end without an error.
    /// </summary>
    [Fact]
    public void ASceneChangeTakesTheLoadingPanelWithTheOldSceneAndTheRoutineEndsQuietly()
    {
        using var s = CoreStage.Start();
        GlobalObject.SwitchScene(s.G, "next");
        var panel = s.Host.Find("Canvas/loadbjb(Clone)");
        Assert.NotNull(panel);
        s.H.Step();
        Assert.True(panel!.IsDestroyed);
        Assert.Null(s.Host.Find("Canvas"));
        Assert.False(s.G.IsDestroyed);
        s.H.StepSeconds(11);
        Assert.Empty(s.Errors);
    }

    /// <summary>
    /// The time spent at scale 0 is longer than the wait, yet the page stays visible. For 0.95 it
    /// is still active after 0.90 seconds of game time and hidden by 1.00. The page is only
    /// switched off, not destroyed, so it can be shown again.
    /// </summary>
    [Theory]
    [InlineData(0.95f)]
    [InlineData(2f)]
    public void YanshifHidesTheObjectAfterItsGameTime(float seconds)
    {
        using var s = CoreStage.Start();
        var page = Node.Under(s.Canvas, "翻页").Go;
        s.Run(s.G.yanshif(seconds, page));
        s.H.TimeScale = 0;
        s.H.StepSeconds(seconds + 1);
        Assert.True(page.ActiveSelf);
        s.H.TimeScale = 1;
        s.H.StepSeconds(seconds - 0.05f);
        Assert.True(page.ActiveSelf);
        s.H.StepSeconds(0.1f);
        Assert.False(page.ActiveSelf);
        Assert.False(page.IsDestroyed);
    }

    /// <summary>
    /// The checks at 0.55 and 0.65 seconds enclose the 0.6 second limit. When the walker is
    /// destroyed beforehand, the routine wakes up with a dead object and must pass over it without
    /// an error; otherwise it leaves the walker both inactive and destroyed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NpcxsRemovesTheWalkerAfterSixTenthsOfASecondUnlessItIsAlreadyGone(bool goneBefore)
    {
        using var s = CoreStage.Start();
        var walker = Node.Under(s.Board, "npc").At(5, -5).Size(0.48f, 0.48f).Image("npc/wm/2_0").Go;
        s.Run(s.G.npcxs(walker));
        if (goneBefore) s.Host.Destroy(walker);
        s.H.StepSeconds(0.55f);
        Assert.Equal(goneBefore, walker.IsDestroyed);
        s.H.StepSeconds(0.1f);
        Assert.True(walker.IsDestroyed);
        if (!goneBefore) Assert.False(walker.ActiveSelf);
        Assert.Empty(s.Errors);
    }
}
