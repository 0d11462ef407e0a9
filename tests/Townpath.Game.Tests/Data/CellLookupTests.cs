/*
 * Checks the table lookups against small hand-made grids, so that each rule can be seen without
 * the shipped tables. The constructor fills the fixture's tables with a key row, a label row and
 * then data. xUnit makes a new instance for each case, so the kept building name and the log lines
 * counted by LinesWith start afresh, and Dispose releases the fixture.
 */
using static Townpath.Game.Tests.Data.DataFixture;

namespace Townpath.Game.Tests.Data;

public class CellLookupTests : IDisposable
{
    private readonly DataFixture _f = new();

    public CellLookupTests()
    {
        // The grid holds the awkward cases on purpose: two "quality" columns, two rows with id 2
        // and a row whose id is not a number.
        _f.Tables.sjkb = Grid(
            Row("id", "event_name", "quality", "quality", "property"),
            Row("编号", "名称", "旧品质", "品质", "主动"),
            Row("1", "甲", "1", "2", "0"),
            Row("2", "乙", "3", "3", "1"),
            Row("x", "坏行", "1", "1", "0"),
            Row("2", "乙二", "1", "2", "0"));
        _f.Tables.sjxjb = Grid(
            Row("id", "event_level", "p1"),
            Row("编号", "星级", "参数"),
            Row("1", "1", "a"),
            Row("1", "2", "b"),
            Row("1", "2", "c"),
            Row("2", "1", "d"));
        _f.Tables.jzlxb = Grid(Row("id", "pre"), Row("编号", "模板"), Row("1", "house_a"), Row("2", "house_b"));
        _f.Tables.wpb = Grid(Row("id", "pre"), Row("编号", "模板"), Row("1", "apple"));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// For id 1 the two quality cells are 1 and 2, and the later column wins. For id 2 the later
    /// row wins, giving 乙二 and property 0 instead of 乙 and 1.
    /// </summary>
    [Theory]
    [InlineData(1, "quality", "2")]
    [InlineData(2, "event_name", "乙二")]
    [InlineData(1, "event_name", "甲")]
    [InlineData(2, "property", "0")]
    public void getformarray_takes_the_last_matching_column_and_row(int id, string column, string expected) =>
        Assert.Equal(expected, _f.Tables.getformarray("sjkb", id, column));

    /// <summary>
    /// The row named in the log is the id asked for, not a position in the grid: a grid row at
    /// index 3 exists, yet id 3 is missed.
    /// </summary>
    [Theory]
    [InlineData(3, "event_name", "row 3", "no such row")]
    [InlineData(1, "nosuch", "row 1", "no such column")]
    public void a_missing_row_or_column_gives_the_empty_text_and_a_log_line(int id, string column, string row, string what)
    {
        Assert.Equal("", _f.Tables.getformarray("sjkb", id, column));
        Assert.Single(_f.LinesWith("事件卡表", row, $"column {column}", what));
    }

    /// <summary>
    /// Id 1 at level 2 fits two rows, b and c, and the last is taken. At level 3 its id matches but
    /// no condition cell does, so the result is empty.
    /// </summary>
    [Theory]
    [InlineData(1, "2", "c")]
    [InlineData(1, "1", "a")]
    [InlineData(2, "1", "d")]
    [InlineData(1, "3", "")]
    [InlineData(2, "2", "")]
    public void getformarrayif_counts_only_rows_whose_condition_cell_fits(int id, string level, string expected) =>
        Assert.Equal(expected, _f.Tables.getformarrayif("sjxjb", id, "p1", "event_level", level));

    [Fact]
    public void getformarrayif_logs_the_miss_with_its_condition()
    {
        _f.Tables.getformarrayif("sjxjb", 1, "p1", "event_level", "3");
        Assert.Single(_f.LinesWith("事件星级表", "row 1", "column p1", "event_level = \"3\""));
    }

    [Theory]
    [InlineData("nosuch", "getformarray")]
    [InlineData("cjb", "getformarray")]
    [InlineData("mrgqb", "getformarrayif")]
    [InlineData("yjb", "getformarrayif")]
    [InlineData("djb", "getformarray")]
    public void unknown_unaccepted_or_unloaded_tables_give_the_empty_text_and_an_error(string key, string lookup)
    {
        // The error is announced before the lookup that logs it, and the last assertion then
        // requires exactly one such line.
        _f.Log.ExpectError(key);
        var result = lookup == "getformarray"
            ? _f.Tables.getformarray(key, 1, "id")
            : _f.Tables.getformarrayif(key, 1, "id", "id", "1");
        Assert.Equal("", result);
        Assert.Single(_f.LinesWith("[error]", key));
    }

    [Fact]
    public void jianzhu_keeps_the_previous_name_on_a_miss_and_logs_it()
    {
        // The order of calls is the point. A miss before any hit gives the empty text, while the
        // same miss after a hit returns the name left in modelna. Both misses are logged, hence
        // the count of 2.
        Assert.Equal("", _f.Tables.jianzhu(9));
        Assert.Equal("house_b", _f.Tables.jianzhu(2));
        Assert.Equal("house_b", _f.Tables.jianzhu(9));
        Assert.Equal("house_b", _f.Tables.modelna);
        Assert.Equal(2, _f.LinesWith("建筑类型表", "row 9", "column pre", "no such row").Length);
    }

    [Fact]
    public void item_starts_empty_on_every_call()
    {
        Assert.Equal("apple", _f.Tables.item(1));
        // Unlike jianzhu, a miss straight after a hit must not return the earlier name.
        Assert.Equal("", _f.Tables.item(9));
        Assert.Single(_f.LinesWith("物品表", "row 9", "column pre"));
    }
}
