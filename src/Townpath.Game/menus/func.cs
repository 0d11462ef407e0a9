using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.core.records;
using Townpath.Game.level.flow;
using Townpath.Game.level.pick;
using Townpath.Game.menus.rewards;
using RewardToken = Townpath.Game.level.flow.RewardToken;

namespace Townpath.Game.menus;

/// <summary>
/// The function bar "功能面板" of scene "levelpick": its start-up, feature locks and notices, the resource bar, the
/// scene switches, and (through <see cref="GoalBoard"/> and <see cref="InfoPages"/>) achievements, tasks, help,
/// ranking and settings. Built once per load of the scene, on its first frame.
/// </summary>
public class func : Behaviour
{
    public GameObject? glo;
    public game? gameglo;
    public excelload? js;
    public string[,] cjb = new string[0, 0], rwb = new string[0, 0], qdb = new string[0, 0];
    public string[,] gnb = new string[0, 0], djb = new string[0, 0], yjb = new string[0, 0];
    public readonly List<achv> nowac = new();
    public readonly List<achv> nowta = new();
    public readonly List<awardmail> havemail = new();
    public bool qdinit, cshsm, cshph, cshsz;

    private GoalBoard? _goals;
    private InfoPages? _pages;
    private MailBox? _mail;
    private SignIn? _signIn;

    internal GoalBoard Goals => _goals ??= new GoalBoard(this);
    internal InfoPages Pages => _pages ??= new InfoPages(this);
    internal MailBox Mails => _mail ??= new MailBox(this);
    internal SignIn Days => _signIn ??= new SignIn(this);

    /// <summary>A sibling of the bar (the panels), inactive ones included.</summary>
    internal Transform? Sibling(string path) => PanelKit.Child(Transform.Parent, path);

    protected override void Start()
    {
        gameglo = GlobalObject.Find(Host);
        glo = gameglo?.GameObject;
        js = Host.Find("Canvas/背景板")?.GetComponent<excelload>();
        if (gameglo is null || js is null)
        {
            Host.Log.Error("func: no global object or no data tables on \"Canvas/背景板\"; the function bar is not built");
            return;
        }
        gameglo.initeventcard();
        gameglo.inititem();
        gameglo.initprop();
        gameglo.initlevel(0);
        Time.TimeScale = 1;
        js.initqd();
        qdb = js.qdb;
        initfun();
        initres();
        js.initcjrw();
        cjb = RewardTableCheck.Clean(js.cjb, "成就表", Host.Log, HasRow);
        rwb = RewardTableCheck.Clean(js.rwb, "任务表", Host.Log, HasRow);
        yjb = RewardTableCheck.Clean(js.yjb, "邮件奖励表", Host.Log, HasRow);
        initarc();
        initmail();
    }

    private bool HasRow(RewardToken t)
    {
        var grid = t.Kind switch { RewardToken.EventCard => js!.sjkb, RewardToken.Resource => js!.zyb, RewardToken.Prop => js!.djb, _ => js!.wpb };
        for (var r = TableView.FirstDataRow; r < grid.GetLength(0); r++)
            if (TableView.IdOf(grid, r) == t.Id) return true;
        return false;
    }

    // ---- feature locks and notices ------------------------------------------------------------------------------

    public void initfun()
    {
        var g = gameglo!;
        foreach (var name in MenuTexts.Buttons)
        {
            var child = name;
            Button(name)?.OnClick.AddListener(() => Press(child), this);
        }
        gnb = js!.gnb;
        djb = js.djb;
        var j = FeatureLocks.Passed(g.levellock);
        foreach (var locked in FeatureLocks.LockedRows(gnb, j, Host.Log)) Lock(locked);
        PanelKit.Text(Transform, "note/lock", FeatureLocks.FeatureNotice(gnb, j));
        PanelKit.Text(Transform, "note/event", FeatureLocks.PropNotice(djb, j, Host.Log));
    }

    /// <summary>The bar child <paramref name="btn"/> gets the lock badge, and the locked toast as its only listener.</summary>
    private void Lock(FeatureLocks.Locked locked)
    {
        var child = PanelKit.Child(Transform, locked.Button);
        if (child is null) return;
        if (child.Find("lock") is null && PanelKit.Copy(Host, MenuTexts.LockTemplate, child, new Vector3(-1, -1, -1), 1) is { } badge)
            badge.Name = "lock";
        if (locked.Button == "levelday") gameglo!.daylock = false;
        var button = child.GameObject.GetComponent<Button>();
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        var text = MenuTexts.LockedBefore + locked.Condition + MenuTexts.LockedAfter;
        button.OnClick.AddListener(() => Toast(text), this);
    }

    /// <summary>Whether the bar child <paramref name="btn"/> is locked for the player's progress now (the level pick's handlers ask).</summary>
    public static bool locked(EngineWorld host, string btn)
    {
        var g = GlobalObject.Find(host);
        var tables = host.Find("Canvas/背景板")?.GetComponent<excelload>();
        return g is not null && tables is not null && FeatureLocks.IsLocked(tables.gnb, FeatureLocks.Passed(g.levellock), btn);
    }

    internal void Toast(string text) =>
        gameglo!.StartRoutine(gameglo.xiaoshi(GameObject, text, new Vector3(9.6f, -5.4f, 0), new Vector3(0.01f), 1.5f));

    // ---- resource bar ---------------------------------------------------------------------------------------------

    public void initres()
    {
        var g = gameglo!;
        var bar = Sibling(MenuTexts.ResourceBar);
        g.initselfhave();
        PanelKit.Text(bar, "aixin/num", g.coin.ToString(CultureInfo.InvariantCulture));
        PanelKit.Text(bar, "power/num", g.power.ToString(CultureInfo.InvariantCulture));
        PanelKit.Text(bar, "power/max", g.powermax.ToString(CultureInfo.InvariantCulture));
        Host.Log.Info("体力" + g.power.ToString(CultureInfo.InvariantCulture));
        PanelKit.Wire(bar, "aixin/add", g.getres);
        PanelKit.Wire(bar, "power/add", g.getres);
    }

    // ---- buttons and scene switches -------------------------------------------------------------------------------

    private Button? Button(string name) => PanelKit.Child(Transform, name)?.GameObject.GetComponent<Button>();

    private void Press(string name)
    {
        switch (name)
        {
            case "mail": Mail(); break;
            case "day": SignIn(); break;
            case "inform": Pages.Help(); break;
            case "rank": Pages.Ranking(); break;
            case "set": Pages.Settings(); break;
            case "arch": Goals.layout(); break;
            case "ouyu": Switch(MenuTexts.CardScene, "main", "oy"); break;
            case "tujian": Switch(MenuTexts.CardScene, "main", "tj"); break;
            case "bag": Switch(MenuTexts.ThingScene, "main", "thing"); break;
            case "shop": Switch(MenuTexts.ThingScene, "main", "shop"); break;
            case "net": Switch(MenuTexts.NetScene, null, null); break;
        }
    }

    /// <summary>Sets the navigation codes and leaves for <paramref name="scene"/> under the loading panel; a scene not in the game yet answers with a toast.</summary>
    private void Switch(string scene, string? pre, string? mb)
    {
        if (!Host.Scenes.IsRegistered(scene))
        {
            Toast(MenuTexts.ComingSoon);
            return;
        }
        var g = gameglo!;
        if (pre is not null) g.pre = pre;
        if (mb is not null) g.mb = mb;
        GlobalObject.Leave(g, scene);
    }

    private void Mail() => Mails.Open();

    private void SignIn() => Days.Open();

    // ---- achievements and tasks (see GoalBoard) ------------------------------------------------------------------

    public void initarc() => Goals.initarc();

    public void startcjcheck() => Goals.startcjcheck();

    public void startrwcheck() => Goals.startrwcheck();

    public int cjztl(achv record) => Goals.cjztl(record);

    public void layout() => Goals.layout();

    public void rwlayout(int laid) => Goals.rwlayout(laid);

    public void cjlayout() => Goals.cjlayout();

    /// <summary>Reads the mailbox and lights the mail button's red dot for new mail.</summary>
    public void initmail() => Mails.initmail();

    public void setmail(GameObject pa) => Mails.setmail(pa.Transform);

    public void qdlayout() => Days.qdlayout();

    // ---- rewards --------------------------------------------------------------------------------------------------

    /// <summary>{K, ID, N, L} of one reward token; zeros when it does not parse.</summary>
    public int[] npco3(string ob, int i)
    {
        if (!RewardString.TryParse(ob, out var t)) return new int[4];
        return new[] { t.Kind, t.Id, t.Count, t.Kind == RewardToken.EventCard ? t.StarLevel : 0 };
    }

    /// <summary>Type 0 kind, 1 id, 3 star level; 2 draws the small tile number <paramref name="i"/> under <paramref name="aw"/> and returns the count.</summary>
    public int npco(string ob, GameObject aw, int i, int type) => Small(ob, aw, i, type, GoalBoard.TileOrigin, GoalBoard.TileStep);

    /// <summary>As <see cref="npco"/> with the layout of a mail row.</summary>
    public int npco2(string ob, GameObject aw, int i, int type) => Small(ob, aw, i, type, new Vector2(-150, 10), 150);

    private int Small(string ob, GameObject aw, int i, int type, Vector2 origin, float step)
    {
        var v = npco3(ob, i);
        if (type == 2 && RewardString.TryParse(ob, out var t)) RewardDisplay.Small(js!, t, aw.Transform, i, origin, step);
        return type is >= 0 and <= 3 ? v[type] : 0;
    }

    /// <summary>Draws a reward table in <paramref name="aw"/> and grants it; false when the balance change failed (nothing granted).</summary>
    public bool npcom(IReadOnlyList<RewardToken> table, GameObject aw)
    {
        if (new RewardGrant(gameglo!).Grant(table) != core.player.BalanceChange.Done) return false;
        RewardDisplay.Popup(js!, table, aw.Transform);
        return true;
    }

    /// <summary>As <see cref="npcom"/>: the grant writes each changed column once either way.</summary>
    public bool npcom2(IReadOnlyList<RewardToken> table, GameObject aw) => npcom(table, aw);
}
