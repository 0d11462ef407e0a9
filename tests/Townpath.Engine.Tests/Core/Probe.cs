/*
 * Gives the tests a behaviour that notes each callback in a list and can run a test's own code
 * during Update.
 */
using Townpath.Engine.Core;

namespace Townpath.Engine.Tests.Core;

/// <summary>Records its lifecycle calls as "name:Event" into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Each thread has its own value, so it must be set on the thread that constructs the probe.
    /// </summary>
    [ThreadStatic] internal static List<string>? NextJournal;

    /// <summary>
    /// Read once at construction; a probe made while NextJournal is null gets a private list.
    /// </summary>
    [NotCloned] public List<string> Journal = NextJournal ?? new();
    public Action<Probe>? OnUpdate;

    private void Note(string what) => Journal.Add($"{Name}:{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update()
    {
        // Noted before OnUpdate runs, so entries caused by the test's code come after it.
        Note("Update");
        OnUpdate?.Invoke(this);
    }
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
