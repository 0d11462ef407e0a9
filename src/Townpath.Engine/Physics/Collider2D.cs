using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>
/// Base of 2D colliders. A collider takes part in the host's physics while it is enabled on an active object
/// (never on a template); it joins at the next fixed step after its OnEnable and leaves on OnDisable or destroy.
/// Contacts are reported to every behaviour of its object through OnTriggerEnter2D / OnTriggerExit2D.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private protected Collider2D() { }

    /// <summary>A trigger reports contacts with every collider; two non-triggers never report.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; ShapeChanged(); }
    }

    /// <summary>Seen by spatial queries (pointer hits, overlap tests) but never part of a contact.</summary>
    public bool QueryOnly
    {
        get => _queryOnly;
        set { _queryOnly = value; ShapeChanged(); }
    }

    /// <summary>Centre of the shape in the object's local space (scaled and rotated with it).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    private bool _isTrigger;
    private bool _queryOnly;
    private Vector2 _offset;

    /// <summary>World-space axis-aligned bounds of the shape as placed now.</summary>
    public Rect Bounds => ComputeShape().Bounds;

    /// <summary>The nearest enabled Rigidbody2D on this object or an ancestor, which moves this collider.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                foreach (var c in t.GameObject.Components)
                    if (c is Rigidbody2D { IsDestroyed: false, Enabled: true } body) return body;
            return null;
        }
    }

    /// <summary>True when the world point lies inside or on the edge of the shape as placed now.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => ComputeShape().Contains(worldPoint);

    // ---- world bookkeeping (owned by Physics2DWorld) -----------------------------------------------------------

    /// <summary>Id while taking part in the step (fresh on every join), 0 otherwise.</summary>
    internal int PhysicsId;
    internal int LiveIndex = -1;
    internal int EnabledIndex = -1;
    internal bool HasLastCenter;
    internal Vector2 LastCenter;
    internal bool TeleportRequested;
    internal Vector2 BodyDelta;
    internal Rigidbody2D? StepBody;
    internal long StepBodyStamp;
    /// <summary>Slot in the world's per-collider arrays and broad-phase grid while live, -1 otherwise.</summary>
    internal int Handle = -1;
    /// <summary>Queued to be placed and tested again at the next step (moved, changed, joined).</summary>
    internal bool Dirty;
    /// <summary>Slots (in the world's contact book) of the contacts this collider is part of.</summary>
    internal List<int>? ContactSlots;

    /// <summary>Tells the world that the shape or the filters changed, so the collider is tested again.</summary>
    private protected void ShapeChanged()
    {
        if (PhysicsId != 0) Host.Physics.MarkDirty(this);
    }

    internal abstract ColliderShape ComputeShape();

    protected internal sealed override void OnEnable() => Host.Physics.ColliderEnabled(this);

    protected internal sealed override void OnDisable() => Host.Physics.ColliderDisabled(this);

    protected internal override void OnCloned(Component original)
    {
        PhysicsId = 0;
        LiveIndex = EnabledIndex = -1;
        HasLastCenter = TeleportRequested = false;
        LastCenter = BodyDelta = Vector2.Zero;
        StepBody = null;
        StepBodyStamp = 0;
        Handle = -1;
        Dirty = false;
        ContactSlots = null;
    }

    private protected Vector2 WorldCenter => Transform.TransformPoint(Offset);
}
