using Townpath.Game.core.records;

namespace Townpath.Game.cards.book;

/// <summary>The four handbook orders: owned first, then the order's key, then star level descending, then id ascending; stable.</summary>
public static class BookOrder
{
    /// <summary>A new list of <paramref name="ec"/> in order <paramref name="type"/>; another value keeps the order.</summary>
    public static List<Eventcards> Sort(IEnumerable<Eventcards> ec, int type)
    {
        var owned = ec.OrderByDescending(e => e.num > 0 ? 1 : 0);
        var keyed = type switch
        {
            0 => owned.ThenByDescending(e => e.quality),
            1 => owned.ThenByDescending(e => e.num),
            2 => owned.ThenBy(e => e.character),
            3 => owned,
            _ => null,
        };
        return keyed is null ? ec.ToList() : keyed.ThenByDescending(e => e.level).ThenBy(e => e.id).ToList();
    }
}
