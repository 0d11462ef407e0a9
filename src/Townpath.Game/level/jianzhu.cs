using Townpath.Engine.Core;
using Townpath.Engine.Physics;

namespace Townpath.Game.level;

/// <summary>
/// The building record on a site "house&lt;n&gt;": building type (0 decor), the two needed item ids and the score
/// bonus. At set-up its four collision points get non-trigger colliders (the walkers carry the triggers).
/// </summary>
public class jianzhu : Behaviour
{
    public int[] need = new int[2];
    public int type;
    public int jfadd;
    public float jfmul = 1.0f;

    protected override void Awake()
    {
        if (Transform.Find("碰撞点") is not { } points) return;
        foreach (var p in points.Children)
            if (p.GameObject.GetComponent<CircleCollider2D>() is { } c) c.IsTrigger = false;
    }

    public int NeedA => need.Length > 0 ? need[0] : 0;

    public int NeedB => need.Length > 1 ? need[1] : 0;
}
