using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>
/// 2D trigger physics of one host. <see cref="Step"/> runs once per fixed step, after FixedUpdate:
/// 1. colliders enabled or disabled since the last step join or leave (a leaving collider's contacts end, and only
///    the other side is told); destroyed colliders leave here;
/// 2. bodies move (pending MovePosition, else velocity);
/// 3. every collider that moved, changed or joined since the last step (and every one that moved in it) is compared
///    with where it was at the end of the last step and is swept along that move, unless it is new or teleported
///    (see <see cref="TeleportDistance"/>); the broad-phase grid is kept between steps and updated for those only;
/// 4. pairs with at least one trigger and at least one such collider are tested; two colliders that both stayed
///    as they were keep their state without a test. Events are collected, sorted by when they happen within the
///    step (exits before enters at the same moment, then by pair) and only then delivered.
/// A swept path that enters and leaves another collider within one step reports enter, then exit, in that step.
/// Changes made by callbacks (destroy, deactivate, move, add colliders) take effect at the next step.
/// </summary>
public sealed partial class Physics2DWorld
{
    private readonly EngineWorld _host;
    private readonly List<Collider2D> _enabled = new();
    private readonly List<(Collider2D Collider, bool Join)> _membership = new();
    private readonly List<Collider2D> _live = new();
    private readonly List<Collider2D> _leavers = new();
    private readonly List<Collider2D> _dirty = new();
    private readonly List<Collider2D> _moving = new();
    private readonly List<int> _dirtyHandles = new();
    private readonly Stack<int> _freeHandles = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly ContactBook _contacts = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<(int A, int B)> _pairs = new();
    private readonly SpatialGrid _grid = new();
    private readonly ContactDispatcher _dispatcher;
    private readonly ColliderQueries _queries;
    private StepEntry[] _entries = new StepEntry[64];
    private int _handles;
    private int _nextId;
    private long _stepIndex;

    internal Physics2DWorld(EngineWorld host)
    {
        _host = host;
        _dispatcher = new ContactDispatcher(host);
        _queries = new ColliderQueries(_enabled);
    }

    internal EngineWorld Host => _host;

    /// <summary>
    /// A collider whose position changed between steps by more than this (world units), not counting moves made by
    /// its body, is teleported: no sweep; contacts at the old place end with exit, contacts at the new place begin.
    /// </summary>
    public float TeleportDistance { get; set; } = 1.5f;

    /// <summary>Cell edge of the broad-phase grid in world units; about twice a typical collider's size is best.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set
        {
            _grid.CellSize = value > 0 && float.IsFinite(value) ? value : 1f;
            foreach (var c in _live) MarkDirty(c);
        }
    }

    /// <summary>
    /// Places and tests every collider at every step, as if nothing were kept between steps; the contacts are the
    /// same either way, only slower. For checking the kept state.
    /// </summary>
    internal bool FullRebuild { get; set; }

    /// <summary>Treats the collider's next move as a teleport (no sweep), whatever its length.</summary>
    public void MarkTeleported(Collider2D collider)
    {
        collider.TeleportRequested = true;
        if (collider.PhysicsId != 0) MarkDirty(collider);
    }

    /// <summary>True when the two colliders overlapped at the end of the last step (and one of them is a trigger).</summary>
    public bool IsTouching(Collider2D a, Collider2D b) =>
        a.PhysicsId != 0 && b.PhysicsId != 0 && _contacts.Contains(ContactBook.PairKey(a.PhysicsId, b.PhysicsId));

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

    // ---- the step --------------------------------------------------------------------------------------------------

    /// <summary>One fixed step of <paramref name="dt"/> seconds; see the type's summary for the order.</summary>
    internal void Step(float dt)
    {
        _stepIndex++;
        ApplyMembership();
        MoveBodies(dt);
        if (FullRebuild) foreach (var c in _live) MarkDirty(c);
        foreach (var c in _moving) MarkDirty(c);
        _moving.Clear();
        Prepare();
        _grid.FindPairs(_dirtyHandles, _pairs);
        foreach (var (a, b) in _pairs) TestPair(a, b);
        _pairs.Clear();
        foreach (var c in _dirty)
        {
            if (c.PhysicsId != 0) _contacts.EndUnseen(c, _stepIndex, _events);
            c.Dirty = false;
        }
        _dirty.Clear();
        _dirtyHandles.Clear();
        _dispatcher.Deliver(_events);
    }

    private void ApplyMembership()
    {
        foreach (var (c, join) in _membership)
        {
            if (join && c.PhysicsId == 0 && c.IsActiveAndEnabled && !c.GameObject.IsTemplate) Join(c);
            else if (!join && c.PhysicsId != 0) Leave(c);
        }
        _membership.Clear();
        foreach (var c in _leavers) _contacts.EndOfLeaver(c, _events);
        _leavers.Clear();
    }

    private void Join(Collider2D c)
    {
        c.PhysicsId = ++_nextId;
        c.LiveIndex = _live.Count;
        c.HasLastCenter = c.TeleportRequested = false;
        c.BodyDelta = Vector2.Zero;
        c.StepBody = null;
        c.Handle = _freeHandles.Count > 0 ? _freeHandles.Pop() : _handles++;
        if (_entries.Length <= c.Handle) Array.Resize(ref _entries, Math.Max(c.Handle + 1, _entries.Length * 2));
        c.GameObject.LiveColliders++;
        _live.Add(c);
        MarkDirty(c);
    }

    private void Leave(Collider2D c)
    {
        SwapRemove(_live, c.LiveIndex, static (x, i) => x.LiveIndex = i);
        c.LiveIndex = -1;
        c.PhysicsId = 0;
        _grid.Remove(c.Handle);
        _entries[c.Handle] = default;
        _freeHandles.Push(c.Handle);
        c.Handle = -1;
        c.GameObject.LiveColliders--;
        _leavers.Add(c);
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
            BodyTree.MarkMoved(body.Transform, body, body.Position - from, _stepIndex);
        }
    }

    /// <summary>Places every queued collider for this step: shape at its current place, the move to sweep, swept bounds.</summary>
    private void Prepare()
    {
        foreach (var c in _dirty)
        {
            if (c.PhysicsId == 0) continue;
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
                if (!c.QueryOnly) _moving.Add(c);
            }
            var body = c.StepBodyStamp == _stepIndex ? c.StepBody : null;
            _entries[c.Handle] = new StepEntry(c, shape, motion, c.IsTrigger, body);
            // A query-only collider is never part of a contact: it stays out of the grid (its contacts end, unseen).
            if (c.QueryOnly) _grid.Remove(c.Handle);
            else
            {
                _grid.Set(c.Handle, bounds);
                _dirtyHandles.Add(c.Handle);
            }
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
        var key = ContactBook.PairKey(lo.Collider.PhysicsId, hi.Collider.PhysicsId);
        var atEnd = hit && t0 < 1 && t1 > 1;
        ref var contact = ref _contacts.Find(key);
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
            _contacts.Add(new Contact { A = lo.Collider, B = hi.Collider, IdA = lo.Collider.PhysicsId, IdB = hi.Collider.PhysicsId, Stamp = _stepIndex, Key = key });
        else
            _events.Add(new ContactEvent(t1, false, key, lo.Collider, hi.Collider, ContactEvent.BothSides));
    }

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
