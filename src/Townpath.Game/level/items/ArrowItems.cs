using Townpath.Engine.Assets;
using Townpath.Engine.Core;

namespace Townpath.Game.level.items;

/// <summary>The arrow items: ids 1001 to 1007 give arrow type id − 1000, 1008 a random type 1 to 7, any other id blank.</summary>
public static class ArrowItems
{
    /// <summary>The type an item asks for (8 for the random arrow, resolved by <see cref="arrowdo"/>).</summary>
    public static int WantedType(int id) => id is >= 1001 and <= ItemIds.RandomArrow ? id - 1000 : ArrowTypes.Blank;

    /// <summary>
    /// Replaces the arrow object (the parent of <paramref name="target"/>, whose child 0 carries the old arrow) by a copy
    /// of the new type's template with the same name, place, turn and direction. Returns the new arrow object, or null
    /// when nothing changed (same type, or no template).
    /// </summary>
    public static GameObject? arrowdo(int id, GameObject target)
    {
        var host = target.Host;
        var root = target.Transform.Parent;
        var old = target.GetComponent<arrow>();
        if (root is null || old is null)
        {
            host.Log.Warn($"arrow item {id}: \"{target.Name}\" is not an arrow's collider");
            return null;
        }
        var t = WantedType(id);
        if (t == old.type) return null;
        if (t == 8) t = host.Random.Range(1, 8);
        return Replace(old, t);
    }

    /// <summary>
    /// Replaces the arrow object of <paramref name="old"/> (its parent) by a copy of type <paramref name="t"/>'s template
    /// with the same name, place, turn and direction. Returns the new arrow object, or null without a template.
    /// </summary>
    public static GameObject? Replace(arrow old, int t)
    {
        var host = old.Host;
        var target = old.GameObject;
        var root = target.Transform.Parent!;
        var template = host.Resources.LoadTemplate(LevelTemplates.Arrow(t));
        if (template is null)
        {
            host.Log.Error($"arrow of type {t}: no template \"level/{ArrowTypes.Templates[t]}\"; the arrow stays");
            return null;
        }
        var index = root.GetSiblingIndex();
        var copy = host.Instantiate(template, root.Parent);
        copy.Name = root.GameObject.Name;
        var ct = copy.Transform;
        ct.LocalPosition = root.LocalPosition;
        ct.LocalEulerZ = root.LocalEulerZ;
        ct.LocalScale = root.LocalScale;
        if (ct.ChildCount > 0)
        {
            var child = ct.GetChild(0);
            child.LocalEulerZ = target.Transform.LocalEulerZ;
            if (child.GameObject.GetComponent<arrow>() is { } fresh)
            {
                fresh.type = t;
                fresh.point = old.point;
            }
        }
        if (root.Parent is not null) ct.SetSiblingIndex(index);
        root.GameObject.SetActive(false);
        host.Destroy(root.GameObject);
        return copy;
    }
}
