using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>An event with one argument (a toggle's new value, an input field's text); same rules as <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T> : IInstantiateCopy
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener, EngineObject? owner = null) => _listeners.Add(listener, owner);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.Snapshot()) listener(value);
    }

    public object CopyForInstantiate() => new UIEvent<T>();
}
