/*
 * Tests how excelload looks up and draws targets and walker looks, over tables placed directly in
 * its fields so that no file is loaded. The target library mbk turns a group id into weighted
 * target ids, each with a kind, and rwmbb turns a target id into the rows that become the result
 * grid. ScriptedRandom supplies the rolls, so a case needs them in the order in which the code
 * draws. The last test covers the grid of owned cards instead.
 */
using Townpath.Game.core.data;
using static Townpath.Game.Tests.Data.DataFixture;

namespace Townpath.Game.Tests.Data;

public class TargetLookupTests
{
    /// <summary>
    /// Without values any integer draw throws, so the tests that call Fixture() also show that
    /// their path needs no roll.
    /// </summary>
    private static DataFixture Fixture(params int[] values)
    {
        var f = new DataFixture(new ScriptedRandom(values));
        f.Tables.rwmbb = Grid(
            Row("id", "target_order", "target_type", "target_item", "target_house", "describe"),
            Row("编号", "顺序", "类型", "物品", "建筑", "描述"),
            Row("10", "0", "1", "0", "3", ""),
            Row("10", "", "2", "5", "", "去找红屋顶"),
            Row("11", "1", "3", "0", "2", "0"),
            Row("12", "0", "", "abc", "1", ""),
            Row("20", "0", "1", "0", "4", ""),
            Row("21", "0", "1", "0", "5", ""),
            Row("22", "0", "1", "0", "6", ""));
        // The rows of group 3 alternate between kinds 1, 2 and 1. Each kind sums to 10000 by
        // itself, but the group as a whole to 20000.
        f.Tables.mbk = Grid(
            Row("id", "target_id", "target_weight", "target_npc"),
            Row("编号", "目标", "权重", "人物"),
            Row("1", "10", "6000", "1"),
            Row("1", "11", "4000", "2"),
            Row("2", "10", "10000", "3"),
            Row("3", "20", "5000", "1"),
            Row("3", "21", "10000", "2"),
            Row("3", "22", "5000", "1"));
        f.Tables.rwk = Grid(Row("id", "npc_id", "npc_weight"), Row("编号", "外观", "权重"), Row("1", "1", "3000"), Row("1", "2", "7000"));
        return f;
    }

    private static int[] RowOf(int[,] grid, int r) => Enumerable.Range(0, grid.GetLength(1)).Select(c => grid[r, c]).ToArray();

    [Fact]
    public void LoadInfotar_fills_one_grid_row_per_target_and_zeros_after_the_group()
    {
        using var f = Fixture();
        var grid = f.Tables.LoadInfotar(10, "人物目标表");

        // The grid is as long as the whole table, 9 lines with keys and captions, although only
        // two rows belong to target 10.
        Assert.Equal((9, 5), (grid.GetLength(0), grid.GetLength(1)));
        // The columns are order, type, item, house and a flag. The second row has a describe text,
        // so its flag is 1 and the text goes to desc; its empty order and house cells read as 0.
        Assert.Equal(new[] { 0, 1, 0, 3, 0 }, RowOf(grid, 0));
        Assert.Equal(new[] { 0, 2, 5, 0, 1 }, RowOf(grid, 1));
        Assert.All(Enumerable.Range(2, 7), r => Assert.All(RowOf(grid, r), v => Assert.Equal(0, v)));
        Assert.Equal("去找红屋顶", f.Tables.desc);
    }

    [Fact]
    public void a_describe_cell_of_0_sets_no_flag_and_keeps_desc()
    {
        using var f = Fixture();
        f.Tables.desc = "之前";
        // LoadInfotar0 gives a sixth column, which stays 0 here. A describe cell of "0" counts as
        // no text, so desc keeps its earlier value.
        Assert.Equal(new[] { 1, 3, 0, 2, 0, 0 }, RowOf(f.Tables.LoadInfotar0(11), 0));
        Assert.Equal("之前", f.Tables.desc);
    }

    [Fact]
    public void cells_that_should_be_integers_read_as_0_and_are_logged()
    {
        using var f = Fixture();
        Assert.Equal(new[] { 0, 0, 0, 1, 0 }, RowOf(f.Tables.LoadInfotar(12), 0));
        // "row 12" in the log is the id looked up, not a line index; the table has only 9 lines.
        Assert.Single(f.LinesWith("人物目标表", "row 12", "column target_type", "empty"));
        Assert.Single(f.LinesWith("人物目标表", "row 12", "column target_item", "\"abc\""));
    }

    [Fact]
    public void a_missing_group_gives_zero_rows_and_a_log_line()
    {
        using var f = Fixture();
        Assert.All(f.Tables.LoadInfotar(99).Cast<int>(), v => Assert.Equal(0, v));
        Assert.Single(f.LinesWith("人物目标表", "row 99", "no such row"));
    }

    /// <summary>
    /// Weights are added up in row order and a roll equal to the running sum still hits: 6000 picks
    /// target 10 with house 3, and 6001 picks target 11 with house 2. Kinds play no part when the
    /// last argument is 1.
    /// </summary>
    [Theory]
    [InlineData(6000, 3)]
    [InlineData(6001, 2)]
    public void targetof_with_mode_2_draws_a_target_from_the_target_library(int roll, int firstHouse)
    {
        using var f = Fixture(roll);
        var grid = f.Tables.targetof(1, 2, 0, 1);
        Assert.Equal(firstHouse, grid[0, 3]);
    }

    /// <summary>
    /// The last argument decides the shape: 1 gives 1x5, 2 gives 1x6, and any other value tried
    /// gives 10x6, even with mode 1 or 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 5)]
    [InlineData(0, 1, 1, 5)]
    [InlineData(3, 2, 1, 6)]
    [InlineData(2, 7, 10, 6)]
    [InlineData(1, 0, 10, 6)]
    public void targetof_without_a_target_gives_zero_grids_of_the_given_shape(int type, int rwtype, int rows, int columns)
    {
        using var f = Fixture();
        var grid = f.Tables.targetof(1, type, 0, rwtype);
        Assert.Equal((rows, columns), (grid.GetLength(0), grid.GetLength(1)));
        Assert.All(grid.Cast<int>(), v => Assert.Equal(0, v));
    }

    /// <summary>
    /// In mode 1 the id is itself the target id, so the library is not consulted. With a last
    /// argument of 2 the rows still have five columns, without one for the kind.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void targetof_with_mode_1_reads_the_group_itself(int rwtype)
    {
        using var f = Fixture();
        Assert.Equal(new[] { 1, 3, 0, 2, 0 }, RowOf(f.Tables.targetof(11, 1, 0, rwtype), 0));
    }

    [Fact]
    public void targetof_by_kind_tries_kinds_until_one_has_rows_and_writes_it_into_row_0()
    {
        // group 2 has only kind 3: kind 1 (index 0 of 1,2,3), then kind 2 (index 0 of 2,3), then kind 3; roll 1.
        using var f = Fixture(0, 0, 0, 1);
        var grid = f.Tables.targetof(2, 2, 0, 2);
        // The sixth column holds the kind that was found, 3, in row 0 only; the second row of
        // target 10 keeps 0 there.
        Assert.Equal(new[] { 0, 1, 0, 3, 0, 3 }, RowOf(grid, 0));
        Assert.Equal(new[] { 0, 2, 5, 0, 1, 0 }, RowOf(grid, 1));
    }

    /// <summary>
    /// The first scripted 0 picks kind 1, whose rows are targets 20 and 22 with 5000 each. Roll
    /// 5001 therefore gives 22; if the row of kind 2 were counted as well, it would give 21.
    /// </summary>
    [Theory]
    [InlineData(5000, 20)]
    [InlineData(5001, 22)]
    public void a_kind_draws_only_among_its_own_rows_of_the_group(int roll, int target)
    {
        using var f = Fixture(0, roll);
        Assert.Equal(new[] { target, 1 }, f.Tables.LoadInfotarco3(3, 0));
    }

    [Fact]
    public void a_group_without_rows_keeps_the_last_kind_tried_and_draws_no_target()
    {
        // Index 2 of kinds 1, 2, 3 tries 3, index 1 of 1, 2 tries 2, and index 0 tries 1. The
        // weight roll is still drawn after that, so a fourth value is needed, and the target stays
        // 0.
        var random = new ScriptedRandom(2, 1, 0, 1);
        using var f = new DataFixture(random);
        f.Tables.mbk = Grid(Row("id", "target_id", "target_weight", "target_npc"), Row("编号", "目标", "权重", "人物"), Row("1", "10", "10000", "1"));
        Assert.Equal(new[] { 0, 1 }, f.Tables.LoadInfotarco3(99, 0));
        Assert.Equal(new[] { (0, 3), (0, 2), (0, 1), (1, 10000) }, random.Calls);
    }

    /// <summary>
    /// Looks weigh 3000 and 7000, so 3000 is the last roll that gives look 1.
    /// </summary>
    [Theory]
    [InlineData(3000, 1)]
    [InlineData(3001, 2)]
    public void LoadInfotarco2_draws_a_look_from_the_walker_library(int roll, int look)
    {
        using var f = Fixture(roll);
        Assert.Equal(look, f.Tables.LoadInfotarco2(1));
    }

    /// <summary>
    /// Mode 2 lists the group's targets whatever their kind or weight. Mode 1 returns the id itself
    /// without requiring it in a table, as 7 shows. An unknown mode or last argument gives an empty
    /// list.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, new[] { 10, 11 })]
    [InlineData(3, 2, 2, new[] { 20, 21, 22 })]
    [InlineData(7, 1, 2, new[] { 7 })]
    [InlineData(1, 3, 1, new int[0])]
    [InlineData(1, 2, 3, new int[0])]
    public void targetofcx_lists_the_candidate_targets(int id, int type, int rwtype, int[] expected)
    {
        using var f = Fixture();
        var candidates = f.Tables.targetofcx(id, type, 0, rwtype);
        Assert.Equal(expected, candidates.tar);
        Assert.Null(candidates.g);
    }

    [Fact]
    public void LoadInfoalltar_and_LoadInfotarrwtype_list_the_group_in_row_order()
    {
        using var f = Fixture();
        Assert.Equal(new[] { 20, 21, 22 }, f.Tables.LoadInfoalltar(3));
        Assert.Equal(new[] { 20, 21, 22 }, f.Tables.LoadInfotarrwtype(3, 2));
    }

    [Fact]
    public void eventhave_fills_the_rows_of_known_passive_cards_only()
    {
        using var f = Fixture();
        f.Tables.sjkb = Grid(
            Row("id", "event_name", "property"),
            Row("编号", "名称", "主动"),
            Row("1", "甲", "0"),
            Row("7", "主动卡", "1"),
            Row("05", "前导零", "0"));
        // Each pair is a card id and a level. Card 7 has property 1, 5 does not match the text
        // "05", and 9 is not in the table, so these three get no data.
        var grid = f.Tables.eventhave(new[,] { { 1, 2 }, { 7, 1 }, { 5, 3 }, { 9, 1 }, { 1, 4 } });

        // One key row plus one row per pair, in input order, and the three table columns plus the
        // level. Card 1 is listed twice and fills rows 1 and 5 with its two levels.
        Assert.Equal((6, 4), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal(new[] { "id", "event_name", "property", CardRowGrid.LevelColumn }, Enumerable.Range(0, 4).Select(c => grid[0, c]));
        Assert.Equal(new[] { "1", "甲", "0", "2" }, Enumerable.Range(0, 4).Select(c => grid[1, c]));
        Assert.Equal(new[] { "1", "甲", "0", "4" }, Enumerable.Range(0, 4).Select(c => grid[5, c]));
        // Skipped cards keep their place as rows of empty strings, not nulls, so row r + 1 still
        // belongs to pair r.
        foreach (var r in new[] { 2, 3, 4 })
            Assert.All(Enumerable.Range(0, 4), c => Assert.Equal("", grid[r, c]));
        Assert.Single(f.LinesWith("事件卡表", "row 9"));
    }
}
