using System.Collections;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Game.core.data;

namespace Townpath.Game.level;

/// <summary>
/// An opening on the board's edge (kind 0 wall, 1 entrance, 2 exit, 3 launch entrance; side code 1 up, 2 right,
/// 3 down, 4 left). Entrances spawn walkers while the game runs: the first at once, then one per random interval
/// within the level's range, each from the next token of the level's NPC order string.
/// </summary>
public class enter : Behaviour
{
    public int type = 1;
    public int point = 1;
    public float timer;
    public float enter_time;
    public int second;
    public int npcnum;
    public float vv;
    public int[] enter_interval = { 0, 2 };
    public string? mxtype;
    public string? mxname;
    public string? mx;
    public Vector3 lc;
    public Vector3 yl;
    public GameObject? ex;
    public List<object> npc_order = new() { "1:1$1_3$1,2:1$2_6$1,3:2$2_3$2" };
    public List<string> npcorder = new();
    public List<int[]> tqz = new();

    private level_init? _level;
    private excelload? _tables;

    protected override void Start()
    {
        mxtype = "db";
        ex = Transform.Parent?.Parent?.Parent?.GameObject;
        _tables = ex?.GetComponent<excelload>();
        _level = Transform.Parent?.Parent?.GameObject.GetComponent<level_init>();
        npcnum = _tables?.npcnumber ?? 1;
        if (_level is not null)
        {
            npc_order = new List<object>(_level.npc_order);
            enter_interval = _level.enter_interval;
        }
        enter_time = NextDelay();
        tiqu(npc_order.Count > 0 ? npc_order[0] as string ?? "" : "");
    }

    protected override void Update()
    {
        if (type is 1 or 3 && Time.TimeScale != 0) produce("");
    }

    public virtual void tiqu(string order)
    {
        npcorder = order.Split(',').ToList();
        tqz = npcorder.Select(npco).ToList();
    }

    public int[] npco(string token) => NpcOrder.TryParse(token, out var parsed) ? parsed : parsed;

    /// <summary>The spawn check: spawns on the first frame the opening runs, then once per interval.</summary>
    public void produce(string path)
    {
        timer += Time.DeltaTime;
        if (timer >= enter_time || second == 0) Spawn();
    }

    public int rwtypek(int kid) => _tables?.LoadInfotarco2(kid) ?? 0;

    /// <summary>Target table, tiles and score of a walker (<paramref name="sf"/> true) or the next-walker preview on <paramref name="target"/>.</summary>
    public void inittarget(int[,]? tar, GameObject target, bool sf, string desc = "")
    {
        var tiles = new WalkerTargets(Host, _tables, _level);
        if (sf) tiles.Walker(tar ?? new int[0, 5], target, desc, kindFromRows: SinglePlay);
        else tiles.Preview(tar, target);
    }

    /// <summary>Starts the launch routine for walker <paramref name="npc"/>; its first step runs at once.</summary>
    public void vthistime(NPC npc) => StartRoutine(Launch(npc));

    public void scoretova(Transform font, int score) => WalkerTargets.Digits(Host, font, score);

    public void ordertova(Transform font, int n) => WalkerTargets.OrderDigit(Host, font, n);

    /// <summary>The delay before the next walker: random within the level's interval.</summary>
    protected virtual float NextDelay() => Interval();

    /// <summary>The parsed order token of walker <paramref name="n"/> (from 1; past the end the last repeats); null when refused.</summary>
    protected virtual int[]? TokenOf(int n) => tqz.Count == 0 ? new int[5] : tqz[Math.Min(n, tqz.Count) - 1];

    /// <summary>Whether the next walker is previewed on the opening and a target row's sixth column may set kind and look.</summary>
    protected virtual bool SinglePlay => true;

    /// <summary>What this opening marks on a walker it made: the single-player walker reads openings from <see cref="enter"/>.</summary>
    protected virtual void Mark(GameObject walker, NPC npc)
    {
        if (walker.Transform.Find("gq")?.GameObject.GetComponent<SpriteRenderer>() is { } gq) gq.Color = new Color(1, 1, 1, 0);
        npc.lw = false;
    }

    private void Spawn()
    {
        enter_time = NextDelay();
        timer = 0;
        var template = Host.Resources.LoadTemplate(LevelTemplates.Walker);
        var walkers = ex?.Transform.Find("人物");
        if (template is null || walkers is null)
        {
            Host.Log.Error($"opening {Name}: no walker template or no \"人物\" layer; nothing spawned");
            second = 1;
            return;
        }
        var n = npcnum;
        var count = Math.Max(tqz.Count, 1);
        var token = TokenOf(n);
        int[]? next = n < count && SinglePlay ? tqz[n] : null;
        npcnum = n + 1;
        if (_tables is not null) _tables.npcnumber = npcnum;
        second = 1;
        if (token is null) return;

        var walker = Instantiate(template, walkers);
        walker.Name = "npc" + n;
        var npc = walker.GetComponent<NPC>()!;
        vv = 0.01f;
        if (type == 3) vthistime(npc);
        else npc.v = npc.vthis = 0.01f;
        npc.type = token[1];

        int B = token[1], D = token[2], E = token[3], C = token[4];
        var rows = _tables?.targetof(D, E, 0, C) ?? new int[1, 5];
        npc.desc = _tables?.desc ?? "";
        int[,]? preview = null;
        if (next is not null && (n + 1 < count || (_level?.level_id ?? 0) <= 7))
            preview = _tables?.targetof(next[2], next[3], 0, next[4]);

        var look = C == 2 ? rwtypek(B) : C == 1 ? B : 0;
        if (SinglePlay && rows.GetLength(1) == 6 && rows.GetLength(0) > 0 && rows[0, 5] != 0)
        {
            look = rows[0, 5];
            Host.Log.Info("赋值" + look);
        }
        var prefix = look switch { 1 => "wm", 2 => "db", 3 => "zy", _ => null };
        if (prefix is not null) mxtype = npc.mxt = prefix;
        npc.mxt ??= mxtype;

        var velocity = Vector3.Zero;
        switch (point)
        {
            case 1: velocity = new Vector3(0, 0.01f, 0); mxname = "bm"; break;
            case 2: velocity = new Vector3(0.01f, 0, 0); mxname = "rm"; lc = new Vector3(0, 0.3f, 0); break;
            case 3: velocity = new Vector3(0, -0.01f, 0); mxname = "zm"; break;
            case 4: velocity = new Vector3(-0.01f, 0, 0); mxname = "lm"; lc = new Vector3(0, 0.3f, 0); break;
        }
        mx = mxtype + mxname;
        var modelTemplate = Host.Resources.LoadTemplate(LevelTemplates.WalkerModel + mx);
        if (walker.Transform.Find("target") is { } tiles) inittarget(rows, tiles.GameObject, true, npc.desc);
        if (SinglePlay) inittarget(preview, GameObject, false);

        yl = walker.Transform.ChildCount > 0 ? walker.Transform.GetChild(0).LocalPosition : Vector3.Zero;
        if (walker.Transform.ChildCount > 0) Destroy(walker.Transform.GetChild(0).GameObject);
        if (modelTemplate is not null)
        {
            var model = Instantiate(modelTemplate, walker.Transform);
            model.Transform.LocalPosition = yl;
            model.Transform.SetSiblingIndex(0);
        }
        npc.location = velocity;
        Mark(walker, npc);
        walker.Transform.LocalPosition = Transform.LocalPosition + lc;
    }

    private IEnumerator Launch(NPC npc)
    {
        for (var i = 10; i > 0; i--)
        {
            if (!EngineObject.IsAlive(npc)) yield break;
            npc.v = npc.vthis = MathF.Pow(i, 1.01f) * vv;
            if (npc.location.X != 0) npc.location = new Vector3(MathF.Sign(npc.location.X) * npc.v, 0, 0);
            if (npc.location.Y != 0) npc.location = new Vector3(0, MathF.Sign(npc.location.Y) * npc.v, 0);
            yield return new WaitSeconds(0.2f);
        }
    }

    private float Interval() => enter_interval.Length >= 2 ? Host.Random.Range((float)enter_interval[0], enter_interval[1]) : 0;
}
