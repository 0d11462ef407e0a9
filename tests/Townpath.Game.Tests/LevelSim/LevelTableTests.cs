using Townpath.LevelSim;

namespace Townpath.Game.Tests.LevelSim;

/// <summary>The shipped level tables: the random challenge's every draw is a real level and no two boards repeat.</summary>
public sealed class LevelTableTests
{
    /// <summary>The random challenge draws a level id from 1 to this bound.</summary>
    private const int ChallengeBound = 119;

    private static readonly string[] Board = { "level_type", "house_location", "arrow_location", "hroad_location", "sroad_location", "enter_location" };

    [Fact]
    public void EveryIdTheRandomChallengeDrawsHasARowAndEveryBoardIsItsOwn()
    {
        var levels = LevelCatalog.Sheet(daily: false);
        Assert.Equal(Enumerable.Range(1, ChallengeBound), levels.Select(l => l.Key.Id));
        var boards = levels.GroupBy(l => string.Join("|", Board.Select(l.Cell))).Where(g => g.Count() > 1).Select(g => string.Join(", ", g.Select(l => l.Key)));
        Assert.Empty(boards);
        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct().Count());
        Assert.All(levels, l => Assert.False(string.IsNullOrWhiteSpace(l.Name)));
    }
}
