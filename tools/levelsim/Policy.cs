using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Testing;
using Townpath.Game.level;

namespace Townpath.LevelSim;

/// <summary>
/// The simulated player's play: each frame it reads the walkers (position, heading, open targets) and the arrows
/// of the board, and for the walker due first at each tappable crossing it taps that arrow (through the pointer)
/// until it points along the shortest road to a site the walker still wants. Deterministic: it reads only the scene.
/// </summary>
public sealed class Policy
{
    /// <summary>Walkers' road line lies this far below their origin.</summary>
    private const float RoadOffset = 0.3f;

    /// <summary>Walkers nearer than this to a crossing are turning already; its arrow is left alone.</summary>
    private const float Turning = 0.12f;

    /// <summary>Extra road cost of turning a walker back.</summary>
    private const int UTurn = 3;

    private readonly HeadlessHost _h;
    private readonly level_init _level;
    private readonly RoadMap _map;
    private readonly Dictionary<int, arrow> _arrows = new();
    private readonly Dictionary<int, GameObject> _arrowObjects = new();
    private readonly Dictionary<(NPC, int, int), int?> _wants = new();
    private readonly Dictionary<int, int> _turning = new();
    private Transform? _walkerLayer;

    /// <summary>Where on an arrow a tap may land, as fractions of its rectangle from the centre, the centre first.</summary>
    private static readonly (float x, float y)[] TapSpots =
        { (0, 0), (0, -0.35f), (0.35f, 0), (-0.35f, 0), (0, 0.35f), (0.3f, -0.3f), (-0.3f, -0.3f), (0.3f, 0.3f), (-0.3f, 0.3f) };

    public Policy(HeadlessHost h, level_init level)
    {
        _h = h;
        _level = level;
        _map = new RoadMap(level, level.grid!);
        if (level.Transform.Find("箭头") is { } layer)
            foreach (var c in layer.Children)
                if (!c.IsDestroyed && c.Name.StartsWith("arrow", StringComparison.Ordinal) && c.ChildCount > 0 &&
                    int.TryParse(new string(c.Name[5..].TakeWhile(char.IsDigit).ToArray()), out var j) &&
                    c.GetChild(0).GameObject.GetComponent<arrow>() is { } a)
                {
                    _arrows[j] = a;
                    _arrowObjects[j] = c.GameObject;
                }
    }

    /// <summary>Hears each tap: crossing, the direction wanted, the walker it is for.</summary>
    public Action<string>? Note { get; set; }

    /// <summary>Taps left out because the arrow was covered all over.</summary>
    public int Blocked { get; private set; }

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Reads the board and makes the most urgent tap, if any; returns the frames the tap took.</summary>
    public int Act()
    {
        var due = new List<(float eta, NPC walker, int k, int m, int d, float dist)>();
        foreach (var w in Walkers())
        {
            if (w.targetar is null || Done(w.targetar) || Ahead(w) is not { } next) continue;
            var speed = w.location.Length();
            due.Add((next.dist / Math.Max(speed, 1e-4f), w, next.k, next.m, next.d, next.dist));
        }
        // A turn begun is finished first: an arrow left half turned sends walkers where nobody meant.
        foreach (var (cj, aim) in _turning.ToArray())
        {
            var ca = _arrows[cj];
            if (ca.IsDestroyed || ca.point == aim)
            {
                _turning.Remove(cj);
                continue;
            }
            Note?.Invoke($"tap {cj} {ca.point}->{aim} (turning on)");
            if (TapArrow(cj, ca) is var f and > 0) return f;
        }
        // At each crossing the walker due first decides the arrow; one tap at a time, the most urgent first, so a
        // slow frame rate taps what matters before what can wait.
        foreach (var (_, w, k, m, d, dist) in due.GroupBy(x => _map.Crossing(x.k, x.m)).Select(g => g.MinBy(x => x.eta)).OrderBy(x => x.eta))
        {
            var j = _map.Crossing(k, m);
            if (dist < Turning || !_arrows.TryGetValue(j, out var a) || !ArrowTypes.Tappable(a.type) || a.type == ArrowTypes.Confused) continue;
            if (Want(w, k, m, d, a.point) is not { } want || a.point == want || a.IsDestroyed) continue;
            // Taps that cannot land before the walker reaches the crossing would only leave the arrow half turned.
            var taps = (want - a.point + 4) % 4;
            var reach = taps * _h.FrameDelta * 50 * w.location.Length();
            // An arrow that sends the walker back is turned even when the tap comes late: any way on beats a road
            // whose walkers go back and forth between two arrows.
            if (reach > dist - Turning && a.point != (d + 2) % 4) continue;
            _turning[j] = want;
            Note?.Invoke($"tap {j} {a.point}->{want} for {w.Name} d{d} dist {dist:0.00} reach {reach:0.00}");
            if (TapArrow(j, a) is var g and > 0) return g;
        }
        return 0;
    }

    /// <summary>The walkers on the board: the children of their layer once one was seen (a scene-wide search every frame is slow).</summary>
    private IEnumerable<NPC> Walkers()
    {
        if (_walkerLayer is { IsDestroyed: false } layer)
            return layer.Children.Where(c => !c.IsDestroyed && c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<NPC>()).OfType<NPC>();
        var all = _h.Host.FindObjectsOfType<NPC>();
        _walkerLayer = all.FirstOrDefault()?.Transform.Parent;
        return all;
    }

    /// <summary>
    /// One quick tap (press and release within a frame) on a part of the arrow nothing covers; none when it is covered
    /// all over. Returns the frames it took.
    /// </summary>
    private int TapArrow(int j, arrow a)
    {
        var go = _arrowObjects[j];
        var rect = _h.ScreenRectOf(go);
        foreach (var (fx, fy) in TapSpots)
        {
            var spot = rect.Center + new Vector2(fx * rect.Width, fy * rect.Height);
            // A player taps where the arrow shows, not where a walker, a bubble or a tip covers it.
            var top = _h.Host.Events.RaycastAll(spot).FirstOrDefault();
            if (top is null || !top.GameObject.Transform.IsChildOf(go.Transform)) continue;
            _h.Tap(spot);
            Taps++;
            return 1;
        }
        Blocked++;
        return 0;
    }

    /// <summary>The direction walker <paramref name="w"/> wants at crossing (k, m), kept until its targets change.</summary>
    private int? Want(NPC w, int k, int m, int heading, int current)
    {
        var key = (w, _map.Crossing(k, m), TargetRulesDone(w.targetar!));
        if (_wants.TryGetValue(key, out var cached)) return cached;
        var want = Route(w.targetar!, k, m, heading, current, w.location.Length() * 50);
        _wants[key] = want;
        return want;
    }

    private static int TargetRulesDone(int[,] t)
    {
        var bits = 0;
        for (var i = 0; i < t.GetLength(0) && i < 30; i++)
            if (t[i, 4] == 1) bits |= 1 << i;
        return bits;
    }

    private static bool Done(int[,] t)
    {
        for (var i = 0; i < t.GetLength(0); i++)
            if (t[i, 4] != 1) return false;
        return true;
    }

    /// <summary>The crossing the walker reaches next on its heading, with the heading and the distance.</summary>
    private (int k, int m, int d, float dist)? Ahead(NPC w)
    {
        var v = w.location;
        if (v.LengthSquared() < 1e-10f) return null;
        var d = Math.Abs(v.X) >= Math.Abs(v.Y) ? (v.X > 0 ? 1 : 3) : (v.Y > 0 ? 0 : 2);
        var p = w.Transform.LocalPosition;
        var q = new Vector2(p.X, p.Y - RoadOffset);
        var g = _map.Grid;
        if (d is 1 or 3)
        {
            var m = Nearest(g.Y, i => _map.Centre(0, i).Y, q.Y);
            for (var i = 0; i <= g.X; i++)
            {
                var k = d == 1 ? i : g.X - i;
                var x = _map.Centre(k, m).X;
                if (d == 1 ? x > q.X - Turning / 2 : x < q.X + Turning / 2) return (k, m, d, Math.Abs(x - q.X));
            }
        }
        else
        {
            var k = Nearest(g.X, i => _map.Centre(i, 0).X, q.X);
            for (var i = 0; i <= g.Y; i++)
            {
                var m = d == 2 ? i : g.Y - i;
                var y = _map.Centre(k, m).Y;
                if (d == 2 ? y < q.Y + Turning / 2 : y > q.Y - Turning / 2) return (k, m, d, Math.Abs(y - q.Y));
            }
        }
        return null;
    }

    private static int Nearest(int count, Func<int, float> at, float value)
    {
        var best = 0;
        for (var i = 1; i <= count; i++)
            if (Math.Abs(at(i) - value) < Math.Abs(at(best) - value)) best = i;
        return best;
    }

    /// <summary>
    /// The first move of the shortest road from crossing (k, m) to a segment beside a wanted site; of equal roads the
    /// one fewest taps from <paramref name="current"/>. Crossings further on follow their arrows where a tap cannot
    /// change them (fixed, blank, none); confused ones cost more, vortices end the road.
    /// </summary>
    private int? Route(int[,] targets, int k, int m, int heading, int current, float speed)
    {
        var best = (cost: int.MaxValue, taps: int.MaxValue);
        int? move = null;
        for (var first = 0; first < 4; first++)
        {
            if (!_map.Road(k, m, first)) continue;
            // Sending a walker back the way it came fills a road with walkers that meet again at the next arrow.
            var cost = Cost(targets, k, m, first, speed);
            if (cost != int.MaxValue && first == (heading + 2) % 4) cost += UTurn;
            var option = (cost, taps: (first - current + 4) % 4);
            if (option.cost == int.MaxValue || option.CompareTo(best) >= 0) continue;
            best = option;
            move = first;
        }
        return move;
    }

    /// <summary>
    /// Segments to a wanted site when leaving (k, m) in direction <paramref name="first"/>; int.MaxValue when none.
    /// The next crossing's arrow counts as it stands when the walker (units per second) gets there before three taps could turn it.
    /// </summary>
    private int Cost(int[,] targets, int k0, int m0, int first, float speed)
    {
        var pitch = first is 1 or 3 ? _map.Grid.PitchX : _map.Grid.PitchY;
        var settable = pitch / Math.Max(speed, 0.01f) > 3 * _h.FrameDelta + Turning;
        var seen = new HashSet<(int, int, int)>();
        var queue = new PriorityQueue<(int k, int m, int d), int>();
        queue.Enqueue((k0, m0, first), 1);
        while (queue.TryDequeue(out var s, out var cost))
        {
            if (!seen.Add(s) || cost > 40) continue;
            if (_map.SitesBeside(s.k, s.m, s.d).Any(n => _map.Wanted(targets, n))) return cost;
            var (k, m) = RoadMap.Next(s.k, s.m, s.d);
            if (!_map.Inside(k, m)) continue;
            foreach (var (d, extra) in Moves(k, m, s.d, settable || cost > 1))
                if (_map.Road(k, m, d)) queue.Enqueue((k, m, d), cost + 1 + extra);
        }
        return int.MaxValue;
    }

    private IEnumerable<(int d, int extra)> Moves(int k, int m, int arrival, bool settable)
    {
        if (!_arrows.TryGetValue(_map.Crossing(k, m), out var a) || a.type == ArrowTypes.Blank) return new[] { (arrival, 0) };
        return a.type switch
        {
            ArrowTypes.Fixed => new[] { (a.point, 0) },
            _ when !settable && a.type != ArrowTypes.Confused && a.type != ArrowTypes.Vortex => new[] { (a.point, a.point == (arrival + 2) % 4 ? UTurn : 0) },
            ArrowTypes.Vortex => Array.Empty<(int, int)>(),
            ArrowTypes.Confused => Enumerable.Range(0, 4).Select(d => (d, 3)),
            _ => Enumerable.Range(0, 4).Select(d => (d, d == (arrival + 2) % 4 ? UTurn : 0)),
        };
    }
}
