using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Game.core;
using Townpath.Game.core.data;

using Townpath.Game.level.flow;

namespace Townpath.Game.level;

/// <summary>
/// The level controller on "Canvas/背景板/关卡". Its creation step (first frame) reads the level row, pauses the game,
/// builds the board (sites with collision points, arrows, roads, openings) and fills the goal panel; afterwards it
/// holds the level's state, which walkers, buildings, openings and items read and change.
/// </summary>
public class level_init : Behaviour
{
    public GameObject? glo;
    public game? gameglo;
    public excelload? js;
    public excelload? esx;
    public GameObject? target;
    public GameObject? timesss;
    /// <summary>The four anchors "箭头/zero1".."zero4" (pre-filled with four entries by the scene).</summary>
    public List<GameObject?> arrowVertex = new() { null, null, null, null };

    public int level_id = 4;
    public int level_type = 1;
    public bool daylevel;
    public bool randlevel;
    public int ydz;
    public List<string> ydxh = new();
    public int enterstart;
    public int enterinit;
    public int need = 1;

    public int x_multiple;
    public int y_multiple;
    public int for_multiple;
    public int for_multiple2;
    public float h_xscale;
    public float h_yscale;
    public int[] house = { 1 };
    public int[] need1 = { 1 };
    public int[] need2 = { 1 };
    public int[,] arrow = new int[1, 2];
    public int[] road_heng = Enumerable.Repeat(1, 31).ToArray();
    public int[] road_shu = Enumerable.Repeat(1, 36).ToArray();
    public int[] enter = { 0, 2, 0, 2, 2, 0, 2, 2, 0, 0, 2, 2, 0, 2, 2, 2, 2, 2, 2, 2, 2, 2 };
    public int[] enter_interval = { 0, 2 };
    public object[] npc_order = { "1:1$1_3$1,2:1$2_6$1,3:2$2_3$2" };
    public string event_pro = "";
    public string event_have = "";
    public string event_sm = "";
    public string[,] eventhave = new string[0, 0];

    public int t_pur;
    public int t_yi;
    public int t_num;
    public int n_pur;
    public int n_yi;
    public int n_num;

    public int t_time = 10;
    public float nextTime = 1;
    public int level_state;
    public int level_star;
    public float level_award;
    public int livetimes = 3;
    public bool sffj = true;
    public bool sfxsnext;

    /// <summary>Why the level row was refused (the board was not built); null when the level started.</summary>
    public string? refused;

    /// <summary>The geometry of <see cref="level_type"/>; null until the row is read or when the class is invalid.</summary>
    public LevelGrid? grid;

    /// <summary>The object "Canvas/背景板" (this object's parent).</summary>
    internal Transform Backdrop => Transform.Parent ?? Transform;

    protected override void Start()
    {
        esx = js = Backdrop.GameObject.GetComponent<excelload>();
        gameglo = GlobalObject.Find(Host);
        glo = gameglo?.GameObject;

        gameglo?.inititem();
        gameglo?.initprop();
        ydxh = (Server("user", "yd") ?? "").Split(',').ToList();
        sfxsnext = int.TryParse(Server("user", "mbbool"), out var mb) && mb == 1;
        n_num = n_pur = n_yi = 0;
        target = Backdrop.Find("UI/关卡背景板/Canvass/Main/目标栏/target")?.GameObject;
        timesss = target?.Transform.Find("time/target")?.GameObject;
        Flow.Bind();

        js?.initjson();
        initfun();
        var ok = initlevel();

        Time.TimeScale = 0;
        enterinit = 0;
        targetinit();
        if (!BuildBoard(ok)) return;
        newproduce();
        Flow.newyd();
    }

    /// <summary>
    /// Takes the four anchors "箭头/zero1".."zero4" and, when the row was read (<paramref name="rowRead"/>), the grid's
    /// geometry, then builds the sites, the arrows and the roads; false when the row was refused.
    /// </summary>
    protected bool BuildBoard(bool rowRead)
    {
        for (var i = 0; i < 4; i++)
        {
            if (arrowVertex.Count <= i) arrowVertex.Add(null);
            arrowVertex[i] = Transform.Find("箭头/zero" + (i + 1))?.GameObject;
        }
        if (!rowRead) return false;
        var g = grid!;
        x_multiple = g.X;
        y_multiple = g.Y;
        h_xscale = g.Hx;
        h_yscale = g.Hy;
        for_multiple = g.Sites;
        for_multiple2 = g.Crossings;
        var board = new BoardBuilder(this, g);
        board.Sites();
        board.Arrows();
        board.Roads();
        return true;
    }

    protected override void Update() => Flow.Timing();

    protected override void OnCloned(Component original) => _flow = null;

    /// <summary>The running half of the controller: clock, pause, settlement, rewards, revive, tutorial.</summary>
    public LevelFlow Flow => _flow ??= new LevelFlow(this);

    private LevelFlow? _flow;

    public void fpa() => Flow.Buttons.fpa();

    public void facc() => Flow.Settlement.facc();

    public void fenable(GameObject holder, GameObject panel) => Flow.Settlement.fenable(holder, panel);

    public void addaward(string award, GameObject holder, int countBase) => Flow.Rewards.addaward(award, holder, countBase);

    /// <summary>
    /// Reads the level row into the fields. Returns false, with <see cref="refused"/> set and logged, when the row
    /// cannot make a usable board (class outside 1..3, short lists, unknown kinds, cells that are not integers).
    /// </summary>
    public bool initlevel()
    {
        var sheet = LevelSheet();
        level_id = PlayedLevelId();

        var problems = new List<string>();
        var row = new LevelRow(this, js, sheet, problems.Add);
        row.Read(() => Server("selfhave", "zcard"));
        grid = LevelGrid.Of(level_type);
        problems.AddRange(LevelRow.Check(this, grid));
        if (problems.Count == 0) return true;
        refused = $"level {level_id} ({sheet}) refused: {string.Join("; ", problems)}";
        Host.Log.Error(refused);
        grid = null;
        return false;
    }

    /// <summary>The level table the row comes from ("mrgqb" for the daily level, else "gqb"); takes the daily and random flags.</summary>
    protected virtual string LevelSheet()
    {
        if (gameglo is { randlevel: true })
        {
            randlevel = true;
            gameglo.randlevel = false;
        }
        if (gameglo is not { daylevel: true }) return "gqb";
        daylevel = true;
        gameglo.daylevel = false;
        return "mrgqb";
    }

    /// <summary>The id of the level row to play: <c>level_id</c> of the object named "global", 4 without one.</summary>
    protected virtual int PlayedLevelId() => Host.Find(GlobalObject.Name)?.GetComponent<game>()?.level_id ?? 4;

    public void tshouse(string a) => (house, need1, need2) = LevelCells.Houses(a, Bad);

    public int[,] tints(string a) => LevelCells.Pairs(a, "arrow_location", Bad);

    public int[] tint(string a) => LevelCells.Integers(a, "list", Bad);

    public Vector3[] eventlac(float xx, float yy) => LevelGrid.EventPlace(level_type, xx, yy);

    /// <summary>Fills the goal panel: targets, hidden zero goals, the shown rows closed up, "now" texts 0.</summary>
    public void targetinit() => GoalPanel.Fill(target, this);

    /// <summary>Wires "Main/功能组": "重玩" replay, "音乐" music, "退出" back to the level pick.</summary>
    public void initfun() => LevelButtons.Wire(this);

    /// <summary>(Re)creates the openings from <see cref="enter"/>; selectors for candidates while <see cref="enterinit"/> is 0.</summary>
    public void newproduce()
    {
        if (grid is null) return;
        new OpeningBuilder(this, grid).Build();
    }

    /// <summary>One column of the player's row through the global object; null without one.</summary>
    private string? Server(string table, string column) => gameglo is null ? null : gameglo.getsql(table, gameglo.userid, column);

    private void Bad(string problem) => Host.Log.Warn($"level {level_id}: {problem}");
}
