using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Game.core.display;
using Townpath.Game.level;
using Townpath.Game.online;
using Townpath.Game.online.duel;

namespace Townpath.Game.Tests.Online;

/// <summary>
/// Walkers finishing at the buildings of a started match: the rows match as in single play, and the walker's score
/// and rows go to the own "now" or the opponent's "target" column of the target bar, once.
/// </summary>
public sealed class DuelContactTests : OnlineServer
{
    private const string Bar = "Canvas/背景板/UI/关卡背景板/Canvass/Main/目标栏/target/";

    /// <summary>A walker of the shipped template standing still on collision point <paramref name="point"/> of <paramref name="house"/>.</summary>
    private static NPC Walker(OnlineClient c, int kind, int score, bool mine, int[,] rows, jianzhu house, int point = 0)
    {
        var template = c.Host.Resources.LoadTemplate(LevelTemplates.Walker)!;
        var go = c.Host.Instantiate(template, c.Host.Find("Canvas/背景板/人物")!.Transform);
        var npc = go.GetComponent<NPC>()!;
        (npc.type, npc.score, npc.isMine, npc.targetar) = (kind, score, mine, rows);
        Put(npc, house, point);
        return npc;
    }

    /// <summary>Moves the walker so that its trigger (0.3 below its origin) lies on the collision point.</summary>
    private static void Put(NPC npc, jianzhu house, int point)
    {
        npc.location = Vector3.Zero;
        var p = house.Transform.Find("碰撞点")!.GetChild(point).Position;
        npc.Transform.Position = new Vector3(p.X, p.Y + 0.3f, npc.Transform.Position.Z);
    }

    private static ScoreColumn Shown(OnlineClient c, string text) => new(
        int.Parse(UiText.Get(c.Host.Find(Bar + "pur/" + text))),
        int.Parse(UiText.Get(c.Host.Find(Bar + "yi/" + text))),
        int.Parse(UiText.Get(c.Host.Find(Bar + "num/" + text))));

    /// <summary>One row: order flag, target kind, wanted item, wanted building type, done, hidden mode.</summary>
    private static int[] Row(int order, int kind, int item, int building) => new[] { order, kind, item, building, 0, 0 };

    private static int[,] Table(params int[][] rows)
    {
        var t = new int[rows.Length, 6];
        for (var r = 0; r < rows.Length; r++)
            for (var k = 0; k < 6; k++) t[r, k] = rows[r][k];
        return t;
    }

    [Fact]
    public void Finished_walkers_pay_their_owners_column_by_kind_once_and_unfinished_ones_nothing()
    {
        var (a, b) = Started(3, seed: 6);
        var house = a.Host.Find("Canvasjianzhu/背景板/关卡/建筑")!.GetComponentsInChildren<jianzhu>().First(h => h.type != 0 && h.need[0] != 0);
        var (T, item, other) = (house.type, house.need[0], house.type + 50);
        Assert.All(house.Transform.Find("碰撞点")!.Children, p => Assert.IsType<jianzhupz_network>(p.GameObject.GetComponent<jianzhupz>()));

        // (kind, score, own, rows, finishes, own column gain, opponent column gain)
        var cases = new (int Kind, int Score, bool Mine, int[,] Rows, bool Done, ScoreColumn Own, ScoreColumn Opp)[]
        {
            (2, 30, true, Table(Row(1, 1, item, T), Row(1, 2, item, T)), true, new(0, 30, 2), default),
            (2, 30, false, Table(Row(1, 1, item, T), Row(1, 2, item, T)), true, default, new(0, 30, 2)),
            (1, 12, true, Table(Row(1, 1, item, T)), true, new(12, 0, 1), default),
            (3, 7, false, Table(Row(1, 1, item, T)), true, default, new(7, 0, 1)),
            (5, 40, true, Table(Row(1, 1, item, T), Row(1, 1, item, T), Row(1, 1, item, T)), true, new(0, 0, 3), default),
            // In order the second row waits for the first, which wants another building: nothing completes here.
            (1, 20, true, Table(Row(0, 1, item, other), Row(0, 1, item, T)), false, default, default),
            // In any order the matching second row completes; the walker waits for its first.
            (1, 20, false, Table(Row(1, 1, item, other), Row(1, 1, item, T)), false, default, default),
            // One renewed contact completes both rows of an in-order walker that this building satisfies twice.
            (2, 18, false, Table(Row(0, 1, item, T), Row(0, 1, item, T)), true, default, new(0, 18, 2)),
            // A walker without targets (so score 0) finishes at its first contact and pays nothing.
            (1, 0, true, new int[0, 6], true, default, default),
        };
        foreach (var (kind, score, mine, rows, done, own, opp) in cases)
        {
            var (ownBefore, oppBefore) = (a.Level.Score.Own, a.Level.Score.Opponent);
            var npc = Walker(a, kind, score, mine, rows, house);
            a.H.StepFrames(4);
            var what = $"kind {kind}, own {mine}, rows {rows.GetLength(0)}";
            Assert.True(done == (npc.GetComponent<Townpath.Game.level.flow.FinishedWalker>() is not null), what);
            var expectOwn = new ScoreColumn(ownBefore.Pur + own.Pur, ownBefore.Yi + own.Yi, ownBefore.Num + own.Num);
            var expectOpp = new ScoreColumn(oppBefore.Pur + opp.Pur, oppBefore.Yi + opp.Yi, oppBefore.Num + opp.Num);
            Assert.Equal((expectOwn, expectOpp), (a.Level.Score.Own, a.Level.Score.Opponent));
            Assert.Equal((expectOwn, expectOpp), (Shown(a, "now"), Shown(a, "target")));
            Assert.Equal((a.Level.n_pur, a.Level.n_yi, a.Level.n_num), (expectOwn.Pur, expectOwn.Yi, expectOwn.Num));
            // Only a matching row counts as the walker's first match (which the renewed contact then completes).
            Assert.Equal(Townpath.Game.level.flow.TargetRules.DoneCount(rows) > 0 ? 1 : 0, npc.eventnum);
            if (!done) continue;
            // Before it is removed the finished walker touches another point of the building: it is not paid again.
            Put(npc, house, 1);
            a.H.StepFrames(3);
            Assert.Equal((expectOwn, expectOpp), (Shown(a, "now"), Shown(a, "target")));
            a.H.StepSeconds(0.7f);
            Assert.True(npc == null, what + ": the finished walker is removed");
        }
        // Nothing of it reached the other board.
        Assert.Equal((default(ScoreColumn), default(ScoreColumn)), (Shown(b, "now"), Shown(b, "target")));
    }

    [Fact]
    public void A_match_walker_reads_the_match_openings_it_reaches()
    {
        var (a, _) = Started(2, seed: 12);
        var openings = a.Host.Find("Canvas/背景板/关卡/出入口")!.GetComponentsInChildren<enter_network>().ToList();
        var exit = openings.First(o => o.type == 2);
        var wall = openings.First(o => o.type == 0);
        // Two walkers the openings made, both walking up ("bm"); a spawned walker moves at 0.01 from the start.
        OnlineClient.Until(() => a.Host.Find("Canvas/背景板/人物")!.GetComponentsInChildren<NPC>().Count(n => n.location.Y > 0) >= 2, a);
        var up = a.Host.Find("Canvas/背景板/人物")!.GetComponentsInChildren<NPC>().Where(n => n.location.Y > 0).Take(2).ToList();
        var (leaving, turning) = (up[0], up[1]);
        Assert.Equal(0.01f, turning.vthis);
        leaving.Transform.Position = exit.Transform.Position + new Vector3(0, 0.3f, 0);
        turning.Transform.Position = wall.Transform.Position + new Vector3(0, 0.3f, 0);
        a.H.StepFrames(3);
        Assert.True(leaving == null);
        Assert.True(turning != null);
        Assert.Equal(new Vector3(0, -0.01f, 0), turning.location);
    }
}
