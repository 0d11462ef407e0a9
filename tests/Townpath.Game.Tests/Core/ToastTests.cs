/*
 * Starts toast coroutines on a CoreStage, advances its time and looks for the "desnotice(Clone)"
 * child that appears under the board. The tests check where the bubble lands on screen, how long
 * it lives, how it behaves while the game is paused, how two toasts stack and what happens when
 * the scene is replaced. Expected and Toast both switch on the same Form, so a new form needs an
 * arm in each.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.content.core;

namespace Townpath.Game.Tests.Core;

/// <summary>The three forms of <c>xiaoshi</c> through the real "event/desnotice" under the board frame.</summary>
public class ToastTests
{
    public enum Form { Default, At, AtScaledTimed }

    private static readonly Vector3 DefaultPlace = new(9.99f, -5.5f, -205);

    /// <summary>
    /// Arguments that a form does not pass on are replaced by the defaults, so the test data for
    /// Default and At must repeat 0.01 and 1.5 only for readability.
    /// </summary>
    private static (Vector3 place, float scale, float seconds) Expected(Form form, Vector3 at, float scale, float seconds) => form switch
    {
        Form.Default => (DefaultPlace, 0.01f, 1.5f),
        Form.At => (at, 0.01f, 1.5f),
        _ => (at, scale, seconds),
    };

    private static System.Collections.IEnumerator Toast(CoreStage s, Form form, string text, Vector3 at, float scale, float seconds) => form switch
    {
        Form.Default => s.G.xiaoshi(s.Board, text),
        Form.At => s.G.xiaoshi(s.Board, text, at),
        _ => s.G.xiaoshi(s.Board, text, at, new Vector3(scale), seconds),
    };

    /// <summary>
    /// A destroyed toast counts as not shown, even if the board still lists it.
    /// </summary>
    private static GameObject? Shown(CoreStage s) => s.Board.Transform.Find("desnotice(Clone)")?.GameObject is { IsDestroyed: false } t ? t : null;

    [Theory]
    [InlineData(Form.Default, "体力不足", 0, 0, 0.01f, 1.5f)]
    [InlineData(Form.At, "获得奖励500爱心币与1体力", 4, -2, 0.01f, 1.5f)]
    [InlineData(Form.AtScaledTimed, "播放广告失败，请稍后再试", 12, -8, 0.02f, 3f)]
    [InlineData(Form.AtScaledTimed, "好", 3, -9, 0.005f, 0.5f)]
    public void ATextBubbleAtItsPlaceForItsTime(Form form, string text, float x, float y, float scale, float seconds)
    {
        using var s = CoreStage.Start();
        var (place, k, duration) = Expected(form, new Vector3(x, y, 0), scale, seconds);
        s.Run(Toast(s, form, text, new Vector3(x, y, 0), scale, seconds));
        // The bubble is measured just after its pop has ended, because its scale is still changing
        // before that.
        s.H.StepSeconds(ToastBubble.PopSeconds + 0.05f);

        var toast = Shown(s)!;
        Assert.NotNull(toast);
        Assert.Equal(place, toast.Transform.LocalPosition);
        Assert.Equal(text, toast.Transform.Find("bg/Text")!.GameObject.GetComponent<Label>()!.Text);
        var bubble = s.ScreenRect(toast.Transform.Find("bg")!.GameObject);
        // One board unit is 100 screen pixels, so a scale of 0.01 draws one template unit as one
        // pixel. Screen y grows downwards, hence the minus sign below: the default place (9.99,
        // -5.5) is centred at (999, 550).
        var px = k * 100;
        Assert.Equal(place.X * 100, bubble.Center.X, 1f);
        Assert.Equal(-place.Y * 100, bubble.Center.Y, 1f);
        Assert.Equal(ToastTemplate.Height * px, bubble.Height, 1f);
        var label = toast.Transform.Find("bg/Text")!.GameObject.GetComponent<Label>()!;
        Assert.True(label.PreferredWidth <= label.Transform.Width, "the bubble is wide enough for its text");

        // Together with the first wait this stops 0.05 s before the end, and the next step goes
        // 0.05 s past it. For 1.5 s the toast is seen at 1.45 and gone at 1.55.
        s.H.StepSeconds(duration - ToastBubble.PopSeconds - 0.1f);
        Assert.NotNull(Shown(s));
        s.H.StepSeconds(0.1f);
        Assert.Null(Shown(s));
        Assert.Empty(s.Errors);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(60f)]
    public void APausedGameKeepsTheToastUntilPlayResumesAndItsGameTimeHasPassed(float pausedSeconds)
    {
        using var s = CoreStage.Start();
        s.H.TimeScale = 0;
        s.Run(s.G.xiaoshi(s.Board, "暂停中"));
        s.H.StepSeconds(pausedSeconds);
        var toast = Shown(s)!;
        Assert.NotNull(toast);
        // The pop finishes although the time scale is 0, while the lifetime does not advance:
        // after the pause the toast still lasts beyond another 1.4 s.
        Assert.Equal(Vector3.One, toast.Transform.Find("bg")!.LocalScale);

        s.H.TimeScale = 1;
        s.H.StepSeconds(1.4f);
        Assert.NotNull(Shown(s));
        s.H.StepSeconds(0.2f);
        Assert.Null(Shown(s));
    }

    [Fact]
    public void ToastsStartedTogetherStackAtTheSamePlaceTheLaterOnTop()
    {
        using var s = CoreStage.Start();
        s.Run(s.G.xiaoshi(s.Board, "一"));
        s.Run(s.G.xiaoshi(s.Board, "二"));
        s.H.StepSeconds(0.5f);
        // Children are read in sibling order, so the expected texts also prove that the later
        // toast comes after the earlier one.
        var toasts = s.Board.Transform.Children.Where(t => t.GameObject.Name == "desnotice(Clone)").ToList();
        Assert.Equal(new[] { "一", "二" }, toasts.Select(t => t.Find("bg/Text")!.GameObject.GetComponent<Label>()!.Text));
        Assert.Equal(s.ScreenRect(toasts[0].Find("bg")!.GameObject), s.ScreenRect(toasts[1].Find("bg")!.GameObject));
    }

    [Fact]
    public void AToastWhoseParentGoesWithTheSceneEndsQuietly()
    {
        using var s = CoreStage.Start();
        // The global object must outlive the scene change, so that the toast's parent disappears
        // while the object that made the toast remains.
        s.Host.DontDestroyOnLoad(s.G.GameObject);
        s.Run(s.G.xiaoshi(s.Board, "再见"));
        s.H.Step();
        s.Host.Scenes.LoadScene("next");
        // Two seconds is longer than the default 1.5 s, so the toast's normal end falls within the
        // wait.
        s.H.StepSeconds(2);
        Assert.Empty(s.Errors);
        Assert.Null(s.Host.Find("desnotice(Clone)"));
    }
}
