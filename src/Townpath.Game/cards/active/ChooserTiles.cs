using Townpath.Game.core.data;
using Townpath.Game.core.records;

namespace Townpath.Game.cards.active;

/// <summary>
/// What the chooser offers: one card per owned (id, star level) with a count above 0 whose 事件卡表 row is active
/// (<c>property</c> "1") and which has a 事件星级表 row, in the owned list's order; and each card's effect texts.
/// </summary>
public static class ChooserTiles
{
    public static List<Eventcards> Offered(IEnumerable<int[]> owned, excelload tables)
    {
        var cards = tables.sjkb;
        var stars = tables.sjxjb;
        int character = Column(cards, "character"), name = Column(cards, "event_name"), quality = Column(cards, "quality"),
            property = Column(cards, "property"), level = Column(stars, "event_level");
        var list = new List<Eventcards>();
        if (character < 0 || name < 0 || quality < 0 || property < 0 || level < 0) return list;
        foreach (var o in owned)
        {
            if (o.Length < 3 || o[2] <= 0) continue;
            for (var r = 2; r < cards.GetLength(0); r++)
            {
                if (cards[r, property] != "1" || Int(cards[r, 0]) != o[0]) continue;
                for (var s = 2; s < stars.GetLength(0); s++)
                    if (Int(stars[s, 0]) == o[0] && Int(stars[s, level]) == o[1])
                        list.Add(new Eventcards(o[0], o[1], 0, Int(cards[r, quality]), Int(cards[r, character]), 0, cards[r, name] ?? ""));
            }
        }
        return list;
    }

    /// <summary>The effect parameters and the description of card (id, star level): p1, end1, t1 for character 1 or 3, p2, end2, t2 for 2.</summary>
    public static (string[] Parms, string Description) Effect(excelload tables, Eventcards card)
    {
        var side = card.character == 2 ? "2" : "1";
        var level = card.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string Star(string column) => tables.getformarrayif("sjxjb", card.id, column, "event_level", level);
        var parms = Split(Star("p" + side));
        var values = Split(Star("t" + side));
        return (parms, EventTexts.Result(tables.getformarray("sjkb", card.id, "end" + side), values));
    }

    private static string[] Split(string cell) => cell.Length == 0 ? Array.Empty<string>() : cell.Split(',');

    private static int Column(string[,] t, string key)
    {
        if (t.GetLength(0) == 0) return -1;
        for (var c = 0; c < t.GetLength(1); c++)
            if (t[0, c] == key) return c;
        return -1;
    }

    private static int Int(string? s) => EventCardRow.Int(s);
}
