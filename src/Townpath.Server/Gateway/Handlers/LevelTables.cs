using System.Collections.Concurrent;
using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>Table definitions of the score tables "level_&lt;n&gt;": id and the integer column "score".</summary>
internal static class LevelTables
{
    private static readonly ColumnDef[] Columns = [new(RecordSchema.Score, "0", IsInteger: true)];
    private static readonly ConcurrentDictionary<int, TableDef> Tables = new();

    public static TableDef Of(int n) => Tables.GetOrAdd(n, k => new TableDef(RecordSchema.LevelTable(k), Columns));
}
