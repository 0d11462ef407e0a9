/*
 * Registers factories for the pieces a board is put together from, keyed by the names in
 * LevelTemplates. Site and Decor both start from Lot, which makes the ground, the collision points
 * and the jianzhu component, and then find its "建筑" child by name to add their pictures. Need,
 * Road and Opening build their own roots from sprites in board units. Selector differs in being a
 * UI node sized in px. The order number given to Sprites.Add stacks pictures that share a layer.
 */
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.level;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level;

/// <summary>Templates of the board: building sites, decor sites, need bubbles, road segments, openings and selectors (authored in board units).</summary>
internal static class BoardTemplates
{
    /// <summary>Building template names (建筑类型表 <c>pre</c>) by building type, whose picture is "level/house/&lt;type&gt;".</summary>
    public static readonly string[] Buildings = { "", "mianbao", "yiyuan", "xuexiao", "huadian", "shudian", "kafei", "chaoshi", "youju", "yinhang", "gongyuan" };

    /// <summary>Collision point radius in board units.</summary>
    public const float PointRadius = 0.05f;

    /// <summary>Collider radius of an opening, and how far outside its place the collider sits (entrances spawn clear of it).</summary>
    public const float OpeningRadius = 0.1f, WallOffset = 0.05f, EntranceOffset = 0.55f;

    public static void Register(EngineWorld host)
    {
        var r = host.Resources;
        // Starts at 1 because entry 0 of Buildings is an empty filler that keeps the index equal
        // to the building type.
        for (var type = 1; type < Buildings.Length; type++)
        {
            // The lambda needs its own copy, since a for loop has one shared variable: a factory
            // run after the loop would read 11, past the last index of 10.
            var id = type;
            r.RegisterTemplate(LevelTemplates.House + Buildings[type], h => Site(h, Buildings[id], "level/house/" + id));
        }
        string[][] decor =
        {
            new[] { "board/decor/tree_1", "board/decor/bush_1", "board/decor/flower_1" },
            new[] { "board/decor/fountain", "board/decor/bench_1", "board/decor/flower_2" },
            new[] { "board/decor/tree_2", "board/decor/tree_3", "board/decor/lamp" },
            new[] { "board/decor/bush_2", "board/decor/flower_3", "board/decor/tree_1" },
            new[] { "board/decor/tree_3", "board/decor/bench_2", "board/decor/bush_1" },
        };
        for (var i = 1; i <= 5; i++)
        {
            // Set i is stored at index i - 1. The local is new on each turn, so a factory keeps
            // its own three pictures.
            var items = decor[i - 1];
            r.RegisterTemplate(LevelTemplates.House + "hy" + i, h => Decor(h, "hy" + i, items));
        }
        r.RegisterTemplate(LevelTemplates.Need, Need);
        // The road's offset is half its scale along its length, 2.5 / 2 = 1.25 across and 2.25 / 2
        // = 1.125 down, so a picture one unit long starts at the root and runs right or down from
        // it.
        r.RegisterTemplate(LevelTemplates.RoadAcross, h => Road(h, "heng", "board/road/h", 1.25f, -0.25f, 2.5f, 1));
        r.RegisterTemplate(LevelTemplates.RoadDown, h => Road(h, "shu", "board/road/v", 0.25f, -1.125f, 1, 2.25f));
        // The index into Openings and the picture number go together. Openings 1 and 3 take the
        // far collider offset, 0 and 2 the near one.
        r.RegisterTemplate(LevelTemplates.Openings[0], h => Opening(h, "qiang", "level/opening/0", WallOffset));
        r.RegisterTemplate(LevelTemplates.Openings[1], h => Opening(h, "enter", "level/opening/1", EntranceOffset));
        r.RegisterTemplate(LevelTemplates.Openings[2], h => Opening(h, "export", "level/opening/2", WallOffset));
        r.RegisterTemplate(LevelTemplates.Openings[3], h => Opening(h, "q", "level/opening/3", EntranceOffset));
        r.RegisterTemplate(LevelTemplates.Selector, Selector);
    }

    /// <summary>A site: "建筑" (lot, picture, ring; scaled by the builder) and "碰撞点" with four collision points.</summary>
    private static GameObject Lot(EngineWorld host, string name, string ground)
    {
        var root = host.CreateTemplate(name);
        // Site and Decor look this child up by name and do not check for null, so renaming it here
        // alone makes them fail.
        var lot = host.CreateObject("建筑", root.Transform);
        Sprites.Add(lot, "地块", ground, LevelLayers.Sites, 1.25f, -0.875f, 2.4f, 1.65f);
        var points = host.CreateObject("碰撞点", root.Transform);
        // No positions are set here, so the four points start together at the parent's origin.
        foreach (var p in new[] { "碰撞点左", "碰撞点右", "碰撞点前", "碰撞点后" })
        {
            var go = host.CreateObject(p, points.Transform);
            go.AddComponent<CircleCollider2D>().Radius = PointRadius;
            go.AddComponent<jianzhupz>();
        }
        root.AddComponent<jianzhu>();
        return root;
    }

    private static GameObject Site(EngineWorld host, string name, string picture)
    {
        var root = Lot(host, name, "board/site/3");
        var lot = root.Transform.Find("建筑")!.GameObject;
        // Order 1 puts the building above the ground, and order 2 puts the ring below above both.
        var building = Sprites.Add(lot, "房子", picture, LevelLayers.Sites, 1.25f, -0.72f, 1, 1, 1);
        building.AddComponent<FitPicture>().Size = 0.62f;
        var ring = Sprites.Add(lot, "光圈", "level/opening/select", LevelLayers.Sites, 0.17f, -0.163f, 0.7f, 0.7f, 2, new Color(1, 0.85f, 0.2f, 1));
        // The ring starts hidden and has to be activated to show.
        ring.SetActive(false);
        return root;
    }

    private static GameObject Decor(EngineWorld host, string name, string[] items)
    {
        var root = Lot(host, name, "board/park");
        var lot = root.Transform.Find("建筑")!.GameObject;
        // Holds one place per picture, so a set of more than three would run past the end of this
        // array.
        Vector2[] at = { new(0.75f, -0.6f), new(1.75f, -1.1f), new(1.3f, -0.45f) };
        for (var i = 0; i < items.Length; i++)
            Sprites.Add(lot, "装饰" + i, items[i], LevelLayers.Sites, at[i].X, at[i].Y, 1, 1, 1 + i).AddComponent<FitPicture>().Size = 1;
        return root;
    }

    private static GameObject Need(EngineWorld host)
    {
        var root = host.CreateTemplate("need");
        Sprites.Add(root, "气泡", "icon/frame/item", LevelLayers.Notices, 0, 0, 0.42f, 0.42f);
        // The icon hangs under its own object, also named "need", apart from the bubble frame;
        // order 1 draws it over the frame.
        var icon = host.CreateObject("need", root.Transform);
        Sprites.Add(icon, "图标", "icon/item/1", LevelLayers.Notices, 0, 0, 0.28f, 0.28f, 1);
        return root;
    }

    private static GameObject Road(EngineWorld host, string name, string sprite, float x, float y, float sx, float sy)
    {
        var root = host.CreateTemplate(name);
        Sprites.Add(root, "路面", sprite, LevelLayers.Roads, x, y, sx, sy);
        return root;
    }

    /// <summary>An opening: the picture points into the board along local +y; the collider sits outside, on local −y.</summary>
    private static GameObject Opening(EngineWorld host, string name, string sprite, float offset)
    {
        var root = host.CreateTemplate(name);
        root.Tag = "enter";
        root.AddComponent<enter>();
        var c = root.AddComponent<CircleCollider2D>();
        c.Radius = OpeningRadius;
        // With radius 0.1, an offset of 0.05 spans local y from -0.15 to 0.05 and covers the root,
        // while 0.55 spans -0.65 to -0.45 and leaves the root clear.
        c.Offset = new Vector2(0, -offset);
        var picture = Sprites.Add(root, "图", sprite, LevelLayers.Openings, 0, 0, 0.6f, 0.6f);
        // Half a turn makes the picture point along local +y, into the board.
        picture.Transform.LocalEulerZ = 180;
        // A separate child with its own tag, so a hit on this 0.5 × 0.5 area can be told from one
        // on the opening's circle, tagged "enter".
        var prop = host.CreateObject("enterprop", root.Transform);
        prop.Tag = "enterprop";
        var drop = prop.AddComponent<BoxCollider2D>();
        drop.Size = new Vector2(0.5f, 0.5f);
        drop.QueryOnly = true;
        return root;
    }

    /// <summary>A candidate selector on the UI canvas (px): a toggle whose child 0 holds the ring, the unticked mark and the line to its opening.</summary>
    private static GameObject Selector(EngineWorld host)
    {
        var root = Node.Template(host, "enterseclet").Size(96, 96).Image("level/opening/select", raycast: true);
        // Has to remain the first child, since the selector's contents are expected at child 0.
        var bg = root.Child("bg").Size(96, 96);
        bg.Child("ring").Size(70, 70).Image("ui/common/checkbox_on");
        bg.Child("mark").Size(70, 70).Image("ui/common/checkbox_off");
        bg.Child("line").With<LineRenderer>(l =>
        {
            l.Width = 0.05f;
            l.Color = new Color(1, 0.85f, 0.2f, 0.9f);
            l.SortingLayer = LevelLayers.Notices;
        });
        // Runs after "ring" is created, because the lookup is by name and a missing child would
        // throw here. The toggle takes the ring's image as its tick, while "mark" is not tied to
        // it.
        root.With<Toggle>(t => t.Checkmark = bg.Go.Transform.Find("ring")!.GameObject.GetComponent<Image>());
        return root.Go;
    }
}
