using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level;

/// <summary>Small helpers for world-sprite templates of the level scene.</summary>
internal static class Sprites
{
    /// <summary>A child named <paramref name="name"/> drawing <paramref name="sprite"/> at (x, y) with scale (sx, sy).</summary>
    public static GameObject Add(GameObject parent, string name, string sprite, int layer, float x = 0, float y = 0, float sx = 1, float sy = 1, int order = 0, Color? color = null)
    {
        var go = parent.Host.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = new System.Numerics.Vector3(x, y, 0);
        go.Transform.LocalScale = new System.Numerics.Vector3(sx, sy, 1);
        Draw(go, sprite, layer, order, color);
        return go;
    }

    public static SpriteRenderer Draw(GameObject go, string sprite, int layer, int order = 0, Color? color = null)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = go.Host.Resources.LoadSprite(sprite);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        r.Color = color ?? Color.White;
        return r;
    }
}
