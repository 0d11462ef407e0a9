using System.Globalization;
using Townpath.Engine.Platform;
using Townpath.Game.core.data;

namespace Townpath.Game.cards;

/// <summary>The building-event roll: the event character from the level's weights, then the cards that fit it.</summary>
public static class EventRoll
{
    /// <summary>
    /// The first four tokens "K_W" of <paramref name="pro"/> as {key, weight} rows: K the first character, W the text from
    /// the third on. False when there are fewer than four tokens or a key or weight is not a whole number.
    /// </summary>
    public static bool TryWeights(string pro, out int[,] table)
    {
        table = new int[4, 2];
        var tokens = pro.Split(',');
        if (tokens.Length < 4) return false;
        for (var i = 0; i < 4; i++)
        {
            var t = tokens[i].Trim();
            if (t.Length < 3 || !int.TryParse(t[..1], NumberStyles.None, CultureInfo.InvariantCulture, out var key)
                || !int.TryParse(t[2..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var weight)) return false;
            table[i, 0] = key;
            table[i, 1] = weight;
        }
        return true;
    }

    /// <summary><c>eventgetid</c>: 0 without events ("0") or with unusable weights; else the weighted pick of a roll 1..9999.</summary>
    public static int Character(string have, string pro, IRandomSource random)
    {
        if (have == "0" || !TryWeights(pro, out var table)) return 0;
        return First(table, WeightedPick.Roll(random));
    }

    /// <summary>The key of the first row whose range on the running total holds <paramref name="roll"/>; 0 past the total.</summary>
    public static int First(int[,] table, int roll)
    {
        long total = 0;
        for (var i = 0; i < table.GetLength(0); i++)
        {
            var previous = total;
            total += table[i, 1];
            if (previous < roll && roll <= total) return table[i, 0];
        }
        return 0;
    }

    /// <summary>Rows of the card row grid <paramref name="have"/> that may fire: not active, of character k, fitting the building and walker.</summary>
    public static List<int> Candidates(string[,] have, int k, int houseType, int npcType)
    {
        var result = new List<int>();
        if (have.GetLength(0) < 2) return result;
        int property = EventCardRow.Column(have, "property"), character = EventCardRow.Column(have, "character"),
            house = EventCardRow.Column(have, "event_house"), npc = EventCardRow.Column(have, "event_npc");
        if (character < 0 || house < 0 || npc < 0) return result;
        string ks = k.ToString(CultureInfo.InvariantCulture), hs = houseType.ToString(CultureInfo.InvariantCulture),
            ns = npcType.ToString(CultureInfo.InvariantCulture);
        for (var r = 1; r < have.GetLength(0); r++)
        {
            if (string.IsNullOrEmpty(have[r, 0])) continue;
            if (property >= 0 && have[r, property] == "1") continue;
            if (have[r, character] != ks) continue;
            if (have[r, house] != hs && have[r, house] != "0") continue;
            if (have[r, npc] != ns && have[r, npc] != "0") continue;
            result.Add(r);
        }
        return result;
    }
}
