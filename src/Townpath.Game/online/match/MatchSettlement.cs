using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core.display;
using Townpath.Game.level.flow;

namespace Townpath.Game.online.match;

/// <summary>
/// The end of a match on this board, at most once: the time-up settlement (<see cref="facc"/>) compares the own and
/// the opponent's columns of the target bar, the opponent-left win (<see cref="Success"/>) wins at once. Both stop
/// the openings, remove every walker, leave the room and show the win or the loss panel in a result frame under
/// "Main/全局面板", whose coins are credited by the one coin and stamina rule.
/// </summary>
public static class MatchSettlement
{
    public const string WinTemplate = "level/fun/net_win";
    public const string LossTemplate = "level/fun/net_fail";
    public const string Holder = "UI/关卡背景板/Canvass/Main/全局面板";
    public const string LeftMessage = "由于您的对手提前退出\n对局直接结束，您获得了当前奖励";

    /// <summary>The coin reward of a match: kind 1 (resource), id 1 (coins), the count after the "_".</summary>
    public const string CoinToken = "1:1_";

    public static void facc(Net_level_init l)
    {
        if (l.settled) return;
        l.settled = true;
        l.IsStart = false;
        StopBoard(l);
        LeaveRoom(l);
        if (Frame(l) is not { } frame) return;
        var (own, opponent) = MatchTotals.Columns(l);
        if (MatchOutcome.Of(own, opponent, MatchTotals.Total(l)).Won) success(l, frame, "");
        else fail(l, frame);
    }

    public static void Success(Net_level_init l)
    {
        if (l.settled || !l.IsStart) return;
        l.settled = true;
        l.wonByLeave = true;
        StopBoard(l);
        var frame = Frame(l);
        if (frame is not null) success(l, frame, LeftMessage);
        LeaveRoom(l);
        l.IsStart = false;
    }

    public static GameObject? success(Net_level_init l, GameObject instancess, string wb)
    {
        var panel = Panel(l, instancess, WinTemplate, MatchOutcome.Win(MatchTotals.Total(l)));
        if (panel is not null && wb.Length > 0) FlowPanels.SetText(panel, "text", wb);
        return panel;
    }

    public static GameObject? fail(Net_level_init l, GameObject instancess) =>
        Panel(l, instancess, LossTemplate, MatchOutcome.Loss(MatchTotals.Total(l)));

    /// <summary>Spawning off on every opening, every walker destroyed.</summary>
    private static void StopBoard(Net_level_init l)
    {
        foreach (var o in l.Transform.Find("出入口")?.Children ?? Enumerable.Empty<Transform>())
            if (o.GameObject.GetComponent<enter_network>() is { } spawner) spawner.start = 0;
        FlowPanels.DestroyChildren(l.Host, l.Backdrop.Find("人物"));
    }

    private static void LeaveRoom(Net_level_init l)
    {
        if (NetworkRoom.Of(l.Host)?.Client is { InRoom: true } client) client.LeaveRoom(asInactive: false);
    }

    /// <summary>The holder activated and a result frame "level/fun/account" in it at (0, 0, −5).</summary>
    private static GameObject? Frame(Net_level_init l)
    {
        if (l.Backdrop.Find(Holder)?.GameObject is not { } holder)
        {
            l.Host.Log.Warn("match settlement: no panel holder \"全局面板\"");
            return null;
        }
        holder.SetActive(true);
        var frame = FlowPanels.Place(l.Host, Settlement.BackdropTemplate, holder.Transform, new Vector3(0, 0, -5), Vector3.One);
        l.resultFrame = frame;
        return frame;
    }

    private static GameObject? Panel(Net_level_init l, GameObject frame, string template, MatchOutcome o)
    {
        var panel = FlowPanels.Place(l.Host, template, frame.Transform, ResultPanel.Place, ResultPanel.PlaceScale);
        if (panel is null) return null;
        l.outcome = o;
        FlowPanels.Wire(panel, "back", l.sfba);
        FlowPanels.SetText(panel, ResultPanel.Rows + "/coin/num", Text(o.Shown));
        var (own, opponent) = MatchTotals.Columns(l);
        FlowPanels.SetText(panel, ResultPanel.Rows + "/转换/te", $"我方 {own} : {opponent} 对方");
        if (FlowPanels.Child(panel, "award") is { } award) MatchReward.addaward(l, CoinToken + Text(o.Shown), award, o.Credited);
        Rows(l, panel);
        return panel;
    }

    /// <summary>The goal rows' own totals, then rows, "转换" and "coin" at heights 1.28 − 0.65·k (a missing one keeps its slot).</summary>
    private static void Rows(Net_level_init l, GameObject panel)
    {
        var names = new List<string>();
        var bar = l.target?.Transform;
        for (var i = 0; bar is not null && i < MatchTotals.GoalRows && i < bar.ChildCount; i++)
        {
            var row = bar.GetChild(i);
            names.Add(row.Name);
            if (FlowPanels.Child(panel, ResultPanel.Rows + "/" + row.Name) is { } result && result.Transform.ChildCount > 0)
                UiText.Set(result.Transform.GetChild(0).GameObject, UiText.Get(row.Find("now")?.GameObject));
        }
        while (names.Count < MatchTotals.GoalRows) names.Add("");
        names.Add("转换");
        names.Add("coin");
        for (var k = 0; k < names.Count; k++)
            if (names[k].Length > 0 && FlowPanels.Child(panel, ResultPanel.Rows + "/" + names[k]) is { } slot)
                slot.Transform.LocalPosition = new Vector3(-0.789f, 1.28f - 0.65f * k, 0);
    }

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);
}
