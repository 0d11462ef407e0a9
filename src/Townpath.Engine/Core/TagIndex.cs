namespace Townpath.Engine.Core;

/// <summary>
/// Objects by tag, so tag lookups do not walk the whole tree. Entries of destroyed objects are dropped when met;
/// lookups see active, live, non-template objects and answer in hierarchy order.
/// </summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<GameObject>> _byTag = new();
    private readonly HierarchyOrder _order = HierarchyOrder.Instance;

    public void Retag(GameObject go, string oldTag, string newTag)
    {
        if (oldTag != GameObject.Untagged && _byTag.TryGetValue(oldTag, out var old)) old.Remove(go);
        if (newTag == GameObject.Untagged) return;
        if (!_byTag.TryGetValue(newTag, out var list)) _byTag[newTag] = list = new List<GameObject>();
        list.Add(go);
    }

    public bool Indexes(string tag) => tag != GameObject.Untagged;

    /// <summary>The first active object with the tag in hierarchy order; null when none.</summary>
    public GameObject? First(string tag)
    {
        GameObject? best = null;
        foreach (var go in Live(tag))
            if (best is null || _order.Compare(go, best) < 0) best = go;
        return best;
    }

    public GameObject[] All(string tag)
    {
        var found = Live(tag).ToArray();
        Array.Sort(found, _order);
        return found;
    }

    private IEnumerable<GameObject> Live(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) yield break;
        list.RemoveAll(static g => g.IsDestroyed);
        foreach (var go in list.ToArray())
            if (go.ActiveInHierarchy && !go.IsTemplate && go.Tag == tag) yield return go;
    }
}
