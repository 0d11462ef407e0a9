/*
 * Builds the event-card picker and saves the cards the player ticks. Open wires the buttons,
 * filters the owned cards into the screen's nowhavecard list and passes that to Sort and then to
 * Layout, which makes the tiles. A tile carries its card as "id,level" in its object name, and
 * Confirm reads the ticked tiles back from those names. The running count lives in the text
 * "num/now", which Layout sets and Count then changes. Card list, sort order and tooltip flag are
 * kept on the levelproduce screen, so they outlast a single call.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core.codecs;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.core.records;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.pick;

/// <summary>
/// The event-card picker "xk": the owned (non-active) cards as ticked tiles, three stable sort orders, the limit
/// <c>selfhave.zcardnum</c> and the save of the ticked cards to <c>selfhave.zcard</c>.
/// </summary>
internal sealed class CardPicker
{
    public const float Step = 286, RowStep = 340, X = 14, Y = -14, TileScale = 90, Width = 933;
    /// <summary>
    /// Places the tiles and also sizes the content in Layout, so a change here moves both together.
    /// </summary>
    private const int PerRow = 5;

    private readonly levelproduce _screen;
    /// <summary>
    /// The limit Confirm checks; Open and Layout refresh it, and Layout gives the same value to the
    /// toggle listeners.
    /// </summary>
    private int _limit;

    public CardPicker(levelproduce screen) => _screen = screen;

    private EngineWorld Host => _screen.Host;

    private core.game Game => _screen.gameglo!;

    /// <summary>
    /// Expects the tile content object: its third ancestor is taken as the picker panel, and
    /// without one nothing is wired or drawn.
    /// </summary>
    public void Open(Transform xkc)
    {
        var p = PanelKit.Ancestor(xkc, 3);
        if (p is null) return;
        PanelKit.Wire(p, "bjb", () => p.GameObject.SetActive(false));
        PanelKit.Wire(p, "clear", () =>
        {
            // Set through IsOn and not SetIsOnWithoutNotify, so that the listener from Layout
            // lowers the counter for each tick removed.
            foreach (var tile in PanelKit.Alive(xkc))
                if (tile.Find("pick")?.GameObject.GetComponent<Toggle>() is { } pick) pick.IsOn = false;
        });
        PanelKit.Wire(p, "rank", () => Resort(xkc, p));
        PanelKit.Wire(p, "ok", () => Confirm(xkc, p));
        _limit = Limit();
        PanelKit.Clear(xkc);
        _screen.nowhavecard.Clear();
        // The second test asks the component itself, so a reference that is not null but no longer
        // counts as live is looked up again.
        if (_screen.js is null || !_screen.js) _screen.js = Host.Find("Canvas/背景板")?.GetComponent<excelload>();
        _screen.selfeventcard = Game.selfeventcard;
        // With no card to list the picker says so instead of showing an empty grid.
        var notice = p.Find("notice")?.GameObject;
        PanelKit.Text(p, "notice/Text", PickTexts.NoCardsToCarry);
        notice?.SetActive(true);
        // The notice stays up on this return; otherwise Layout hides it and the end of Open
        // decides again from the filtered list.
        if (_screen.selfeventcard.Count == 0) return;
        var js = _screen.js!;
        foreach (var owned in _screen.selfeventcard)
        {
            // An entry is id, level and a third number that must be above zero; shorter entries
            // would fail on the index.
            if (owned.Length < 3 || owned[2] <= 0) continue;
            int id = owned[0], level = owned[1];
            if (js.getformarray("sjkb", id, "property") == "1" || js.getformarray("sjkb", id, "event_name") == "") continue;
            // A card whose level has no row in "sjxjb" gets no tile, since Layout takes the effect
            // values from that row.
            if (js.getformarrayif("sjxjb", id, "event_level", "event_level", level.ToString(CultureInfo.InvariantCulture)) == "") continue;
            _ = new Eventcards(id, level, 0, Int(js.getformarray("sjkb", id, "quality")), Int(js.getformarray("sjkb", id, "character")), 0,
                js.getformarray("sjkb", id, "event_name"), _screen.nowhavecard);
        }
        Sort(_screen.nowhavecard, 0, _screen.nowhavecard);
        Layout(_screen.nowhavecard, xkc);
        notice?.SetActive(_screen.nowhavecard.Count == 0);
    }

    /// <summary>
    /// A failed query or a text that is not an integer gives 0, so Confirm then accepts only an
    /// empty selection.
    /// </summary>
    private int Limit()
    {
        var text = Game.getsql("selfhave", Game.userid, "zcardnum");
        if (!Game.lastsqlfailed && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var l)) return l;
        Host.Log.Warn($"selfhave.zcardnum \"{text}\" not read: no card can be carried");
        return 0;
    }

    /// <summary>Sorts <paramref name="ec"/> stably in order <paramref name="type"/> (other orders keep it) and stores it in <paramref name="into"/>.</summary>
    public static void Sort(List<Eventcards> ec, int type, List<Eventcards> into)
    {
        IEnumerable<Eventcards> sorted = type switch
        {
            0 => ec.OrderByDescending(e => e.quality).ThenByDescending(e => e.level).ThenBy(e => e.id),
            1 => ec.OrderByDescending(e => e.level).ThenByDescending(e => e.quality).ThenBy(e => e.id),
            2 => ec.OrderBy(e => e.character).ThenByDescending(e => e.level).ThenByDescending(e => e.quality),
            _ => ec,
        };
        // The query is lazy and callers pass the same list as source and target, so it must be
        // copied out before Clear empties it.
        var list = sorted.ToList();
        into.Clear();
        into.AddRange(list);
    }

    /// <summary>One tile per card under <paramref name="con1"/>, ticks preset from <c>selfhave.zcard</c>.</summary>
    public void Layout(List<Eventcards> ec, Transform con1)
    {
        var p = PanelKit.Ancestor(con1, 3);
        _screen.nots = false;
        PanelKit.Show(p, "notice", false);
        PanelKit.Clear(con1);
        var z = Game.getsql("selfhave", Game.userid, "zcard");
        // lastsqlfailed has to be read before Limit below runs its own query. A failed read and
        // "0" both mean no preset ticks.
        var chosen = Game.lastsqlfailed || z == "0" ? new List<int[]>() : CardLevelListCodec.Parse(z);
        var limit = Limit();
        _limit = limit;
        var ticked = 0;
        var js = _screen.js!;
        for (var c = 0; c < ec.Count; c++)
        {
            var card = ec[c];
            // Integer division gives the row: card 7 lands in column 2, row 1, at x 2 × 286 + 14 =
            // 586 and y −340 − 14 = −354.
            var position = new Vector3(c % PerRow * Step + X, -(c / PerRow) * RowStep + Y, -14);
            var tile = PanelKit.Copy(Host, PickTexts.PickCardTemplate, con1, position, TileScale);
            if (tile is null) continue;
            // Confirm splits this name at the comma to recover the card, so the format must match
            // there.
            tile.Name = card.id.ToString(CultureInfo.InvariantCulture) + "," + card.level.ToString(CultureInfo.InvariantCulture);
            var t = tile.Transform;
            UiText.Set(t, "name/Text", card.name);
            var di = t.Find("di");
            if (di is not null && di.ChildCount > 0) PanelKit.Sprite(di.GetChild(0).GameObject, "icon/event/" + card.id.ToString(CultureInfo.InvariantCulture));
            var lv = card.level.ToString(CultureInfo.InvariantCulture);
            var effect = CardTexts.Result(card.character, js.getformarray("sjkb", card.id, "end1"), js.getformarrayif("sjxjb", card.id, "t1", "event_level", lv),
                js.getformarray("sjkb", card.id, "end2"), js.getformarrayif("sjxjb", card.id, "t2", "event_level", lv));
            var tip = card.name + "\n\n" + PickTexts.Effect + effect;
            PanelKit.Wire(t, "di", () => Tooltip(p, tip));
            // The clamp keeps a negative level from making the string constructor throw.
            UiText.Set(t, "star", new string('★', Math.Clamp(card.level, 0, 10)));
            if (t.Find("pick")?.GameObject.GetComponent<Toggle>() is { } pick)
            {
                // The tick is cleared silently before the listener is attached, so only the preset
                // below can reach Count.
                pick.SetIsOnWithoutNotify(false);
                pick.OnValueChanged.AddListener(_ => Count(pick, limit), _screen);
                var on = chosen.Any(e => e[0] == card.id && e[1] == card.level);
                pick.IsOn = on;
                if (on) ticked++;
            }
            PanelKit.Sprite(t.Find("tuding")?.GameObject, card.quality switch { 1 => "ui/event/quality/lan", 2 => "ui/event/quality/zi", 3 => "ui/event/quality/hong", _ => "ui/event/quality/lan" });
            PanelKit.Sprite(t.Find("character/icon")?.GameObject, card.character switch { 2 => "ui/event/cha/bad", 3 => "ui/event/cha/un", _ => "ui/event/cha/good" });
        }
        PanelKit.Text(p, "num/limit", limit.ToString(CultureInfo.InvariantCulture));
        // Written after the loop, so it replaces whatever Count made of the old text while the
        // ticks were preset.
        PanelKit.Text(p, "num/now", ticked.ToString(CultureInfo.InvariantCulture));
        PanelKit.Tint(p?.Find("num/now")?.GameObject, Ink);
        // 3 cards give 4 / 5 = 0 and a height of 340; 4 cards already give 5 / 5 = 1 and 680.
        con1.Size = new Vector2(Width, (ec.Count + 1) / PerRow * RowStep + RowStep);
    }

    private static readonly Color Ink = Color.Black;
    private static readonly Color Over = new(0.9f, 0.15f, 0.15f);

    /// <summary>The tick counter "num/now" of the picker (fifth ancestor of the toggle), red above the limit.</summary>
    public static void Count(Toggle t, int limit)
    {
        // Toggle to tile to content is two steps, and the panel is three above the content, the
        // same one Open finds.
        var now = PanelKit.Ancestor(t.Transform, 5)?.Find("num/now")?.GameObject;
        if (now is null) return;
        // The shown text is the state: at "3" with limit 3, a tick gives 4 in red and unticking
        // returns to 3 in black. Ticking past the limit is not blocked here; Confirm refuses it.
        var n = (int.TryParse(UiText.Get(now), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0) + (t.IsOn ? 1 : -1);
        PanelKit.Tint(now, n > limit ? Over : Ink);
        UiText.Set(now, n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// One flag serves all tiles, so a click while a tip is open closes it, even on another tile.
    /// </summary>
    private void Tooltip(Transform? p, string text)
    {
        var notice = p?.Find("notice");
        if (notice is null) return;
        if (!_screen.nots)
        {
            notice.GameObject.SetActive(true);
            _screen.nots = true;
            if (notice.ChildCount > 0) UiText.Set(notice.GetChild(0).GameObject, text);
        }
        else
        {
            notice.GameObject.SetActive(false);
            _screen.nots = false;
        }
    }

    /// <summary>
    /// Steps the order 0, 1, 2 and back to 0. Layout then rebuilds the tiles with ticks from the
    /// saved list, not from the old tiles.
    /// </summary>
    private void Resort(Transform xkc, Transform p)
    {
        _screen.ranks = (_screen.ranks + 1) % 3;
        var rank = p.Find("rank");
        if (rank is not null && rank.ChildCount > 0) UiText.Set(rank.GetChild(0).GameObject, PickTexts.SortLabels[_screen.ranks]);
        Sort(_screen.nowhavecard, _screen.ranks, _screen.nowhavecard);
        Layout(_screen.nowhavecard, xkc);
    }

    private void Confirm(Transform xkc, Transform p)
    {
        var pairs = new List<int[]>();
        foreach (var tile in PanelKit.Alive(xkc))
        {
            if (tile.Find("pick")?.GameObject.GetComponent<Toggle>() is not { IsOn: true }) continue;
            var parts = tile.Name.Split(',');
            if (parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var id) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var lv))
                pairs.Add([id, lv]);
        }
        var panel = p.Parent;
        // Over the limit nothing is saved and the picker stays open, so the player can untick
        // cards.
        if (pairs.Count > _limit)
        {
            if (panel is not null) Game.StartRoutine(Game.xiaoshi(panel.GameObject, PickTexts.TooManyCards));
            return;
        }
        // Saved before the row is refreshed and the picker hidden, because the carried cards are
        // read back from "zcard".
        Game.zcardset(pairs);
        _screen.selfeventf((panel?.Find("bj/hevent/Scroll View/Viewport/Content") ?? xkc).GameObject);
        p.GameObject.SetActive(false);
    }

    private static int Int(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
