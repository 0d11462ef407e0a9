using System.Numerics;
using Townpath.Engine.Animation;
using Townpath.Engine.Core;

namespace Townpath.Game.level.flow;

/// <summary>
/// Paying a finished walker once: it is marked (later visits and cards pass it by) and stopped, its target rows count
/// towards the walker goal and its score goes to its kind's currency, with the goal panel's "now" texts following.
/// </summary>
public static class WalkerPay
{
    /// <summary>Marks and credits <paramref name="walker"/>; false (nothing paid) when it was paid before.</summary>
    public static bool Pay(level_init? l, GameObject walker, NPC npc, int rows)
    {
        if (walker.GetComponent<FinishedWalker>() is not null) return false;
        walker.AddComponent<FinishedWalker>();
        npc.location = Vector3.Zero;
        if (walker.GetComponentInChildren<Animator>(includeInactive: true) is { } anim) anim.Speed = 0;
        if (l is null) return true;
        var panel = Panel(l);
        l.n_num = Add(l.n_num, rows);
        switch (npc.type)
        {
            case 1 or 3:
                l.n_pur = Add(l.n_pur, npc.score);
                FlowPanels.SetText(panel, "pur/now", GoalRating.Text(l.n_pur));
                break;
            case 2:
                l.n_yi = Add(l.n_yi, npc.score);
                FlowPanels.SetText(panel, "yi/now", GoalRating.Text(l.n_yi));
                break;
        }
        FlowPanels.SetText(panel, "num/now", GoalRating.Text(l.n_num));
        return true;
    }

    /// <summary>The goal panel "目标栏/target" of the level.</summary>
    public static GameObject? Panel(level_init l) => l.target ?? l.Host.Find("目标栏/target");

    private static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
