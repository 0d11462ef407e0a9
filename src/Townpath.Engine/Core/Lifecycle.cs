
/*
 * Turns changes of activity into callbacks and runs the ticks. Added components, activation,
 * enabling and Resume all lead to CallAwake and CallEnable, while flags on each Behaviour record
 * what it has received. CallAwake puts a behaviour in the tick lists and the pending-start set,
 * and RunPendingStarts then opens it to ticks. Destroy only marks and queues; FlushDestroyed sends
 * the final callbacks and removes. Callbacks may re-enter this class, so the loops that send them
 * work on copies and check state again.
 */
namespace Townpath.Engine.Core;

/// <summary>
/// Delivers lifecycle calls and keeps the tick lists. Awake when an object is first active, OnEnable on every
/// activation, Start once before the first Update (depth-first hierarchy order), OnDisable on deactivation,
/// OnDisable/OnDestroy once at the end of the frame a destroy was asked in.
/// While construction is suspended (scene building, instantiation) callbacks wait until it resumes.
/// </summary>
internal sealed class Lifecycle
{
    private readonly EngineWorld _host;
    private readonly List<Behaviour> _updates = new();
    private readonly List<Behaviour> _fixedUpdates = new();
    private readonly List<Behaviour> _lateUpdates = new();
    private readonly HashSet<Behaviour> _pendingStart = new();
    private readonly List<EngineObject> _destroyQueue = new();
    /// <summary>
    /// A depth, not a flag, so suspensions can nest.
    /// </summary>
    private int _suspended;
    private bool _listsDirty;

    public Lifecycle(EngineWorld host) => _host = host;

    public bool Suspended => _suspended > 0;

    public void Suspend() => _suspended++;

    /// <summary>Ends a suspension; the given roots get their activation callbacks depth-first.</summary>
    public void Resume(IEnumerable<GameObject> builtRoots)
    {
        // Only the outermost Resume sends callbacks, and only for the roots it is given. With an
        // Instantiate inside a suspended build, the count goes 1, 2, 1 and the inner call returns
        // here, so the builder's own roots must cover that copy.
        if (--_suspended > 0) return;
        foreach (var root in builtRoots.ToArray())
            foreach (var go in root.Transform.DepthFirst().ToArray())
                if (go.ActiveInHierarchy && !go.IsDestroyed && !go.IsTemplate) ActivateCallbacks(go);
    }

    public void ComponentAdded(Component c)
    {
        var go = c.GameObject;
        _host.HierarchyVersion++;
        // A behaviour skipped here is not lost: ActivateCallbacks awakens it when its object
        // becomes active.
        if (c is not Behaviour b || Suspended || go.IsTemplate || !go.ActiveInHierarchy) return;
        CallAwake(b);
        // Awake may have disabled, deactivated or destroyed the behaviour, so its state is read
        // again.
        if (b.Enabled && go.ActiveInHierarchy && !b.IsDestroyed) CallEnable(b);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and sends the callbacks for what changed.</summary>
    public void RefreshActivation(GameObject go)
    {
        _host.HierarchyVersion++;
        var changed = new List<GameObject>();
        var parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        // The flags of the whole subtree are settled before the first callback, so no callback
        // sees a half-updated tree. While suspended, only the flags change.
        Walk(go, parentActive, changed);
        if (Suspended) return;
        foreach (var node in changed)
        {
            if (node.IsDestroyed || node.IsTemplate) continue;
            if (node.ActiveInHierarchy) ActivateCallbacks(node);
            else DeactivateCallbacks(node);
        }
    }

    private static void Walk(GameObject node, bool parentActive, List<GameObject> changed)
    {
        var now = node.ActiveSelf && parentActive && !node.IsDestroyed;
        // Descendants depend on this value and their own flags, so an unchanged node ends the
        // descent. Activating a root whose child is switched off changes the root, stops at the
        // child and leaves the grandchildren inactive.
        if (now == node.ActiveInHierarchy) return;
        node.ActiveInHierarchy = now;
        changed.Add(node);
        foreach (var child in node.Transform.Children) Walk(child.GameObject, now, changed);
    }

    private void ActivateCallbacks(GameObject go)
    {
        go.Awakened = true;
        foreach (var c in go.Components.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            // An earlier callback may have switched the object off; behaviours not yet reached
            // then wait for the next activation.
            if (!go.ActiveInHierarchy || go.IsDestroyed) return;
            // AwakeCalled survives deactivation while EnableCalled is cleared by it, so
            // reactivation repeats only OnEnable. A disabled behaviour still gets Awake.
            if (!b.AwakeCalled) CallAwake(b);
            if (b.Enabled && !b.EnableCalled && go.ActiveInHierarchy && !b.IsDestroyed) CallEnable(b);
        }
    }

    private void DeactivateCallbacks(GameObject go)
    {
        // Deactivating the object stops its routines; disabling a single behaviour, in
        // BehaviourEnabledChanged, does not.
        _host.Routines.StopForObject(go);
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour { EnableCalled: true } b) CallDisable(b);
    }

    public void BehaviourEnabledChanged(Behaviour b)
    {
        _host.HierarchyVersion++;
        var go = b.GameObject;
        // Before Awake nothing is sent; ActivateCallbacks reads Enabled when the time comes.
        if (Suspended || go.IsTemplate || !go.ActiveInHierarchy || !b.AwakeCalled) return;
        if (b.Enabled && !b.EnableCalled) CallEnable(b);
        else if (!b.Enabled && b.EnableCalled) CallDisable(b);
    }

    private void CallAwake(Behaviour b)
    {
        // Set before the call, so that activation re-entered from Awake does not awaken the
        // behaviour twice.
        b.AwakeCalled = true;
        var t = b.GetType();
        // Only types that override a hook join its list. They join in Awake order, which is
        // therefore the tick order, and stay listed while disabled.
        if (TickProbe.Overrides(t, nameof(Behaviour.Update))) _updates.Add(b);
        if (TickProbe.Overrides(t, nameof(Behaviour.FixedUpdate))) _fixedUpdates.Add(b);
        if (TickProbe.Overrides(t, nameof(Behaviour.LateUpdate))) _lateUpdates.Add(b);
        b.StartPending = true;
        _pendingStart.Add(b);
        Invoke(b, static x => x.Awake(), "Awake");
    }

    private void CallEnable(Behaviour b)
    {
        b.EnableCalled = true;
        Invoke(b, static x => x.OnEnable(), "OnEnable");
    }

    private void CallDisable(Behaviour b)
    {
        b.EnableCalled = false;
        Invoke(b, static x => x.OnDisable(), "OnDisable");
    }

    /// <summary>Calls Start on every pending behaviour that is active and enabled, in depth-first hierarchy order.</summary>
    public void RunPendingStarts()
    {
        // A Start can create behaviours that need their own Start, and further rounds serve them
        // in the same call. The limit ends endless chains: if every Start adds one more behaviour,
        // eight start now and the ninth stays pending for the next call.
        for (var round = 0; round < 8 && _pendingStart.Count > 0; round++)
        {
            List<Behaviour>? ready = null;
            foreach (var b in _pendingStart)
                if (b.StartPending && b.IsActiveAndEnabled) (ready ??= new List<Behaviour>()).Add(b);
            if (ready is null) return;
            if (ready.Count > 1) HierarchyOrder.Sort(ready);
            foreach (var b in ready)
            {
                // An earlier Start in this round may have disabled this one; it then stays in the
                // set for later.
                if (!b.StartPending || !b.IsActiveAndEnabled) continue;
                b.StartPending = false;
                b.StartCalled = true;
                _pendingStart.Remove(b);
                Invoke(b, static x => x.Start(), "Start");
            }
        }
    }

    public void TickFixed() => Tick(_fixedUpdates, static b => b.FixedUpdate(), "FixedUpdate");

    public void TickUpdate() => Tick(_updates, static b => b.Update(), "Update");

    public void TickLate() => Tick(_lateUpdates, static b => b.LateUpdate(), "LateUpdate");

    private Behaviour[] _tickBuffer = new Behaviour[64];

    /// <summary>Calls the hook on a copy of the list (into a reused buffer), so callbacks may add and remove behaviours.</summary>
    private void Tick(List<Behaviour> list, Action<Behaviour> call, string what)
    {
        var count = list.Count;
        if (count == 0) return;
        // Growth at least doubles the buffer: from 64, a list of 100 gives 128 and a list of 200
        // gives 200.
        if (_tickBuffer.Length < count) _tickBuffer = new Behaviour[Math.Max(count, _tickBuffer.Length * 2)];
        var buffer = _tickBuffer;
        // The buffer is taken out of the field while in use, so a nested Tick allocates its own
        // instead of overwriting this one. Afterwards the larger of the two is kept.
        _tickBuffer = Array.Empty<Behaviour>();
        list.CopyTo(buffer);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var b = buffer[i];
                // Checked right before each call, so a behaviour disabled earlier in the pass is
                // skipped; one added during the pass waits for the next.
                if (b.StartCalled && b.IsActiveAndEnabled) Invoke(b, call, what);
            }
        }
        finally
        {
            // Dropping the references lets destroyed behaviours be collected.
            Array.Clear(buffer, 0, count);
            if (_tickBuffer.Length < buffer.Length) _tickBuffer = buffer;
        }
    }

    private void Invoke(Behaviour b, Action<Behaviour> call, string what)
    {
        // An exception ends here as a log entry, so one failing behaviour does not keep the others
        // from their callbacks. Flags set before the call stay set: a behaviour whose Start threw
        // is still ticked.
        try { call(b); }
        catch (Exception e) { _host.Log.Error($"{what} of {b.GetType().Name} on \"{b.Name}\" threw: {e}"); }
    }

    /// <summary>Marks the target and (for objects) its subtree dead at once and queues the end-of-frame removal.</summary>
    public void Destroy(EngineObject target)
    {
        if (target.IsDestroyed) return;
        _host.HierarchyVersion++;
        switch (target)
        {
            case GameObject go:
                // Every node below is marked, but only the target is queued, since RemoveObject
                // walks the subtree again.
                foreach (var node in go.Transform.DepthFirst().ToArray())
                {
                    node.IsDestroyed = true;
                    foreach (var c in node.Components)
                    {
                        c.IsDestroyed = true;
                        _host.Observer?.ComponentDestroyed(c);
                    }
                    _host.Routines.StopForObject(node);
                }
                break;
            // Destroying a transform means destroying its object. The recursive call queues that
            // object, so this returns without queuing the transform.
            case Transform t:
                Destroy(t.GameObject);
                return;
            case Component c:
                c.IsDestroyed = true;
                _host.Observer?.ComponentDestroyed(c);
                if (c is Behaviour b) _host.Routines.StopAllOf(b);
                break;
        }
        _destroyQueue.Add(target);
    }

    /// <summary>End of frame: last callbacks of destroyed things, then their removal from parents and lists.</summary>
    public void FlushDestroyed()
    {
        // OnDisable and OnDestroy may destroy more objects; these form the next batch of the same
        // flush, and the lists are purged once after the last.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is GameObject go) RemoveObject(go);
                else if (target is Component c) RemoveComponent(c);
            }
            _listsDirty = true;
        }
        if (!_listsDirty) return;
        _listsDirty = false;
        _updates.RemoveAll(static b => b.IsDestroyed);
        _fixedUpdates.RemoveAll(static b => b.IsDestroyed);
        _lateUpdates.RemoveAll(static b => b.IsDestroyed);
        _pendingStart.RemoveWhere(static b => b.IsDestroyed);
    }

    private void RemoveObject(GameObject go)
    {
        // Final callbacks go out for the whole subtree before it is detached, so OnDestroy can
        // still reach the parent and sibling components.
        foreach (var node in go.Transform.DepthFirst().ToArray())
            foreach (var c in node.Components.ToArray())
                if (c is Behaviour b) FinalCallbacks(b);
        var parent = go.Transform.Parent;
        if (parent is not null) parent.RemoveChildRaw(go.Transform);
        else _host.RemoveRoot(go);
        go.ActiveInHierarchy = false;
        _host.ObjectRemoved(go);
    }

    private void RemoveComponent(Component c)
    {
        _host.HierarchyVersion++;
        if (c is Behaviour b) FinalCallbacks(b);
        c.GameObjectInternal?.RemoveComponentNow(c);
    }

    private void FinalCallbacks(Behaviour b)
    {
        // OnDisable only answers an earlier OnEnable, and OnDestroy an earlier Awake, so a
        // behaviour that was never active gets neither. Clearing both flags makes a repeated visit
        // do nothing.
        if (b.EnableCalled)
        {
            b.EnableCalled = false;
            Invoke(b, static x => x.OnDisable(), "OnDisable");
        }
        if (b.AwakeCalled) Invoke(b, static x => x.OnDestroy(), "OnDestroy");
        b.AwakeCalled = false;
    }
}
