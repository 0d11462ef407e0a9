using Townpath.Game.core.records;

namespace Townpath.Game.cards.active;

/// <summary>The chooser's three sort modes, each stable: 0 quality, 1 star level, 2 character, then the others, then id.</summary>
public static class ChooserOrder
{
    public static readonly string[] Labels = { "品质", "星级", "性质" };

    /// <summary>A new list of <paramref name="ec"/> in mode <paramref name="type"/>; another value keeps the order.</summary>
    public static List<Eventcards> Sort(IEnumerable<Eventcards> ec, int type) => type switch
    {
        0 => ec.OrderByDescending(e => e.quality).ThenByDescending(e => e.level).ThenBy(e => e.id).ToList(),
        1 => ec.OrderByDescending(e => e.level).ThenByDescending(e => e.quality).ThenBy(e => e.id).ToList(),
        2 => ec.OrderBy(e => e.character).ThenByDescending(e => e.level).ThenByDescending(e => e.quality).ThenBy(e => e.id).ToList(),
        _ => ec.ToList(),
    };
}
