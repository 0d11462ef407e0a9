using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.core.player;
using Townpath.Game.level;
using Townpath.Game.online.duel;

namespace Townpath.Game.online;

/// <summary>
/// The match controller on "Canvas/背景板/关卡" of "network canvas level": builds the board of 关卡表 row
/// <c>net_level_id</c> once the match canvases are shown (the same board as a single-player level, with no tutorial,
/// no pause and arrow slots named "Arrow&lt;j&gt;"), then sets up the claim table and the entrance-choice panel.
/// </summary>
public class Net_level_init : level_init
{
    public int[] enterIsMine = Array.Empty<int>();
    public bool yzb;
    public bool IsStart;
    public List<Action> initAction = new();

    /// <summary>The player won because the opponent left the started match.</summary>
    public bool wonByLeave;

    /// <summary>The match was settled on this board (time up or the opponent left); it pays once.</summary>
    public bool settled;

    /// <summary>The result frame of the settlement, and what its panel shows and pays.</summary>
    public GameObject? resultFrame;

    public match.MatchOutcome? outcome;

    /// <summary>The own and the opponent's columns of the target bar, which the settlement compares.</summary>
    public DuelScore Score => _score ??= new DuelScore(this);

    private DuelScore? _score;

    public bool isStart
    {
        get => IsStart;
        set => IsStart = value;
    }

    public static Net_level_init? Instance(EngineWorld host) =>
        host.GetService<Net_level_init>() is { IsDestroyed: false } n ? n : null;

    protected override void Awake() => Host.SetService(this);

    protected override void Start()
    {
        esx = js = Backdrop.GameObject.GetComponent<excelload>();
        gameglo = GlobalObject.Find(Host);
        glo = gameglo?.GameObject;
        gameglo?.inititem();
        gameglo?.initprop();
        n_pur = n_yi = n_num = 0;
        target = Backdrop.Find("UI/关卡背景板/Canvass/Main/目标栏/target")?.GameObject;
        timesss = target?.Transform.Find("time/target")?.GameObject;
        js?.initjson();
        NetButtons.Wire(this);
        var ok = initlevel();
        if (ok && t_time == 0) t_time = 100;
        enterIsMine = new int[enter.Length];
        enterinit = 0;
        targetinit();
        if (!BuildBoard(ok)) return;
        DuelBoard.SwapContacts(this);
        // Both clients name a crossing's arrow alike: the remote calls address arrows by these names.
        foreach (var a in Transform.Find("箭头")!.Children.Where(c => c.Name.StartsWith("arrow", StringComparison.Ordinal)).ToList())
            a.Name = "Arrow" + a.Name["arrow".Length..];
        newproduce(0);

        if (GameManager.Instance(Host) is { } manager) initAction.Add(manager.InitDictionary);
        if (seenter_network.Instance(Host) is { } panel) initAction.Add(panel.Initialized);
        foreach (var a in initAction) a();
    }

    /// <summary>The match clock, while the match runs.</summary>
    protected override void Update() => match.MatchClock.Timing(this);

    protected override string LevelSheet() => "gqb";

    protected override int PlayedLevelId() => Host.Find(GlobalObject.Name)?.GetComponent<game>()?.net_level_id ?? 4;

    /// <summary>
    /// (Re)builds the openings; at the start (1) the player's stamina is charged by the level id through the one
    /// balance rule first. Openings carry the online component: owner from <see cref="enterIsMine"/>, spawning on at the start only.
    /// </summary>
    public void newproduce(int startstate)
    {
        // The pick tested the stamina; a charge the server refuses now does not hold up the other board's match.
        if (startstate == 1 && gameglo is not null && gameglo.changeres(0, -level_id) is var charged && charged != BalanceChange.Done)
            Host.Log.Warn($"online level {level_id}: the stamina was not charged ({charged})");
        base.newproduce();
        var openings = Transform.Find("出入口");
        if (openings is null) return;
        foreach (var o in openings.Children.Where(c => !c.GameObject.IsDestroyed).ToList())
        {
            var i = enter_network.SlotOf(o.Name);
            enter_network.Replace(o.GameObject, i >= 1 && i <= enterIsMine.Length ? enterIsMine[i - 1] : 0, startstate);
        }
    }

    /// <summary>The target bar: every "now" and "target" 0, the clock at the level's seconds.</summary>
    public new void targetinit()
    {
        foreach (var row in new[] { "pur", "yi", "num" })
        {
            UiText.Set(target?.Transform, row + "/now", "0");
            UiText.Set(target?.Transform, row + "/target", "0");
        }
        UiText.Set(timesss, t_time.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The time-up settlement (run by the clock).</summary>
    public new void facc() => match.MatchSettlement.facc(this);

    /// <summary>The match ends as a win because the opponent left after the start.</summary>
    public void Success() => match.MatchSettlement.Success(this);

    public GameObject? success(GameObject instancess, string wb) => match.MatchSettlement.success(this, instancess, wb);

    public GameObject? fail(GameObject instancess) => match.MatchSettlement.fail(this, instancess);

    public new void addaward(string aw, GameObject award, int zeroc) => match.MatchReward.addaward(this, aw, award, zeroc);

    /// <summary>The exit button "退出".</summary>
    public void fba() => match.MatchLeave.fba(this);

    /// <summary>The back button of a result panel.</summary>
    public void sfba() => match.MatchLeave.sfba(this);

    public System.Collections.IEnumerator lk() => match.MatchLeave.lk(this);

    public void fmu()
    {
        if (glo?.GetComponent<Townpath.Engine.Audio.AudioSource>() is not { } music) return;
        if (music.IsPlaying) music.Pause();
        else music.Play();
    }
}
