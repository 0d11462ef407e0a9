/*
 * Settles a level by building its result panel, working out the score and storing Score, Best and
 * RankText on the shared Settlement. Winning and losing follow the same path at first: place the
 * panel, turn the level's counters into a score, fill the common texts, grant a reward if the
 * tables are loaded, then wire leaving. After that the SettleKind decides: an ordinary level works
 * with saved scores and ranks, while daily and random levels hide parts of the panel and show a
 * fixed text. A win's progress is written at once or as an action handed to Settlement.Mark.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core.display;

namespace Townpath.Game.level.flow;

/// <summary>The success and fail panels: score, rewards, progress writes and texts.</summary>
public sealed class SettlementOutcome
{
    public const string SuccessTemplate = "level/fun/success";
    public const string FailTemplate = "level/fun/fail";
    public const string DailyWon = "恭喜您，通过今日关卡，为您奉上奖励。";
    public const string RandomWon = "恭喜您，通过此次Random挑战，为您奉上奖励。";
    public const string NeverPassed = "您未曾通过此关，所以查不到排名哦！！！";
    public const string OtherFailed = "很遗憾，您未能通过此关，请再接再励吧！！！";
    public const string NoAnswer = "暂时无法查询排名，请稍后再试";

    private readonly LevelFlow _flow;
    private readonly Settlement _s;

    public SettlementOutcome(LevelFlow flow, Settlement settlement)
    {
        _flow = flow;
        _s = settlement;
    }

    private EngineWorld Host => _flow.Host;

    /// <summary>
    /// Award times the sum of the counters whose goal is not 0. With award 1.5, num 10, pur 2000,
    /// yi 500 and all goals set, this gives 3765, which settles as 1376 on success (0.1 × 3765 +
    /// 1000, truncated) and 753 on failure.
    /// </summary>
    private float Base()
    {
        var l = _flow.Level;
        return SettlementScore.Base(l.level_award, l.n_num, l.n_pur, l.n_yi, l.t_num, l.t_pur, l.t_yi);
    }

    private GameObject? Panel(string template, GameObject backdrop) =>
        FlowPanels.Place(Host, template, backdrop.Transform, ResultPanel.Place, ResultPanel.PlaceScale);

    public void success(GameObject backdrop)
    {
        var l = _flow.Level;
        var panel = Panel(SuccessTemplate, backdrop);
        // Without a panel nothing is settled: Score, reward and progress all stay untouched.
        if (panel is null) return;
        var score = SettlementScore.Success(Base());
        _s.Score = score;
        ResultPanel.Stars(Host, panel, l.level_star);
        ResultPanel.Common(panel, l, score);
        var g = _s.Game;
        // The game object is needed here because the success reward depends on its levellock; the
        // fail reward does not use it.
        if (_flow.Tables is { } tables && g is not null)
            ResultPanel.ReviveValue(panel, l, tables, _s.Reward(RewardChoice.Success(tables, _s.Kind, l.level_id, g.levellock), FlowPanels.Child(panel, "award"), score));
        _s.WireLeave(panel);
        switch (_s.Kind)
        {
            case SettleKind.Ordinary when g is not null:
                var writes = new ProgressWrites(g);
                var stars = l.level_star;
                // Final stores the result now. Otherwise only a preview is shown and the same
                // write goes to Mark below, so the two paths never both store it. The star count
                // is copied first, so the later write uses the stars held at settlement.
                var shown = _s.Final ? writes.Success(l.level_id, score, stars) : writes.Preview(l.level_id, score);
                _s.Best = shown.Best;
                _s.RankText = shown.RankText;
                FlowPanels.SetText(panel, "text", "当前积分为:" + Settlement.Text(score) + ",最高积分为:" + Settlement.Text(shown.Best) + ",处于" + shown.RankText + "。");
                if (!_s.Final) _s.Mark(() => writes.Success(l.level_id, score, stars));
                break;
            case SettleKind.Daily:
                HideRanking(panel, "rank", "retry", "next");
                FlowPanels.SetText(panel, "text", DailyWon);
                // Formatted before the action is created, so a write that runs after midnight
                // still carries the day of settlement. The invariant culture keeps the Gregorian
                // form on any machine.
                var today = Host.Clock.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
                if (g is not null) _s.Mark(() => g.updatesql("user", ("mryg", today), false));
                break;
            case SettleKind.Random:
                HideRanking(panel, "rank", "retry", "next");
                FlowPanels.SetText(panel, "text", RandomWon);
                break;
        }
    }

    public void fail(GameObject backdrop)
    {
        var l = _flow.Level;
        var panel = Panel(FailTemplate, backdrop);
        if (panel is null) return;
        var score = SettlementScore.Fail(Base());
        _s.Score = score;
        ResultPanel.Common(panel, l, score);
        if (_flow.Tables is { } tables)
            ResultPanel.ReviveValue(panel, l, tables, _s.Reward(RewardChoice.Fail(tables, l.level_id), FlowPanels.Child(panel, "award"), RewardChoice.FailBase(_s.Kind, score)));
        _s.WireLeave(panel);
        _s.Revive.Offer(panel);
        var g = _s.Game;
        // Best and RankText are not set on this path. A daily level keeps its retry button; a
        // random one loses it.
        if (_s.Kind != SettleKind.Ordinary || g is null)
        {
            HideRanking(panel, "rank", "rankt", "text");
            if (_s.Kind == SettleKind.Random) FlowPanels.Show(panel, "retry", false);
            FlowPanels.SetText(panel, "havet", OtherFailed);
            return;
        }
        var table = ProgressWrites.ScoreTable(l.level_id);
        var (best, hasRow) = new ProgressWrites(g).ReadBest(l.level_id);
        // A null best means the read gave no answer, which differs from a level without a saved
        // row; that case has hasRow false and continues below.
        if (best is null)
        {
            _s.Best = 0;
            _s.RankText = "0";
            FlowPanels.SetText(panel, "rankt", NoAnswer);
            FlowPanels.SetText(panel, "havet", "");
            return;
        }
        string rows;
        if (hasRow)
        {
            // Element 0 is the rank text and element 1 the number of rows; a short array falls
            // back to an empty rank and "0".
            var rank = g.ranksql(table);
            _s.RankText = rank.Length > 0 ? rank[0] : "";
            rows = rank.Length > 1 ? rank[1] : "0";
            FlowPanels.SetText(panel, "rankt", "您最好的成绩为:" + Settlement.Text(best.Value) + ",处于" + _s.RankText + "。");
        }
        else
        {
            _s.RankText = "0";
            // With no row of the player's own there is no rank to ask for, so only the total is
            // read.
            rows = g.countsql(table);
            FlowPanels.SetText(panel, "rankt", NeverPassed);
        }
        _s.Best = best.Value;
        FlowPanels.SetText(panel, "havet", "当前已有" + rows + "人通过此关");
    }

    private static void HideRanking(GameObject panel, params string[] names)
    {
        foreach (var n in names) FlowPanels.Show(panel, n, false);
    }
}
