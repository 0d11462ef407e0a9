using System.Collections;
using System.Numerics;
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Game.core.advert;
using Townpath.Game.core.codecs;
using Townpath.Game.core.display;
using Townpath.Game.core.player;
using Townpath.Game.core.ranking;
using Townpath.Game.core.records;
using Townpath.Game.core.stamina;

namespace Townpath.Game.core;

/// <summary>
/// The global game object's component: the player's state, the server record access with the packed-column codecs,
/// the stamina clock, rankings, the timed display routines and the advert offer. One object carries it for the
/// whole run ("global2" in "login", "global" elsewhere, tagged "game"); a scene's own copy removes itself on its
/// first frame when a tagged object already exists.
/// </summary>
public class game : Behaviour
{
    public int userid;
    public int coin;
    public int power;
    public int powermax;
    /// <summary>Seconds per regained stamina point.</summary>
    public int powerjiange;
    /// <summary>Start of the current stamina interval (device local time).</summary>
    public DateTime starttime;
    public bool initpower;
    public bool setjx;
    public int level_id = 4;
    public int net_level_id = 4;
    public bool daylevel;
    public bool randlevel;
    public bool daylock = true;
    public string? mb;
    public string? pre;
    /// <summary>Per level (index = level id − 1): 1 passed, 0 not.</summary>
    public int[] levellock = Array.Empty<int>();
    public int[] levelscore = Array.Empty<int>();
    public int[] levelstar = Array.Empty<int>();
    /// <summary>Owned event cards {id, star level, count}; changed in place, never replaced.</summary>
    public readonly List<int[]> selfeventcard = new();
    /// <summary>Marked cards {id, star level}.</summary>
    public readonly List<int[]> marking = new();
    /// <summary>Owned props, items and resources {id, count}.</summary>
    public readonly List<int[]> selfprop = new();
    public readonly List<int[]> selfitem = new();
    public readonly List<int[]> selfres = new();
    /// <summary>Kept empty; read as a list of held entries {id, count}.</summary>
    public readonly List<int[]> selflevelprop = new();
    /// <summary>The stamina countdown's current text (also shown on the timer object).</summary>
    public string powertext = "";

    private bool _firstFrameDone;
    private RecordAccess? _access;
    private PlayerColumns? _columns;
    private StaminaClock? _clock;
    private RankPanels? _ranks;
    private Balances? _balances;

    private RecordAccess Access => _access ??= new RecordAccess(this);
    private PlayerColumns Columns => _columns ??= new PlayerColumns(this, Access);
    private StaminaClock Clock => _clock ??= new StaminaClock(this, Access);
    private RankPanels Ranks => _ranks ??= new RankPanels(this, Access);
    private Balances Money => _balances ??= new Balances(this, Access);

    private bool InLogin => Host.Scenes.ActiveScene.Name == GlobalObject.LoginScene;

    /// <summary>The last server request failed (no answer, a non-2xx status) or its write was refused because the column's read failed.</summary>
    public bool lastsqlfailed => Access.LastFailed;

    /// <summary>The read of this column failed in this run and no read has succeeded since; its writers skip it.</summary>
    public bool readfailed(string table, string column) => Access.ReadFailed(table, column);

    /// <summary>The last <see cref="initselfhave"/> loaded every stamina column; the clock runs only then.</summary>
    public bool staminaloaded => Clock.Loaded;

    protected override void OnCloned(Component original)
    {
        _access = null;
        _columns = null;
        _clock = null;
        _ranks = null;
        _balances = null;
        _firstFrameDone = false;
    }

    // ---- hand-over -------------------------------------------------------------------------------------------

    protected override void Awake()
    {
        if (InLogin) return;
        var login = Host.Find(GlobalObject.LoginName);
        if (login is not null && login != GameObject)
        {
            if (login.GetComponent<game>() is { } previous) userid = previous.userid;
            Host.Destroy(login);
        }
        else if (userid == 0) userid = GameServices.Of(Host).Config.DevelopmentAccountId;
    }

    protected override void Start()
    {
        var music = GetComponent<AudioSource>();
        if (music is not null && !music.IsPlaying) music.Play();
        if (InLogin) return;
        var tagged = Host.FindWithTag(GlobalObject.Tag);
        if (tagged is not null && tagged != GameObject)
        {
            Host.Destroy(GameObject);
            return;
        }
        initeventcard();
        initprop();
        inititem();
        initlevel(0);
        initselfhave();
        _firstFrameDone = true;
        if (!initpower && Clock.Loaded)
        {
            initpower = true;
            setpower(Host.Clock.Now, 1);
        }
    }

    protected override void OnEnable()
    {
        if (_firstFrameDone && initpower) setpower(Host.Clock.Now, 1);
    }

    protected override void OnDisable() => Clock.Stopped();

    protected override void Update()
    {
        if (!InLogin && _firstFrameDone) Clock.Upkeep(_firstFrameDone);
    }

    // ---- server access ---------------------------------------------------------------------------------------

    /// <summary>The column <paramref name="zd"/> of the player's row; "" when no row came or the request failed (see <see cref="lastsqlfailed"/>).</summary>
    public string getsql(string tablename, int userid2, string zd) => Access.Get(tablename, userid2, zd);

    /// <summary>One-column update; <paramref name="sfjm"/> sends the escaped form ("&amp;code=1") for a value the caller URL-escaped.</summary>
    public void updatesql(string tablename, (string, string) t1, bool sfjm) => Access.Update(tablename, t1, sfjm);

    public void updatesql(string tablename, (string, string) t1, (string, string) t2) => Access.Update(tablename, t1, t2);

    public string inssql(string tablename, string zd, string v) => Access.Insert(tablename, zd, v);

    // ---- record readers and writers --------------------------------------------------------------------------

    public void initprop() => Columns.ReadOwned("prop", selfprop);

    public void inititem() => Columns.ReadOwned("item", selfitem);

    public void initres() => Columns.ReadOwned("res", selfres);

    /// <summary>Reads the owned event cards and the marks; a mark column "0" clears <see cref="marking"/>.</summary>
    public void initeventcard() => Columns.ReadEventCards();

    /// <summary>Reads the three per-level lists; with <paramref name="num"/> ≠ 0 pads them to it and writes them back.</summary>
    public void initlevel(int num) => Columns.ReadLevels(num);

    public int[] datetoarr(string ya, int a, int num) =>
        LevelListCodec.Parse(ya, num, piece => Host.Log.Warn($"per-level list: \"{piece}\" is not a number, read as 0"));

    public void levelinitset(int[] proplist, string type) => Columns.WriteLevel(proplist, type);

    public void setlevel(string type, int lid, int v) => Columns.SetLevel(type, lid, v);

    public void propset(List<int[]> proplist) => Columns.Write("selfhave", "prop", OwnedListCodec.Format(proplist));

    public void itemset(List<int[]> proplist) => Columns.Write("selfhave", "item", OwnedListCodec.Format(proplist));

    public void resset(List<int[]> reslist) => Columns.Write("selfhave", "res", OwnedListCodec.Format(reslist));

    public void setname(string name, List<int[]> e)
    {
        if (name == "prop") propset(e);
        else if (name == "item") itemset(e);
    }

    /// <summary>Writes the event-card list; returns the text sent, "" when the write was refused.</summary>
    public string eventcardset(List<int[]> eventcardlist)
    {
        var text = EventCardListCodec.Format(eventcardlist);
        var refused = readfailed("selfhave", "eventcard");
        Columns.Write("selfhave", "eventcard", text);
        return refused ? "" : text;
    }

    public void markcardset(List<int[]> eventcardlist) => Columns.Write("selfhave", "markcard", CardLevelListCodec.Format(eventcardlist));

    public void zcardset(List<int[]> eventcardlist) => Columns.Write("selfhave", "zcard", CardLevelListCodec.Format(eventcardlist));

    public void setcjzt(List<string> aa) => Columns.Write("user", "arc", TextListCodec.Format(aa));

    public void levelydset(List<string> proplist, string type) => Columns.Write("user", "yd", TextListCodec.Format(proplist));

    public void setmail(List<awardmail> aa) => Columns.WriteMail(aa);

    // ---- stamina and coins -----------------------------------------------------------------------------------

    public void initselfhave() => Clock.LoadSelfHave();

    public void setpower(DateTime nowss, int type, int sysj = 0) => Clock.SetPower(nowss, type);

    public IEnumerator powerre(int jianges, GameObject? hf) => Clock.Countdown(jianges, hf);

    /// <summary>
    /// The one rule for every grant and spend of coins and stamina: reads each changed balance from the server, refuses a
    /// spend it cannot cover, writes, and only then sets <see cref="coin"/>/<see cref="power"/> and the resource bar.
    /// A failed read or write changes nothing and shows the network toast.
    /// </summary>
    public BalanceChange changeres(long coins, long powers) => Money.Change(coins, powers);

    /// <summary>Grants (or takes) coins and stamina by <see cref="changeres"/>; true only when it was done.</summary>
    public bool addres(int coins, int powers) => changeres(coins, powers) == BalanceChange.Done;

    // ---- rankings --------------------------------------------------------------------------------------------

    public string[] ranksql(string tablename, string zdm) =>
        Ranks.Rank(RankQueries.RankOver(tablename, zdm), RankQueries.CountOver(tablename, zdm), RankTexts.Column);

    public string[] ranksql(string tablename) =>
        Ranks.Rank(RankQueries.RankByScore(tablename), RankQueries.Count(tablename), RankTexts.Score);

    public string countsql(string tablename) => Ranks.Count(tablename);

    public void rankset(string tablename, Transform c, int pm = 0, int zgjf = 0) => Ranks.FillLevelList(tablename, c);

    public void rankset2(string tablename, Transform c, string zdz) => Ranks.FillPage(tablename, c, zdz);

    // ---- timed display routines (start them on the global object) --------------------------------------------

    public IEnumerator xiaoshi(GameObject OBJ, string zd) => xiaoshi(OBJ, zd, new Vector3(9.99f, -5.5f, -205));

    public IEnumerator xiaoshi(GameObject OBJ, string zd, Vector3 xszb) => xiaoshi(OBJ, zd, xszb, new Vector3(0.01f), 1.5f);

    public IEnumerator xiaoshi(GameObject OBJ, string zd, Vector3 xszb, Vector3 xsbs, float timer) =>
        Notices.Toast(Host, OBJ, zd, xszb, xsbs, timer);

    public IEnumerator objxiaoshi(GameObject OBJ, string zd, Vector3 xszb, GameObject nobj, Vector3 nszb) =>
        Notices.ObjectNotice(Host, OBJ, zd, xszb, nobj, nszb);

    public IEnumerator loadbjb(Transform parent, float time, string wb) => Notices.Loading(Host, parent, time, wb);

    public IEnumerator yanshif(float sj, GameObject obj) => Notices.HideLater(sj, obj);

    public IEnumerator npcxs(GameObject obj) => Notices.RemoveWalker(Host, obj);

    public IEnumerator huandong2(Transform OBJ, Vector3 a, Vector3 b, Vector2 c, Vector2 d, GameObject q, Vector2 f, float iii) =>
        CardFlyIn.Run(Host, OBJ, a, b, c, q, f, iii);

    // ---- rewarded advert -------------------------------------------------------------------------------------

    /// <summary>Opens the advert offer panel "ggmbnow" over the current scene.</summary>
    public void getres() => new AdvertOffer(this).Open();
}
