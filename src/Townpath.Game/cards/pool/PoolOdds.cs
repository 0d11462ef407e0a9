using System.Globalization;

namespace Townpath.Game.cards.pool;

/// <summary>The odds line of a pool's details: weights per ten thousand as plain percentages.</summary>
public static class PoolOdds
{
    /// <summary>A weight per ten thousand as a percentage without trailing zeros: 6000 → "60", 1250 → "12.5", 5 → "0.05".</summary>
    public static string Percent(int weight) => (weight / 100m).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>"卡池概率：珍稀卡p3%,稀有卡p2%,普通卡p1%".</summary>
    public static string Line(int[] weights) =>
        "卡池概率：珍稀卡" + Percent(weights[2]) + "%,稀有卡" + Percent(weights[1]) + "%,普通卡" + Percent(weights[0]) + "%";
}
