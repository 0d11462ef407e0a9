/*
 * Base for components that can be switched on and off and that receive lifecycle callbacks, empty
 * by default so subclasses override only what they need. Enabled changes are passed to the host's
 * lifecycle, while routines, instantiation and destruction are forwarded to the host. Those
 * forwards need a component attached to an object.
 */
namespace Townpath.Engine.Core;

/// <summary>A component with an enabled flag and the lifecycle, tick and contact callbacks.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool AwakeCalled;
    internal bool EnableCalled;
    internal bool StartCalled;
    internal bool StartPending;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            // Setting the same value again is ignored, so the lifecycle hears only real changes.
            if (_enabled == value) return;
            _enabled = value;
            // The field is already updated here, so IsActiveAndEnabled reflects the new value
            // during the notification. Before attachment or after destruction only the flag is
            // stored.
            if (GameObjectInternal is not null && !IsDestroyed) Host.Lifecycle.BehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObjectInternal is { ActiveInHierarchy: true, IsDestroyed: false };

    internal void ResetLifecycleState()
    {
        AwakeCalled = EnableCalled = StartCalled = StartPending = false;
    }

    protected GameTime Time => Host.Time;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine hosted by this behaviour's object; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => Host.Routines.Start(this, GameObject, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines() => Host.Routines.StopAllOf(this);

    public GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        Host.Instantiate(original, parent, worldPositionStays);

    public void Destroy(EngineObject? target) => Host.Destroy(target);
}
