using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Game.level;
using Townpath.Game.level.flow;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.cards;

/// <summary>Walker cards ("types" 1): speed, score and hold effects on the visiting walker and, by card, others of its kind.</summary>
internal sealed class WalkerEffects
{
    public const string SpeedField = "v";

    private static readonly int[] Single = { 1, 3, 2, 4, 14, 51, 38, 18, 15, 42 };
    private static readonly int[] Some = { 10, 11, 21, 24 };
    private static readonly int[] All = { 31, 45, 48 };
    private static readonly int[] TimedSpeed = { 1, 3, 10, 11, 21, 24 };
    private static readonly int[] Hold = { 15, 42, 18 };

    public static readonly int[] Ids = Single.Concat(Some).Concat(All).ToArray();

    private readonly eventcard _ec;

    public WalkerEffects(eventcard ec) => _ec = ec;

    private EngineWorld Host => _ec.Host;

    public static bool IsSpeed(int id) => id is 1 or 3 || Some.Contains(id) || All.Contains(id);

    public static bool IsScore(int id) => id is 2 or 4 or 14 or 51 or 38 or 18 || Some.Contains(id) || All.Contains(id);

    public EffectTarget? Apply(EventCardRow card, GameObject walker, CardParams p, GameObject? house)
    {
        var id = card.Id;
        if (!Ids.Contains(id) || walker.GetComponent<NPC>() is not { } visitor)
        {
            Host.Log.Warn($"event card {id}: not a walker card or no walker; nothing applied");
            return null;
        }
        var e = new EffectTarget(card);
        e.Objects.AddRange(Chosen(id, visitor));
        if (IsScore(id)) e.Scores = new List<int>();
        if (IsSpeed(id)) e.Speeds = new List<float>();
        if (Hold.Contains(id))
        {
            e.HoldTime = id == 18 ? p[1] : p[0];
            e.House = house;
        }
        if (TimedSpeed.Contains(id)) e.Time = p[1];
        foreach (var w in e.Objects)
        {
            var n = w.GetComponent<NPC>()!;
            if (e.Scores is not null)
            {
                e.Scores.Add(n.score);
                var factor = id switch { 2 or 4 or 14 or 51 or 18 => p[0], 38 => 1, _ when Some.Contains(id) => p[2], _ => p[1] };
                n.score = Truncate(id == 38 ? n.score + p[0] : factor * n.score);
            }
            if (e.Speeds is not null)
            {
                e.Speeds.Add(n.v);
                if (e.Time is not null) _ec.Ledger.Hold(w, SpeedField, e, n.v);
                else _ec.Ledger.Forget(w, SpeedField);
                SetSpeed(n, n.v * p[0]);
            }
            Tint(w, card.Character);
            if (e.Scores is not null) ScoreDigits.Draw(Host, w.Transform.Find("score/font"), n.score);
        }
        if (e.Time is { } t) e.Undo = _ec.StartUndo(TimedUndo.Walkers(_ec, e, t));
        return e;
    }

    /// <summary>The visiting walker, then others of its kind: 2 or 3 in all for the group cards, every one for the crowd cards.</summary>
    private IEnumerable<GameObject> Chosen(int id, NPC visitor)
    {
        yield return visitor.GameObject;
        if (Single.Contains(id)) yield break;
        var others = (visitor.Transform.Parent?.Children ?? Enumerable.Empty<Transform>())
            .Select(c => c.GameObject)
            .Where(g => g != visitor.GameObject && !g.IsDestroyed && g.GetComponent<NPC>() is { } n && n.type == visitor.type && g.GetComponent<FinishedWalker>() is null)
            .ToList();
        if (All.Contains(id))
        {
            foreach (var o in others) yield return o;
            yield break;
        }
        var m = Host.Random.Range(2, 4);
        var len = Math.Min(m, others.Count + 1);
        foreach (var k in _ec.select(len - 1, others.Count)) yield return others[k];
    }

    public void Stop(EffectTarget e)
    {
        for (var i = 0; i < e.Objects.Count; i++)
        {
            var w = e.Objects[i];
            if (!EngineObject.IsAlive(w) || w.GetComponent<NPC>() is not { } n) continue;
            Tint(w, 0);
            if (e.Speeds is not null && _ec.Restore(e, w, SpeedField, e.Speeds[i], out var speed)) SetSpeed(n, (float)speed);
            if (e.Scores is not null)
            {
                n.score = e.Scores[i];
                ScoreDigits.Draw(Host, w.Transform.Find("score/font"), n.score);
            }
            if (e.HoldTime is not null) Release(n);
        }
        if (e.HoldTime is not null && EngineObject.IsAlive(e.Tip)) Host.Destroy(e.Tip!);
    }

    /// <summary>The timed undo of the speed cards: base speeds back when no other timed card still holds them.</summary>
    public void Undo(EffectTarget e)
    {
        for (var i = 0; i < e.Objects.Count; i++)
        {
            var w = e.Objects[i];
            if (!EngineObject.IsAlive(w) || w.GetComponent<NPC>() is not { } n) continue;
            Tint(w, 0);
            if (e.Speeds is not null && _ec.Ledger.Release(w, SpeedField, e, out var speed)) SetSpeed(n, (float)speed);
        }
    }

    /// <summary>A held walker walks on: its saved velocity back when it is stopped, shown again.</summary>
    public static void Release(NPC n)
    {
        n.eventing = false;
        n.ycsjk = false;
        if (n.location == Vector3.Zero) n.location = n.loinit;
        n.GameObject.SetActive(true);
    }

    /// <summary>
    /// New base speed, keeping the ratio an arrow gave the current speed, along the walker's heading. A stopped walker
    /// (held by an event or an item) stays stopped and leaves later at the new speed through its saved velocity.
    /// </summary>
    public static void SetSpeed(NPC n, float baseSpeed)
    {
        var heading = Heading(n.location != Vector3.Zero ? n.location : n.loinit);
        var ratio = n.v != 0 ? n.vthis / n.v : 1;
        n.v = baseSpeed;
        n.vthis = ratio * baseSpeed;
        if (heading == Vector3.Zero) return;
        if (n.location != Vector3.Zero) n.location = heading * n.vthis;
        n.loinit = heading * n.vthis;
    }

    /// <summary>Right or left by the sign of x; else up or down by the sign of y; zero without motion.</summary>
    public static Vector3 Heading(Vector3 velocity) =>
        velocity.X > 0 ? Vector3.UnitX : velocity.X < 0 ? -Vector3.UnitX : velocity.Y > 0 ? Vector3.UnitY : velocity.Y < 0 ? -Vector3.UnitY : Vector3.Zero;

    /// <summary>The ring "gq": green for good, red for bad, white for either; 0 hides it.</summary>
    public static void Tint(GameObject walker, int character)
    {
        if (walker.Transform.Find("gq")?.GameObject.GetComponent<SpriteRenderer>() is not { } ring) return;
        ring.Color = character switch
        {
            1 => new Color(0, 1, 0, 1),
            2 => new Color(1, 0, 0, 1),
            3 => new Color(1, 1, 1, 1),
            0 => new Color(1, 1, 1, 0),
            _ => ring.Color,
        };
    }

    private static int Truncate(float v) => v >= int.MaxValue ? int.MaxValue : v <= int.MinValue ? int.MinValue : (int)v;
}
