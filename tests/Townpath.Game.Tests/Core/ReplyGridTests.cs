/*
 * Pins the parsing of gateway replies, in which !!! separates rows, --- cells and @@@ a column
 * name from its value. `ReplyGrid.Parse` makes a grid of raw cells, `Headers` a second grid with
 * the column names on top, and the lookup methods work on one of these. The `sqlchange` tests
 * check how a reply without a grid is told apart from a failed request. Odd results, such as
 * fallbacks to the first column, are fixed here on purpose because the tests expect them exactly.
 */
using Townpath.Engine.Platform;
using Townpath.Game.core.gateway;

namespace Townpath.Game.Tests.Core;

public class ReplyGridTests
{
    /// <summary>Rows of a grid as "cell|cell", absent cells as "∅".</summary>
    private static string[] Rows(string[,] grid) =>
        Enumerable.Range(0, grid.GetLength(0))
            .Select(r => string.Join("|", Enumerable.Range(0, grid.GetLength(1)).Select(c => grid[r, c] ?? "∅")))
            .ToArray();

    /// <summary>
    /// The first row sets the number of columns: a shorter later row gets null cells and a longer
    /// one is cut off. One separator at the end is dropped, so six exclamation marks give two rows,
    /// not three. An empty first row gives no columns, while a row of just --- gives one column
    /// with an empty, non-null cell.
    /// </summary>
    [Theory]
    [InlineData("a@@@1---b@@@2---!!!a@@@3---b@@@4---!!!", 2, 2, "a@@@1|b@@@2;a@@@3|b@@@4")]
    [InlineData("a@@@1---b@@@2!!!a@@@3---b@@@4", 2, 2, "a@@@1|b@@@2;a@@@3|b@@@4")]
    [InlineData("0row!!!", 1, 1, "0row")]
    [InlineData("a@@@---b@@@x---", 1, 2, "a@@@|b@@@x")]
    [InlineData("!!!!!!", 2, 0, ";")]
    [InlineData("", 0, 0, "")]
    [InlineData("a@@@1---b@@@2!!!a@@@3", 2, 2, "a@@@1|b@@@2;a@@@3|∅")]
    [InlineData("a@@@1!!!a@@@3---b@@@4---c@@@5", 2, 1, "a@@@1;a@@@3")]
    [InlineData("plain text without cells", 1, 1, "plain text without cells")]
    [InlineData("---!!!---", 2, 1, ";")]
    public void ParseFollowsTheSplitRules(string body, int rows, int cols, string expected)
    {
        var grid = ReplyGrid.Parse(body);
        Assert.Equal(rows, grid.GetLength(0));
        Assert.Equal(cols, grid.GetLength(1));
        Assert.Equal(expected, string.Join(";", Rows(grid)));
    }

    /// <summary>
    /// A null `datas` alone does not tell an empty result from a failed read, so callers need
    /// `failed` as well.
    /// </summary>
    [Fact]
    public void ZeroRowMeansNoGridButNotAFailure()
    {
        var reply = new sqlchange("http://gw.test/x", new Canned(true, 200, "0row"), TimeSpan.FromSeconds(1));
        Assert.Null(reply.datas);
        Assert.False(reply.failed);
    }

    /// <summary>
    /// The status decides and not the text: 0row with status 500 or 403 still counts as a failure.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "")]
    [InlineData(false, 500, "0row")]
    [InlineData(false, 403, "0row")]
    public void ANonSuccessAnswerIsAFailureWithoutAGrid(bool ok, int status, string body)
    {
        var reply = new sqlchange("http://gw.test/x", new Canned(ok, status, body), TimeSpan.FromSeconds(1));
        Assert.Null(reply.datas);
        Assert.True(reply.failed);
    }

    /// <summary>
    /// The first player's name is "level", so a lookup for a column of that name finds this cell by
    /// its value.
    /// </summary>
    private static readonly string[,] Grid = ReplyGrid.Parse("id@@@7---name@@@level---score@@@40---!!!id@@@9---name@@@bo---score@@@30---");

    /// <summary>
    /// A column that is not found falls back to the first one, which is why "missing" returns the
    /// ids 7,9.
    /// </summary>
    [Theory]
    [InlineData("level", "level,bo")] // matched by the first row's value
    [InlineData("score", "40,30")]
    [InlineData("id", "7,9")]
    [InlineData("missing", "7,9")]
    public void ColumnLookupMatchesNameOrValueOfTheFirstRow(string zd, string expected)
    {
        Assert.Equal(expected, string.Join(",", ReplyGrid.Column(zd, Grid)));
    }

    /// <summary>
    /// The scan includes the header row. For the unknown id 8 the result is the header text "score"
    /// itself, and for an unknown column it is the first cell of the matching row, here the id 9.
    /// </summary>
    [Theory]
    [InlineData("score", "9", "30")]
    [InlineData("name", "7", "level")]
    [InlineData("score", "8", "score")]
    [InlineData("missing", "9", "9")]
    public void ValueByIdScansFromTheHeaderRow(string zd, string id, string expected)
    {
        Assert.Equal(expected, ReplyGrid.ValueById(zd, ReplyGrid.Headers(Grid), id));
    }

    /// <summary>
    /// Without a grid `Headers(null)` still gives a form that can be searched: `FirstValue` then
    /// returns empty text and `ValueById` the requested column name, so a caller may get a name
    /// where it expects a value.
    /// </summary>
    [Fact]
    public void HeadersAndFirstValue()
    {
        var form = ReplyGrid.Headers(Grid);
        Assert.Equal(new[] { "id", "name", "score" }, Enumerable.Range(0, 3).Select(c => form[0, c]));
        Assert.Equal("40", ReplyGrid.FirstValue("score", form));
        Assert.Equal("", ReplyGrid.FirstValue("score", ReplyGrid.Headers(null)));
        Assert.Equal("score", ReplyGrid.ValueById("score", ReplyGrid.Headers(null), "7"));
    }

    /// <summary>
    /// The bodies have a cell without a separator, a doubled separator and a separator with nothing
    /// around it. `Column` must still return one value per row, and the last two calls merely have
    /// to finish without an exception.
    /// </summary>
    [Theory]
    [InlineData("a@@@1---b")]
    [InlineData("a---b@@@@@@c")]
    [InlineData("@@@")]
    public void MalformedCellsNeverThrow(string body)
    {
        var grid = ReplyGrid.Parse(body);
        var form = ReplyGrid.Headers(grid);
        Assert.Equal(grid.GetLength(0), ReplyGrid.Column("b", grid).Count);
        _ = ReplyGrid.ValueById("b", form, "1");
        _ = ReplyGrid.FirstValue("b", form);
    }

    /// <summary>
    /// Gives the same answer to any URL and ignores the timeout, so `sqlchange` is tested on the
    /// reply alone.
    /// </summary>
    private sealed class Canned(bool ok, int status, string body) : IHttpGet
    {
        public HttpGetResult Get(string url, TimeSpan timeout) => new(ok, status, body);
    }
}
