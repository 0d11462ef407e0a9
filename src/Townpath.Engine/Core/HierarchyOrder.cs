namespace Townpath.Engine.Core;

/// <summary>
/// Depth-first hierarchy order (kept roots before scene roots; roots and siblings by index; a parent before its
/// children; components of one object in component order), found by comparing chains of sibling indices instead of
/// walking the tree.
/// </summary>
internal sealed class HierarchyOrder : IComparer<Component>, IComparer<GameObject>
{
    public static readonly HierarchyOrder Instance = new();

    private HierarchyOrder() { }

    /// <summary>Sorts in place, computing each item's key once.</summary>
    public static void Sort<T>(List<T> items) where T : Component
    {
        if (items.Count < 2) return;
        var array = items.ToArray();
        var keys = new int[array.Length][];
        for (var i = 0; i < array.Length; i++) keys[i] = KeyOf(array[i]);
        Array.Sort(keys, array, Comparer<int[]>.Create(CompareComponentKeys));
        items.Clear();
        items.AddRange(array);
    }

    public int Compare(Component? x, Component? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null || y is null) return (y is null).CompareTo(x is null);
        return CompareComponentKeys(KeyOf(x), KeyOf(y));
    }

    public int Compare(GameObject? a, GameObject? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a is null || b is null) return (b is null).CompareTo(a is null);
        return CompareKeys(PathOf(a, 0), PathOf(b, 0));
    }

    /// <summary>The object's path followed by the component's index.</summary>
    private static int[] KeyOf(Component c)
    {
        var go = c.GameObject;
        var key = PathOf(go, 1);
        var list = go.Components;
        var index = -1;
        for (var i = 0; i < list.Count && index < 0; i++)
            if (ReferenceEquals(list[i], c)) index = i;
        key[^1] = index < 0 ? int.MaxValue : index;
        return key;
    }

    /// <summary>Realm (kept first), root index, then the sibling index at every level down; <paramref name="extra"/> free slots at the end.</summary>
    private static int[] PathOf(GameObject go, int extra)
    {
        var depth = 0;
        for (var t = go.Transform; t.Parent is not null; t = t.Parent) depth++;
        var key = new int[depth + 2 + extra];
        var at = depth + 1;
        var node = go.Transform;
        for (; node.Parent is not null; node = node.Parent) key[at--] = node.GetSiblingIndex();
        key[1] = node.GetSiblingIndex();
        key[0] = node.GameObject.Realm == ObjectRealm.Kept ? 0 : 1;
        return key;
    }

    /// <summary>Object paths first (an ancestor before its descendants), then the component index.</summary>
    private static int CompareComponentKeys(int[]? x, int[]? y)
    {
        if (x is null || y is null) return (y is null).CompareTo(x is null);
        var byPath = CompareKeys(x.AsSpan(0, x.Length - 1), y.AsSpan(0, y.Length - 1));
        return byPath != 0 ? byPath : x[^1].CompareTo(y[^1]);
    }

    /// <summary>Lexicographic; a path that is a prefix of another (an ancestor) comes first.</summary>
    private static int CompareKeys(ReadOnlySpan<int> x, ReadOnlySpan<int> y)
    {
        for (var i = 0; i < Math.Min(x.Length, y.Length); i++)
            if (x[i] != y[i]) return x[i].CompareTo(y[i]);
        return x.Length.CompareTo(y.Length);
    }
}
