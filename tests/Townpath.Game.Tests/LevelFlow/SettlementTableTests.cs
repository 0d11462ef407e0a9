/*
 * Plays one settlement per Run value in a level scene and compares what the player holds before
 * and after it. Scene fixes the outcome by setting the level's counters, Expected gives the gains
 * to meet, and the test settles by the clock or by clicks before AssertGained compares the two.
 * Holdings carries the numbers between them: Server reads the rows, Device lays the game's own
 * copies over them, and Gained subtracts a snapshot. That snapshot must be taken after Scene,
 * which may write an earlier clear, and before StartPlay.
 */
using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Game.core;
using Townpath.Game.core.codecs;
using Townpath.Game.core.display;
using Townpath.Game.level.flow;
using Townpath.Game.Tests.Level;
using Townpath.Game.Tests.Support;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>
/// Settlements of level 8 on the shipped scene against the embedded server: the tokens granted (device and server),
/// the progress rows written and the texts shown, for each kind of settlement. Level 8 pays
/// "1:1_0,1:2_2,2:2021_2,3:3_2" on a first clear and "1:1_0,3:3_1" on a repeat.
/// </summary>
public sealed class SettlementTableTests : DevServerTest
{
    public enum Run { FirstClear, RepeatMoreStars, RepeatFewerStars, Fail, FailUntouched, DailyWin, DailyFail, RandomWin, EarlyResumeThenSettle }

    /// <summary>What a run leaves: coins, stamina, prop 2021, item 3 and item 4 gained; the level_8 score row; level count and star total.</summary>
    private sealed record Expect(int Coins, int Stamina, int Prop2021, int Item3, int Item4, string ScoreRow, int LevelNum, int StarTotal, string Text, int Tiles);

    // Success 2 stars: d = 1.2 × (500 + 2) = 602.4 → 602; 3 stars: 1.5 × 502 = 753; 1 star: 1 × 502 = 502.
    // Fail: 0.2 × 1 × 301 = 60.2 → 60. The repeat runs were cleared before with 900 points and 2 stars.
    public static TheoryData<Run> Runs => new(Enum.GetValues<Run>());

    /// <summary>
    /// FailUntouched expects 10 coins although nothing was earned and nobody was served, where the
    /// fail formula would give 0. EarlyResumeThenSettle expects the first clear's row with one
    /// stamina point less: 2 granted, 1 spent by the retry. Daily and random runs expect an empty
    /// level_8 score and no change in level count or stars, because they leave the normal progress
    /// alone.
    /// </summary>
    private static Expect Expected(Run run) => run switch
    {
        Run.FirstClear => new(602, 2, 2, 2, 0, "602", 1, 2, "当前积分为:602,最高积分为:602,处于第1名。", 4),
        Run.RepeatMoreStars => new(753, 0, 0, 1, 0, "900", 1, 3, "当前积分为:753,最高积分为:900,处于第1名。", 2),
        Run.RepeatFewerStars => new(502, 0, 0, 1, 0, "900", 1, 2, "当前积分为:502,最高积分为:900,处于第1名。", 2),
        Run.Fail => new(60, 0, 0, 0, 0, "", 0, 0, "当前已有0人通过此关", 1),
        Run.FailUntouched => new(10, 0, 0, 0, 0, "", 0, 0, "当前已有0人通过此关", 1),
        // the daily table's own reward for day 1 is patched to "3:4_3,1:1_0": a win pays it, a fail still pays the repeat row's first token
        Run.DailyWin => new(602, 0, 0, 0, 3, "", 0, 0, SettlementOutcome.DailyWon, 2),
        Run.DailyFail => new(10, 0, 0, 0, 0, "", 0, 0, SettlementOutcome.OtherFailed, 1),
        Run.RandomWin => new(602, 0, 0, 1, 0, "", 0, 0, SettlementOutcome.RandomWon, 2),
        Run.EarlyResumeThenSettle => new(602, 2 - 1, 2, 2, 0, "602", 1, 2, "当前积分为:602,最高积分为:602,处于第1名。", 4),
        _ => throw new ArgumentOutOfRangeException(nameof(run)),
    };

    private FlowScene Scene(Run run)
    {
        // The daily runs load level 1 and depend on this patched row; the other runs use level 8
        // and don't draw on it.
        var tables = new LevelTables().Patch("每日关卡表", 1, ("level_award", "3:4_3,1:1_0"));
        return new FlowScene(l =>
        {
            var g = l.gameglo!;
            if (run is Run.RepeatMoreStars or Run.RepeatFewerStars)
            {
                new ProgressWrites(g).Success(8, 900, 2);
                // The index is the level number less one. With 900 in the row and 100 here, a
                // settlement that trusted the device copy would show 753 or 502 as the best score
                // instead of 900.
                g.levelscore[7] = 100; // a stale device copy: the best comes from the row just read
            }
            l.need = 0;
            // Zero time lets the clock settle the level soon after the start; the early run needs
            // time left so that its settle button is what ends play.
            l.t_time = run == Run.EarlyResumeThenSettle ? 60 : 0;
            (l.t_pur, l.t_num, l.t_yi) = (10, 1, 0);
            var won = run is not (Run.Fail or Run.FailUntouched or Run.DailyFail);
            (l.n_pur, l.n_num) = run == Run.FailUntouched ? (0, 0) : won ? (500, 2) : (300, 1);
            l.level_state = won ? 1 : 0;
            (l.level_star, l.level_award) = run switch
            {
                Run.RepeatMoreStars => (3, 1.5f),
                Run.RepeatFewerStars => (1, 1f),
                _ => won ? (2, 1.2f) : (0, 1f),
            };
        }, Http, Server.BaseAddress.ToString(), levelId: run is Run.DailyWin or Run.DailyFail ? 1 : 8, tables: tables, before: g =>
        {
            g.daylevel = run is Run.DailyWin or Run.DailyFail;
            g.randlevel = run == Run.RandomWin;
        });
    }

    /// <summary>
    /// Entries are pairs of id and amount. Amounts are summed over entries with the same id, and an
    /// id that isn't held counts as 0, so a first grant can be subtracted like any other.
    /// </summary>
    private static int Held(List<int[]> list, int id) => list.Where(e => e[0] == id).Sum(e => e[1]);

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>
    /// A snapshot compared by value, so one Assert.Equal checks all its numbers together and prints
    /// both sides on a mismatch.
    /// </summary>
    private sealed record Holdings(int Coins, int Stamina, int Prop2021, int Item3, int Item4, string ScoreRow, int LevelNum, int StarTotal)
    {
        public static Holdings Server(game g) => new(
            Int(g.getsql("user", g.userid, "coin")), Int(g.getsql("power", g.userid, "power")),
            Held(OwnedListCodec.Parse(g.getsql("selfhave", g.userid, "prop")), 2021),
            Held(OwnedListCodec.Parse(g.getsql("selfhave", g.userid, "item")), 3),
            Held(OwnedListCodec.Parse(g.getsql("selfhave", g.userid, "item")), 4),
            g.getsql("level_8", g.userid, "score"),
            Int(g.getsql("selflevel", g.userid, "level_num")), Int(g.getsql("selflevel", g.userid, "level_starnum")));

        /// <summary>
        /// Score row, level count and star total are carried over from the server snapshot, so
        /// comparing the result with that snapshot tests only the five token balances.
        /// </summary>
        public static Holdings Device(game g, Holdings server) => server with
        {
            Coins = g.coin,
            Stamina = g.power,
            Prop2021 = Held(g.selfprop, 2021),
            Item3 = Held(g.selfitem, 3),
            Item4 = Held(g.selfitem, 4),
        };

        /// <summary>
        /// ScoreRow is the row's present text, not a difference, which is why a repeat run expects
        /// "900" although that score was there before play.
        /// </summary>
        public Holdings Gained(Holdings before) => new(Coins - before.Coins, Stamina - before.Stamina, Prop2021 - before.Prop2021,
            Item3 - before.Item3, Item4 - before.Item4, ScoreRow, LevelNum - before.LevelNum, StarTotal - before.StarTotal);
    }

    private static void SettleByClock(FlowScene s)
    {
        // Steps at most 200 × 0.05 = 10 seconds of scene time and stops at the first backdrop. If
        // none appears the loop just ends, and the caller's check for the result panel has to
        // catch it.
        for (var i = 0; i < 200 && s.Backdrops == 0; i++) s.Headless.Step(0.05f);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void EachSettlementPaysItsRowWritesItsProgressAndSaysSo(Run run)
    {
        using var s = Scene(run);
        var g = s.Game;
        var start = Holdings.Server(g);
        // The snapshot of a repeat run already holds the earlier clear of one level and 2 stars,
        // so both are taken off again. With 3 stars now the total gained reads 3, with 1 star it
        // stays 2, and the level count reads 1 instead of 2 because the same level isn't counted
        // twice.
        var startLevelNum = run is Run.RepeatMoreStars or Run.RepeatFewerStars ? start.LevelNum - 1 : start.LevelNum;
        var startStars = run is Run.RepeatMoreStars or Run.RepeatFewerStars ? start.StarTotal - 2 : start.StarTotal;
        s.StartPlay();

        GameObject panel;
        if (run == Run.EarlyResumeThenSettle)
        {
            // a first clear settled early is clicked away, settled early again and left by "retry" (one stamina point)
            for (var round = 0; round < 2; round++)
            {
                s.Headless.Click("Main/功能组/结算");
                Assert.NotNull(s.Result("success"));
                // An open panel after an early settle must not have written anything yet: tokens,
                // score and progress still equal the snapshot, and the level after this one isn't
                // unlocked. Otherwise resuming and settling again would pay twice.
                Assert.Equal(start, Holdings.Server(g));
                Assert.DoesNotContain(1, g.levellock.Skip(7).Take(1));
                Assert.True(s.Controller.sffj);
                // Only the first round clicks outside the panel to resume play. The next line then
                // expects 1 (no backdrop) in round 0 and 0 (backdrop still up) in round 1, so the
                // second panel stays for the retry.
                if (round == 0) s.Headless.Click(new System.Numerics.Vector2(30, 30));
                Assert.Equal(1 - round, s.Backdrops == 0 ? 1 : 0);
            }
            panel = s.Result("success")!;
            Assert.Equal(Expected(run).Tiles, AwardTiles(panel));
            // The text is read before "retry" is pressed, because that press leaves the level and
            // its panel.
            var text = UiText.Get(panel.Transform.Find("text")!.GameObject);
            s.Press(panel, "retry");
            s.Headless.Step();
            AssertGained(Expected(run) with { Text = text }, g, start, text);
            return;
        }

        SettleByClock(s);
        var won = run is not (Run.Fail or Run.FailUntouched or Run.DailyFail);
        // The panel name follows the outcome, and so does the label that carries the message:
        // "text" on success, "havet" on failure.
        panel = s.Result(won ? "success" : "fail")!;
        Assert.NotNull(panel);
        var shown = UiText.Get(panel.Transform.Find(won ? "text" : "havet")!.GameObject);
        var expect = Expected(run);
        AssertGained(expect, g, start with { LevelNum = startLevelNum, StarTotal = startStars }, shown);
        Assert.Equal(expect.Tiles, AwardTiles(panel));
        if (run is Run.DailyWin or Run.RandomWin or Run.DailyFail)
            Assert.False(panel.Transform.Find("rank")!.GameObject.ActiveSelf);
        if (run == Run.DailyWin) Assert.Equal("2026-03-01", g.getsql("user", g.userid, "mryg"));
    }

    /// <summary>
    /// Destroyed children are left out so that tiles on their way out don't raise the count.
    /// </summary>
    private static int AwardTiles(GameObject panel) => panel.Transform.Find("award")!.Children.Count(c => !c.IsDestroyed);

    private static void AssertGained(Expect expect, game g, Holdings start, string shown)
    {
        var server = Holdings.Server(g);
        var gained = server.Gained(start);
        Assert.Equal(new Holdings(expect.Coins, expect.Stamina, expect.Prop2021, expect.Item3, expect.Item4, expect.ScoreRow, expect.LevelNum, expect.StarTotal), gained);
        // The device must agree with the server after the gains have been checked, which catches a
        // grant that reached only one of them.
        Assert.Equal(server, Holdings.Device(g, server));
        Assert.Equal(expect.Text, shown);
    }
}
