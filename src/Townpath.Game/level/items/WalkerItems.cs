using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Game.level.items;

/// <summary>The walker items: speed and direction (ids 2001 to 2020) and score (2021 and above).</summary>
public static class WalkerItems
{
    /// <summary>Base-speed factor of a motion item: 2001 × 1.2, 2002 × 0.5, 2003 × 1.5, any other × 1.</summary>
    public static float SpeedFactor(int id) => id switch
    {
        ItemIds.Faster => 1.2f,
        ItemIds.Slower => 0.5f,
        ItemIds.Skateboard => 1.5f,
        _ => 1f,
    };

    /// <summary>Score factor: 2021 × 1.5, 2022 × 2, 2023 × 3, any other × 1.</summary>
    public static double ScoreFactor(int id) => id switch
    {
        2021 => 1.5,
        2022 => 2.0,
        2023 => 3.0,
        _ => 1.0,
    };

    /// <summary>Speed and direction of walker <paramref name="p"/>: freeze, boost, or base speed × factor, then re-aimed (freeze excepted), frozen or not.</summary>
    public static void npcv(int id, NPC p)
    {
        if (id == ItemIds.Freeze)
        {
            WalkerFreeze.Freeze(p);
            return;
        }
        if (id == ItemIds.Boost) WalkerBoost.Start(p);
        else
        {
            p.v = SpeedFactor(id) * p.v;
            p.vthis = p.v;
        }
        Reaim(p, id == ItemIds.TurnBack ? -1 : 1);
        p.GetComponent<WalkerFreeze>()?.Still();
    }

    /// <summary>
    /// Points the motion along its axis at the current speed, reversed when <paramref name="s"/> is −1, and swaps the
    /// model to the new facing (a y component decides over an x component); a walker standing still keeps its facing.
    /// </summary>
    public static void Reaim(NPC p, int s)
    {
        var before = p.location;
        var suffix = p.mxn;
        if (s * before.X > 0)
        {
            p.location = new Vector3(p.vthis, 0, 0);
            suffix = "rm";
        }
        else if (s * before.X < 0)
        {
            p.location = new Vector3(-p.vthis, 0, 0);
            suffix = "lm";
        }
        if (s * before.Y < 0)
        {
            p.location = new Vector3(0, -p.vthis, 0);
            suffix = "zm";
        }
        else if (s * before.Y > 0)
        {
            p.location = new Vector3(0, p.vthis, 0);
            suffix = "bm";
        }
        p.initnpc(p.mxt + suffix, Vector3.Zero);
    }

    /// <summary>Walker score × factor (integer part, capped at the largest int), its digits drawn again under "score/font".</summary>
    public static void npcs(int id, NPC p)
    {
        var scaled = Math.Truncate(ScoreFactor(id) * p.score);
        p.score = scaled >= int.MaxValue ? int.MaxValue : scaled <= int.MinValue ? int.MinValue : (int)scaled;
        var font = p.Transform.Find("score/font");
        if (font is null)
        {
            p.Host.Log.Warn($"walker {p.Name}: no \"score/font\"; score {p.score} not drawn");
            return;
        }
        foreach (var digit in font.Children.ToArray()) p.Host.Destroy(digit.GameObject);
        var drawer = p.Host.FindObjectOfType<enter>(includeInactive: true);
        if (drawer is null)
        {
            p.Host.Log.Warn($"walker {p.Name}: no opening to draw the score digits");
            return;
        }
        drawer.scoretova(font, p.score);
    }
}
