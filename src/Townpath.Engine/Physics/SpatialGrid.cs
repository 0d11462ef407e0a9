using System.Runtime.InteropServices;
using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>
/// Broad phase: a uniform grid hashed by cell, rebuilt from scratch each step. Items whose bounds cover more than
/// <see cref="MaxCellsPerItem"/> cells (or are not finite) go to a side list tested against every item.
/// Buffers are kept between steps, so a steady-state step does not allocate.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerItem = 64;
    private const float CoordinateLimit = 1e9f;

    private readonly Dictionary<long, int> _heads = new();
    private readonly List<int> _large = new();
    private Rect[] _bounds = new Rect[64];
    private int[] _minCellX = new int[64];
    private int[] _minCellY = new int[64];
    private bool[] _isLarge = new bool[64];
    private int[] _entryItem = new int[128];
    private int[] _entryNext = new int[128];
    private int _items;
    private int _entries;

    /// <summary>Edge of a cell in world units.</summary>
    public float CellSize { get; set; } = 1f;

    /// <summary>Replaces the grid's content with <paramref name="bounds"/>; item i is bounds[i].</summary>
    public void Build(ReadOnlySpan<Rect> bounds)
    {
        _heads.Clear();
        _large.Clear();
        _entries = 0;
        _items = bounds.Length;
        EnsureItems(_items);
        var inverse = 1f / MathF.Max(CellSize, 1e-4f);
        for (var i = 0; i < bounds.Length; i++)
        {
            var r = bounds[i];
            _bounds[i] = r;
            var x0 = Cell(r.X * inverse);
            var y0 = Cell(r.Y * inverse);
            var x1 = Cell(r.XMax * inverse);
            var y1 = Cell(r.YMax * inverse);
            _minCellX[i] = x0;
            _minCellY[i] = y0;
            var finite = float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height);
            _isLarge[i] = !finite || ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > MaxCellsPerItem;
            if (_isLarge[i])
            {
                _large.Add(i);
                continue;
            }
            for (var cx = x0; cx <= x1; cx++)
                for (var cy = y0; cy <= y1; cy++)
                    Add(Key(cx, cy), i);
        }
    }

    /// <summary>Appends every pair (a &lt; b) whose bounds overlap, each pair once, in no particular order.</summary>
    public void FindPairs(List<(int A, int B)> pairs)
    {
        foreach (var (key, head) in _heads)
        {
            var cx = (int)(key >> 32);
            var cy = (int)key;
            for (var e = head - 1; e >= 0; e = _entryNext[e] - 1)
            {
                var a = _entryItem[e];
                for (var f = _entryNext[e] - 1; f >= 0; f = _entryNext[f] - 1)
                {
                    var b = _entryItem[f];
                    // A pair sharing several cells is reported only from the lowest-left cell they share.
                    if (Math.Max(_minCellX[a], _minCellX[b]) != cx || Math.Max(_minCellY[a], _minCellY[b]) != cy) continue;
                    if (_bounds[a].Overlaps(_bounds[b])) pairs.Add(a < b ? (a, b) : (b, a));
                }
            }
        }
        foreach (var big in _large)
        {
            for (var other = 0; other < _items; other++)
            {
                if (other == big || (_isLarge[other] && other < big)) continue;
                if (_bounds[big].Overlaps(_bounds[other])) pairs.Add(big < other ? (big, other) : (other, big));
            }
        }
    }

    private static int Cell(float scaled) => (int)MathF.Floor(Math.Clamp(scaled, -CoordinateLimit, CoordinateLimit));

    private static long Key(int cx, int cy) => ((long)cx << 32) | (uint)cy;

    private void Add(long key, int item)
    {
        if (_entries == _entryItem.Length)
        {
            Array.Resize(ref _entryItem, _entries * 2);
            Array.Resize(ref _entryNext, _entries * 2);
        }
        ref var head = ref CollectionsMarshal.GetValueRefOrAddDefault(_heads, key, out _);
        _entryItem[_entries] = item;
        _entryNext[_entries] = head;
        head = ++_entries;
    }

    private void EnsureItems(int count)
    {
        if (count <= _bounds.Length) return;
        var size = Math.Max(count, _bounds.Length * 2);
        Array.Resize(ref _bounds, size);
        Array.Resize(ref _minCellX, size);
        Array.Resize(ref _minCellY, size);
        Array.Resize(ref _isLarge, size);
    }
}
