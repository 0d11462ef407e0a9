/*
 * Follows walkers from the order cell of a level row to the objects on the walker layer: when they
 * appear, which token each one takes, and how fast they start. The scene tests run a patched level
 * 1 that the host has already confirmed, so time is running; scores and the target table are
 * checked by calling WalkerTargets directly.
 */
using System.Numerics;
using Townpath.Game.level;

namespace Townpath.Game.Tests.Level;

public class SpawnTests
{
    /// <summary>
    /// Of each token these tests read the number before the first $ as the walker's type and the
    /// one after the underscore as its target id, so the three tokens give types 1, 2, 1 and ids 1,
    /// 2, 4.
    /// </summary>
    private const string Order = "0:1$1_1$1,0:2$1_2$1,0:1$1_4$1";

    /// <summary>Level 1 with one entrance (opening 2, bottom), the given order and interval, and no tutorial (it pauses play).</summary>
    private static LevelHost Level(string order = Order, string interval = "2,2", string enter = "0,1,0,0,2,2,2,2,0,0,0,0,2,0") =>
        new(1, new LevelTables().Patch(1, ("npc_order", order), ("enter_interval", interval), ("enter_location", enter), ("newyd", "0")));

    private static List<string> Names(LevelHost l) => l.Live(l.Walkers).Select(w => w.Name).ToList();

    [Fact]
    public void the_first_walker_comes_at_once_and_then_one_per_interval()
    {
        using var l = Level();
        l.H.StepFrames(3);
        Assert.Equal(new[] { "npc1" }, Names(l));
        // Frames last 0.02 s, so this reaches 1.96 s, just short of the 2 s interval; the next
        // step reaches 2.16 s, just past it.
        l.H.StepSeconds(1.9f);
        Assert.Equal(new[] { "npc1" }, Names(l));
        l.H.StepSeconds(0.2f);
        Assert.Equal(new[] { "npc1", "npc2" }, Names(l));
    }

    [Fact]
    public void walkers_take_the_order_tokens_in_turn_and_the_last_repeats()
    {
        using var l = Level(interval: "1,1");
        l.H.StepFrames(3);
        var tables = l.Host.Find("Canvas/背景板")!.GetComponent<Townpath.Game.core.data.excelload>()!;
        var expected = new[] { 1, 2, 4, 4, 4 }.Select(id => WalkerTargets.Table(tables.LoadInfotar(id))).ToList();
        var kinds = new[] { 1, 2, 1, 1, 1 };
        // At one walker per second, 4.5 s is enough for five, two more than there are tokens.
        l.H.StepSeconds(4.5f);
        var seen = Enumerable.Range(1, 5).Select(i => l.Host.Find("Canvas/背景板/人物/npc" + i)!.GetComponent<NPC>()!).ToList();
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(expected[i], seen[i].targetar);
            Assert.Equal(kinds[i], seen[i].type);
        }
    }

    [Fact]
    public void a_walker_starts_at_its_opening_walking_into_the_board_at_base_speed()
    {
        using var l = Level();
        l.H.Step();
        var opening = l.Openings().First(o => o.GetComponent<enter>()!.type == 1);
        l.H.Step();
        var npc = l.Host.Find("Canvas/背景板/人物/npc1")!.GetComponent<NPC>()!;
        // location holds the movement per fixed step, not a place: 0.01 up, into the board from
        // the bottom.
        Assert.Equal(new Vector3(0, 0.01f, 0), npc.location);
        Assert.Equal(0.01f, npc.v);
        Assert.Equal(opening.Transform.LocalPosition.X, npc.Transform.LocalPosition.X, 4);
        Assert.Equal("wmbm(Clone)", npc.Transform.GetChild(0).GameObject.Name);
        Assert.False(npc.lw);
    }

    [Fact]
    public void a_launch_entrance_sends_walkers_fast_then_slows_them_to_base_speed()
    {
        using var l = Level(enter: "0,3,0,0,2,2,2,2,0,0,0,0,2,0");
        l.H.StepFrames(2);
        var npc = l.Host.Find("Canvas/背景板/人物/npc1")!.GetComponent<NPC>()!;
        Assert.Equal(0.01f, npc.location.Y, 5);
        l.H.StepSeconds(0.25f);
        // About 9.2 times the base speed. The launch builds up after the first frame, which still
        // moves at 0.01.
        Assert.Equal(MathF.Pow(9, 1.01f) * 0.01f, npc.location.Y, 4);
        l.H.StepSeconds(1.8f);
        Assert.Equal(0.01f, npc.v, 5);
    }

    /// <summary>
    /// Three items in order multiply the sum by 1.5 (60 gives 90) and two by 1.2 (30 gives 36).
    /// Hidden mode multiplies by 1.5 again (135), and items out of order leave the sum as it is.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 30 }, new[] { 0, 0, 0 }, true, false, 90)]
    [InlineData(new[] { 10, 20, 30 }, new[] { 0, 0, 0 }, true, true, 135)]
    [InlineData(new[] { 10, 20 }, new[] { 0, 0 }, true, false, 36)]
    [InlineData(new[] { 5, 6, 7, 8 }, new[] { 1, 2, 3, 4 }, false, false, 36)]
    public void scores_follow_order_and_hidden_mode(int[] items, int[] houses, bool ordered, bool hidden, int score)
    {
        var sum = items.Sum() + houses.Sum();
        Assert.Equal(score, WalkerTargets.Score(sum, items.Length, ordered, hidden));
    }

    [Fact]
    public void the_target_table_keeps_only_rows_with_a_target_kind_among_the_first_four()
    {
        var rows = new[,] { { 0, 1, 5, 3, 1 }, { 0, 2, 0, 4, 0 }, { 0, 0, 0, 0, 0 }, { 0, 3, 7, 0, 0 }, { 0, 2, 0, 9, 0 } };
        var table = WalkerTargets.Table(rows);
        // Each kept row gains a 0 before its last value. The row with 0 in its fourth column is
        // dropped, the fifth row is not considered, and the result ends in a row of zeros.
        Assert.Equal(new[,] { { 0, 1, 5, 3, 0, 1 }, { 0, 2, 0, 4, 0, 0 }, { 0, 0, 0, 0, 0, 0 } }, table);
    }

    [Fact]
    public void two_entrances_both_start_with_the_first_token()
    {
        using var l = Level(enter: "0,1,0,0,2,2,2,1,0,0,0,0,2,0");
        l.H.StepFrames(3);
        var first = l.Live(l.Walkers).Select(w => w.GetComponent<NPC>()!).ToList();
        Assert.Equal(2, first.Count);
        // Each entrance numbers its walkers from 1, so the names repeat and the walkers are taken
        // from the layer's children, not looked up by name.
        Assert.All(first, n => Assert.Equal("npc1", n.Name));
    }
}
