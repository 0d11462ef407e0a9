/*
 * Buy drives a purchase: it refreshes the balance, compares it with the price, lets Draw roll and
 * save the cards, and only then charges through changeres. Draw rolls into the page's selfcard
 * list, paints each result with Face, and merges the kept cards into the owned ones. Clicking a
 * painted face leads to Open, which looks the card up in the handbook. State lives on the Wildcard
 * page and its gameglo object, so both need to be set, and a pool open, before a draw.
 */
using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core.display;
using Townpath.Game.core.player;
using Townpath.Game.level.pick;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.cards.pool;

/// <summary>
/// Single and ten draws of the open pool. The price is tested against the coins the server holds; the cards are saved
/// first, then the coins are spent by the one balance rule. A draw whose card write fails pays nothing; a payment
/// refused after the cards were saved leaves the cards with the player, unpaid.
/// </summary>
internal sealed class PoolDraw
{
    public const int Faces = 10;
    private static readonly Color Dimmed = new(0.6f, 0.6f, 0.6f);

    private readonly Wildcard _pool;

    public PoolDraw(Wildcard pool) => _pool = pool;

    private EngineWorld Host => _pool.Host;

    /// <summary>The "get" (1) and "get10" (10) buttons.</summary>
    public void Buy(GameObject cardpool, int time)
    {
        var g = _pool.gameglo!;
        if (_pool.OpenPool is not { } pool) return;
        // With a cost of 100, one card costs 100 and ten cost 900.
        var price = pool.Price(time);
        if (!CardSaves.ReadBalance(g)) return;
        _pool.coin = g.coin;
        if (_pool.coin < price)
        {
            g.StartRoutine(g.xiaoshi(cardpool, CardNames.NoCoins));
            return;
        }
        // Draw returns false when the save failed, and leaving here is what keeps the player from
        // being charged for it.
        if (!Draw(cardpool, time)) return;
        var paid = g.changeres(-price, 0);
        _pool.coin = g.coin;
        if (paid == BalanceChange.NotEnough) g.StartRoutine(g.xiaoshi(cardpool, CardNames.NoCoins));
        if (paid != BalanceChange.Done) Host.Log.Warn($"draw of pool {pool.Id}: the cards were saved but the price {price} was not paid ({paid})");
        if (time == 1 && _pool.pre_back != "main" && _pool.Book is { } book) book.getallcard(book.nowbtn + 1);
    }

    /// <summary>Rolls and shows ten cards, merges the kept ones into the owned cards and saves them; false when the save failed.</summary>
    public bool Draw(GameObject cardpool, int time)
    {
        var g = _pool.gameglo!;
        if (_pool.OpenPool is not { } pool) return false;
        var ani = cardpool.Transform.Find("ani");
        // Switching off first matters: activating an object that is already active would not run
        // OnEnable again, so the animation would not restart.
        ani?.GameObject.SetActive(false);
        ani?.GameObject.SetActive(true);
        // Weights 7000, 2500 and 500 give "1-7000,2-2500,3-500"; event_have on the next line runs
        // the other way, from quality 3 down to 1.
        _pool.event_pro = string.Join(",", Enumerable.Range(0, 3).Select(q => $"{q + 1}-{pool.Weights[q]}"));
        _pool.event_have = string.Join(",", new[] { 2, 1, 0 }.Select(q => Pairs(pool.Cards[q])));
        _pool.selfcard.Clear();
        var tables = _pool.Tables;
        // Ten faces are rolled even for a single draw; then only the tenth is bright and the other
        // nine are dimmed.
        for (var i = 1; i <= Faces; i++)
        {
            var q = _pool.eventgetid();
            var candidates = q is >= 1 and <= 3 ? pool.Cards[q - 1] : Array.Empty<int[]>();
            // A roll without candidates adds nothing, so selfcard can end up with fewer than ten
            // entries.
            if (candidates.Count == 0) continue;
            var pick = candidates[Host.Random.Range(0, candidates.Count)];
            Face(ani?.Find("card" + i.ToString(CultureInfo.InvariantCulture)), pick[0], pick[1], tables.Card(pick[0]), time == 10 || i == Faces);
            _pool.selfcard.Add([pick[0], pick[1], 1]);
        }
        var kept = time == 10 ? _pool.selfcard : _pool.selfcard.TakeLast(1);
        foreach (var card in kept) OwnedCards.Add(g.selfeventcard, card[0], card[1]);
        var saved = CardSaves.Cards(g);
        var book = _pool.Book;
        if (book is null) return saved;
        if (saved && _pool.pre_back == "hcmb" && _pool.cardii is { } card0)
            book.Synthesis.addneed(_pool.hczf, book.Sibling(CardNames.SynthesisPanel)?.Find("book/des/resneed")?.GameObject, 0, card0);
        // A failed save refreshes the handbook whichever page the draw came from; a successful one
        // only for these three.
        if (!saved || _pool.pre_back is "hcmb" or "tjmb" or "tjxqmb") book.getallcard(book.nowbtn + 1);
        return saved;
    }

    /// <summary>
    /// Star level 1 is left implicit: {12, 1} and {12, 3} become "12,12-3", and an empty list
    /// becomes "0".
    /// </summary>
    private static string Pairs(IReadOnlyList<int[]> cards) =>
        cards.Count == 0 ? "0" : string.Join(",", cards.Select(c => c[1] == 1 ? c[0].ToString(CultureInfo.InvariantCulture) : $"{c[0]}-{c[1]}"));

    private void Face(Transform? face, int id, int level, CardRow? row, bool bright)
    {
        if (face is null) return;
        var image = face.Find("yuzhi/image")?.GameObject;
        PanelKit.Sprite(image, "icon/event/" + id.ToString(CultureInfo.InvariantCulture));
        PanelKit.Tint(image, bright ? Color.White : Dimmed);
        // A card without a table row is shown as quality 1 with an empty name.
        var quality = row?.Quality ?? 1;
        if (CardNames.Frame(quality) is { Length: > 0 } frame) PanelKit.Sprite(face.Find("yuzhi")?.GameObject, frame);
        PanelKit.Tint(face.Find("yuzhi")?.GameObject, bright ? Color.White : Dimmed);
        face.Find("guang")?.GameObject.SetActive(bright && quality == 3);
        UiText.Set(face, "yuzhi/star/text", new string('★', Math.Max(0, level)));
        UiText.Set(face, "yuzhi/name/text", row?.Name ?? "");
        PanelKit.Wire(face, "yuzhi/image", () => Open(id, level));
    }

    /// <summary>A drawn card's click: its detail page over all cards, opened from the draw results.</summary>
    private void Open(int id, int level)
    {
        if (_pool.Book is not { } book) return;
        // The filter is cleared and the full list loaded first, since the search below sees only
        // what book.all holds.
        book.ResetFilter();
        book.getallcard(0);
        var entry = book.all.FirstOrDefault(e => e.id == id && e.level == level);
        // Returning before any panel is switched leaves the draw results on screen.
        if (entry is null)
        {
            Host.Log.Warn($"drawn card {id}-{level} is not in the handbook");
            return;
        }
        book.pre_back = "ckmb";
        var detail = _pool.Sibling(CardNames.DetailPanel);
        if (detail?.Find("book") is { } page) book.setbook(page.GameObject, entry, 1);
        detail?.GameObject.SetActive(true);
        _pool.Sibling(CardNames.DrawPanel)?.GameObject.SetActive(false);
    }
}
