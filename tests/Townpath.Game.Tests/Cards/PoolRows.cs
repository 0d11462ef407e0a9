namespace Townpath.Game.Tests.Cards;

/// <summary>Rows of a crafted 事件卡池表 in the shipped columns.</summary>
internal static class PoolRows
{
    public static readonly string[] Keys = ["id", "cardpool_name", "cardpool_text", "cost", "pool_des", "pool_active", "pool_weight", "1quacard", "2quacard", "3quacard"];

    public static string[] Captions => Keys.Select(k => k + "说明").ToArray();

    public static string[] Pool(string id, string active = "1", string cost = "100", string weight = "1-7000,2-2500,3-500",
        string q1 = "1,2", string q2 = "4", string q3 = "21") => [id, "池" + id, "简介" + id, cost, "说明" + id, active, weight, q1, q2, q3];

    /// <summary>Replaces the pool table with <paramref name="pools"/>.</summary>
    public static void Use(CardWorld w, params string[][] pools) => w.Sheet("事件卡池表", [Keys, Captions, .. pools]);
}
