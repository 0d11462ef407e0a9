using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>
/// Sorts components into depth-first hierarchy order: kept roots before scene roots, roots and siblings by index,
/// a parent before its children, components of one object in component order.
/// </summary>
internal static class HierarchyOrder
{
    public static void Sort(List<Collider2D> items)
    {
        if (items.Count < 2) return;
        var keys = new int[items.Count][];
        var array = items.ToArray();
        for (var i = 0; i < array.Length; i++) keys[i] = KeyOf(array[i]);
        Array.Sort(keys, array, Comparer<int[]>.Create(CompareKeys));
        items.Clear();
        items.AddRange(array);
    }

    private static int[] KeyOf(Component c)
    {
        var path = new List<int>();
        var go = c.GameObject;
        path.Add(IndexOf(go.Components, c));
        var t = go.Transform;
        for (; t.Parent is not null; t = t.Parent) path.Add(t.GetSiblingIndex());
        path.Add(t.GetSiblingIndex());
        path.Add(t.GameObject.Realm == ObjectRealm.Kept ? 0 : 1);
        path.Reverse();
        return path.ToArray();
    }

    private static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], c)) return i;
        return -1;
    }

    /// <summary>Lexicographic; the key's last element is the component index, so a parent's key is not a prefix of its child's.</summary>
    private static int CompareKeys(int[]? x, int[]? y)
    {
        if (x is null || y is null) return (x is null).CompareTo(y is null);
        // Compare the object paths (all but the last element) first; a shorter path that is a prefix is the ancestor.
        int nx = x.Length - 1, ny = y.Length - 1;
        for (var i = 0; i < Math.Min(nx, ny); i++)
            if (x[i] != y[i]) return x[i].CompareTo(y[i]);
        if (nx != ny) return nx.CompareTo(ny);
        return x[nx].CompareTo(y[ny]);
    }
}
