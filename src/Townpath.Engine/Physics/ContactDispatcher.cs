using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>
/// Delivers a step's contact events after detection is complete. A side is told only while its collider is enabled
/// on an active, living object at delivery time; every living trigger handler of that object is called (enabled or not),
/// in component order, and stops being called as soon as the collider or its object is gone.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly EngineWorld _world;
    private readonly List<Behaviour> _receivers = new();

    public ContactDispatcher(EngineWorld world) => _world = world;

    /// <summary>Sorts <paramref name="events"/> into delivery order, delivers them and clears the list.</summary>
    public void Deliver(List<ContactEvent> events)
    {
        if (events.Count == 0) return;
        events.Sort(ContactEvent.Compare);
        foreach (var e in events)
        {
            if ((e.Receivers & ContactEvent.SideA) != 0) Tell(e.A, e.B, e.Enter);
            if ((e.Receivers & ContactEvent.SideB) != 0) Tell(e.B, e.A, e.Enter);
        }
        events.Clear();
    }

    private void Tell(Collider2D receiver, Collider2D other, bool enter)
    {
        if (!receiver.IsActiveAndEnabled) return;
        var components = receiver.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b and ITriggerHandler2D) _receivers.Add(b);
        try
        {
            foreach (var b in _receivers)
            {
                if (!receiver.IsActiveAndEnabled) break;
                if (b.IsDestroyed) continue;
                try
                {
                    var handler = (ITriggerHandler2D)b;
                    if (enter) handler.OnTriggerEnter2D(other);
                    else handler.OnTriggerExit2D(other);
                }
                catch (Exception ex)
                {
                    var what = enter ? nameof(ITriggerHandler2D.OnTriggerEnter2D) : nameof(ITriggerHandler2D.OnTriggerExit2D);
                    _world.Log.Error($"{what} of {b.GetType().Name} on \"{b.Name}\" threw: {ex}");
                }
            }
        }
        finally { _receivers.Clear(); }
    }
}
