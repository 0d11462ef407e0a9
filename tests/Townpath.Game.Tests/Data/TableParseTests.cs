/*
 * Tests the parsing side of jsontogame on rows built in memory, without a host or files. tiqu cuts
 * a single entry at its "@" signs, and arrayda turns a list of rows into a grid of cells. Row 0
 * supplies the keys and fixes the column count for all later rows, and input that cannot fill that
 * grid has to raise DataTableException.
 */
using Townpath.Game.core.data;

namespace Townpath.Game.Tests.Data;

public class TableParseTests
{
    private readonly jsontogame _loader = new();

    /// <summary>
    /// Entries may be null here, so that a null entry can be passed as malformed input.
    /// </summary>
    private static List<dataArray1> Rows(params string?[][] rows) => rows.Select(r => new dataArray1 { varname = r }).ToList();

    /// <summary>
    /// Piece 0 is the key and piece 1 the cell. A piece that does not exist gives an empty string,
    /// as with "plain", rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("id@7", 0, "id")]
    [InlineData("id@7", 1, "7")]
    [InlineData("name@甲@乙", 1, "甲")]
    [InlineData("name@甲@乙", 2, "乙")]
    [InlineData("name@", 1, "")]
    [InlineData("plain", 1, "")]
    public void tiqu_returns_the_piece_between_at_signs(string entry, int part, string expected) =>
        Assert.Equal(expected, _loader.tiqu(entry, part));

    [Theory]
    [InlineData("k@v", "v")]
    [InlineData("k@v@rest", "v")]
    [InlineData("k@", "")]
    [InlineData("k@@x", "")]
    public void arrayda_keeps_the_text_between_the_first_and_second_at(string entry, string cell)
    {
        var table = _loader.arrayda(Rows(new[] { "id@id", "k@k" }, new[] { "id@1", entry }), 2);
        Assert.Equal(cell, table[1, 1]);
        Assert.Equal("k", table[0, 1]);
    }

    [Fact]
    public void arrayda_ignores_entries_past_row_0s_count()
    {
        // Row 1 has four entries but row 0 only two, so the grid gets two columns and "y" and "z"
        // are lost without an exception.
        var table = _loader.arrayda(Rows(new[] { "id@id", "a@a" }, new[] { "id@2", "a@x", "extra@y", "more@z" }), 2);
        Assert.Equal(2, table.GetLength(1));
        Assert.Equal(new[] { "2", "x" }, new[] { table[1, 0], table[1, 1] });
    }

    /// <summary>
    /// In order: an entry without "@", a row shorter than row 0, a null entry, and a row 0 without
    /// entries.
    /// </summary>
    public static TheoryData<string?[][]> MalformedTables => new()
    {
        new[] { new[] { "id@id", "a@a" }, new[] { "id@1", "no at sign" } },
        new[] { new[] { "id@id", "a@a", "b@b" }, new[] { "id@1", "a@x" } },
        new[] { new[] { "id@id" }, new[] { (string?)null } },
        new[] { Array.Empty<string?>() },
    };

    [Theory]
    [MemberData(nameof(MalformedTables))]
    public void arrayda_rejects_entries_without_at_short_rows_and_empty_rows(string?[][] rows) =>
        Assert.Throws<DataTableException>(() => _loader.arrayda(Rows(rows), rows.Length));

    [Fact]
    public void arrayda_rejects_a_table_without_rows() =>
        Assert.Throws<DataTableException>(() => _loader.arrayda(new List<dataArray1>(), 0));

    [Fact]
    public void arrayda_rejects_a_row_without_entries_list()
    {
        var rows = Rows(new[] { "id@id" });
        rows.Add(new dataArray1());
        Assert.Throws<DataTableException>(() => _loader.arrayda(rows, 2));
    }
}
