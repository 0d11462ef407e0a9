/*
 * Pins the layout arithmetic of the item bar, which turns icon and page numbers into positions and
 * a scroll offset back into a page, and then the lookup of item rows by id in the shipped table.
 */
using System.Numerics;
using Townpath.Game.core.data;
using Townpath.Game.level.items;
using Townpath.Game.Tests.Data;

namespace Townpath.Game.Tests.Items;

public class ItemPagesTests
{
    /// <summary>
    /// An empty bar still has one page, and a seventh icon opens the second.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(12, 2)]
    [InlineData(13, 3)]
    public void six_icons_to_a_page(int icons, int pages) => Assert.Equal(pages, ItemPages.Count(icons));

    /// <summary>
    /// Columns are 160 apart, rows 130 and pages 360. Icon 15 is on the third page, second row,
    /// second column: 95 + 2 × 360 + 160 = 975 and -63 - 130 = -193.
    /// </summary>
    [Theory]
    [InlineData(0, 95, -63)]
    [InlineData(1, 255, -63)]
    [InlineData(5, 255, -323)]
    [InlineData(6, 455, -63)]
    [InlineData(15, 975, -193)]
    public void icons_sit_in_two_columns_and_three_rows_per_page(int k, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0), ItemPages.IconAt(k));

    /// <summary>
    /// Up to five pages, the first dot moves 15 left for each page after the first; six pages give
    /// the zero vector.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -245, -1)]
    [InlineData(2, -15, -245, -1)]
    [InlineData(5, -60, -245, -1)]
    [InlineData(6, 0, 0, 0)]
    public void the_first_dot_centres_the_row(int pages, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), ItemPages.FirstDot(pages));

    /// <summary>
    /// At -180, halfway between two pages, the later one wins; at 400 no page is near enough and
    /// the current one stays.
    /// </summary>
    [Theory]
    [InlineData(-180, 0, 1)]
    [InlineData(-100, 1, 0)]
    [InlineData(-500, 0, 1)]
    [InlineData(-900, 0, 2)]
    [InlineData(400, 1, 1)]
    public void the_page_picked_is_the_last_within_half_a_page(float x, int current, int picked) =>
        Assert.Equal(picked, ItemPages.PageAt(x, ItemPages.Offsets(3), current));

    [ContentFact]
    public void every_row_of_the_shipped_prop_table_is_found_by_its_id_from_the_first()
    {
        var grid = ContentTables.Table("道具表").Grid;
        var rows = new ItemRows(grid);
        var name = TableView.ColumnOf(grid, "prop_name");
        var ids = Enumerable.Range(TableView.FirstDataRow, grid.GetLength(0) - TableView.FirstDataRow)
            .Where(r => ItemTags.IsKnown(grid[r, TableView.ColumnOf(grid, "target_tag")]))
            .Select(r => (id: TableView.IdOf(grid, r)!.Value, name: grid[r, name])).ToList();
        Assert.Equal(TableView.IdOf(grid, TableView.FirstDataRow), ids[0].id);
        foreach (var (id, expected) in ids) Assert.Equal(expected, rows.Find(id)?.Name);
        Assert.Null(rows.Find(-1));
    }
}
