/*
 * Checks how a level row that fails validation is handled, and the fallback for a clock of 0. Each
 * case patches one or two cells of level 1 in temporary tables and runs the level through
 * LevelHost, which also goes through the entrance confirmation.
 */
namespace Townpath.Game.Tests.Level;

public class RefusedLevelTests
{
    [Theory]
    [InlineData("level_type", "4", "level_type 4")]
    [InlineData("house_location", "1,0,4", "house_location has 3 sites")]
    [InlineData("enter_location", "0,1,0,0,5,2,2,2,0,0,0,0,2,0", "opening 5 has kind 5")]
    [InlineData("arrow_location", "9,1_1,1_1,1_0,1_0,1_0,1_3,1_3,0,1_1,1_1,1_0", "arrow type 9")]
    [InlineData("house_location", "1:0_3,0,4:7,10,6:10,0", "second need without a first")]
    [InlineData("npc_order", "0:1$1_1", "npc_order token")]
    [InlineData("time", "abc", "\"abc\"")]
    public void a_row_that_cannot_make_a_board_is_refused_and_nothing_is_built(string column, string value, string reason)
    {
        // The expected error must be announced up front, because the log's strict mode fails the
        // test on any other. The host disposes the patched tables.
        using var l = new LevelHost(1, new LevelTables().Patch(1, (column, value)), expectError: "refused: ");
        l.H.StepFrames(5);
        Assert.NotNull(l.Level.refused);
        Assert.Contains(reason, l.Level.refused);
        Assert.Contains(l.Log.Lines, line => line.Contains(reason));
        Assert.Empty(l.Arrows());
        Assert.Empty(l.Openings());
        Assert.Empty(l.Sites());
        Assert.Empty(l.Live(l.Walkers));
    }

    [Fact]
    public void a_clock_of_0_gives_100_seconds()
    {
        using var l = new LevelHost(1, new LevelTables().Patch(1, ("time", "0"), ("newyd", "0")));
        l.H.Step();
        Assert.Equal("100", Townpath.Game.core.display.UiText.Get(l.Level.timesss));
        // The label already shows 100 while the counter behind it stands one lower.
        Assert.Equal(99, l.Level.t_time);
    }
}
