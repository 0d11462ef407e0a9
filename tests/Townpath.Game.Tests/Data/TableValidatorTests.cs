/*
 * Feeds TableValidator small tables made for a particular fault and looks for the matching text
 * among the problems it returns. Check works on a finished grid, CheckEntries on the raw entries,
 * where each cell still has its key in front. The fault cases search with Contains and so tolerate
 * further problems, while the sound table must give none.
 */
using Townpath.Game.core.data;
using static Townpath.Game.Tests.Data.DataFixture;

namespace Townpath.Game.Tests.Data;

public class TableValidatorTests
{
    /// <summary>
    /// Pairs the rows with a part of the expected message. The required column is "a" in each case,
    /// so the table with the empty key lacks it too. In the last case the ids run 1, 2, 1, which
    /// splits the group of id 1.
    /// </summary>
    public static TheoryData<string[][], string> Faulty => new()
    {
        { new[] { Row("id", "a") }, "no caption row" },
        { new[] { Row("id", "a"), Row("编号", "甲"), Row("", "x") }, "is not an integer" },
        { new[] { Row("id", "a"), Row("编号", "甲"), Row("1.5", "x") }, "is not an integer" },
        { new[] { Row("id", "b"), Row("编号", "乙"), Row("1", "x") }, "column a: missing column" },
        { new[] { Row("id", "a", "a"), Row("编号", "甲", "甲"), Row("1", "x", "y") }, "appears twice" },
        { new[] { Row("id", ""), Row("编号", "甲"), Row("1", "x") }, "empty column key" },
        { new[] { Row("id", "a"), Row("编号", "甲"), Row("1", "x"), Row("2", "y"), Row("1", "z") }, "rows of id 1 do not stand together" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void Check_reports_each_fault_with_table_and_column(string[][] rows, string message)
    {
        var problems = TableValidator.Check("测试表", Grid(rows), new[] { "a" });
        Assert.Contains(problems, p => p.ToString().Contains("测试表") && p.ToString().Contains(message));
    }

    [Fact]
    public void Check_passes_a_sound_table()
    {
        // Id 1 appears twice on purpose: repeated ids are allowed as long as their rows are
        // adjacent.
        var grid = Grid(Row("id", "a"), Row("编号", "甲"), Row("1", "x"), Row("1", "y"), Row("2", "z"));
        Assert.Empty(TableValidator.Check("测试表", grid, new[] { "a" }));
    }

    /// <summary>
    /// An entry must hold exactly one "@". arrayda accepts a second "@" and extra entries and drops
    /// the surplus, so those faults can no longer be seen in the grid and have to be found in the
    /// raw entries.
    /// </summary>
    public static TheoryData<string?[][], string> FaultyEntries => new()
    {
        { new[] { new[] { "id@id", "a@a" }, new[] { "id@1", "a@x@y" } }, "holds 2 \"@\"" },
        { new[] { new[] { "id@id", "a@a" }, new[] { "id@1", "b@x" } }, "differs from the column key" },
        { new[] { new[] { "id@id", "a@a" }, new[] { "id@1", "a@x", "c@z" } }, "3 entries, row 0 has 2" },
        { new[] { new[] { "id@id", "a@a" }, new[] { "id@1", "ax" } }, "holds 0 \"@\"" },
    };

    [Theory]
    [MemberData(nameof(FaultyEntries))]
    public void CheckEntries_reports_stray_at_signs_foreign_keys_and_extra_entries(string?[][] rows, string message)
    {
        var root = new Root { dataArray = rows.Select(r => new dataArray1 { varname = r }).ToList() };
        Assert.Contains(TableValidator.CheckEntries("测试表", root), p => p.ToString().Contains(message));
    }
}
