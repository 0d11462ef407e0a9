using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.cards.pool;
using Townpath.Game.core.records;
using Townpath.Game.level.pick;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.cards.book;

/// <summary>
/// The detail page "图鉴详情面板/book" of the handbook: one card at one star level, paging through the shown list
/// (reach 0) or all cards (reach 1), the mark toggle, the related cards, the way to the pool and to the synthesis,
/// and the fly-in from a handbook tile. Opened from the draw results ("ckmb") it only shows the card.
/// </summary>
internal sealed class BookPage
{
    private static readonly Color Grey = new(0.7f, 0.7f, 0.7f);
    private static readonly Color Marked = new(0.6f, 0.6f, 0.6f);

    private readonly cardbook _book;

    public BookPage(cardbook book) => _book = book;

    private EngineWorld Host => _book.Host;

    /// <summary>The card the page shows and the list it pages through (0 shown list, 1 all cards).</summary>
    public Eventcards? Card { get; private set; }

    public int Reach { get; private set; }

    public List<Eventcards> PageList(int reach) => reach switch { 0 => _book.alleventcard, 1 => _book.all, _ => new List<Eventcards>() };

    public void setbook(GameObject bookObject, Eventcards cardi, int reach)
    {
        var book = bookObject.Transform;
        Card = cardi;
        Reach = reach;
        var fromDraw = _book.pre_back == "ckmb";
        foreach (var name in new[] { "shang", "xia", "hecheng", "ouyu", "mark" }) PanelKit.Show(book, name, !fromDraw);
        var panel = book.Parent;
        PanelKit.Wire(panel, "back", () => Back(panel));
        PanelKit.Wire(book, "ouyu", () => _book.OpenPool("tjxqmb", cardi, null));
        PanelKit.Wire(book, "shang", () => spage(reach, bookObject, cardi));
        PanelKit.Wire(book, "xia", () => xpage(reach, bookObject, cardi));
        var colour = fromDraw || cardi.num != 0 ? Color.White : Grey;
        PanelKit.Tint(book.Find("eventcard/di/icon")?.GameObject, colour);
        PanelKit.Tint(book.Find("eventcard/di")?.GameObject, colour);
        var related = PageFill.Fill(book, cardi, _book.js!);
        PanelKit.Show(book, "hecheng", !fromDraw && _book.Tables.UpNeed(cardi.id, cardi.level) is not null);
        PanelKit.Wire(book, "hecheng", () => _book.Synthesis.hecheng(cardi, bookObject));
        PanelKit.Tint(book.Find("mark")?.GameObject, cardi.mark == 1 ? Marked : Color.White);
        PanelKit.Wire(book, "mark", () => ToggleMark(book, cardi));
        if (book.Find("des/respond") is { } respond)
            PageFill.Related(respond, related, _book.js!, fromDraw ? null : id => OpenRelated(bookObject, id));
    }

    private void Back(Transform? panel)
    {
        if (_book.pre_back == "ckmb")
        {
            var draw = _book.Sibling(CardNames.DrawPanel);
            backf(draw?.GameObject, panel?.GameObject);
            _book.pre_back = "";
            if (draw?.Find("ani") is { } ani)
                foreach (var child in ani.Children) child.GameObject.GetComponent<CardReveal>()?.Replay(0.93f);
        }
        else backf(_book.GameObject, panel?.GameObject);
    }

    /// <summary>Hides <paramref name="self"/>, then shows <paramref name="ling"/>.</summary>
    public static void backf(GameObject? ling, GameObject? self)
    {
        self?.SetActive(false);
        ling?.SetActive(true);
    }

    public void spage(int reach, GameObject book, Eventcards cardi) => Turn(reach, book, cardi, -1, "bg/ani/shang");

    public void xpage(int reach, GameObject book, Eventcards cardi) => Turn(reach, book, cardi, 1, "bg/ani/xia");

    private void Turn(int reach, GameObject book, Eventcards cardi, int step, string flash)
    {
        var list = PageList(reach);
        if (list.Count == 0) return;
        var k = list.FindLastIndex(e => e.id == cardi.id && e.level == cardi.level);
        var next = k < 0 ? 0 : (k + step + list.Count) % list.Count;
        _book.pre_back = "";
        setbook(book, list[next], reach);
        if (book.Transform.Find(flash)?.GameObject is { } shown && _book.gameglo is { } g)
        {
            shown.SetActive(true);
            g.StartRoutine(g.yanshif(0.95f, shown));
        }
    }

    private void OpenRelated(GameObject book, int id)
    {
        if (_book.all.LastOrDefault(e => e.id == id && e.level == 1) is not { } entry) return;
        _book.pre_back = "";
        setbook(book, entry, 1);
    }

    /// <summary>Marks or unmarks the shown card by its id and star level, in <c>game.marking</c> and in both lists, then saves the marks.</summary>
    private void ToggleMark(Transform book, Eventcards card)
    {
        var g = _book.gameglo!;
        var marked = card.mark != 1;
        var existing = g.marking.FindIndex(m => m.Length >= 2 && m[0] == card.id && m[1] == card.level);
        if (!marked && existing >= 0) g.marking.RemoveAt(existing);
        if (marked && existing < 0) g.marking.Add([card.id, card.level]);
        SetMark(card, marked);
        g.markcardset(g.marking);
        if (g.lastsqlfailed)
        {
            Host.Log.Warn("card scene: the marks were not saved");
            CardSaves.Failed(g);
            SetMark(card, g.marking.Any(m => m.Length >= 2 && m[0] == card.id && m[1] == card.level));
            _book.getallcard(_book.nowbtn + 1);
        }
        // the tiles show the mark too; under the marked filter the list loses or gains the card
        else _book.getallcard(_book.nowbtn + 1);
        PanelKit.Tint(book.Find("mark")?.GameObject, card.mark == 1 ? Marked : Color.White);
    }

    private void SetMark(Eventcards card, bool marked)
    {
        var value = marked ? 1 : 0;
        card.mark = value;
        foreach (var e in _book.alleventcard.Concat(_book.all))
            if (e.id == card.id && e.level == card.level) e.mark = value;
    }

    /// <summary>A handbook tile was clicked: the detail page opens over the shown list while the tile's card flies into it.</summary>
    public void huandong(GameObject di, GameObject? iconn, Eventcards cardi)
    {
        var board = _book.Transform.Parent;
        var detail = _book.Sibling(CardNames.DetailPanel);
        var frame = detail?.Find("book/eventcard/di");
        var g = _book.gameglo;
        if (board is null || detail is null || frame is null || g is null) return;
        var flying = Host.Instantiate(di, board);
        var t = flying.Transform;
        t.LocalScale = new Vector3(0.01f);
        var a = Local(board, di.Transform.Position);
        t.LocalPosition = a;
        var ratio = di.Transform.LossyScale.X / Math.Max(1e-6f, board.LossyScale.X * 0.01f);
        t.Size = di.Transform.Size * ratio;
        foreach (var child in t.Children)
        {
            child.LocalPosition *= ratio;
            child.Size *= ratio;
        }
        t.Find("dizi")?.GameObject.SetActive(false);
        _book.GameObject.SetActive(false);
        _book.pre_back = "";
        setbook(frame.Parent!.Parent!.GameObject, cardi, 0);
        var owned = cardi.num != 0;
        PanelKit.Tint(frame.GameObject, owned ? Color.White : Grey);
        if (frame.ChildCount > 0) PanelKit.Tint(frame.GetChild(0).GameObject, owned ? Color.White : Grey);
        var b = Local(board, frame.Position);
        var f = frame.ChildCount > 0 ? frame.GetChild(0).Size : Vector2.Zero;
        g.StartRoutine(g.huandong2(t, a, b, t.Size, frame.Size, detail.GameObject, f, owned ? 1 : 0.7f));
    }

    private static Vector3 Local(Transform parent, Vector3 world)
    {
        var p = parent.InverseTransformPoint(new Vector2(world.X, world.Y));
        return new Vector3(p, 0);
    }
}
