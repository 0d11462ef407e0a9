using System.Runtime.InteropServices;
using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>
/// Broad phase: a uniform grid hashed by cell, kept between steps. Items are small integer handles; an item is
/// re-filed only when its bounds leave the cells it occupies. Items whose bounds cover more than
/// <see cref="MaxCellsPerItem"/> cells (or are not finite) go to a side list tested against every item.
/// Cells stay allocated once used, so a steady-state step does not allocate.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerItem = 64;
    private const float CoordinateLimit = 1e9f;

    private readonly Dictionary<long, List<int>> _cells = new();
    private readonly List<int> _large = new();
    private readonly List<int> _dirty = new();
    private float _cellSize = 1f;
    private Rect[] _bounds = new Rect[64];
    private int[] _x0 = new int[64];
    private int[] _y0 = new int[64];
    private int[] _x1 = new int[64];
    private int[] _y1 = new int[64];
    private byte[] _state = new byte[64];
    private bool[] _marked = new bool[64];
    private int _highest;

    private const byte Absent = 0, InCells = 1, Large = 2;

    /// <summary>Edge of a cell in world units; changing it empties the grid (the owner files every item again).</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            _cellSize = value;
            foreach (var list in _cells.Values) list.Clear();
            _large.Clear();
            Array.Clear(_state);
        }
    }

    /// <summary>Files <paramref name="item"/> under <paramref name="bounds"/>, moving it when it was filed elsewhere.</summary>
    public void Set(int item, Rect bounds)
    {
        EnsureItems(item + 1);
        _highest = Math.Max(_highest, item + 1);
        var inverse = 1f / MathF.Max(_cellSize, 1e-4f);
        int x0 = Cell(bounds.X * inverse), y0 = Cell(bounds.Y * inverse);
        int x1 = Cell(bounds.XMax * inverse), y1 = Cell(bounds.YMax * inverse);
        var finite = float.IsFinite(bounds.X) && float.IsFinite(bounds.Y) && float.IsFinite(bounds.Width) && float.IsFinite(bounds.Height);
        var large = !finite || ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > MaxCellsPerItem;
        _bounds[item] = bounds;
        var state = _state[item];
        if (state == InCells && !large && x0 == _x0[item] && y0 == _y0[item] && x1 == _x1[item] && y1 == _y1[item]) return;
        if (state == Large && large) return;
        Remove(item);
        _x0[item] = x0;
        _y0[item] = y0;
        _x1[item] = x1;
        _y1[item] = y1;
        if (large)
        {
            _state[item] = Large;
            _large.Add(item);
            return;
        }
        _state[item] = InCells;
        for (var cx = x0; cx <= x1; cx++)
            for (var cy = y0; cy <= y1; cy++)
            {
                ref var list = ref CollectionsMarshal.GetValueRefOrAddDefault(_cells, Key(cx, cy), out _);
                (list ??= new List<int>()).Add(item);
            }
    }

    /// <summary>Takes <paramref name="item"/> out of the grid (nothing happens when it is not filed).</summary>
    public void Remove(int item)
    {
        if (item >= _state.Length) return;
        switch (_state[item])
        {
            case Large:
                _large.Remove(item);
                break;
            case InCells:
                for (var cx = _x0[item]; cx <= _x1[item]; cx++)
                    for (var cy = _y0[item]; cy <= _y1[item]; cy++)
                        if (_cells.TryGetValue(Key(cx, cy), out var list)) SwapRemove(list, item);
                break;
        }
        _state[item] = Absent;
    }

    /// <summary>
    /// Appends every pair (a &lt; b) of filed items whose bounds overlap and of which at least one is in
    /// <paramref name="changed"/>, each pair once, in no particular order. Pairs of two unchanged items are not visited.
    /// </summary>
    public void FindPairs(List<int> changed, List<(int A, int B)> pairs)
    {
        _dirty.Clear();
        foreach (var item in changed)
            if (item < _state.Length && _state[item] != Absent && !_marked[item])
            {
                _marked[item] = true;
                _dirty.Add(item);
            }
        foreach (var d in _dirty)
        {
            if (_state[d] == Large)
            {
                for (var other = 0; other < _highest; other++)
                    if (other != d && _state[other] != Absent) Consider(d, other, pairs);
                continue;
            }
            for (var cx = _x0[d]; cx <= _x1[d]; cx++)
                for (var cy = _y0[d]; cy <= _y1[d]; cy++)
                {
                    if (!_cells.TryGetValue(Key(cx, cy), out var list)) continue;
                    foreach (var other in list)
                    {
                        // A pair sharing several cells is considered only from the lowest-left cell they share.
                        if (other == d || Math.Max(_x0[d], _x0[other]) != cx || Math.Max(_y0[d], _y0[other]) != cy) continue;
                        Consider(d, other, pairs);
                    }
                }
            foreach (var big in _large) Consider(d, big, pairs);
        }
        foreach (var d in _dirty) _marked[d] = false;
    }

    /// <summary>
    /// A pair with one changed side is reported by that side; with two, by the large one, else by the lower item.
    /// </summary>
    private void Consider(int d, int other, List<(int A, int B)> pairs)
    {
        if (_marked[other])
        {
            var dLarge = _state[d] == Large;
            var otherLarge = _state[other] == Large;
            if (dLarge == otherLarge ? other < d : otherLarge) return;
        }
        if (_bounds[d].Overlaps(_bounds[other])) pairs.Add(d < other ? (d, other) : (other, d));
    }

    private static void SwapRemove(List<int> list, int item)
    {
        var i = list.IndexOf(item);
        if (i < 0) return;
        list[i] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    private static int Cell(float scaled) => (int)MathF.Floor(Math.Clamp(scaled, -CoordinateLimit, CoordinateLimit));

    private static long Key(int cx, int cy) => ((long)cx << 32) | (uint)cy;

    private void EnsureItems(int count)
    {
        if (count <= _bounds.Length) return;
        var size = Math.Max(count, _bounds.Length * 2);
        Array.Resize(ref _bounds, size);
        Array.Resize(ref _x0, size);
        Array.Resize(ref _y0, size);
        Array.Resize(ref _x1, size);
        Array.Resize(ref _y1, size);
        Array.Resize(ref _state, size);
        Array.Resize(ref _marked, size);
    }
}
