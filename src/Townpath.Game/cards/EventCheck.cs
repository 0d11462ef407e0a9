using System.Globalization;

namespace Townpath.Game.cards;

/// <summary>
/// The checks a level's events pass when its row loads: four usable weights in <c>event_pro</c>, and for every card
/// that can fire a known kind, a whole handling time and a row of 事件星级表 for its star level.
/// </summary>
public static class EventCheck
{
    public static List<string> Problems(string pro, string have, string[,] cards, string[,] stars)
    {
        var problems = new List<string>();
        if (have == "0") return problems;
        if (!EventRoll.TryWeights(pro, out _)) problems.Add($"event_pro \"{pro}\" needs four tokens K_W with whole numbers");
        int types = EventCardRow.Column(cards, "types"), handle = EventCardRow.Column(cards, "handle_time"), level = EventCardRow.Column(cards, "event_level");
        var starLevel = EventCardRow.Column(stars, "event_level");
        var known = new HashSet<(string, string)>();
        for (var r = 2; r < stars.GetLength(0) && starLevel >= 0; r++) known.Add((stars[r, 0], stars[r, starLevel]));
        for (var r = 1; r < cards.GetLength(0); r++)
        {
            var id = cards[r, 0];
            if (string.IsNullOrEmpty(id)) continue;
            if (types < 0 || cards[r, types] is not ("1" or "2" or "3")) problems.Add($"card {id}: types is not 1, 2 or 3");
            if (handle < 0 || !int.TryParse(cards[r, handle], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                problems.Add($"card {id}: handle_time is not a whole number");
            if (level < 0 || !known.Contains((id, cards[r, level]))) problems.Add($"card {id}: no 事件星级表 row for star level {(level < 0 ? "?" : cards[r, level])}");
        }
        return problems;
    }
}
