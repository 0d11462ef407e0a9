using System.Numerics;
using Townpath.Engine.Animation;
using Townpath.Engine.Assets;
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Game.core.ui;
using Townpath.Game.level;

namespace Townpath.Game.content.level;

/// <summary>The eight arrow templates "level/arrow_*": a coloured disc pointing up, tapped through its root, reacting on child 0.</summary>
internal static class ArrowTemplates
{
    /// <summary>Scale of the disc picture (80 px art) on the board.</summary>
    public const float DiscScale = 0.65f;

    /// <summary>Scale of the owner ring (96 px art) under the disc: a rim of about 11 px round the 70 px disc.</summary>
    public const float RingScale = 1.0f;

    /// <summary>Radius of the tap area in board units.</summary>
    public const float TapRadius = 0.36f;

    public static void Register(EngineWorld host)
    {
        for (var type = 0; type < ArrowTypes.Templates.Length; type++)
        {
            var t = type;
            host.Resources.RegisterTemplate(LevelTemplates.Arrow(type), h => Build(h, t));
        }
    }

    private static GameObject Build(EngineWorld host, int type)
    {
        var sprite = "level/arrow/" + type;
        var root = host.CreateTemplate(ArrowTypes.Templates[type]);
        root.Transform.LocalScale = new Vector3(DiscScale, DiscScale, 1);
        Sprites.Draw(root, sprite, LevelLayers.Arrows);
        var animator = root.AddComponent<Animator>();
        animator.AddState("idle", new[] { sprite }, 1, loop: false);
        animator.AddState("xuanwo", new[] { "level/arrow/7", "level/arrow/0", "level/arrow/7", "level/arrow/0", sprite }, 12, loop: false);
        animator.AddState("tanli", new[] { "level/arrow/6", "level/arrow/0", "level/arrow/6", sprite }, 12, loop: false);
        animator.DefaultState = "idle";
        root.AddComponent<spriteClick>();
        var tap = root.AddComponent<CircleCollider2D>();
        tap.Radius = TapRadius / DiscScale;
        tap.QueryOnly = true;

        var body = host.CreateObject("箭头", root.Transform);
        body.Tag = "arrow";
        body.Transform.LocalScale = new Vector3(1 / DiscScale, 1 / DiscScale, 1);
        body.AddComponent<CircleCollider2D>();
        body.AddComponent<arrow>().type = type;
        // The owner ring behind the disc: clear until a match's placement tints it blue or red.
        Sprites.Add(root, LevelTemplates.ArrowOwner, "level/arrow/owner", LevelLayers.Arrows, 0, 0, RingScale, RingScale, -1, new Color(1, 1, 1, 0));
        Sound(host, root, "旋涡音效", "sound/xuanwo");
        Sound(host, root, "弹簧音效", "sound/tanli");
        Sound(host, root, Townpath.Game.cards.ArrowBoard.SoundChild, "sound/tap");
        return root;
    }

    private static void Sound(EngineWorld host, GameObject root, string name, string clip)
    {
        var go = host.CreateObject(name, root.Transform);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = host.Resources.LoadAudio(clip);
    }
}
