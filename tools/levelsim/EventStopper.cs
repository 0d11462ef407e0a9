using Townpath.Engine.Testing;
using Townpath.Game.cards;
using Townpath.Game.level;

namespace Townpath.LevelSim;

/// <summary>
/// The simulated player's answer to building events: a bad outcome whose stop it can pay is stopped through the
/// pointer (marquee, "中止事件", "支付", close); good outcomes and unpayable stops are left to run.
/// </summary>
public sealed class EventStopper
{
    private readonly HashSet<EventRun> _seen = new();
    private int _frame;

    public int Stopped { get; private set; }

    /// <summary>Looks at the events running now (while play is paused for them no game time passes); returns the frames its clicks took.</summary>
    public int Act(HeadlessHost h, level_init l)
    {
        // A player looks at the buildings about ten times a second, not at every frame of a fast loop.
        if (h.TimeScale != 0 && _frame++ % Math.Max(1, (int)MathF.Round(0.1f / h.FrameDelta)) != 0) return 0;
        var frames = 0;
        var layer = h.Host.Find("Canvasjianzhu/背景板/关卡/建筑")?.Transform;
        if (layer is null) return 0;
        foreach (var run in layer.Children.SelectMany(s => s.GameObject.GetComponentsInChildren<jianzhupz>(includeInactive: true)).SelectMany(p => p.Runs).ToList())
        {
            if (run.Ended || run.Effect is null || run.Side != 2 || run.Tip is null || run.Tip.IsDestroyed || !_seen.Add(run)) continue;
            h.Click(run.Tip);
            frames += 2;
            if (run.Popup is not { ActiveSelf: true } popup) continue;
            if (popup.Transform.Find("btn/stop") is { } stop) h.Click(stop.GameObject);
            if (run.Cost is { } cost && cost.Rows.Count > 0 && cost.Rows.All(r => r.Payable > 0) && popup.Transform.Find("resneed/ok") is { } ok)
            {
                h.Click(ok.GameObject);
                if (cost.Paid) Stopped++;
            }
            frames += 6;
        }
        return frames + CloseAll(h) + ClosePause(h);
    }

    /// <summary>A tap on a tip under the function buttons may land on "暂停": its panel closes on a tap.</summary>
    private static int ClosePause(HeadlessHost h)
    {
        if (h.TimeScale != 0 || h.Host.Find(Townpath.Game.cards.EventPopup.PanelsPath)?.Transform is not { } holder) return 0;
        var frames = 0;
        foreach (var panel in holder.Children.Where(p => !p.IsDestroyed && p.GameObject.ActiveSelf && p.GameObject.Name.StartsWith("pause", StringComparison.Ordinal)).ToList())
        {
            h.Click(panel.GameObject);
            frames += 2;
        }
        return frames;
    }

    /// <summary>Closes every event popup left open (a tap can land on another event's tip over the same building).</summary>
    private static int CloseAll(HeadlessHost h)
    {
        var frames = 0;
        var holder = h.Host.Find("Canvasevent")?.Transform is { ChildCount: > 0 } c ? c.GetChild(0).Find("eventcard") : null;
        if (holder is null) return 0;
        foreach (var popup in holder.Children.Where(p => !p.IsDestroyed && p.GameObject.ActiveSelf).ToList())
            if (popup.Find("bjb") is { } close)
            {
                h.Click(close.GameObject);
                frames += 2;
            }
        return frames;
    }
}
