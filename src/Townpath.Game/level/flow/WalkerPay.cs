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
        if (!Finish(walker, npc)) return false;
        if (l is not null) Credit(l, npc, rows);
        return true;
    }

    /// <summary>Marks <paramref name="walker"/> finished and stops it; false when it was finished before.</summary>
    public static bool Finish(GameObject walker, NPC npc)
    {
        if (walker.GetComponent<FinishedWalker>() is not null) return false;
        walker.AddComponent<FinishedWalker>();
        npc.location = Vector3.Zero;
        if (walker.GetComponentInChildren<Animator>(includeInactive: true) is { } anim) anim.Speed = 0;
        return true;
    }

    /// <summary>The walker's rows into the walker goal, its score into its kind's currency (kinds 1 and 3 coins, 2 value).</summary>
    public static void Credit(level_init l, NPC npc, int rows)
    {
        var panel = Panel(l);
        l.n_num = BuildingVisit.Add(l.n_num, rows);
        switch (npc.type)
        {
            case 1 or 3:
                l.n_pur = BuildingVisit.Add(l.n_pur, npc.score);
                FlowPanels.SetText(panel, "pur/now", GoalRating.Text(l.n_pur));
                break;
            case 2:
                l.n_yi = BuildingVisit.Add(l.n_yi, npc.score);
                FlowPanels.SetText(panel, "yi/now", GoalRating.Text(l.n_yi));
                break;
        }
        FlowPanels.SetText(panel, "num/now", GoalRating.Text(l.n_num));
    }

    /// <summary>The goal panel "目标栏/target" of the level.</summary>
    public static GameObject? Panel(level_init l) => l.target ?? l.Host.Find("目标栏/target");
}
