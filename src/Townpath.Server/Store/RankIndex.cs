namespace Townpath.Server.Store;

/// <summary>
/// An in-memory order of (value, id) keys, best first (higher value, then lower id), kept in sorted blocks so
/// that counting the keys better than a given one costs one step per block plus a binary search.
/// Holds only keys whose value is above <see cref="Floor"/>. Not thread-safe: <see cref="RankIndexes"/> locks it.
/// </summary>
internal sealed class RankIndex(long floor)
{
    private const int BlockSize = 1024;
    private readonly List<List<Key>> _blocks = [];

    public long Floor { get; } = floor;

    public int Count { get; private set; }

    /// <summary>Number of keys better than (value, id).</summary>
    public long CountBetter(long value, long id)
    {
        var key = new Key(value, id);
        long count = 0;
        foreach (var block in _blocks)
        {
            if (Compare(block[^1], key) < 0)
            {
                count += block.Count;
                continue;
            }

            return count + LowerBound(block, key);
        }

        return count;
    }

    /// <summary>Appends keys that arrive best first (the load from the store).</summary>
    public void AppendSorted(long value, long id)
    {
        if (value <= Floor)
        {
            return;
        }

        if (_blocks.Count == 0 || _blocks[^1].Count >= BlockSize)
        {
            _blocks.Add(new List<Key>(BlockSize * 2));
        }

        _blocks[^1].Add(new Key(value, id));
        Count++;
    }

    /// <summary>Moves player <paramref name="id"/> from <paramref name="oldValue"/> (null: no row before) to <paramref name="newValue"/>.</summary>
    public void Replace(long id, long? oldValue, long newValue)
    {
        if (oldValue is { } old && old > Floor)
        {
            Remove(new Key(old, id));
        }

        if (newValue > Floor)
        {
            Insert(new Key(newValue, id));
        }
    }

    private void Insert(Key key)
    {
        if (_blocks.Count == 0)
        {
            _blocks.Add(new List<Key>(BlockSize * 2) { key });
            Count++;
            return;
        }

        var b = 0;
        while (b < _blocks.Count - 1 && Compare(_blocks[b][^1], key) < 0)
        {
            b++;
        }

        var block = _blocks[b];
        var at = LowerBound(block, key);
        if (at < block.Count && Compare(block[at], key) == 0)
        {
            return;
        }

        block.Insert(at, key);
        Count++;
        if (block.Count >= BlockSize * 2)
        {
            var tail = block.GetRange(BlockSize, block.Count - BlockSize);
            block.RemoveRange(BlockSize, block.Count - BlockSize);
            _blocks.Insert(b + 1, tail);
        }
    }

    private void Remove(Key key)
    {
        for (var b = 0; b < _blocks.Count; b++)
        {
            var block = _blocks[b];
            if (Compare(block[^1], key) < 0)
            {
                continue;
            }

            var at = LowerBound(block, key);
            if (at < block.Count && Compare(block[at], key) == 0)
            {
                block.RemoveAt(at);
                Count--;
                if (block.Count == 0)
                {
                    _blocks.RemoveAt(b);
                }
            }

            return;
        }
    }

    // First position whose key is not better than key.
    private static int LowerBound(List<Key> block, Key key)
    {
        int lo = 0, hi = block.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (Compare(block[mid], key) < 0)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    // Negative when a ranks before b.
    private static int Compare(Key a, Key b) => a.Value != b.Value ? b.Value.CompareTo(a.Value) : a.Id.CompareTo(b.Id);

    private readonly record struct Key(long Value, long Id);
}
