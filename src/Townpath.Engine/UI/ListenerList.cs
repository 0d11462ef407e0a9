using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>
/// Listeners of a UI event in subscription order. A listener is skipped (and dropped) once its owner, or the engine
/// object its delegate is bound to, has been destroyed.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<(TDelegate Action, EngineObject? Owner)> _items = new();

    public int Count => _items.Count;

    public void Add(TDelegate action, EngineObject? owner) => _items.Add((action, owner));

    /// <summary>Removes the earliest subscription of an equal delegate.</summary>
    public void Remove(TDelegate action)
    {
        var i = _items.FindIndex(x => x.Action.Equals(action));
        if (i >= 0) _items.RemoveAt(i);
    }

    public void Clear() => _items.Clear();

    /// <summary>The live listeners at the moment of the call; listeners added during the invocation wait for the next one.</summary>
    public TDelegate[] Snapshot()
    {
        _items.RemoveAll(static x => IsDead(x.Action, x.Owner));
        return _items.Select(x => x.Action).ToArray();
    }

    public static bool IsDead(Delegate action, EngineObject? owner) =>
        owner is { IsDestroyed: true } || action.Target is EngineObject { IsDestroyed: true };
}
