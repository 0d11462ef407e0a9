using System.Numerics;
using Townpath.Engine.Physics;

namespace Townpath.Game.level;

/// <summary>The vortex jump: a walker lands on a random point of a random column or row road and walks on along it.</summary>
internal static class VortexJump
{
    /// <summary>Moves <paramref name="npc"/> (a teleport: no sweep) and returns its new velocity; without a controller nothing changes.</summary>
    public static Vector3 Jump(NPC npc, level_init? level)
    {
        if (level is null) return npc.location;
        var random = npc.Host.Random;
        int x = level.x_multiple, y = level.y_multiple;
        float hx = level.h_xscale, hy = level.h_yscale;
        var axis = random.Range(0, 2);
        var sign = random.Range(0, 2) == 0 ? 1f : -1f;
        var c = random.Range(1, x + 2);
        var d = random.Range(1, y + 2);
        var r = random.Range(0.5f * hx, 2.5f * hx);
        if (c != 1 && c == x + 1) r = -r;
        float t;
        if (d == y + 1) t = random.Range(0.2f * hy, 0.4f * hy);
        else
        {
            var t2 = random.Range(0.4f * hy, 1.8f * hy);
            t = d == 1 ? -t2 : t2;
        }
        var px = (2.5f * hx + 0.5f) * (c - 1) + 0.55f;
        var py = -(1.75f * hy + 0.5f) * (d - 1) - 0.25f;
        var z = npc.Transform.LocalPosition.Z;
        Vector3 velocity;
        if (axis == 1)
        {
            npc.Transform.LocalPosition = new Vector3(px + r, py, z);
            velocity = new Vector3(sign * npc.vthis, 0, 0);
        }
        else
        {
            npc.Transform.LocalPosition = new Vector3(px, py + t, z);
            velocity = new Vector3(0, sign * npc.vthis, 0);
        }
        foreach (var collider in npc.GetComponentsInChildren<Collider2D>(includeInactive: true)) npc.Host.Physics.MarkTeleported(collider);
        return velocity;
    }
}
