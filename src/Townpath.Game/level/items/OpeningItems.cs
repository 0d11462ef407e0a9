using Townpath.Engine.Assets;
using Townpath.Engine.Core;

namespace Townpath.Game.level.items;

/// <summary>The opening items: 3001 entrance, 3002 exit, 3003 wall, 3004 launch entrance; any other id a wall.</summary>
public static class OpeningItems
{

    public static int WantedKind(int id) => id switch
    {
        ItemIds.Entrance => 1,
        ItemIds.Exit => 2,
        ItemIds.Wall => 0,
        ItemIds.Launch => 3,
        _ => 0,
    };

    /// <summary>
    /// Replaces the opening (the parent of <paramref name="target"/>) by a copy of the new kind's template with the
    /// same name, side, place, scale and turn. Returns the new opening, or null when nothing changed.
    /// </summary>
    public static GameObject? enterpropdo(int id, GameObject target)
    {
        var host = target.Host;
        var opening = target.Transform.Parent;
        var old = opening?.GameObject.GetComponent<enter>();
        if (opening is null || old is null)
        {
            host.Log.Warn($"opening item {id}: \"{target.Name}\" is not an opening's item collider");
            return null;
        }
        var k = WantedKind(id);
        if (k == old.type) return null;
        var template = host.Resources.LoadTemplate(LevelTemplates.Openings[k]);
        if (template is null)
        {
            host.Log.Error($"opening item {id}: no template \"{LevelTemplates.Openings[k]}\"; the opening stays");
            return null;
        }
        var index = opening.GetSiblingIndex();
        var copy = host.Instantiate(template, opening.Parent);
        copy.Name = opening.GameObject.Name;
        if (copy.GetComponent<enter>() is { } fresh)
        {
            fresh.type = k;
            fresh.point = old.point;
        }
        var ct = copy.Transform;
        ct.LocalPosition = opening.LocalPosition;
        ct.LocalScale = opening.LocalScale;
        ct.LocalEulerZ = opening.LocalEulerZ;
        if (opening.Parent is not null) ct.SetSiblingIndex(index);
        opening.GameObject.SetActive(false);
        host.Destroy(opening.GameObject);
        return copy;
    }
}
