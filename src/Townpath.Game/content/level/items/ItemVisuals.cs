using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Game.level;

namespace Townpath.Game.content.level.items;

/// <summary>World visuals of item effects: the badge over a held walker and the short pop of a used item's icon.</summary>
public static class ItemVisuals
{
    /// <summary>Badge place above the walker's origin, in walker units.</summary>
    private static readonly Vector3 BadgeAt = new(0.42f, 0.35f, -0.2f);

    private const float BadgeScale = 0.42f;

    /// <summary>Shows (or keeps) a badge named <paramref name="name"/> under the walker's "prop" child, which model swaps keep.</summary>
    public static GameObject ShowBadge(Behaviour walker, string name, string sprite)
    {
        var host = walker.Host;
        var holder = walker.Transform.Find("prop") ?? walker.Transform;
        if (holder.Find(name) is { GameObject: { IsDestroyed: false } existing })
        {
            existing.SetActive(true);
            return existing;
        }
        var badge = host.CreateObject(name, holder);
        badge.Transform.LocalPosition = BadgeAt;
        badge.Transform.LocalScale = new Vector3(BadgeScale, BadgeScale, 1);
        var r = badge.AddComponent<SpriteRenderer>();
        r.Sprite = host.Resources.LoadSprite(sprite);
        r.SortingLayer = LevelLayers.Notices;
        r.SortingOrder = 5;
        return badge;
    }

    public static void HideBadge(Behaviour walker, string name)
    {
        var holder = walker.Transform.Find("prop") ?? walker.Transform;
        if (holder.Find(name) is { } badge) walker.Host.Destroy(badge.GameObject);
    }

    /// <summary>The used item's icon rises from <paramref name="world"/> and fades out (game time).</summary>
    public static GameObject Pop(EngineWorld host, Vector3 world, string sprite)
    {
        var go = host.CreateObject("道具效果");
        go.Transform.Position = new Vector3(world.X, world.Y, -500);
        go.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = host.Resources.LoadSprite(sprite);
        r.SortingLayer = LevelLayers.Notices;
        r.SortingOrder = 20;
        go.AddComponent<ItemPop>();
        return go;
    }
}
