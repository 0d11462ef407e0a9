using System.Runtime.CompilerServices;

namespace Townpath.Engine.Physics;

/// <summary>
/// The pairs that overlapped at the end of the last step: contacts in slots, found by pair key, and for each collider
/// the slots of its own contacts, so a step visits only the contacts of colliders that moved, changed or left, and
/// visits them without a lookup.
/// </summary>
internal sealed class ContactBook
{
    private readonly Dictionary<long, int> _slotOf = new();
    private readonly Stack<int> _free = new();
    private Contact[] _slots = new Contact[64];
    private int _used;

    public static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    public bool Contains(long key) => _slotOf.ContainsKey(key);

    /// <summary>The contact of <paramref name="key"/>, or a null reference when there is none.</summary>
    public ref Contact Find(long key)
    {
        if (!_slotOf.TryGetValue(key, out var slot)) return ref Unsafe.NullRef<Contact>();
        return ref _slots[slot];
    }

    public void Add(Contact contact)
    {
        int slot;
        if (_free.Count > 0) slot = _free.Pop();
        else
        {
            if (_used == _slots.Length) Array.Resize(ref _slots, _used * 2);
            slot = _used++;
        }
        _slots[slot] = contact;
        _slotOf[contact.Key] = slot;
        (contact.A.ContactSlots ??= new List<int>()).Add(slot);
        (contact.B.ContactSlots ??= new List<int>()).Add(slot);
    }

    /// <summary>
    /// Contacts of <paramref name="c"/> not confirmed in step <paramref name="step"/> end; the ones not yet reported
    /// as ended get an exit at the start of the step.
    /// </summary>
    public void EndUnseen(Collider2D c, long step, List<ContactEvent> events)
    {
        var slots = c.ContactSlots;
        if (slots is null) return;
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            ref var contact = ref _slots[slots[i]];
            if (contact.Stamp == step) continue;
            if (contact.Stamp != -step) events.Add(new ContactEvent(0, false, contact.Key, contact.A, contact.B, ContactEvent.BothSides));
            Remove(slots[i]);
        }
    }

    /// <summary>Contacts of a collider that left end now; the side still present is told, the side that left is not.</summary>
    public void EndOfLeaver(Collider2D leaver, List<ContactEvent> events)
    {
        var slots = leaver.ContactSlots;
        if (slots is null) return;
        while (slots.Count > 0)
        {
            ref var contact = ref _slots[slots[^1]];
            var aHere = contact.A.PhysicsId == contact.IdA;
            var bHere = contact.B.PhysicsId == contact.IdB;
            if (aHere || bHere)
                events.Add(new ContactEvent(-1, false, contact.Key, contact.A, contact.B, aHere ? ContactEvent.SideA : ContactEvent.SideB));
            Remove(slots[^1]);
        }
    }

    /// <summary>Forgets the contact in <paramref name="slot"/> and takes it off both colliders' lists.</summary>
    private void Remove(int slot)
    {
        ref var contact = ref _slots[slot];
        _slotOf.Remove(contact.Key);
        Unlist(contact.A, slot);
        Unlist(contact.B, slot);
        contact = default;
        _free.Push(slot);
    }

    private static void Unlist(Collider2D c, int slot)
    {
        var slots = c.ContactSlots;
        if (slots is null) return;
        var i = slots.LastIndexOf(slot);
        if (i < 0) return;
        slots[i] = slots[^1];
        slots.RemoveAt(slots.Count - 1);
    }
}
