using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Engine.Physics;

/// <summary>
/// Delivers a step's contact events after detection is complete. A side is told only while its collider is enabled
/// on an active, living object at delivery time; every living behaviour of that object is called (enabled or not),
/// in component order, and stops being called as soon as the collider or its object is gone.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly EngineHost _host;
    private readonly List<Behaviour> _receivers = new();

    public ContactDispatcher(EngineHost host) => _host = host;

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
            if (components[i] is Behaviour b and not Collider2D and not Rigidbody2D) _receivers.Add(b);
        try
        {
            foreach (var b in _receivers)
            {
                if (!receiver.IsActiveAndEnabled) break;
                if (b.IsDestroyed) continue;
                try
                {
                    if (enter) b.OnTriggerEnter2D(other);
                    else b.OnTriggerExit2D(other);
                }
                catch (Exception ex)
                {
                    var what = enter ? nameof(Behaviour.OnTriggerEnter2D) : nameof(Behaviour.OnTriggerExit2D);
                    _host.Log.Error($"{what} of {b.GetType().Name} on \"{b.Name}\" threw: {ex}");
                }
            }
        }
        finally { _receivers.Clear(); }
    }
}
