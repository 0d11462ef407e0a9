using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>
/// An event without arguments (a button's click). Listeners run in subscription order; those whose owner (or bound
/// target) was destroyed are skipped. An instantiated copy of the component gets a fresh event with no listeners.
/// </summary>
public sealed class UIEvent : IInstantiateCopy
{
    private readonly ListenerList<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    /// <param name="owner">Object whose destruction ends the subscription; listeners bound to a behaviour need none.</param>
    public void AddListener(Action listener, EngineObject? owner = null) => _listeners.Add(listener, owner);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.Snapshot()) listener();
    }

    public object CopyForInstantiate() => new UIEvent();
}
