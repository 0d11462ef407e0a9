using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Engine.Physics;

/// <summary>
/// 2D trigger physics of one host. <see cref="Step"/> runs once per fixed step, after FixedUpdate:
/// 1. colliders enabled or disabled since the last step join or leave (a leaving collider's contacts end, and only
///    the other side is told); destroyed colliders leave here;
/// 2. bodies move (pending MovePosition, else velocity);
/// 3. every collider is compared with where it was at the end of the last step and is swept along that move,
///    unless it is new or teleported (see <see cref="TeleportDistance"/>);
/// 4. pairs with at least one trigger are tested; events are collected, sorted by when they happen within the
///    step (exits before enters at the same moment) and only then delivered.
/// A swept path that enters and leaves another collider within one step reports enter, then exit, in that step.
/// Changes made by callbacks (destroy, deactivate, move, add colliders) take effect at the next step.
/// </summary>
public sealed class Physics2DWorld
{
    private readonly EngineHost _host;
    private readonly List<Collider2D> _enabled = new();
    private readonly List<(Collider2D Collider, bool Join)> _membership = new();
    private readonly List<Collider2D> _live = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly Dictionary<long, Contact> _contacts = new();
    private readonly List<long> _endedKeys = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<(int A, int B)> _pairs = new();
    private readonly SpatialGrid _grid = new();
    private readonly ContactDispatcher _dispatcher;
    private readonly ColliderQueries _queries;
    private StepEntry[] _entries = new StepEntry[64];
    private Rect[] _swept = new Rect[64];
    private int _nextId;
    private long _stepIndex;

    internal Physics2DWorld(EngineHost host)
    {
        _host = host;
        _dispatcher = new ContactDispatcher(host);
        _queries = new ColliderQueries(_enabled);
    }

    internal EngineHost Host => _host;

    /// <summary>
    /// A collider whose position changed between steps by more than this (world units), not counting moves made by
    /// its body, is teleported: no sweep; contacts at the old place end with exit, contacts at the new place begin.
    /// </summary>
    public float TeleportDistance { get; set; } = 1.5f;

    /// <summary>Cell edge of the broad-phase grid in world units; about twice a typical collider's size is best.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set => _grid.CellSize = value > 0 && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Treats the collider's next move as a teleport (no sweep), whatever its length.</summary>
    public void MarkTeleported(Collider2D collider) => collider.TeleportRequested = true;

    /// <summary>True when the two colliders overlapped at the end of the last step (and one of them is a trigger).</summary>
    public bool IsTouching(Collider2D a, Collider2D b) =>
        a.PhysicsId != 0 && b.PhysicsId != 0 && _contacts.ContainsKey(PairKey(a.PhysicsId, b.PhysicsId));

    // ---- queries: enabled colliders of active objects as placed now (not as of the last step), linear cost ---------

    /// <summary>Colliders (triggers included) containing the point, edge included, in depth-first hierarchy order.</summary>
    public Collider2D[] OverlapPoint(Vector2 worldPoint)
    {
        var list = new List<Collider2D>();
        OverlapPoint(worldPoint, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) as <see cref="OverlapPoint(Vector2)"/> does; returns the count.</summary>
    public int OverlapPoint(Vector2 worldPoint, List<Collider2D> results) => _queries.OverlapPoint(worldPoint, results);

    /// <summary>
    /// The collider a pointer at <paramref name="worldPoint"/> hits: of those containing it, the last in depth-first
    /// hierarchy order (later siblings and children count as on top, as in drawing); null when none.
    /// </summary>
    public Collider2D? OverlapPointTop(Vector2 worldPoint)
    {
        var hits = OverlapPoint(worldPoint);
        return hits.Length == 0 ? null : hits[^1];
    }

    /// <summary>Colliders overlapping the circle (touching does not count), in depth-first hierarchy order.</summary>
    public Collider2D[] OverlapCircle(Vector2 center, float radius)
    {
        var list = new List<Collider2D>();
        OverlapCircle(center, radius, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) as <see cref="OverlapCircle(Vector2, float)"/> does; returns the count.</summary>
    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results) => _queries.OverlapCircle(center, radius, results);

    // ---- membership (called from the components' OnEnable / OnDisable) -----------------------------------------

    internal void ColliderEnabled(Collider2D c)
    {
        if (c.EnabledIndex < 0)
        {
            c.EnabledIndex = _enabled.Count;
            _enabled.Add(c);
        }
        _membership.Add((c, true));
    }

    internal void ColliderDisabled(Collider2D c)
    {
        SwapRemove(_enabled, c.EnabledIndex, static (x, i) => x.EnabledIndex = i);
        c.EnabledIndex = -1;
        _membership.Add((c, false));
    }

    internal void BodyEnabled(Rigidbody2D body)
    {
        if (body.BodyIndex >= 0) return;
        body.BodyIndex = _bodies.Count;
        _bodies.Add(body);
    }

    internal void BodyDisabled(Rigidbody2D body)
    {
        SwapRemove(_bodies, body.BodyIndex, static (x, i) => x.BodyIndex = i);
        body.BodyIndex = -1;
    }

    /// <summary>End of frame, after the object's last callbacks: forgets anything of its subtree still listed.</summary>
    internal void ObjectRemoved(GameObject go)
    {
        foreach (var node in go.Transform.DepthFirst())
            foreach (var component in node.Components)
            {
                if (component is Collider2D { EnabledIndex: >= 0 } c) ColliderDisabled(c);
                else if (component is Rigidbody2D { BodyIndex: >= 0 } b) BodyDisabled(b);
            }
    }

    // ---- the step --------------------------------------------------------------------------------------------------

    /// <summary>One fixed step of <paramref name="dt"/> seconds; see the type's summary for the order.</summary>
    internal void Step(float dt)
    {
        _stepIndex++;
        ApplyMembership();
        MoveBodies(dt);
        Prepare();
        _grid.Build(_swept.AsSpan(0, _live.Count));
        _grid.FindPairs(_pairs);
        foreach (var (a, b) in _pairs) TestPair(a, b);
        _pairs.Clear();
        EndUnseenContacts();
        _dispatcher.Deliver(_events);
    }

    private void ApplyMembership()
    {
        var left = false;
        foreach (var (c, join) in _membership)
        {
            if (join && c.PhysicsId == 0 && c.IsActiveAndEnabled && !c.GameObject.IsTemplate) Join(c);
            else if (!join && c.PhysicsId != 0) left |= Leave(c);
        }
        _membership.Clear();
        for (var i = _live.Count - 1; i >= 0; i--)
            if (!_live[i].IsActiveAndEnabled) left |= Leave(_live[i]);
        if (left) EndContactsOfLeavers();
    }

    private void Join(Collider2D c)
    {
        c.PhysicsId = ++_nextId;
        c.LiveIndex = _live.Count;
        c.HasLastCenter = c.TeleportRequested = false;
        c.BodyDelta = Vector2.Zero;
        c.StepBody = null;
        _live.Add(c);
    }

    private bool Leave(Collider2D c)
    {
        SwapRemove(_live, c.LiveIndex, static (x, i) => x.LiveIndex = i);
        c.LiveIndex = -1;
        c.PhysicsId = 0;
        return true;
    }

    /// <summary>Contacts of colliders that left end now; the side still present is told, the side that left is not.</summary>
    private void EndContactsOfLeavers()
    {
        foreach (var (key, contact) in _contacts)
        {
            var aHere = contact.A.PhysicsId == contact.IdA;
            var bHere = contact.B.PhysicsId == contact.IdB;
            if (aHere && bHere) continue;
            _endedKeys.Add(key);
            if (aHere || bHere)
                _events.Add(new ContactEvent(-1, false, key, contact.A, contact.B, aHere ? ContactEvent.SideA : ContactEvent.SideB));
        }
        RemoveEndedKeys();
    }

    private void MoveBodies(float dt)
    {
        foreach (var body in _bodies)
        {
            if (!body.IsActiveAndEnabled) continue;
            var from = body.Position;
            var to = body.HasMoveTarget ? body.MoveTarget : from + body.Velocity * dt;
            body.HasMoveTarget = false;
            if (to != from) body.Transform.Position = new Vector3(to, body.Transform.Position.Z);
            BodyTree.MarkMoved(body.Transform, body, body.Position - from);
        }
    }

    /// <summary>Places every live collider for this step: shape at its current place, the move to sweep, swept bounds.</summary>
    private void Prepare()
    {
        var count = _live.Count;
        if (_entries.Length < count)
        {
            Array.Resize(ref _entries, Math.Max(count, _entries.Length * 2));
            Array.Resize(ref _swept, _entries.Length);
        }
        for (var i = 0; i < count; i++)
        {
            var c = _live[i];
            var shape = c.ComputeShape();
            var motion = Vector2.Zero;
            if (c.HasLastCenter && !c.TeleportRequested)
            {
                var moved = shape.Center - c.LastCenter;
                var own = moved - c.BodyDelta;
                if (float.IsFinite(moved.X) && float.IsFinite(moved.Y) && own.Length() <= TeleportDistance) motion = moved;
            }
            var bounds = shape.Bounds;
            if (motion != Vector2.Zero)
            {
                var min = Vector2.Min(bounds.Min, bounds.Min - motion);
                var max = Vector2.Max(bounds.Max, bounds.Max - motion);
                bounds = Rect.FromMinMax(min, max);
            }
            _entries[i] = new StepEntry(c, shape, motion, c.IsTrigger, c.StepBody);
            _swept[i] = bounds;
            c.LastCenter = shape.Center;
            c.HasLastCenter = true;
            c.TeleportRequested = false;
            c.BodyDelta = Vector2.Zero;
            c.StepBody = null;
        }
    }

    private void TestPair(int i, int j)
    {
        ref readonly var a = ref _entries[i];
        ref readonly var b = ref _entries[j];
        if (!a.Trigger && !b.Trigger) return;
        if (a.Collider.QueryOnly || b.Collider.QueryOnly) return;
        if (ReferenceEquals(a.Collider.GameObject, b.Collider.GameObject)) return;
        if (a.Body is not null && ReferenceEquals(a.Body, b.Body)) return;
        if (a.Collider.PhysicsId > b.Collider.PhysicsId) (i, j) = (j, i);
        ref readonly var lo = ref _entries[i];
        ref readonly var hi = ref _entries[j];
        var hit = Sweep2D.Interval(lo.Shape, lo.Motion - hi.Motion, hi.Shape, out var t0, out var t1);
        var key = PairKey(lo.Collider.PhysicsId, hi.Collider.PhysicsId);
        var atEnd = hit && t0 < 1 && t1 > 1;
        ref var contact = ref CollectionsMarshal.GetValueRefOrNullRef(_contacts, key);
        if (!Unsafe.IsNullRef(ref contact))
        {
            if (atEnd)
            {
                contact.Stamp = _stepIndex;
                return;
            }
            contact.Stamp = -_stepIndex;
            var leftAt = hit && t0 <= 0 && t1 > 0 ? t1 : 0;
            _events.Add(new ContactEvent(leftAt, false, key, lo.Collider, hi.Collider, ContactEvent.BothSides));
            return;
        }
        if (!hit || t0 >= 1 || t1 <= 0) return;
        _events.Add(new ContactEvent(Math.Max(t0, 0), true, key, lo.Collider, hi.Collider, ContactEvent.BothSides));
        if (atEnd)
            _contacts[key] = new Contact { A = lo.Collider, B = hi.Collider, IdA = lo.Collider.PhysicsId, IdB = hi.Collider.PhysicsId, Stamp = _stepIndex };
        else
            _events.Add(new ContactEvent(t1, false, key, lo.Collider, hi.Collider, ContactEvent.BothSides));
    }

    /// <summary>Contacts no pair test confirmed this step (moved apart by teleport, no longer a trigger pair) end at its start.</summary>
    private void EndUnseenContacts()
    {
        foreach (var (key, contact) in _contacts)
        {
            if (contact.Stamp == _stepIndex) continue;
            _endedKeys.Add(key);
            if (contact.Stamp != -_stepIndex)
                _events.Add(new ContactEvent(0, false, key, contact.A, contact.B, ContactEvent.BothSides));
        }
        RemoveEndedKeys();
    }

    private void RemoveEndedKeys()
    {
        foreach (var key in _endedKeys) _contacts.Remove(key);
        _endedKeys.Clear();
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        if (index < 0 || index >= list.Count) return;
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }
}
