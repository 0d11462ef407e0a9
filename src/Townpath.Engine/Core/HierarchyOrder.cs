using Townpath.Engine.Hosting;

namespace Townpath.Engine.Core;

/// <summary>
/// Orders behaviours as a depth-first walk of the hierarchy meets them (kept roots, then the scene's; siblings in
/// order; components in order) without walking the whole tree: it compares the two objects' chains of sibling indices.
/// </summary>
internal sealed class HierarchyOrder : IComparer<Behaviour>, IComparer<GameObject>
{
    private readonly EngineHost _host;

    public HierarchyOrder(EngineHost host) => _host = host;

    public int Compare(Behaviour? x, Behaviour? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null) return -1;
        if (y is null) return 1;
        var a = x.GameObject;
        var b = y.GameObject;
        return ReferenceEquals(a, b) ? IndexOf(a, x).CompareTo(IndexOf(a, y)) : Compare(a, b);
    }

    public int Compare(GameObject? a, GameObject? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a is null) return -1;
        if (b is null) return 1;
        var pa = Path(a);
        var pb = Path(b);
        for (var i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return pa.Count.CompareTo(pb.Count);
    }

    private static int IndexOf(GameObject go, Behaviour b)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], b)) return i;
        return int.MaxValue;
    }

    /// <summary>Root position (kept roots first) followed by the sibling index at every level down to the object.</summary>
    private List<int> Path(GameObject go)
    {
        var path = new List<int>();
        var t = go.Transform;
        while (t.Parent is not null)
        {
            path.Add(t.GetSiblingIndex());
            t = t.Parent;
        }
        var root = t.GameObject;
        var kept = _host.KeptRoots;
        var keptIndex = IndexOfRoot(kept, root);
        path.Add(keptIndex >= 0 ? keptIndex : kept.Count + IndexOfRoot(_host.Scenes.ActiveScene.Roots, root));
        path.Reverse();
        return path;
    }

    private static int IndexOfRoot(IReadOnlyList<GameObject> roots, GameObject root)
    {
        for (var i = 0; i < roots.Count; i++)
            if (ReferenceEquals(roots[i], root)) return i;
        return -1;
    }
}
