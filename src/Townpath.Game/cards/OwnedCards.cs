namespace Townpath.Game.cards;

/// <summary>Operations on the owned event-card list {id, star level, count} held by <c>game</c>; the list is changed in place.</summary>
public static class OwnedCards
{
    /// <summary>The first entry with this id and star level gets one more, else {id, level, 1} is appended.</summary>
    public static void Add(List<int[]> owned, int id, int level)
    {
        var entry = owned.FirstOrDefault(e => Is(e, id, level));
        if (entry is not null) entry[2] += 1;
        else owned.Add([id, level, 1]);
    }

    /// <summary>The count of the last entry with this id and star level; 0 when none.</summary>
    public static int Count(IEnumerable<int[]> owned, int id, int level) =>
        owned.LastOrDefault(e => Is(e, id, level)) is { } e ? e[2] : 0;

    public static bool Is(int[] entry, int id, int level) => entry.Length >= 3 && entry[0] == id && entry[1] == level;
}
