/*
 * Resolves slash-separated names to objects by walking the Transform tree on each call, with no
 * index or cache. Relative lookup steps down from a given transform, one child level per segment.
 * Global lookup finds objects bearing the last name and then checks their parents upwards. The
 * enumerating methods are lazy, so a walk goes only as far as its consumer reads.
 */
namespace Townpath.Engine.Core;

/// <summary>Lookups by name, path and tag. Global ones see active objects only; relative ones see inactive children too.</summary>
internal static class SceneQueries
{
    public static Transform? FindRelative(Transform from, string path)
    {
        var t = from;
        // Takes the first child that matches and never backtracks: with two children "a" of which
        // only the second holds "b", "a/b" gives null. An empty path returns the start itself.
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t.Children)
                if (c.GameObject.Name == segment) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>"a/b/c": an active object c whose parent is b whose parent is a; a leading "/" anchors a at a root.</summary>
    public static GameObject? FindGlobal(IEnumerable<GameObject> roots, string path)
    {
        var anchored = path.StartsWith('/');
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0) return null;
        var last = segments[^1];
        foreach (var root in roots)
        {
            foreach (var go in root.Transform.DepthFirst())
            {
                if (go.Name != last || go.IsDestroyed || !go.ActiveInHierarchy) continue;
                if (AncestorsMatch(go.Transform, segments, anchored)) return go;
            }
        }
        return null;
    }

    /// <summary>
    /// For "/a/b/c" the caller has already matched c, so this checks b, then a, and the anchor
    /// demands that a has no parent.
    /// </summary>
    private static bool AncestorsMatch(Transform t, string[] segments, bool anchored)
    {
        var cur = t;
        for (var i = segments.Length - 2; i >= 0; i--)
        {
            cur = cur.Parent;
            if (cur is null || cur.GameObject.Name != segments[i]) return false;
        }
        return !anchored || cur.Parent is null;
    }

    public static IEnumerable<GameObject> AllActive(IEnumerable<GameObject> roots)
    {
        foreach (var root in roots)
            foreach (var go in root.Transform.DepthFirst())
                if (!go.IsDestroyed && go.ActiveInHierarchy) yield return go;
    }

    public static IEnumerable<GameObject> All(IEnumerable<GameObject> roots)
    {
        foreach (var root in roots)
            foreach (var go in root.Transform.DepthFirst())
                if (!go.IsDestroyed) yield return go;
    }
}
