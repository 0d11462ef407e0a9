using System.Collections;
using Townpath.Engine.Core;

namespace Townpath.Game.cards;

/// <summary>
/// The timed undo routines the effects start on the level controller. Each waits (int)t + 1 seconds of game time
/// (none for t of −1 or less; standing still while the time scale is 0), writes the saved values back through the
/// ledger and ends. The wait is measured from the start, so it does not drift with the frame length.
/// </summary>
public static class TimedUndo
{
    public static float Seconds(float t) => Math.Max(0, (int)t + 1);

    public static IEnumerator Walkers(eventcard ec, EffectTarget e, float t) => After(ec, e, t, () => ec.Walkers.Undo(e));

    public static IEnumerator Buildings(eventcard ec, EffectTarget e, float t) => After(ec, e, t, () => ec.Buildings.Undo(e));

    public static IEnumerator Arrows(eventcard ec, EffectTarget e, float t) => After(ec, e, t, () => ec.Arrows.Undo(e));

    private static IEnumerator After(eventcard ec, EffectTarget e, float t, Action undo)
    {
        var time = ec.Host.Time;
        var due = time.TimeAsDouble + Seconds(t);
        if (Seconds(t) > 0) yield return new WaitUntil(() => time.TimeAsDouble >= due - 1e-6);
        if (e.Ended) yield break;
        e.Ended = true;
        undo();
    }
}
