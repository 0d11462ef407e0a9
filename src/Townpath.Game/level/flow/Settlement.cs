using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core;

namespace Townpath.Game.level.flow;

/// <summary>
/// <c>facc</c>: the settlement backdrop with the success or fail panel. A settlement made while time is left can
/// be clicked away to play on, so everything that marks the level settled (the reward and its once-flag, the
/// progress and score writes, the daily level's date) waits until the player leaves from it (back, retry, next);
/// a resumed settlement leaves every mark as it was. A settlement after the clock ran out stands at once.
/// </summary>
public sealed class Settlement
{
    public const string BackdropTemplate = "level/fun/account";

    private readonly LevelFlow _flow;
    private List<RewardToken>? _pending;
    private Action? _pendingMarks;

    public Settlement(LevelFlow flow)
    {
        _flow = flow;
        Revive = new Revive(flow, this);
        Outcome = new SettlementOutcome(flow, this);
    }

    public Revive Revive { get; }

    public SettlementOutcome Outcome { get; }

    /// <summary>The open settlement backdrop, if any.</summary>
    public GameObject? Backdrop { get; private set; }

    public int Score { get; internal set; }

    public int Best { get; internal set; }

    public string RankText { get; internal set; } = "0";

    private EngineWorld Host => _flow.Host;

    public SettleKind Kind => _flow.Level.daylevel ? SettleKind.Daily : _flow.Level.randlevel ? SettleKind.Random : SettleKind.Ordinary;

    public void facc()
    {
        var holder = _flow.Holder;
        if (holder is null)
        {
            Host.Log.Warn("settlement: no panel holder \"全局面板\"");
            return;
        }
        holder.SetActive(true);
        var backdrop = FlowPanels.Place(Host, BackdropTemplate, holder.Transform, new Vector3(0, 0, -5), Vector3.One);
        if (backdrop is null) return;
        Backdrop = backdrop;
        _pending = null;
        _pendingMarks = null;
        FlowPanels.Wire(backdrop, () => Resume(holder, backdrop));
        if (_flow.Level.level_state == 1) Outcome.success(backdrop);
        else Outcome.fail(backdrop);
    }

    /// <summary>The clock ran out: this settlement stands as soon as it is shown.</summary>
    internal bool Final => _flow.Level.t_time < 0;

    /// <summary>Shows the reward tiles and grants them now (clock ran out) or when the player leaves (time left); returns the tokens shown.</summary>
    internal List<RewardToken> Reward(string award, GameObject? holder, int countBase)
    {
        var tokens = _flow.Rewards.Show(_flow.Rewards.Tokens(award), holder, countBase);
        if (!_flow.Level.sffj) return tokens;
        if (Final) _flow.Rewards.Grant(tokens);
        else _pending = tokens;
        return tokens;
    }

    /// <summary>Runs <paramref name="marks"/> (writes that record the level as settled) now or when the settlement stands.</summary>
    internal void Mark(Action marks)
    {
        if (Final) marks();
        else _pendingMarks = marks;
    }

    /// <summary>The settlement stands: a pending reward is granted and pending marks are written.</summary>
    internal void Stand()
    {
        var tokens = _pending;
        var marks = _pendingMarks;
        _pending = null;
        _pendingMarks = null;
        if (tokens is not null) _flow.Rewards.Grant(tokens);
        marks?.Invoke();
    }

    /// <summary>The backdrop was clicked: play goes on, a pending reward and pending marks stay unwritten.</summary>
    private void Resume(GameObject holder, GameObject backdrop)
    {
        _pending = null;
        _pendingMarks = null;
        Backdrop = null;
        Host.Destroy(backdrop);
        holder.SetActive(false);
        Host.Time.TimeScale = 1;
    }

    /// <summary>Ends the settlement for a revive: the backdrop and holder go, nothing pending is granted.</summary>
    internal void Close()
    {
        _pending = null;
        _pendingMarks = null;
        var holder = _flow.Holder;
        if (Backdrop is not null) Host.Destroy(Backdrop);
        Backdrop = null;
        holder?.SetActive(false);
    }

    public void fenable(GameObject holder, GameObject panel)
    {
        Host.Destroy(panel);
        holder.SetActive(false);
    }

    internal void WireLeave(GameObject panel)
    {
        var b = _flow.Buttons;
        FlowPanels.Wire(panel, "back", () => { Stand(); b.fba(); });
        FlowPanels.Wire(panel, "retry", () => { if (b.Replay()) Stand(); });
        FlowPanels.Wire(panel, "next", () => { if (b.Next()) Stand(); });
        FlowPanels.Wire(panel, "rank", () => RankPopup.Open(_flow, this, panel));
    }

    internal static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    internal game? Game => _flow.Game;
}
