using System.Collections;
using System.Numerics;

namespace Townpath.Game.level.items;

/// <summary>
/// The boost of item 2004: base and current speed × 3^1.01 at once, × 2^1.01 after 0.2 s and × 1^1.01 after 0.4 s of
/// game time, re-aimed along the walker's axis at each step. The gain is kept. The routine runs on the walker, so it
/// ends with the walker and not with the icon that started it.
/// </summary>
public static class WalkerBoost
{
    public const int Steps = 3;
    public const float StepSeconds = 0.2f;

    public static void Start(NPC p) => p.StartRoutine(Run(p));

    private static IEnumerator Run(NPC p)
    {
        for (var i = Steps; i > 0; i--)
        {
            p.v *= MathF.Pow(i, 1.01f);
            p.vthis = p.v;
            var l = p.location;
            if (l.X > 0) p.location = new Vector3(p.v, 0, 0);
            else if (l.X < 0) p.location = new Vector3(-p.v, 0, 0);
            if (l.Y < 0) p.location = new Vector3(0, -p.v, 0);
            else if (l.Y > 0) p.location = new Vector3(0, p.v, 0);
            yield return new Townpath.Engine.Core.WaitSeconds(StepSeconds);
        }
    }
}
