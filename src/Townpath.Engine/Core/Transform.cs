/*
 * Holds an object's placement and its links to parent and children, and derives world values when
 * asked. Changing position, scale or angle only marks this transform and its descendants stale;
 * the next read of LocalToWorld rebuilds the matrix, going up through the parent first, and
 * WorldToLocal inverts that result on demand. World-space setters convert the value through the
 * parent and store local fields. SetParent moves an object between a parent's child list and the
 * host's roots, then has activation refreshed. Rectangle size and pivot stay outside the matrices.
 */
using System.Numerics;

namespace Townpath.Engine.Core;

/// <summary>
/// Placement in the tree: local position (x, y, z), local scale, rotation about z in degrees,
/// and a rectangle (size and pivot) used by UI elements. World values compose parent first.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localEulerZ;
    private Vector2 _size = new(100, 100);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Matrix3x2 _world = Matrix3x2.Identity;
    private bool _dirty = true;
    private Matrix3x2 _inverse = Matrix3x2.Identity;
    /// <summary>
    /// Cleared when _world is rebuilt, so it can be trusted only after LocalToWorld has been read.
    /// </summary>
    private bool _inverseCurrent;

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Rotation about z in degrees, kept in [0, 360); 0/90/180/270 read back exactly.</summary>
    public float LocalEulerZ
    {
        get => _localEulerZ;
        set { _localEulerZ = Angles.Normalize(value); MarkDirty(); }
    }

    /// <summary>Size of the element's rectangle in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        // Raises SizeChanged on each assignment, even of an equal value; the matrix stays valid
        // because size takes no part in it.
        set { _size = value; SizeChanged?.Invoke(); }
    }

    public float Width
    {
        get => _size.X;
        set => Size = new Vector2(value, _size.Y);
    }

    public float Height
    {
        get => _size.Y;
        set => Size = new Vector2(_size.X, value);
    }

    /// <summary>Pivot of the rectangle in 0..1 of its size; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>The rectangle in local units relative to the pivot.</summary>
    public Rect LocalRect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>When set, the rectangle follows the parent's rectangle (plus <see cref="SizeDelta"/>), centred on it.</summary>
    public bool StretchToParent { get; set; }

    public Vector2 SizeDelta { get; set; }

    public event Action? SizeChanged;

    /// <summary>
    /// Vectors are rows, so the factors apply left to right: scale, rotate, move. For the same
    /// reason LocalToWorld puts the parent's matrix on the right and Position reads M31 and M32.
    /// </summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y) * Angles.RotationMatrix(_localEulerZ) *
        Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    /// <summary>Local-to-world matrix (x, y); z composes as a sum.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                _world = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _dirty = false;
                _inverseCurrent = false;
            }
            return _world;
        }
    }

    /// <summary>World-to-local matrix, kept until the placement changes (identity when the placement is singular).</summary>
    public Matrix3x2 WorldToLocal
    {
        get
        {
            var world = LocalToWorld;
            if (!_inverseCurrent)
            {
                _inverse = Matrix3x2.Invert(world, out var inv) ? inv : Matrix3x2.Identity;
                _inverseCurrent = true;
            }
            return _inverse;
        }
    }

    public Vector3 Position
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            if (Parent is null) LocalPosition = value;
            else
            {
                // Z bypasses the matrix: under a parent at world z 5, setting 7 stores 2. If the
                // parent's matrix cannot be inverted, x and y are stored unchanged.
                var p = Vector2.Transform(new Vector2(value.X, value.Y), Parent.WorldToLocal);
                LocalPosition = new Vector3(p, value.Z - Parent.WorldZ);
            }
        }
    }

    private float WorldZ => _localPosition.Z + (Parent?.WorldZ ?? 0);

    /// <summary>World rotation about z in degrees (sum of the chain, with mirrored parents flipping the sense).</summary>
    public float EulerZ
    {
        // With a parent turned 30 degrees and scaled (-1, 1), a local angle of 20 reads as -20 +
        // 30 = 10; setting 10 gives (10 - 30) * -1 = 20 again. This transform's own mirroring does
        // not count.
        get => Angles.Normalize(_localEulerZ * MirrorSign(Parent) + (Parent?.EulerZ ?? 0));
        set => LocalEulerZ = (value - (Parent?.EulerZ ?? 0)) * MirrorSign(Parent);
    }

    private static float MirrorSign(Transform? t)
    {
        var sign = 1f;
        for (; t is not null; t = t.Parent)
            if (t._localScale.X * t._localScale.Y < 0) sign = -sign;
        return sign;
    }

    /// <summary>
    /// Multiplies scales component by component up the chain and ignores rotation.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p is not null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    public Vector2 Up => Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitY, LocalToWorld));

    public Vector2 Right => Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitX, LocalToWorld));

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Moves by <paramref name="delta"/> along the local axes (rotation and scale of this transform) or in world space.</summary>
    public void Translate(Vector3 delta, bool relativeToSelf = true)
    {
        if (!relativeToSelf)
        {
            Position += delta;
            return;
        }
        // Only this transform's rotation turns the delta; its scale is not applied, so the
        // distance is in the parent's units.
        var d = Vector2.TransformNormal(new Vector2(delta.X, delta.Y), Angles.RotationMatrix(_localEulerZ));
        LocalPosition += new Vector3(d, delta.Z);
    }

    public void Rotate(float degreesZ) => LocalEulerZ = _localEulerZ + degreesZ;

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Child by relative path "a/b/c"; sees inactive children; first match in sibling order.</summary>
    public Transform? Find(string path) => SceneQueries.FindRelative(this, path);

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Host.RootSiblingIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Host.SetRootSiblingIndex(GameObject, index);
            return;
        }
        GameObject.Host.HierarchyVersion++;
        var list = Parent._children;
        list.Remove(this);
        // The index is clamped after the removal: of three children two remain, so int.MaxValue
        // becomes 2 and lands last, while a negative index lands first.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Re-parents, keeping the world placement (default) or the local values.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        // IsChildOf also holds for the transform itself, so this refuses self-parenting as well as
        // cycles.
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException("cannot parent to a descendant");
        // World values must be read while the old parent is still linked, since they are computed
        // through it.
        var worldPos = Position;
        var worldRot = EulerZ;
        var worldScale = LossyScale;
        var host = GameObject.Host;
        if (Parent is null) host.RemoveRoot(GameObject);
        else Parent._children.Remove(this);
        host.HierarchyVersion++;
        Parent = parent;
        if (parent is null) host.AddRoot(GameObject, host.RealmForNewRoot(GameObject));
        else
        {
            parent._children.Add(this);
            GameObject.Host.SetRealmRecursive(GameObject, parent.GameObject.Realm);
        }
        MarkDirty();
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 stores 3. The field is written directly and
            // relies on the EulerZ setter that follows to mark the matrix stale.
            _localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
            EulerZ = worldRot;
            Position = worldPos;
        }
        host.Lifecycle.RefreshActivation(GameObject);
    }

    /// <summary>
    /// A zero divisor has no quotient, so the world scale is kept as the local one.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// Links the child without converting its placement, removing it from a former parent's list,
    /// setting its realm or refreshing activation.
    /// </summary>
    internal void AttachChildRaw(Transform child)
    {
        if (GameObjectInternal is { } go) go.Host.HierarchyVersion++;
        child.Parent = this;
        _children.Add(child);
        child.MarkDirty();
    }

    /// <summary>
    /// Drops only the list entry; the child's Parent is left unchanged.
    /// </summary>
    internal void RemoveChildRaw(Transform child)
    {
        if (GameObjectInternal is { } go) go.Host.HierarchyVersion++;
        _children.Remove(child);
    }

    /// <summary>
    /// Raises no SizeChanged and stores eulerZ as given, so the caller must pass an angle already
    /// in [0, 360).
    /// </summary>
    internal void SetLocalRaw(Vector3 position, Vector3 scale, float eulerZ, Vector2 size, Vector2 pivot, bool stretch, Vector2 sizeDelta)
    {
        _localPosition = position;
        _localScale = scale;
        _localEulerZ = eulerZ;
        _size = size;
        _pivot = pivot;
        StretchToParent = stretch;
        SizeDelta = sizeDelta;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // Reading a matrix cleans the ancestors first, so a stale transform has only stale
        // descendants and the walk can stop. TransformMoved is therefore raised on the first
        // change after a read, not on each write.
        if (_dirty) return;
        _dirty = true;
        if (GameObjectInternal is { LiveColliders: > 0 } go) go.Host.Observer?.TransformMoved(go);
        foreach (var c in _children) c.MarkDirty();
    }

    /// <summary>This object and its descendants, depth-first in sibling order (inactive included).</summary>
    public IEnumerable<GameObject> DepthFirst()
    {
        var stack = new Stack<Transform>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            // Pushed in reverse so the first child is popped next. This runs after the yield, so
            // it sees changes the consumer has just made to the children.
            for (var i = t._children.Count - 1; i >= 0; i--) stack.Push(t._children[i]);
        }
    }

    /// <summary>Rectangle of the element, after stretching, in local units.</summary>
    public Rect EffectiveRect()
    {
        if (!StretchToParent || Parent is null) return LocalRect;
        var pr = Parent.EffectiveRect();
        // The stored Size is ignored here: a 200 by 100 parent with SizeDelta (-20, -20) gives 180
        // by 80, and a pivot of (0.5, 0.5) puts its corner at (-90, -40).
        var size = new Vector2(pr.Width, pr.Height) + SizeDelta;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }
}
