using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.cards.pool;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.core.records;
using Townpath.Game.level.pick;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.cards.book;

/// <summary>
/// The handbook "图鉴面板" of scene "getcard": one tile per card and star level, filtered by quality or mark and sorted in
/// four orders, with the detail page (<see cref="Page"/>) and the star-up synthesis (<see cref="Synthesis"/>). The lists
/// are built from the owned cards and marks held by <c>game</c> at each rebuild.
/// </summary>
public class cardbook : Behaviour
{
    public const string Content = "broad/cardcon/Viewport/Content";
    private static readonly Color Pressed = new(0.7f, 0.7f, 0.7f);

    public GameObject? glo;
    public game? gameglo;
    public excelload? js;
    /// <summary>The pressed filter button, −1 when none; the active filter is <c>nowbtn + 1</c>.</summary>
    public int nowbtn = -1;
    public int ordertype;
    public int allstate;
    public int coin;
    public int hcpay;
    /// <summary>"ckmb" while the detail page shows a card opened from the draw results, else empty.</summary>
    public string pre_back = "";
    public List<int[]> marking = new();
    public List<int[]> selfeventcard = new();
    /// <summary>The shown list, filtered and sorted; refilled in place.</summary>
    public readonly List<Eventcards> alleventcard = new();
    /// <summary>Every card and star level in the current order, with the current owned counts and marks; refilled in place.</summary>
    public readonly List<Eventcards> all = new();

    private BookPage? _page;
    private Synthesis? _synthesis;
    private CardTables? _tables;

    internal BookPage Page => _page ??= new BookPage(this);

    internal Synthesis Synthesis => _synthesis ??= new Synthesis(this);

    internal CardTables Tables => _tables ??= CardTables.Read(js?.sjkb ?? new string[0, 0], js?.sjxjb ?? new string[0, 0], Host.Log);

    internal Transform? Sibling(string name) => PanelKit.Child(Transform.Parent, name);

    internal Wildcard? Pool => Sibling(CardNames.PoolPanel)?.GameObject.GetComponent<Wildcard>();

    protected override void Start()
    {
        js = Host.Find(CardNames.Board)?.GetComponent<excelload>();
        gameglo = GlobalObject.Find(Host);
        glo = gameglo?.GameObject;
        if (gameglo is null || js is null)
        {
            Host.Log.Error("cardbook: no global object or no data tables on \"Canvas/背景板\"; the handbook is not built");
            return;
        }
        // Anything but the handbook code opens the scene on the pool, so one page shows.
        if (gameglo.mb != "tj")
        {
            Sibling(CardNames.PoolPanel)?.GameObject.SetActive(true);
            GameObject.SetActive(false);
        }
        initres();
        js.initbook();
        _tables = null;
        selfeventcard = gameglo.selfeventcard;
        marking = gameglo.marking;
        gameglo.initeventcard();
        // The star-up panel shows and checks the owned props and items: read them as the server holds them.
        gameglo.initprop();
        gameglo.inititem();
        getallcard(0);
        var buttons = PanelKit.Child(Transform, "broad/quabtn/btn");
        if (buttons is not null)
            for (var i = 0; i < buttons.ChildCount; i++)
            {
                var code = i + 1;
                PanelKit.Wire(buttons, buttons.GetChild(i).Name, () => Filter(code));
            }
        PanelKit.Wire(Transform, "broad/order", NextOrder);
        PanelKit.Wire(Transform, "ouyu", () => OpenPool("tjmb", null, null));
        PanelKit.Wire(Transform, "back", () => Wildcard.Leave(gameglo));
    }

    public void initres() => coin = ResourceBar.Init(gameglo!);

    // ---- list ------------------------------------------------------------------------------------------------

    /// <summary>Rebuilds the list for filter <paramref name="type"/> (0 all, 1–3 quality, 4 marked), sorts and draws it.</summary>
    public void getallcard(int type)
    {
        js ??= Host.Find(CardNames.Board)?.GetComponent<excelload>();
        alleventcard.Clear();
        var full = new List<Eventcards>();
        var shown = new List<Eventcards>();
        if (js is not null) Listing(type, full, shown);
        all.Clear();
        all.AddRange(paixu(full));
        alleventcard.AddRange(paixu(shown));
        allstate = 1;
        setcard(alleventcard);
    }

    private void Listing(int type, List<Eventcards> full, List<Eventcards> shown)
    {
        string[,] cards = js!.sjkb, stars = js.sjxjb;
        if (cards.GetLength(0) == 0 || stars.GetLength(0) == 0) return;
        int character = TableView.ColumnOf(cards, "character"), name = TableView.ColumnOf(cards, "event_name");
        int quality = TableView.ColumnOf(cards, "quality"), level = TableView.ColumnOf(stars, "event_level");
        for (var a = TableView.FirstDataRow; a < cards.GetLength(0); a++)
        {
            if (TableView.IdOf(cards, a) is not { } id) continue;
            for (var i = TableView.FirstDataRow; i < stars.GetLength(0); i++)
            {
                if (stars[i, 0] != cards[a, 0] || TableView.ParseInt(Cell(stars, i, level)) is not { } lv) continue;
                var entry = new Eventcards(id, lv, OwnedCards.Count(selfeventcard, id, lv), Int(Cell(cards, a, quality)),
                    Int(Cell(cards, a, character)), marking.Any(m => Marks(m, id, lv)) ? 1 : 0, Cell(cards, a, name), full);
                if (type == 0 || (type is >= 1 and <= 3 && Cell(cards, a, quality) == type.ToString(CultureInfo.InvariantCulture)))
                    shown.Add(entry);
                else if (type == 4)
                    foreach (var _ in marking.Where(m => Marks(m, id, lv))) shown.Add(entry);
            }
        }
    }

    private static bool Marks(int[] m, int id, int level) => m.Length >= 2 && m[0] == id && m[1] == level;

    /// <summary>The list in the current order as a new list; the label "broad/order/Text" shows the order's name.</summary>
    public List<Eventcards> paixu(List<Eventcards> ec)
    {
        if (ordertype is >= 0 and < 4) UiText.Set(Transform, "broad/order/Text", CardNames.OrderLabels[ordertype]);
        return BookOrder.Sort(ec, ordertype);
    }

    /// <summary>Draws one tile per entry, three per row, and the owned and total counters.</summary>
    public void setcard(List<Eventcards> ec)
    {
        var content = PanelKit.Child(Transform, Content);
        PanelKit.Clear(content);
        var owned = 0;
        for (var k = 0; k < ec.Count; k++)
        {
            if (ec[k].num != 0) owned++;
            Tile(content, k, ec[k]);
        }
        UiText.Set(Transform, "broad/coll/have", owned.ToString(CultureInfo.InvariantCulture));
        UiText.Set(Transform, "broad/coll/all", ec.Count.ToString(CultureInfo.InvariantCulture));
        if (content is not null) content.Size = new Vector2(933, Math.Max(1, (ec.Count + 2) / 3) * 398);
    }

    private void Tile(Transform? content, int k, Eventcards card)
    {
        var tile = PanelKit.Copy(Host, CardNames.BookTileTemplate, content, new Vector3(k % 3 * 320 + 202, k / 3 * -398 - 145, -2324), 100);
        if (tile is null) return;
        var t = tile.Transform;
        tile.Name = string.Create(CultureInfo.InvariantCulture, $"{card.id}-{card.level}");
        UiText.Set(t, "name/Text", card.name);
        var di = t.Find("di");
        var icon = di is { ChildCount: > 0 } ? di.GetChild(0).GameObject : null;
        var marker = di is { ChildCount: > 1 } ? di.GetChild(1).GameObject : null;
        marker?.SetActive(card.num != 0);
        PanelKit.Show(t, "num", card.num != 0);
        UiText.Set(t, "num", card.num.ToString(CultureInfo.InvariantCulture));
        if (card.num == 0)
            foreach (var grey in new[] { di?.GameObject, icon, t.Find("name")?.GameObject, t.Find("tuding")?.GameObject, t.Find("character/icon")?.GameObject, t.Find("star")?.GameObject })
                PanelKit.Tint(grey, Pressed);
        PanelKit.Sprite(icon, "icon/event/" + card.id.ToString(CultureInfo.InvariantCulture));
        UiText.Set(t, "star", new string('★', Math.Max(0, card.level)));
        if (CardNames.Frame(card.quality) is { Length: > 0 } frame) PanelKit.Sprite(t.Find("tuding")?.GameObject, frame);
        PanelKit.Sprite(t.Find("character/icon")?.GameObject, CardNames.Character(card.character));
        t.Find("mark")?.GameObject.SetActive(card.mark == 1);
        if (di is not null) PanelKit.Wire(t, "di", () => Page.huandong(di.GameObject, icon, card));
    }

    // ---- controls --------------------------------------------------------------------------------------------

    /// <summary>Filter button of code <paramref name="code"/>: another filter greys that button; the active one again lists all.</summary>
    public void Filter(int code)
    {
        var buttons = PanelKit.Child(Transform, "broad/quabtn/btn");
        if (code != nowbtn + 1)
        {
            getallcard(code);
            nowbtn = code - 1;
            if (buttons is null) return;
            for (var i = 0; i < buttons.ChildCount; i++) PanelKit.Tint(buttons.GetChild(i).GameObject, i == nowbtn ? Pressed : Color.White);
        }
        else
        {
            getallcard(0);
            ResetFilter();
        }
    }

    /// <summary>No filter button pressed (its image white again); the list is not rebuilt.</summary>
    public void ResetFilter()
    {
        var buttons = PanelKit.Child(Transform, "broad/quabtn/btn");
        if (buttons is not null && nowbtn >= 0 && nowbtn < buttons.ChildCount) PanelKit.Tint(buttons.GetChild(nowbtn).GameObject, Color.White);
        nowbtn = -1;
    }

    public void NextOrder()
    {
        ordertype = (ordertype + 1) % 4;
        getallcard(nowbtn + 1);
    }

    /// <summary>Opens the pool page from this scene's page <paramref name="from"/> ("tjmb", "tjxqmb" or "hcmb").</summary>
    internal void OpenPool(string from, Eventcards? card, string? materials)
    {
        gameglo!.mb = "oy";
        var pool = Sibling(CardNames.PoolPanel);
        var panel = from switch { "tjxqmb" => Sibling(CardNames.DetailPanel), "hcmb" => Sibling(CardNames.SynthesisPanel), _ => Transform };
        pool?.GameObject.SetActive(true);
        panel?.GameObject.SetActive(false);
        if (Pool is not { } wildcard) return;
        wildcard.pre_back = from;
        if (card is not null) wildcard.cardii = card;
        if (materials is not null) wildcard.hczf = materials;
    }

    public void setbook(GameObject book, Eventcards cardi, int reach) => Page.setbook(book, cardi, reach);

    private static string Cell(string[,] grid, int row, int column) => column < 0 ? "" : grid[row, column] ?? "";

    private static int Int(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
