using Townpath.Engine.Platform;

namespace Townpath.Game.core.data;

/// <summary>The weighted pick: a roll from 1 to 9999 against cumulative weights given per ten thousand.</summary>
public static class WeightedPick
{
    /// <summary>A uniform integer from 1 to 9999 inclusive.</summary>
    public static int Roll(IRandomSource random) => random.Range(1, 10000);

    /// <summary>
    /// The id of the row {id, weight} whose cumulative range (previous total, total] holds <paramref name="roll"/>;
    /// the last fitting row wins; 0 when none fits or the table has fewer than two columns.
    /// </summary>
    public static int Pick(int[,] table, int roll)
    {
        if (table.GetLength(1) < 2) return 0;
        long total = 0;
        var result = 0;
        for (var i = 0; i < table.GetLength(0); i++)
        {
            var previous = total;
            total += table[i, 1];
            if (previous < roll && roll <= total) result = table[i, 0];
        }
        return result;
    }
}
