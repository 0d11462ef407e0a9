/*
 * Checks the shipped table files with four independent tests that share no state of their own;
 * ContentTables loads the sheets once and holds the grids and the load errors. Each test gathers
 * its findings as text in a list and asserts that the list is empty, so one run names the faults
 * of all sheets instead of stopping at the first. A sheet that failed to load is reported with its
 * message by the first test, while the others see it as an empty grid.
 */
using Townpath.Game.core.data;
using static Townpath.Game.Tests.Data.ContentGrammar;

namespace Townpath.Game.Tests.Data;

/// <summary>The shipped tables load and have the shape, columns, cell grammars and weights their readers need.</summary>
public class ContentTests
{
    [ContentFact]
    public void every_table_loads_and_every_entry_is_key_at_cell()
    {
        var problems = ContentTables.LoadErrors.Select(e => $"{e.Key}: {e.Value}").ToList();
        // CheckEntries needs the raw entries, because the grid no longer holds the key in front of
        // each cell. Raw reads the file again, so sheets that already failed are left out; their
        // message is in the list.
        foreach (var sheet in TableSheets.AllSheets.Where(s => !ContentTables.LoadErrors.ContainsKey(s)))
            problems.AddRange(TableValidator.CheckEntries(sheet, ContentTables.Raw(sheet)).Select(p => p.ToString()));
        Assert.Empty(problems);
    }

    [ContentFact]
    public void every_table_has_integer_ids_contiguous_groups_and_the_columns_its_readers_need()
    {
        var schema = ContentTables.SchemaColumns();
        var problems = new List<string>();
        foreach (var sheet in TableSheets.AllSheets)
        {
            // Joins the columns looked up by the code with those of the schema. Without a schema
            // file, or for a sheet it does not list, only the former are required.
            var required = TableSheets.LookupColumns(sheet).Concat(schema?.GetValueOrDefault(sheet) ?? Array.Empty<string>());
            problems.AddRange(TableValidator.Check(sheet, ContentTables.Table(sheet).Grid, required).Select(p => p.ToString()));
        }
        Assert.Empty(problems);
    }

    [ContentFact]
    public void number_and_flag_cells_hold_numbers_and_flags()
    {
        var problems = new List<string>();
        // Without a schema file this loop has no items and the test passes without looking at a
        // cell.
        foreach (var ((sheet, column), type) in ContentTables.SchemaTypes())
        {
            var t = ContentTables.Table(sheet);
            foreach (var r in DataRows(t))
            {
                var cell = Cell(t, r, column);
                // A type not listed here passes unchecked. For int_pair, "3,5" passes and "5,3"
                // fails; a part that is no integer gives null, and comparing with null is false,
                // so it fails too.
                var ok = type switch
                {
                    "int" or "step_id" => Int(cell) is not null,
                    "flag01" => cell is "0" or "1",
                    "float" => IsFloat(cell),
                    "float_list" => List(cell).All(IsFloat),
                    "int_pair" => cell.Split(',') is [var a, var b] && Int(a) <= Int(b),
                    "id_list" or "weekday_list" => List(cell).All(x => Int(x) is not null),
                    "tag" => cell is "prop" or "enterprop" or "arrow" or "clock",
                    _ => true,
                };
                if (!ok) problems.Add($"{sheet} line {r} column {column}: \"{cell}\" is not {type}");
            }
        }
        Assert.Empty(problems);
    }

    [ContentFact]
    public void weights_of_every_group_sum_to_ten_thousand()
    {
        var problems = new List<string>();
        var mbk = ContentTables.Table("目标库");
        // Weights are summed per id and target_npc together, so a group with kinds 1 and 2 has to
        // reach 10000 once for each. A cell that is no integer counts as 0.
        foreach (var g in DataRows(mbk).GroupBy(r => (Cell(mbk, r, "id"), Cell(mbk, r, "target_npc"))))
            Expect(g.Sum(r => Int(Cell(mbk, r, "target_weight")) ?? 0), $"目标库 group {g.Key.Item1} kind {g.Key.Item2}");
        var rwk = ContentTables.Table("人物库");
        foreach (var g in DataRows(rwk).GroupBy(r => Cell(rwk, r, "id")))
            Expect(g.Sum(r => Int(Cell(rwk, r, "npc_weight")) ?? 0), $"人物库 group {g.Key}");
        var pools = ContentTables.Table("事件卡池表");
        // A malformed list gives -1 from WeightSum, so it shows up here as a wrong sum.
        foreach (var r in DataRows(pools))
            Expect(WeightSum(Cell(pools, r, "pool_weight"), '-', 3), $"事件卡池表 pool {Cell(pools, r, "id")} pool_weight");
        foreach (var sheet in new[] { "关卡表", "每日关卡表" })
        {
            var levels = ContentTables.Table(sheet);
            foreach (var r in DataRows(levels))
                Expect(WeightSum(Cell(levels, r, "event_pro"), '_', 4), $"{sheet} level {Cell(levels, r, "id")} event_pro");
        }
        Assert.Empty(problems);

        void Expect(int sum, string what)
        {
            if (sum != 10000) problems.Add($"{what}: weights sum to {sum}");
        }
    }

    /// <summary>Sum of the weights of "K{separator}W" tokens; -1 when the list does not have <paramref name="tokens"/> such tokens.</summary>
    private static int WeightSum(string list, char separator, int tokens)
    {
        // With '-' and 3 tokens, "1-6000,2-3000,3-1000" gives 10000. Two tokens give -1, and so
        // does "1--5", which splits into three pieces.
        var parts = list.Split(',').Select(t => t.Split(separator)).ToArray();
        if (parts.Length != tokens || parts.Any(p => p.Length != 2 || Int(p[0]) is null || Int(p[1]) is null)) return -1;
        return parts.Sum(p => Int(p[1])!.Value);
    }
}
