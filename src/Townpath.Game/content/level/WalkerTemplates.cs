/*
 * Registers factories for everything drawn on or around a walker, keyed by the names in
 * LevelTemplates. Register pairs each key with a lambda or method that builds a fresh template
 * root; the simple pictures share Icon, while walkers, models, tiles, badges and descriptions have
 * their own builders. The walker root holds mostly empty holders such as "model", "target" and
 * "font", separate from the templates for looks and digits. The sprites share one sorting layer,
 * so their order numbers decide what covers what.
 */
using System.Numerics;
using Townpath.Engine.Animation;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.level;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level;

/// <summary>
/// The walker "level/npc" and its models "npc/&lt;look&gt;&lt;facing&gt;", target tiles, order badges, digits and icons.
/// A walker is authored in its own units: scale <see cref="WalkerScale"/> on the board, trigger 0.3 board units below its origin.
/// </summary>
internal static class WalkerTemplates
{
    public const float WalkerScale = 0.45f;

    /// <summary>Trigger radius in board units: small against the road pitch, large against one step at the fastest speeds after centring.</summary>
    public const float TriggerRadius = 0.06f;

    public static readonly string[] Looks = { "wm", "db", "zy" };
    /// <summary>
    /// The index is the direction number used in the sprite names: "rm" is 1, so its frames are 1_0
    /// to 1_2. Reordering would pair names with the wrong pictures.
    /// </summary>
    public static readonly string[] Facings = { "bm", "rm", "zm", "lm" };

    public static void Register(EngineWorld host)
    {
        var r = host.Resources;
        r.RegisterTemplate(LevelTemplates.Walker, Walker);
        foreach (var look in Looks)
            for (var dir = 0; dir < 4; dir++)
            {
                // Copies for the lambda: closures share a for variable, so a factory run after the
                // loop would see dir = 4, past the end of Facings.
                var (l, d) = (look, dir);
                r.RegisterTemplate(LevelTemplates.WalkerModel + look + Facings[dir], h => Model(h, l, d));
            }
        r.RegisterTemplate(LevelTemplates.TargetTile, Tile);
        r.RegisterTemplate(LevelTemplates.OrderBadge, h => Badge(h));
        r.RegisterTemplate(LevelTemplates.Question, h => Icon(h, "ques", "level/arrow/3", 0.75f, 2));
        r.RegisterTemplate(LevelTemplates.Description, Description);
        r.RegisterTemplate(LevelTemplates.Purse, h => Icon(h, "pur", "ui/common/coin", 0.6f, 1));
        r.RegisterTemplate(LevelTemplates.Heart, h => Icon(h, "yi", "ui/common/heart", 0.6f, 1));
        for (var d = 0; d <= 9; d++)
        {
            // The key uses d at once, but the factory may run later and needs its own copy, or it
            // would read 10.
            var digit = d;
            r.RegisterTemplate(LevelTemplates.Digit + d, h => Icon(h, "num_0" + digit, "ui/digits/" + digit, 0.5f, 3));
        }
        var items = Path.Combine(r.AssetsRoot, "sprites", "icon", "item");
        // One template per PNG present at registration: apple.png would give the key ItemIcon +
        // "apple" and the sprite "icon/item/apple". Without the folder, no item icons are
        // registered and nothing throws.
        if (Directory.Exists(items))
            foreach (var file in Directory.EnumerateFiles(items, "*.png"))
            {
                var pre = Path.GetFileNameWithoutExtension(file);
                r.RegisterTemplate(LevelTemplates.ItemIcon + pre, h => Icon(h, pre, "icon/item/" + pre, 0.38f, 1));
            }
        // Starts at 1, so entry 0 of Buildings gets no small house; index n supplies the key's
        // name and the picture level/house/n.
        for (var type = 1; type < BoardTemplates.Buildings.Length; type++)
        {
            var id = type;
            r.RegisterTemplate(LevelTemplates.SmallHouse + BoardTemplates.Buildings[type], h => Icon(h, BoardTemplates.Buildings[id], "level/house/" + id, 0.14f, 1));
        }
    }

    private static GameObject Walker(EngineWorld host)
    {
        var root = host.CreateTemplate("npc");
        root.Tag = "player";
        root.Transform.LocalScale = new Vector3(WalkerScale, WalkerScale, 1);
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        // Offset and radius are divided by the root's scale because the collider is scaled with
        // it: −0.3 / 0.45 ≈ −0.67 and 0.06 / 0.45 ≈ 0.13 in walker units.
        trigger.Offset = new Vector2(0, -0.3f / WalkerScale);
        trigger.Radius = TriggerRadius / WalkerScale;
        root.AddComponent<NPC>();
        root.AddComponent<WalkerBubble>();
        host.CreateObject("model", root.Transform).Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        host.CreateObject("target", root.Transform);
        var score = host.CreateObject("score", root.Transform);
        score.Transform.LocalPosition = new Vector3(0.1f, 1.55f, 0);
        // The owner badge behind the score: clear until a match's opening tints it blue or red.
        Sprites.Add(score, LevelTemplates.OwnerBadge, "level/owner_badge", LevelLayers.Walkers, -0.13f, 0, 1.35f, 1.2f, 0, new Color(1, 1, 1, 0));
        host.CreateObject("font", score.Transform);
        var prop = host.CreateObject("prop", root.Transform);
        prop.Tag = "prop";
        var drop = prop.AddComponent<BoxCollider2D>();
        drop.Size = new Vector2(1.1f, 1.4f);
        drop.QueryOnly = true;
        // Order −1 puts this behind the walker's order-0 pictures, and alpha 0 keeps it invisible
        // until its colour is changed.
        Sprites.Add(root, "gq", "level/opening/select", LevelLayers.Walkers, 0, 0.1f, 3, 3, -1, new Color(1, 1, 1, 0));
        return root;
    }

    private static GameObject Model(EngineWorld host, string look, int dir)
    {
        var root = host.CreateTemplate(look + Facings[dir]);
        var body = Sprites.Add(root, "身体", $"npc/{look}/{dir}_0", LevelLayers.Walkers, 0, 0.61f, 2.78f, 2.78f);
        // Frame 1 is played again on the way back, so the loop never jumps from 2 straight to 0.
        var frames = new[] { 0, 1, 2, 1 }.Select(f => $"npc/{look}/{dir}_{f}").ToArray();
        var animator = body.AddComponent<Animator>();
        animator.AddState("walk", frames, 6f);
        animator.DefaultState = "walk";
        return root;
    }

    private static GameObject Tile(EngineWorld host)
    {
        var root = host.CreateTemplate("tar");
        root.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        Sprites.Draw(root, "ui/common/panel_inner", LevelLayers.Walkers, 0);
        host.CreateObject("item", root.Transform);
        host.CreateObject("house", root.Transform);
        // Order 4 draws the tick above the panel at 0 and the icon templates at 1 to 3.
        var ok = Sprites.Add(root, "ok", "ui/common/checkbox_on", LevelLayers.Walkers, 0.3f, -0.3f, 0.8f, 0.8f, 4);
        ok.SetActive(false);
        return root;
    }

    private static GameObject Badge(EngineWorld host)
    {
        var root = host.CreateTemplate("order");
        // The renderer's Transform is the root's, so the whole badge is scaled and "font" ends up
        // at 3 × 1.4 = 4.2. Order 2 leaves the digits, at 3, on top.
        Sprites.Draw(root, "ui/common/badge", LevelLayers.Walkers, 2).Transform.LocalScale = new Vector3(3f, 3f, 1);
        host.CreateObject("font", root.Transform).Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
        return root;
    }

    /// <summary>A root whose child "icon" draws <paramref name="sprite"/> at <paramref name="scale"/>: callers scale the root.</summary>
    private static GameObject Icon(EngineWorld host, string name, string sprite, float scale, int order)
    {
        var root = host.CreateTemplate(name);
        Sprites.Add(root, "icon", sprite, LevelLayers.Walkers, 0, 0, scale, scale, order);
        return root;
    }

    private static GameObject Description(EngineWorld host)
    {
        var root = Node.Template(host, "des").Size(1.13f, 0.43f).Image("ui/common/panel_inner", new Color(0.2f, 0.18f, 0.3f, 0.85f), type: ImageType.Sliced);
        // Label sizes are in px and shrunk by 0.006: 189 px becomes about 1.13, the width of the
        // root.
        root.Child("text").Size(189, 60).Scale(0.006f).Label("", 24, Palette.White);
        root.Child("con").At(0, -0.15f).Size(189, 30).Scale(0.006f).Label("", 22, Palette.White);
        return root.Go;
    }
}
