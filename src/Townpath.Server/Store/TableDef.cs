namespace Townpath.Server.Store;

/// <summary>A table of the player record: keyed by the account id in column "id", then <see cref="Columns"/>.</summary>
internal sealed record TableDef(string Name, IReadOnlyList<ColumnDef> Columns)
{
    public ColumnDef this[string column] => Columns.First(c => c.Name == column);

    public bool Has(string column) => Columns.Any(c => c.Name == column);

    /// <summary>The columns a reply may carry, in table order, without "id".</summary>
    public IEnumerable<ColumnDef> Visible => Columns.Where(c => !c.Hidden);
}
