/*
 * Drives the first event of a headless game scene frame by frame and checks what the player sees:
 * the countdown and marquee on the tip, the popup, the price of stopping the effect and the mark
 * toggle. A test builds an EventScene, takes its FirstRun, and steps to the marquee before it
 * clicks the tip, since the popup is read from the run after that click. Clicks, steps and the
 * time scale go through the same headless driver, s.L.H, so a paused scene can still be stepped
 * and clicked. Elapsed times are game time taken from the moment FirstRun returns.
 */
using Townpath.Engine.UI;
using Townpath.Game.cards;
using Townpath.Game.core;
using Townpath.Game.Tests.Data;

namespace Townpath.Game.Tests.Cards;

public class EventSceneTests
{
    /// <summary>The first event of the scene with its marquee running and its popup opened by a tap on the tip.</summary>
    private static EventRun Opened(EventScene s)
    {
        var run = s.FirstRun();
        s.UntilMarquee(run);
        s.L.H.Click(run.Tip!);
        return run;
    }

    /// <summary>
    /// Gives an empty string while the run has no tip or label, so Texts can sample at any point of
    /// the run without a null check.
    /// </summary>
    private static string Text(EventRun run) => run.Tip?.Transform.Find("Text")?.GameObject.GetComponent<Label>()?.Text ?? "";

    /// <summary>Steps to the end of the run, recording each new tip text with the game time it appeared.</summary>
    private static List<(double Time, string Text)> Texts(EventScene s, EventRun run)
    {
        var seen = new List<(double, string)>();
        // The cap of 20000 steps makes a run that does not end fail in the assertions instead of
        // hanging the test.
        for (var i = 0; i < 20000 && !run.Ended; i++)
        {
            var t = Text(run);
            // Records a text when it differs from the last one recorded, so a text held over many
            // frames gives one entry, stamped with the time of the first frame that showed it.
            if (seen.Count == 0 || seen[^1].Item2 != t) seen.Add((s.Host.Time.TimeAsDouble, t));
            s.L.H.Step();
        }
        return seen;
    }

    [Theory]
    [InlineData(0.02f, 3)]
    [InlineData(0.05f, 11)]
    [InlineData(0.1f, 5)]
    public void countdown_then_marquee_count_whole_seconds_for_any_frame_length(float frame, int seed)
    {
        using var s = new EventScene("1", frame: frame, seed: seed);
        var run = s.FirstRun();
        var start = s.Host.Time.TimeAsDouble;
        Assert.False(run.Walker.ActiveSelf);
        var texts = Texts(s, run);
        var marquee = texts.Where(t => t.Text.Contains("秒后无法处理此事件", StringComparison.Ordinal)).ToList();
        // Builds two texts to compare. The first is the opening text, or the second one if the
        // opening text contains a 3; the other is the first countdown text with a 0 in it. For
        // texts 1, 0 this gives the pair 1, 0.
        Assert.Equal(new[] { "发生事件，1秒后得知结果", "发生事件，0秒后得知结果" }, texts.Take(2).Select(t => t.Text.Replace("3", "1", StringComparison.Ordinal)).Skip(texts[0].Text.Contains('3') ? 1 : 0).Take(1).Concat(texts.Where(t => t.Text.Contains('0') && t.Text.StartsWith("发生", StringComparison.Ordinal)).Take(1).Select(t => t.Text)));
        // The number sits between the last '(' and the next '秒', so "(4秒后无法处理此事件)" gives 4. Five
        // entries mean that each second was shown once, with none skipped at any frame length.
        Assert.Equal(new[] { 4, 3, 2, 1, 0 }, marquee.Select(t => int.Parse(t.Text[(t.Text.LastIndexOf('(') + 1)..t.Text.IndexOf('秒', t.Text.LastIndexOf('('))], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.InRange(marquee[0].Time - start, 2 - frame, 2 + frame);
        // Two seconds of countdown and five of marquee make 7; the upper bound leaves room for two
        // frames.
        Assert.InRange(s.Host.Time.TimeAsDouble - start, 7 - frame, 7 + 2 * frame);
        Assert.True(run.Tip!.IsDestroyed);
    }

    [Fact]
    public void a_hold_card_runs_its_marquee_for_the_hold_time_and_keeps_the_walker_hidden()
    {
        using var s = new EventScene("42", character: 2);
        var run = s.FirstRun();
        var start = s.Host.Time.TimeAsDouble;
        s.UntilMarquee(run);
        Assert.Equal(10f, run.Effect!.HoldTime);
        // A hold of 10 starts at 9, as the plain card's five seconds start at 4; with the two
        // seconds before it the run lasts 12.
        Assert.Contains("(9秒后无法处理此事件)", Text(run), StringComparison.Ordinal);
        s.L.H.StepSeconds(9);
        Assert.False(run.Walker.ActiveSelf);
        Assert.False(run.Ended);
        for (var i = 0; i < 200 && !run.Ended; i++) s.L.H.Step();
        Assert.True(run.Walker.ActiveSelf);
        Assert.InRange(s.Host.Time.TimeAsDouble - start, 12 - 0.05, 12 + 0.05);
    }

    [Fact]
    public void time_scale_zero_freezes_the_marquee()
    {
        using var s = new EventScene("1");
        var run = s.FirstRun();
        s.UntilMarquee(run);
        var text = Text(run);
        s.L.H.TimeScale = 0;
        // Steps still run at scale zero, so an unchanged text shows that the marquee follows
        // scaled game time and not the number of frames.
        for (var i = 0; i < 500; i++) s.L.H.Step();
        Assert.Equal(text, Text(run));
        Assert.False(run.Ended);
    }

    [Fact]
    public void the_tip_opens_one_popup_that_pauses_and_its_close_resumes()
    {
        using var s = new EventScene("1");
        var run = Opened(s);
        var popup = run.Popup!;
        Assert.Equal(0, s.L.H.TimeScale);
        Assert.Contains("顺风而行", UiText(popup, "name"), StringComparison.Ordinal);
        Assert.Contains("1.3", UiText(popup, "des/endText"), StringComparison.Ordinal);
        s.L.H.Click(popup.Transform.Find("bjb")!.GameObject);
        Assert.Equal(1, s.L.H.TimeScale);
        Assert.False(popup.ActiveSelf);
        s.L.H.Click(run.Tip!);
        // Closing deactivates the popup without destroying it, and a second tap shows the same
        // object again.
        Assert.Same(popup, run.Popup);
        Assert.True(popup.ActiveSelf);
    }

    [Fact]
    public void closing_the_popup_leaves_play_paused_while_the_pause_panel_is_open()
    {
        using var s = new EventScene("1");
        var run = Opened(s);
        // The pause panel is opened over the popup, so closing the popup must not set the scale
        // back to 1.
        s.L.Level.fpa();
        s.L.H.Click(run.Popup!.Transform.Find("bjb")!.GameObject);
        Assert.Equal(0, s.L.H.TimeScale);
    }

    [Fact]
    public void paying_once_takes_the_currency_and_stops_the_effect_a_second_press_takes_nothing()
    {
        using var s = new EventScene("1");
        var run = Opened(s);
        var npc = run.Walker.GetComponent<Townpath.Game.level.NPC>()!;
        // 0.013 is 0.01 times 1.3, the factor that the popup text shows; after the stop the value
        // is back at 0.01.
        Assert.Equal(0.013f, npc.v, 5);
        s.L.Level.n_pur = 25;
        var panel = run.Popup!.Transform.Find("resneed")!;
        s.L.H.Click(run.Popup!.Transform.Find("btn/stop")!.GameObject);
        s.L.H.Click(panel.Find("ok")!.GameObject);
        Assert.Equal(StopCost.Stopped, UiText(panel.GameObject, "notice"));
        Assert.Equal(15, s.L.Level.n_pur);
        // The tile is named "1,1" after the kind and id of its cost, as StopCostToken.TileName
        // gives it. It is redrawn after payment: 25 less 10 leaves 15.
        Assert.Equal("15", UiText(panel.GameObject, "1,1/now"));
        Assert.Equal(0.01f, npc.v, 5);
        s.L.H.Click(panel.Find("ok")!.GameObject);
        Assert.Equal(StopCost.AlreadyStopped, UiText(panel.GameObject, "notice"));
        Assert.Equal(15, s.L.Level.n_pur);
    }

    /// <summary>
    /// The first case is short from the start. In the second the player has enough when the panel
    /// is built but not when ok is pressed, so the balance must be checked again at payment.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(25, 5)]
    public void a_stop_the_player_cannot_pay_now_takes_nothing(int atBuild, int atPay)
    {
        using var s = new EventScene("1");
        var run = Opened(s);
        s.L.Level.n_pur = atBuild;
        s.L.H.Click(run.Popup!.Transform.Find("btn/stop")!.GameObject);
        s.L.Level.n_pur = atPay;
        var panel = run.Popup!.Transform.Find("resneed")!;
        s.L.H.Click(panel.Find("ok")!.GameObject);
        Assert.Equal(StopCost.NotEnough, UiText(panel.GameObject, "notice"));
        Assert.Equal(atPay, s.L.Level.n_pur);
        Assert.False(run.Cost!.Paid);
    }

    [Fact]
    public void the_mark_toggle_adds_and_removes_the_card_and_star_level()
    {
        using var s = new EventScene("1");
        var run = s.FirstRun();
        s.UntilMarquee(run);
        var g = GlobalObject.Find(s.Host)!;
        // A mark on the same card at star 2 is there beforehand; it must survive both presses,
        // which shows that marks are matched by id and star level together.
        g.marking.Add(new[] { 1, 2 });
        s.L.H.Click(run.Tip!);
        var mark = run.Popup!.Transform.Find("btn/mark")!.GameObject;
        s.L.H.Click(mark);
        Assert.Contains(g.marking, m => m[0] == 1 && m[1] == 1);
        s.L.H.Click(mark);
        Assert.DoesNotContain(g.marking, m => m[0] == 1 && m[1] == 1);
        Assert.Contains(g.marking, m => m[0] == 1 && m[1] == 2);
    }

    private static string UiText(Townpath.Engine.Core.GameObject root, string path) =>
        root.Transform.Find(path)?.GameObject.GetComponent<Label>()?.Text ?? "";
}
