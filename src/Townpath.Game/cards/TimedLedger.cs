namespace Townpath.Game.cards;

/// <summary>
/// The values that timed effects changed, per object and field, with the effects still holding each. The first timed
/// effect on a field records the value before it; overlapping effects join; the field returns to that first value only
/// when the last of them ends or is stopped, so no timed effect leaves a change behind. A permanent effect on the
/// field makes the current value the new base (the entry is dropped and no later undo touches it).
/// </summary>
public sealed class TimedLedger
{
    private sealed class Entry
    {
        public required object Original;
        public readonly HashSet<EffectTarget> Holders = new();
    }

    private readonly Dictionary<(object Owner, string Field), Entry> _entries = new();

    public void Hold(object owner, string field, EffectTarget by, object original)
    {
        if (!_entries.TryGetValue((owner, field), out var e)) _entries[(owner, field)] = e = new Entry { Original = original };
        e.Holders.Add(by);
    }

    /// <summary>Drops <paramref name="by"/> from the field; true with the value before the first effect when none holds it any more.</summary>
    public bool Release(object owner, string field, EffectTarget by, out object original)
    {
        original = 0;
        if (!_entries.TryGetValue((owner, field), out var e) || !e.Holders.Remove(by)) return false;
        if (e.Holders.Count > 0) return false;
        _entries.Remove((owner, field));
        original = e.Original;
        return true;
    }

    public void Forget(object owner, string field) => _entries.Remove((owner, field));

    public bool Holds(object owner, string field) => _entries.ContainsKey((owner, field));

    /// <summary>Fields held at present, for tests and diagnostics.</summary>
    public int Count => _entries.Count;
}
