using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Game.level;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.cards;

/// <summary>Building cards ("types" 2): score modifiers and open or closed collision points of a building, its neighbours or its type.</summary>
internal sealed class BuildingEffects
{
    public const string ModifierField = "jf";

    private enum Set { Self, Neighbours, Type }

    /// <summary>Per id: building set, timed-undo parameter (−1 permanent), factor parameter (−1 none), point-count parameter (−1 none), opening.</summary>
    private static readonly Dictionary<int, (Set Set, int Time, int Factor, int Points, bool Open)> Cards = new()
    {
        [6] = (Set.Type, 1, -1, -1, false),
        [12] = (Set.Type, 1, 0, -1, false),
        [37] = (Set.Type, -1, 0, -1, false),
        [8] = (Set.Self, 1, -1, 0, true),
        [17] = (Set.Neighbours, 1, -1, 0, true),
        [49] = (Set.Neighbours, -1, -1, 0, true),
        [29] = (Set.Type, -1, -1, 0, true),
        [20] = (Set.Self, 1, -1, 0, false),
        [25] = (Set.Neighbours, 1, -1, 0, false),
        [32] = (Set.Type, 1, -1, 0, false),
        [22] = (Set.Self, 2, 0, 1, false),
        [40] = (Set.Type, -1, 0, 1, false),
        [34] = (Set.Type, 2, 0, 1, true),
        [43] = (Set.Type, -1, 0, 1, true),
        [46] = (Set.Type, -1, 1, 0, true),
    };

    public static IEnumerable<int> Ids => Cards.Keys;

    private readonly eventcard _ec;

    public BuildingEffects(eventcard ec) => _ec = ec;

    private EngineWorld Host => _ec.Host;

    public static string PointField(int j) => "pt" + j.ToString(CultureInfo.InvariantCulture);

    public EffectTarget? Apply(EventCardRow card, GameObject? house, CardParams p)
    {
        if (!Cards.TryGetValue(card.Id, out var c) || house is null || house.GetComponent<jianzhu>() is null)
        {
            Host.Log.Warn($"event card {card.Id}: not a building card or no building; nothing applied");
            return null;
        }
        var e = new EffectTarget(card);
        e.Objects.AddRange(Buildings(c.Set, house));
        if (c.Time >= 0) e.Time = p[c.Time];
        var modifiers = card.Id == 6 || c.Factor >= 0;
        if (modifiers) e.Modifiers = new List<(int, float)>();
        if (c.Points >= 0) e.States = new List<int[]>();
        var count = c.Points >= 0 ? (c.Open ? p.Whole(c.Points) : -p.Whole(c.Points)) : 0;
        foreach (var b in e.Objects)
        {
            var j = b.GetComponent<jianzhu>()!;
            if (e.Modifiers is not null)
            {
                e.Modifiers.Add((j.jfadd, j.jfmul));
                Keep(e, b, ModifierField, (j.jfadd, j.jfmul));
                if (card.Id == 6) j.jfadd = (int)(j.jfadd + p[0]);
                else j.jfmul *= p[c.Factor];
            }
            if (e.States is not null) count = Switch(e, b, count, c.Open);
            Glow(b, card.Character);
        }
        if (e.Time is { } t) e.Undo = _ec.StartUndo(TimedUndo.Buildings(_ec, e, t));
        return e;
    }

    /// <summary>
    /// An active card on every building of one type for <paramref name="time"/> (timed, undone like the building cards):
    /// each <c>jfmul</c> times <paramref name="factor"/> with the card's glow, or (<paramref name="open"/> ≥ 0) up to that
    /// many closed collision points opened, the count lowered for the buildings after one with fewer closed points.
    /// </summary>
    public EffectTarget ApplyToAll(EventCardRow card, IReadOnlyList<GameObject> houses, float time, float factor, int open)
    {
        var e = new EffectTarget(card) { Time = time };
        e.Objects.AddRange(houses);
        if (open < 0) e.Modifiers = new List<(int, float)>();
        else e.States = new List<int[]>();
        foreach (var b in houses)
        {
            var j = b.GetComponent<jianzhu>()!;
            if (e.States is not null)
            {
                open = Switch(e, b, open, true);
                continue;
            }
            e.Modifiers!.Add((j.jfadd, j.jfmul));
            Keep(e, b, ModifierField, (j.jfadd, j.jfmul));
            j.jfmul *= factor;
            Glow(b, card.Character);
        }
        e.Undo = _ec.StartUndo(TimedUndo.Buildings(_ec, e, time));
        return e;
    }

    /// <summary>
    /// Saves the four point states of <paramref name="b"/> and opens (closes) up to <paramref name="count"/> of its closed
    /// (open) points chosen by <c>select</c>; returns the count, lowered to the candidates there were.
    /// </summary>
    private int Switch(EffectTarget e, GameObject b, int count, bool open)
    {
        var points = Points(b);
        var saved = points.Select(pt => pt.GameObject.ActiveSelf ? 1 : 0).ToArray();
        e.States!.Add(saved);
        for (var k = 0; k < points.Count; k++) Keep(e, b, PointField(k), saved[k]);
        var candidates = Enumerable.Range(0, points.Count).Where(k => saved[k] == (open ? 0 : 1)).ToList();
        count = Math.Max(0, Math.Min(count, candidates.Count));
        foreach (var k in _ec.select(count, candidates.Count)) points[candidates[k]].GameObject.SetActive(open);
        return count;
    }

    private void Keep(EffectTarget e, GameObject b, string field, object original)
    {
        if (e.Time is not null) _ec.Ledger.Hold(b, field, e, original);
        else _ec.Ledger.Forget(b, field);
    }

    /// <summary>The building set of a card: the visited one; its neighbours above, below, left, right, then itself; or its type.</summary>
    private IEnumerable<GameObject> Buildings(Set set, GameObject house)
    {
        var parent = house.Transform.Parent;
        var all = parent?.Children.Select(t => t.GameObject).ToList() ?? new List<GameObject> { house };
        switch (set)
        {
            case Set.Self:
                return new[] { house };
            case Set.Type:
                var type = house.GetComponent<jianzhu>()!.type;
                return all.Where(b => !b.IsDestroyed && b.GetComponent<jianzhu>() is { } j && j.type == type).ToList();
        }
        var w = (_ec.levelinit?.level_type ?? 1) + 2;
        var rows = w - 1;
        var n = SiteNumber(house.Name);
        var list = new List<GameObject>();
        int row = (n - 1) / w, column = (n - 1) % w;
        void Add(int site)
        {
            if (site >= 1 && site <= all.Count && !all[site - 1].IsDestroyed) list.Add(all[site - 1]);
        }
        if (row > 0) Add(n - w);
        if (row < rows - 1) Add(n + w);
        if (column > 0) Add(n - 1);
        if (column < w - 1) Add(n + 1);
        list.Remove(house);
        list.Add(house);
        return list;
    }

    /// <summary>The number formed by every digit of the site's name ("house12" → 12).</summary>
    public static int SiteNumber(string name)
    {
        var digits = new string(name.Where(char.IsAsciiDigit).ToArray());
        return digits.Length > 0 && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    public static List<Transform> Points(GameObject b) => b.Transform.Find("碰撞点")?.Children.ToList() ?? new List<Transform>();

    public void Stop(EffectTarget e) => Restore(e, stop: true);

    public void Undo(EffectTarget e) => Restore(e, stop: false);

    private void Restore(EffectTarget e, bool stop)
    {
        for (var i = 0; i < e.Objects.Count; i++)
        {
            var b = e.Objects[i];
            if (!EngineObject.IsAlive(b) || b.GetComponent<jianzhu>() is not { } j) continue;
            Glow(b, 0);
            if (e.Modifiers is not null && Back(e, b, ModifierField, e.Modifiers[i], stop, out var m))
                (j.jfadd, j.jfmul) = ((int, float))m;
            if (e.States is null) continue;
            var points = Points(b);
            for (var k = 0; k < points.Count && k < e.States[i].Length; k++)
                if (Back(e, b, PointField(k), e.States[i][k], stop, out var s) && s is int state and (0 or 1))
                    points[k].GameObject.SetActive(state == 1);
        }
    }

    private bool Back(EffectTarget e, GameObject b, string field, object saved, bool stop, out object value) =>
        stop ? _ec.Restore(e, b, field, saved, out value) : _ec.Ledger.Release(b, field, e, out value);

    /// <summary>The ring "建筑/光圈": green for good, red for bad, left alone for either; 0 hides it.</summary>
    public static void Glow(GameObject b, int character)
    {
        if (b.Transform.Find("建筑/光圈") is not { } ring) return;
        if (character == 0)
        {
            ring.GameObject.SetActive(false);
            return;
        }
        if (character is not (1 or 2)) return;
        ring.GameObject.SetActive(true);
        if (ring.GameObject.GetComponent<SpriteRenderer>() is { } r) r.Color = character == 1 ? new Color(0, 1, 0, 0.7f) : new Color(1, 0, 0, 0.7f);
    }
}
