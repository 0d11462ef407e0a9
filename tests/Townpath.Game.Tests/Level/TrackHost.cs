using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.content;
using Townpath.Game.content.level;
using Townpath.Game.level;

namespace Townpath.Game.Tests.Level;

/// <summary>
/// A bare board for walker tests: the level frame "Canvas/背景板/关卡" (its controller disabled, geometry of a chosen
/// class), the walker layer "人物", and only the arrows and openings a test places. One frame = one fixed step.
/// </summary>
internal sealed class TrackHost : IDisposable
{
    public TrackHost(int levelType = 3, int seed = 11, IRandomSource? random = null)
    {
        H = new HeadlessHost(new HostOptions { RandomSeed = seed, Random = random });
        H.FrameDelta = 0.02f;
        LevelContent.Register(Host);
        Host.Scenes.Register("track", h =>
        {
            SceneKit.MainCamera(h);
            var canvas = SceneKit.ScreenCanvas(h, "Canvas", 0);
            var backdrop = h.CreateObject("背景板", canvas.Transform);
            var board = Frame(h, backdrop, "关卡");
            var level = board.AddComponent<level_init>();
            level.Enabled = false;
            var grid = LevelGrid.Of(levelType)!;
            (level.level_type, level.x_multiple, level.y_multiple, level.h_xscale, level.h_yscale) = (levelType, grid.X, grid.Y, grid.Hx, grid.Hy);
            h.CreateObject("箭头", board.Transform);
            h.CreateObject("出入口", board.Transform);
            Frame(h, backdrop, "人物");
        });
        Host.Scenes.LoadNow("track");
        H.Step();
    }

    public HeadlessHost H { get; }
    public EngineHost Host => H.Host;
    public Transform Board => Host.Find("Canvas/背景板/关卡")!.Transform;
    public Transform Walkers => Host.Find("Canvas/背景板/人物")!.Transform;

    private static GameObject Frame(EngineWorld h, GameObject parent, string name)
    {
        var go = h.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(-960, 540, 0);
        go.Transform.LocalScale = new Vector3(100, 100, 1);
        return go;
    }

    /// <summary>An arrow object of <paramref name="type"/> pointing <paramref name="dir"/> at board point <paramref name="at"/>, as the board builder makes it.</summary>
    public arrow Arrow(int type, int dir, Vector2 at)
    {
        var copy = Host.Instantiate(Host.Resources.LoadTemplate("level/" + ArrowTypes.Templates[type])!, Board.Find("箭头"));
        copy.Transform.LocalEulerZ = ArrowTypes.Rotations[dir];
        copy.Transform.LocalPosition = new Vector3(at, -1000);
        var a = copy.Transform.GetChild(0).GameObject.GetComponent<arrow>()!;
        a.type = type;
        a.point = dir;
        return a;
    }

    /// <summary>An opening of <paramref name="kind"/> placed as opening <paramref name="index"/> of the grid.</summary>
    public enter Opening(int kind, int index, int levelType = 3)
    {
        var template = Host.Resources.LoadTemplate(LevelTemplates.Openings[kind])!;
        var copy = Host.Instantiate(template, Board.Find("出入口"));
        var place = LevelGrid.Of(levelType)!.Opening(index);
        copy.Transform.LocalPosition = place.Position;
        copy.Transform.LocalScale = place.Scale;
        copy.Transform.LocalEulerZ = place.Rotation;
        var e = copy.GetComponent<enter>()!;
        e.type = kind;
        e.point = place.Point;
        return e;
    }

    /// <summary>A walker of look "wm" whose trigger is at board point <paramref name="feet"/>, moving in direction <paramref name="dir"/> at <paramref name="speed"/>.</summary>
    public NPC Walker(Vector2 feet, int dir, float speed = 0.01f, float baseSpeed = 0.01f)
    {
        var walker = Host.Instantiate(Host.Resources.LoadTemplate("level/npc")!, Walkers);
        var npc = walker.GetComponent<NPC>()!;
        npc.mxt = "wm";
        npc.lw = false;
        npc.v = baseSpeed;
        npc.vthis = speed;
        npc.location = NPC.Direction(dir) * speed;
        Destroy0(walker);
        var model = Host.Instantiate(Host.Resources.LoadTemplate("npc/wm" + WalkerTemplates.Facings[dir])!, walker.Transform);
        model.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        model.Transform.SetSiblingIndex(0);
        walker.Transform.LocalPosition = new Vector3(feet.X, feet.Y + 0.3f, 0);
        return npc;
    }

    private void Destroy0(GameObject walker) => Host.Destroy(walker.Transform.GetChild(0).GameObject);

    /// <summary>The board point of the walker's trigger centre.</summary>
    public Vector2 Feet(NPC npc)
    {
        var c = npc.GetComponent<CircleCollider2D>()!;
        return Board.InverseTransformPoint(npc.Transform.TransformPoint(c.Offset));
    }

    public static string Model(NPC npc) => npc.Transform.GetChild(0).GameObject.Name;

    public void Steps(int n) => H.StepFrames(n);

    public void Dispose() => H.Dispose();
}
