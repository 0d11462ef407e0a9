using Townpath.Game.core.data;

namespace Townpath.Game.level.flow;

/// <summary>
/// Which reward string a settlement pays. Success: the 关卡奖励表 row of the level whose <c>success_type</c> is
/// "0" on a first clear and "1" on a repeat; a random challenge always reads "1" (it writes no progress, so a
/// first-clear reward would be paid again); the daily level its own 每日关卡表 reward. Fail, for every kind of
/// level: the first token of the repeat row.
/// </summary>
public static class RewardChoice
{
    public static string Success(excelload tables, SettleKind kind, int levelId, int[] levellock)
    {
        if (kind == SettleKind.Daily) return tables.getformarray("mrgqb", levelId, "level_award");
        var passed = levelId >= 1 && levelId <= levellock.Length ? levellock[levelId - 1] : 0;
        var type = kind == SettleKind.Random ? "1" : passed == 1 ? "1" : "0";
        return tables.getformarrayif("gqjlb", levelId, "level_award", "success_type", type);
    }

    public static string Fail(excelload tables, int levelId)
    {
        var all = tables.getformarrayif("gqjlb", levelId, "level_award", "success_type", "1");
        return all.Split(',')[0];
    }

    /// <summary>The count base of a failed level: the score, or 10 when the score is 0 or the level is the daily level.</summary>
    public static int FailBase(SettleKind kind, int score) => score == 0 || kind == SettleKind.Daily ? 10 : score;
}
