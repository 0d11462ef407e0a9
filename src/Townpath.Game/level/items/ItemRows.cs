using Townpath.Game.core.data;

namespace Townpath.Game.level.items;

/// <summary>The 道具表 columns the item bar reads, by prop id (the last data row with that id).</summary>
public sealed class ItemRows
{
    private readonly string[,] _grid;
    private readonly int _name, _icon, _tag;

    public ItemRows(string[,] grid)
    {
        _grid = grid;
        _name = TableView.ColumnOf(grid, "prop_name");
        _icon = TableView.ColumnOf(grid, "prop_icon");
        _tag = TableView.ColumnOf(grid, "target_tag");
    }

    /// <summary>The row of prop <paramref name="id"/>, or null when there is none or its target tag is not one of the four.</summary>
    public ItemRow? Find(int id)
    {
        for (var r = _grid.GetLength(0) - 1; r >= TableView.FirstDataRow; r--)
        {
            if (TableView.IdOf(_grid, r) != id) continue;
            var row = new ItemRow(Cell(r, _name), Cell(r, _icon), Cell(r, _tag));
            return ItemTags.IsKnown(row.Tag) ? row : null;
        }
        return null;
    }

    private string Cell(int row, int column) => column < 0 ? "" : _grid[row, column] ?? "";
}
