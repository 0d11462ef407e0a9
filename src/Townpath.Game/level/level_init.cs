using Townpath.Engine.Core;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level.flow;

namespace Townpath.Game.level;

/// <summary>
/// The level controller on "Canvas/背景板/关卡": the level's state for the whole level. The creation step builds
/// the board; the running half (clock, pause, settlement, rewards, revive, tutorial) lives in <see cref="LevelFlow"/>.
/// </summary>
public class level_init : Behaviour
{
    public GameObject? glo;
    public game? gameglo;
    public excelload? js;
    public excelload? esx;
    public GameObject? target;
    public GameObject? timesss;

    public int level_id = 4;
    public int level_type = 1;
    public bool daylevel;
    public bool randlevel;
    public int ydz;
    public List<string> ydxh = new();
    public int enterstart;
    public int enterinit;
    public int need = 1;
    public int[] enter = { 0, 2, 0, 2, 2, 0, 2, 2, 0, 0, 2, 2, 0, 2, 2, 2, 2, 2, 2, 2, 2, 2 };
    public object[] npc_order = { "1:1$1_3$1,2:1$2_6$1,3:2$2_3$2" };
    public string event_have = "";

    public int t_pur, t_yi, t_num;
    public int n_pur, n_yi, n_num;

    public int t_time = 10;
    public float nextTime = 1;
    public int level_state;
    public int level_star;
    public float level_award;
    public int livetimes = 3;
    public bool sffj = true;
    public bool sfxsnext;

    private LevelFlow? _flow;

    /// <summary>The running half of the controller.</summary>
    public LevelFlow Flow => _flow ??= new LevelFlow(this);

    protected override void OnCloned(Component original) => _flow = null;

    protected override void Start()
    {
        Flow.Bind();
        Time.TimeScale = 0;
        enterinit = 0;
        Flow.targetinit();
        newproduce();
        Flow.newyd();
    }

    protected override void Update() => Flow.Timing();

    /// <summary>Rebuilds the openings from <see cref="enter"/>.</summary>
    public virtual void newproduce() { }

    public void fpa() => Flow.Buttons.fpa();

    public void fmu() => Flow.Buttons.fmu();

    public void fba() => Flow.Buttons.fba();

    public void fre() => Flow.Buttons.fre();

    public void facc() => Flow.Settlement.facc();

    public void fenable(GameObject holder, GameObject panel) => Flow.Settlement.fenable(holder, panel);

    public void addaward(string award, GameObject holder, int countBase) => Flow.Rewards.addaward(award, holder, countBase);
}
