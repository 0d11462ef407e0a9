using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Game.cards.book;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.core.records;
using Townpath.Game.level.pick;

namespace Townpath.Game.cards.pool;

/// <summary>
/// The card pool page "卡池面板" of scene "getcard": the tiles of the active pools, the pool details "xq", the draw panel
/// "抽卡面板" with single and ten draws, and the way back by <see cref="pre_back"/>. The set-up runs on the first frame and
/// on every later activation; it rebuilds the tiles and replaces the listeners it sets.
/// </summary>
public class Wildcard : Behaviour
{
    public GameObject? ex;
    public excelload? js;
    public GameObject? glo;
    public game? gameglo;
    public bool started;
    public int poolid;
    public int poolsell;
    public int coin;
    public string event_pro = "";
    public string event_have = "";
    /// <summary>The last draw's ten results {id, star level, 1} in draw order.</summary>
    public readonly List<int[]> selfcard = new();
    /// <summary>Where the back button leads: "main", "tjmb", "tjxqmb" or "hcmb".</summary>
    public string pre_back = "main";
    public Eventcards? cardii;
    public string hczf = "0";

    private List<CardPool> _pools = new();
    private CardTables? _tables;
    private PoolDraw? _draw;

    /// <summary>The pools shown by the last set-up, in table order.</summary>
    public IReadOnlyList<CardPool> Pools => _pools;

    internal CardTables Tables => _tables ??= CardTables.Read(js?.sjkb ?? new string[0, 0], js?.sjxjb ?? new string[0, 0], Host.Log);

    internal CardPool? OpenPool => _pools.FirstOrDefault(p => p.Id == poolid);

    internal PoolDraw Draws => _draw ??= new PoolDraw(this);

    internal Transform? Sibling(string name) => PanelKit.Child(Transform.Parent, name);

    internal cardbook? Book => Sibling(CardNames.BookPanel)?.GameObject.GetComponent<cardbook>();

    protected override void Start()
    {
        started = true;
        SetUp();
    }

    protected override void OnEnable()
    {
        if (started) SetUp();
    }

    private void SetUp()
    {
        ex = Host.Find(CardNames.Board);
        js = ex?.GetComponent<excelload>();
        gameglo = GlobalObject.Find(Host);
        glo = gameglo?.GameObject;
        if (gameglo is null || js is null)
        {
            Host.Log.Error("Wildcard: no global object or no data tables on \"Canvas/背景板\"; the pools are not shown");
            return;
        }
        if (gameglo.mb == "tj")
        {
            Sibling(CardNames.BookPanel)?.GameObject.SetActive(true);
            GameObject.SetActive(false);
            return;
        }
        js.initpool();
        initres();
        initpoolid();
    }

    public void initres() => coin = ResourceBar.Init(gameglo!);

    /// <summary>Builds the tiles of the active pools (the earlier ones removed) and returns their ids.</summary>
    public List<int> initpoolid()
    {
        _tables = CardTables.Read(js!.sjkb, js.sjxjb, Host.Log);
        _pools = CardPools.Read(js.sjkcb, _tables, Host.Log);
        PanelKit.Wire(Transform, "back", back);
        var content = PanelKit.Child(Transform, "Viewport/Contentw");
        PanelKit.Clear(content);
        if (content is not null) content.Width = 750 * _pools.Count + 1170;
        for (var i = 0; i < _pools.Count; i++)
        {
            var pool = _pools[i];
            var tile = PanelKit.Copy(Host, CardNames.PoolTemplate, content, new Vector3(750 * i + 287, 0, 0), 100);
            if (tile is null) continue;
            var t = tile.Transform;
            tile.Name = "pool" + pool.Id.ToString(CultureInfo.InvariantCulture);
            PanelKit.Sprite(t.Find("icon")?.GameObject, "icon/eventpool/" + pool.Id.ToString(CultureInfo.InvariantCulture));
            UiText.Set(t, "cost", CardNames.SingleCost + pool.Cost.ToString(CultureInfo.InvariantCulture));
            UiText.Set(t, "Text", pool.Text);
            UiText.Set(t, "name", pool.Name);
            PanelKit.Wire(t, "des", () => PoolDetails.Show(this, pool));
            PanelKit.Wire(t, "icon", () =>
            {
                poolid = pool.Id;
                getpool(poolid);
            });
        }
        return _pools.Select(p => p.Id).ToList();
    }

    /// <summary>Swaps the pool list for the draw panel of pool <paramref name="id"/>.</summary>
    public void getpool(int id)
    {
        var panel = Sibling(CardNames.DrawPanel);
        if (panel is null || _pools.FirstOrDefault(p => p.Id == id) is not { } pool) return;
        GameObject.SetActive(false);
        panel.GameObject.SetActive(true);
        poolsell = pool.Cost;
        getcard(panel.GameObject);
    }

    /// <summary>Fills the draw panel: prices, the draw buttons and its back button (each with one listener).</summary>
    public void getcard(GameObject cardpool)
    {
        var t = cardpool.Transform;
        PanelKit.Wire(t, "back", () =>
        {
            PanelKit.Show(t, "ani", false);
            cardpool.SetActive(false);
            GameObject.SetActive(true);
        });
        var pool = OpenPool;
        UiText.Set(t, "get/num", (pool?.Price(1) ?? poolsell).ToString(CultureInfo.InvariantCulture));
        UiText.Set(t, "get10/num", (pool?.Price(10) ?? 9L * poolsell).ToString(CultureInfo.InvariantCulture));
        PanelKit.Wire(t, "get", () => Draws.Buy(cardpool, 1));
        PanelKit.Wire(t, "get10", () => Draws.Buy(cardpool, 10));
    }

    /// <summary>The quality rolled from the open pool's weights; 0 when the roll falls outside them.</summary>
    public int eventgetid() => OpenPool is { } pool ? randtar(pool.WeightTable()) : 0;

    public int randtar(int[,] tq) => WeightedPick.Pick(tq, WeightedPick.Roll(Host.Random));

    /// <summary>One draw of <paramref name="time"/> (1 or 10) cards on <paramref name="cardpool"/>; false when the cards were not saved.</summary>
    public bool geteventcard(GameObject cardpool, int time) => Draws.Draw(cardpool, time);

    /// <summary>The pool list's back button, by <see cref="pre_back"/>.</summary>
    public void back()
    {
        var book = Book;
        switch (pre_back)
        {
            case "main":
                if (Time.TimeScale == 0) Time.TimeScale = 1;
                Leave(gameglo!);
                break;
            case "tjmb":
                Sibling(CardNames.BookPanel)?.GameObject.SetActive(true);
                GameObject.SetActive(false);
                break;
            case "tjxqmb":
                var detail = Sibling(CardNames.DetailPanel);
                detail?.GameObject.SetActive(true);
                GameObject.SetActive(false);
                if (book is not null && detail?.Find("book") is { } page && cardii is not null)
                {
                    book.pre_back = "";
                    book.setbook(page.GameObject, cardii, 0);
                }
                break;
            case "hcmb":
                Sibling(CardNames.SynthesisPanel)?.GameObject.SetActive(true);
                GameObject.SetActive(false);
                break;
        }
    }

    /// <summary>The loading panel under "Canvasevent" (else "Canvas") for 10 s, the global object kept, scene "levelpick".</summary>
    internal static void Leave(game g)
    {
        var host = g.Host;
        var under = (host.Find("Canvasevent") ?? host.Find("Canvas"))?.Transform;
        if (under is not null) g.StartRoutine(g.loadbjb(under, 10, GlobalObject.LoadingText));
        host.DontDestroyOnLoad(g.GameObject);
        host.Scenes.LoadScene("levelpick");
    }
}
