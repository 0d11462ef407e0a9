using System.Collections;
using System.Numerics;
using Townpath.Engine.Animation;
using Townpath.Engine.Assets;
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;

namespace Townpath.Game.level;

/// <summary>
/// A walker under "Canvas/背景板/人物". Every physics step it moves by <see cref="location"/> (board units per step)
/// and sets its depth; an arrow it touches turns it by type and direction, an opening removes it, a wall turns it back.
/// Its trigger lies 0.3 below its origin, on the road centre line.
/// </summary>
public class NPC : Behaviour, ITriggerHandler2D
{
    /// <summary>Children that survive a model swap.</summary>
    private static readonly string[] Kept = { "target", "score", "prop", "gq" };

    /// <summary>Board bounds past which a walker has left the map without meeting an opening.</summary>
    private const float MinX = -0.8f, MaxX = 16.8f, MinY = -11.2f, MaxY = 1.0f;

    public float v;
    public float vthis;
    public int point;
    public Vector3 location;
    public Vector3 loinit;
    public bool eventing;
    public int eventnum;
    public bool ycsjk;
    public GameObject? kkz;
    public List<GameObject> housepz = new();
    public int pre_arrow;
    public int arrow_point;
    public int type;
    public int score;
    public string? mxt;
    public string? mxn;
    public int[,]? targetar;
    public float xx;
    public bool lw = true;
    public bool isMine = true;

    /// <summary>
    /// True while a freeze holds the walker: it does not move, yet <see cref="location"/> stays its velocity with every
    /// speed effect applied, so effects that start or end meanwhile act on it as usual and the thaw restores nothing.
    /// </summary>
    public bool held;

    /// <summary>Description text of the walker's target group, kept at spawn.</summary>
    public string desc = "";

    protected override void Start()
    {
        pre_arrow = 0;
        arrow_point = 0;
        xx = Host.Random.Range(100000, 2000000) / 100000f;
        mxn = "bm";
    }

    protected override void FixedUpdate()
    {
        var t = Transform;
        var p = held ? t.LocalPosition : t.LocalPosition + location;
        t.LocalPosition = p;
        var worldY = t.Position.Y;
        var parentZ = t.Position.Z - p.Z;
        t.LocalPosition = new Vector3(p.X, p.Y, 100 * worldY + 4 * xx - parentZ);
        if (p.X < MinX || p.X > MaxX || p.Y < MinY || p.Y > MaxY)
        {
            Host.Log.Warn($"walker {Name} left the board at ({p.X:0.##}, {p.Y:0.##}) without an opening; removed");
            Destroy(GameObject);
        }
    }

    /// <summary>Deactivation stops the spring routine; the walker does not stay in spring mode.</summary>
    protected override void OnDisable()
    {
        pre_arrow = 0;
        arrow_point = 0;
    }

    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (IsDestroyed) return;
        var go = other.GameObject;
        if (go.CompareTag("arrow"))
        {
            if (go.GetComponent<arrow>() is { } a) turn(a);
        }
        else if (go.CompareTag("enter"))
        {
            var kind = OpeningKind(go);
            if (kind == 0) turnq();
            else if (kind is not null) Destroy(GameObject);
        }
    }

    /// <summary>The opening kind of the touched opening: from the match's opening component while <see cref="lw"/> holds.</summary>
    private int? OpeningKind(GameObject opening) =>
        lw ? opening.GetComponent<online.enter_network>()?.type : opening.GetComponent<enter>()?.type;

    /// <summary>The reaction to arrow <paramref name="a"/>.</summary>
    public void turn(arrow a)
    {
        point = a.point;
        if (a.type == ArrowTypes.Blank) return;
        var nudge = xywinit(a);
        var before = location;
        if (pre_arrow != 6) vthis = v;
        var root = a.Transform.Parent?.GameObject ?? a.GameObject;
        string? suffix;
        switch (a.type)
        {
            case ArrowTypes.Vortex:
                Effect(root, "xuanwo", 1);
                var vel = xuanwo();
                suffix = vel.X > 0 ? "rm" : vel.X < 0 ? "lm" : null;
                suffix = vel.Y < 0 ? "zm" : vel.Y > 0 ? "bm" : suffix;
                suffix ??= mxn;
                initnpc(mxt + suffix, nudge);
                return;
            case ArrowTypes.Spring:
                Effect(root, "tanli", 2);
                arrow_point = 1;
                vthistime(a);
                arrow_point = 0;
                suffix = SuffixOf(point);
                break;
            default:
                arrow_point = 0;
                if (pre_arrow == 6)
                {
                    if (a.type == ArrowTypes.Confused) point = Host.Random.Range(0, 4);
                }
                else
                {
                    if (a.type == ArrowTypes.Normal) vthis = v;
                    else if (a.type == ArrowTypes.SpeedUp)
                    {
                        vthis = 2 * v;
                        Sound(root, 2);
                    }
                    else if (a.type == ArrowTypes.Confused) point = Host.Random.Range(0, 4);
                    else if (a.type == ArrowTypes.SlowDown) vthis = 0.5f * v;
                }
                if (point is >= 0 and <= 3) location = Direction(point) * vthis;
                suffix = SuffixOf(point);
                break;
        }
        // Centre on the arrow at every turn: a walker meets the arrow's trigger some way before its centre, and
        // that distance grows with speed (a speed item, a speed-up arrow), so turning where it was met would put it
        // beside the new road, where it could miss the next arrow or a building's point.
        if (!HasModel(mxt + suffix)) Centre(a, before);
        initnpc(mxt + suffix, nudge);
    }

    /// <summary>The U-turn at a wall: the facing suffix in the model's name reverses with the velocity; the model is rebuilt.</summary>
    public void turnq()
    {
        var name = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.Name : "";
        var suffix = name.Length >= 4 ? name.Substring(2, 2) : "";
        switch (suffix)
        {
            case "zm": suffix = "bm"; location = new Vector3(0, vthis, 0); break;
            case "lm": suffix = "rm"; location = new Vector3(vthis, 0, 0); break;
            case "bm": suffix = "zm"; location = new Vector3(0, -vthis, 0); break;
            case "rm": suffix = "lm"; location = new Vector3(-vthis, 0, 0); break;
        }
        ReplaceModel(mxt + suffix);
    }

    /// <summary>The vortex jump to a random point of a random road; returns the new velocity.</summary>
    public Vector3 xuanwo() => location = VortexJump.Jump(this, Host.Find("Canvas/背景板/关卡")?.GetComponent<level_init>());

    /// <summary>The nudge of a turning walker: rr along its old direction (a y component decides over x).</summary>
    public Vector3 xywinit(arrow a)
    {
        var n = Vector3.Zero;
        if (location.X > 0) n = new Vector3(a.rr, 0, 0);
        else if (location.X < 0) n = new Vector3(-a.rr, 0, 0);
        if (location.Y < 0) n = new Vector3(0, -a.rr, 0);
        else if (location.Y > 0) n = new Vector3(0, a.rr, 0);
        return n;
    }

    /// <summary>Swaps the model to "npc/" + <paramref name="mx"/> and moves by <paramref name="offset"/>, unless it already shows it.</summary>
    public void initnpc(string mx, Vector3 offset)
    {
        if (HasModel(mx)) return;
        ReplaceModel(mx);
        Transform.LocalPosition += offset;
    }

    /// <summary>Starts the spring routine for arrow <paramref name="a"/>; its first step runs at once.</summary>
    public void vthistime(arrow a) => StartRoutine(Spring(a));

    private IEnumerator Spring(arrow a)
    {
        pre_arrow = 6;
        for (var i = 3; i > 0; i--)
        {
            vthis = MathF.Pow(i, 1.5f) * v;
            point = a.point;
            if (arrow_point == 1 && point is >= 0 and <= 3) location = Direction(point) * vthis;
            yield return new WaitSeconds(1.5f);
        }
        pre_arrow = 0;
    }

    public static Vector3 Direction(int point) => point switch
    {
        0 => new Vector3(0, 1, 0),
        1 => new Vector3(1, 0, 0),
        2 => new Vector3(0, -1, 0),
        3 => new Vector3(-1, 0, 0),
        _ => Vector3.Zero,
    };

    private string? SuffixOf(int p) => p switch { 0 => "bm", 1 => "rm", 2 => "zm", 3 => "lm", _ => mxn };

    private bool HasModel(string mx) => Transform.ChildCount > 0 && Transform.GetChild(0).GameObject is { IsDestroyed: false } m && m.Name == mx + "(Clone)";

    /// <summary>
    /// A walker that changes course at an arrow is first put on the arrow's centre along its old axis, so that
    /// it leaves on the new road's centre line whatever its speed (the nudge then applies as usual).
    /// </summary>
    private void Centre(arrow a, Vector3 before)
    {
        if (before == Vector3.Zero) return;
        var centre = a.Transform.Position;
        var trigger = GetComponent<CircleCollider2D>();
        var feet = trigger is null ? Transform.Position : (Vector3)new Vector3(Transform.TransformPoint(trigger.Offset), Transform.Position.Z);
        var scale = Transform.Parent?.LossyScale ?? Vector3.One;
        var p = Transform.LocalPosition;
        if (before.X != 0) p.X += (centre.X - feet.X) / scale.X;
        if (before.Y != 0) p.Y += (centre.Y - feet.Y) / scale.Y;
        Transform.LocalPosition = p;
    }

    private void ReplaceModel(string mx)
    {
        foreach (var child in Transform.Children.ToArray())
            if (Array.IndexOf(Kept, child.GameObject.Name) < 0) Destroy(child.GameObject);
        var template = Host.Resources.LoadTemplate(LevelTemplates.WalkerModel + mx);
        if (template is null) return;
        var model = Instantiate(template, Transform);
        model.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        model.Transform.SetSiblingIndex(0);
    }

    private void Effect(GameObject root, string state, int soundChild)
    {
        root.GetComponent<Animator>()?.Play(state, 0f);
        Sound(root, soundChild);
    }

    private static void Sound(GameObject root, int child)
    {
        if (root.Transform.ChildCount > child) root.Transform.GetChild(child).GameObject.GetComponent<AudioSource>()?.Play();
    }
}
