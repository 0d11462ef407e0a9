using Townpath.Engine.Core;
using Townpath.Engine.Physics;

namespace Townpath.Game.level.flow;

/// <summary>
/// The building record on a site "house&lt;n&gt;": the two item ids it needs (0 = empty slot), its type
/// (建筑类型表 id, 0 a decor site) and the score bonus it gives a walker once (<c>jfmul</c> × score + <c>jfadd</c>).
/// </summary>
public class jianzhu : Behaviour
{
    public int[] need = new int[2];
    public int type;
    public int jfadd;
    public float jfmul = 1.0f;

    /// <summary>The collision points become non-trigger colliders; the walker's own trigger reports the contacts.</summary>
    protected override void Awake()
    {
        var points = Transform.Find("碰撞点");
        if (points is null) return;
        foreach (var p in points.Children)
            if (p.GameObject.GetComponent<Collider2D>() is { } c) c.IsTrigger = false;
    }

    public int NeedA => need.Length > 0 ? need[0] : 0;

    public int NeedB => need.Length > 1 ? need[1] : 0;
}
