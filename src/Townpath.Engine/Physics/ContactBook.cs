using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Townpath.Engine.Physics;

/// <summary>
/// The pairs that overlapped at the end of the last step, by pair key, and for each collider the keys of its own
/// contacts, so a step visits only the contacts of colliders that moved, changed or left.
/// </summary>
internal sealed class ContactBook
{
    private readonly Dictionary<long, Contact> _contacts = new();

    public static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    public bool Contains(long key) => _contacts.ContainsKey(key);

    /// <summary>The contact of <paramref name="key"/>, or a null reference when there is none.</summary>
    public ref Contact Find(long key) => ref CollectionsMarshal.GetValueRefOrNullRef(_contacts, key);

    public void Add(long key, Contact contact)
    {
        _contacts[key] = contact;
        (contact.A.ContactKeys ??= new List<long>()).Add(key);
        (contact.B.ContactKeys ??= new List<long>()).Add(key);
    }

    /// <summary>Forgets the contact and takes its key off both colliders' lists.</summary>
    public void Remove(long key)
    {
        if (!_contacts.Remove(key, out var contact)) return;
        Unlist(contact.A, key);
        Unlist(contact.B, key);
    }

    /// <summary>
    /// Contacts of <paramref name="c"/> not confirmed in step <paramref name="step"/> end; the ones not yet reported
    /// as ended get an exit at the start of the step.
    /// </summary>
    public void EndUnseen(Collider2D c, long step, List<ContactEvent> events)
    {
        var keys = c.ContactKeys;
        if (keys is null) return;
        for (var i = keys.Count - 1; i >= 0; i--)
        {
            if (i >= keys.Count) continue;
            var key = keys[i];
            ref var contact = ref Find(key);
            if (contact.Stamp == step) continue;
            if (contact.Stamp != -step) events.Add(new ContactEvent(0, false, key, contact.A, contact.B, ContactEvent.BothSides));
            Remove(key);
        }
    }

    /// <summary>Contacts of a collider that left end now; the side still present is told, the side that left is not.</summary>
    public void EndOfLeaver(Collider2D leaver, List<ContactEvent> events)
    {
        var keys = leaver.ContactKeys;
        if (keys is null) return;
        while (keys.Count > 0)
        {
            var key = keys[^1];
            ref var contact = ref Find(key);
            var aHere = contact.A.PhysicsId == contact.IdA;
            var bHere = contact.B.PhysicsId == contact.IdB;
            if (aHere || bHere)
                events.Add(new ContactEvent(-1, false, key, contact.A, contact.B, aHere ? ContactEvent.SideA : ContactEvent.SideB));
            Remove(key);
        }
    }

    private static void Unlist(Collider2D c, long key)
    {
        var keys = c.ContactKeys;
        if (keys is null) return;
        var i = keys.LastIndexOf(key);
        if (i < 0) return;
        keys[i] = keys[^1];
        keys.RemoveAt(keys.Count - 1);
    }
}
