/*
 * Checks the rules of fired events in a running level. EventScene patches the level so that each
 * roll gives one character; FirstRun then steps until an event fires and UntilMarquee until its
 * effect is applied or the run has ended. From there the tests click, pause or inspect the run.
 * The last tests feed in unusable weights or a missing star row and expect the level to drop its
 * events, log the reason and go on.
 */
using Townpath.Engine.UI;
using Townpath.Game.cards;

namespace Townpath.Game.Tests.Cards;

public class EventRulesTests
{
    [Fact]
    public void placeholders_are_replaced_longest_first()
    {
        var values = Enumerable.Range(1, 10).Select(i => "v" + i).ToArray();
        Assert.Equal("v1 v10 v2", EventTexts.Result("$p1 $p10 $p2", values));
    }

    /// <summary>
    /// The amount is drawn between 0 and 9, and the assertions cover both outcomes: a draw of 4
    /// leaves 46 of 50 and counts as paid, while a draw of 0 leaves 50 and stays unpaid.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void a_drawn_stop_cost_of_zero_is_never_payable(int seed)
    {
        using var s = new EventScene("1", seed: seed, patch: t => TablePatch.Set(t.Folders, "事件星级表", 1, 1, "resneed", "1:1_0"));
        var run = s.FirstRun();
        s.UntilMarquee(run);
        s.L.H.Click(run.Tip!);
        s.L.Level.n_pur = 50;
        s.L.H.Click(run.Popup!.Transform.Find("btn/stop")!.GameObject);
        var drawn = run.Cost!.Rows.Single().Token.Count;
        Assert.InRange(drawn, 0, 9);
        s.L.H.Click(run.Popup!.Transform.Find("resneed/ok")!.GameObject);
        Assert.Equal(drawn == 0, !run.Cost.Paid);
        Assert.Equal(drawn == 0 ? 50 : 50 - drawn, s.L.Level.n_pur);
    }

    /// <summary>
    /// UntilMarquee stops at the first step that sets Effect or Ended, so finding both shows that
    /// they came in the same step.
    /// </summary>
    [Fact]
    public void a_handling_time_of_zero_applies_the_card_and_releases_the_walker_in_the_same_frame()
    {
        using var s = new EventScene("3", character: 2, patch: t => TablePatch.Set(t.Folders, "事件卡表", 3, null, "handle_time", "0"));
        var run = s.FirstRun();
        s.UntilMarquee(run);
        Assert.True(run.Ended);
        Assert.NotNull(run.Effect);
        // The walker may have left the level by now; if it still exists, it must not stay hidden.
        Assert.True(run.Walker.IsDestroyed || run.Walker.ActiveSelf);
    }

    [Fact]
    public void an_active_time_card_lets_the_walker_walk_on_while_the_marquee_runs()
    {
        using var s = new EventScene("1");
        var run = s.FirstRun();
        s.UntilMarquee(run);
        Assert.False(run.Ended);
        Assert.True(run.Walker.ActiveSelf);
        // A location other than zero means that the walker is still moving.
        Assert.NotEqual(System.Numerics.Vector3.Zero, run.Walker.GetComponent<Townpath.Game.level.NPC>()!.location);
    }

    [Fact]
    public void a_tip_click_while_another_panel_pauses_play_is_ignored()
    {
        using var s = new EventScene("1");
        var run = s.FirstRun();
        s.UntilMarquee(run);
        // Pauses play without opening the event's popup. Click is then called directly on the run,
        // so the refusal has to come from the run itself.
        s.L.Level.fpa();
        run.Click();
        Assert.Null(run.Popup);
    }

    /// <summary>
    /// One text has only three tokens, the other a weight that is no number.
    /// </summary>
    [Theory]
    [InlineData("0_0,1_10000,2_0")]
    [InlineData("0_0,1_x,2_0,3_0")]
    public void unusable_weights_refuse_the_events_and_the_level_plays_without_them(string weights)
    {
        using var s = new EventScene("1", weights: weights);
        Assert.Equal("0", s.L.Level.event_have);
        Assert.Contains(s.L.Log.Lines, l => l.Contains("events refused", StringComparison.Ordinal));
        s.L.H.StepSeconds(40);
        Assert.Empty(s.Runs);
        // The level still makes progress during the 40 seconds, so refusing the events does not
        // halt it.
        Assert.True(s.L.Level.n_num > 0);
    }

    /// <summary>
    /// Entries read id-star, so 2-9 asks for star level 9 of card 2. One such entry refuses the
    /// whole list, card 1 included.
    /// </summary>
    [Fact]
    public void a_card_without_a_star_row_refuses_the_events()
    {
        using var s = new EventScene("1-3,2-9");
        Assert.Equal("0", s.L.Level.event_have);
        Assert.Contains(s.L.Log.Lines, l => l.Contains("card 2: no 事件星级表 row for star level 9", StringComparison.Ordinal));
    }
}
