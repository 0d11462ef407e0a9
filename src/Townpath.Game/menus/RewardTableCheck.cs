using Townpath.Engine.Platform;
using Townpath.Game.core.data;
using Townpath.Game.level.flow;

namespace Townpath.Game.menus;

/// <summary>
/// Checks the <c>award</c> column of 成就表, 任务表 and 邮件奖励表 when the function bar loads them: a token that the
/// reward grant of the menus cannot pay (malformed, an unknown kind, a resource other than coins and stamina, or no
/// row in its kind's table) is logged with table, row and column and left out, so no tile shows a reward that grants nothing.
/// </summary>
public static class RewardTableCheck
{
    /// <summary>A copy of <paramref name="grid"/> whose award cells hold only grantable tokens.</summary>
    public static string[,] Clean(string[,] grid, string sheet, ILog log, Func<RewardToken, bool> rowExists)
    {
        var copy = (string[,])grid.Clone();
        var award = TableView.ColumnOf(copy, "award");
        if (award < 0) return copy;
        for (var r = TableView.FirstDataRow; r < copy.GetLength(0); r++)
        {
            var kept = new List<string>();
            foreach (var piece in (copy[r, award] ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var why = Refusal(piece, rowExists);
                if (why is null) kept.Add(piece.Trim());
                else log.Warn($"data table {sheet}: row {copy[r, 0]} (line {r}) column award: reward \"{piece}\" {why}; left out");
            }
            copy[r, award] = string.Join(",", kept);
            if (kept.Count == 0) log.Warn($"data table {sheet}: row {copy[r, 0]} (line {r}) column award: no reward; the row grants nothing");
        }
        return copy;
    }

    private static string? Refusal(string piece, Func<RewardToken, bool> rowExists)
    {
        if (!RewardString.TryParse(piece, out var t)) return "is not a reward token";
        if (t.Kind is < RewardToken.EventCard or > RewardToken.Item) return "has no reward kind";
        if (t.Kind == RewardToken.Resource && t.Id is not (RewardToken.Coins or RewardToken.Stamina)) return "is a resource the menus cannot grant";
        if (t.Count <= 0) return "grants nothing";
        return rowExists(t) ? null : "names no row of its kind's table";
    }
}
