using System.Collections.Concurrent;

namespace Townpath.Server.Store;

/// <summary>
/// The rank indexes of the ranked columns, loaded from the store on first use and kept up to date by the
/// handlers that write those columns (this process is the store's only writer). A write that happens while
/// an index loads makes the load start again, so a published index never misses a write.
/// </summary>
internal sealed class RankIndexes(IGameStore store)
{
    private readonly ConcurrentDictionary<(string Table, string Column), Entry> _entries = new();

    /// <summary>
    /// Number of rows better than (value, id), counting only rows whose value is above <paramref name="floor"/>
    /// (each table and column is always asked with the same floor).
    /// </summary>
    public Task<long> CountBetterAsync(string table, string column, long floor, long value, long id, CancellationToken ct) =>
        WithIndexAsync(table, column, floor, index => index.CountBetter(value, id), ct);

    /// <summary>Number of rows whose value is above <paramref name="floor"/>.</summary>
    public Task<long> CountAsync(string table, string column, long floor, CancellationToken ct) =>
        WithIndexAsync(table, column, floor, index => (long)index.Count, ct);

    private async Task<long> WithIndexAsync(string table, string column, long floor, Func<RankIndex, long> read, CancellationToken ct)
    {
        var entry = _entries.GetOrAdd((table, column), _ => new Entry());
        for (var attempt = 0; ; attempt++)
        {
            int writes;
            lock (entry)
            {
                if (entry.Index is { } ready && ready.Floor == floor)
                {
                    return read(ready);
                }

                writes = entry.Writes;
            }

            var loaded = new RankIndex(floor);
            var rows = await store.QueryAsync(
                $"SELECT `{column}`, id FROM `{table}` WHERE `{column}` > @f ORDER BY `{column}` DESC, id", ct,
                new SqlArg("f", loaded.Floor)).ConfigureAwait(false);
            foreach (var row in rows)
            {
                loaded.AppendSorted(Convert.ToInt64(row[0], System.Globalization.CultureInfo.InvariantCulture),
                    Convert.ToInt64(row[1], System.Globalization.CultureInfo.InvariantCulture));
            }

            lock (entry)
            {
                if (entry.Writes == writes || attempt >= 3)
                {
                    entry.Index = entry.Writes == writes ? loaded : null;
                    return read(loaded);
                }
            }
        }
    }

    /// <summary>Called after a committed write of a ranked column: player <paramref name="id"/> moved from <paramref name="oldValue"/> to <paramref name="newValue"/>.</summary>
    public void Moved(string table, string column, long id, long? oldValue, long newValue)
    {
        var entry = _entries.GetOrAdd((table, column), _ => new Entry());
        lock (entry)
        {
            entry.Writes++;
            entry.Index?.Replace(id, oldValue, newValue);
        }
    }

    /// <summary>Drops an index whose state is unknown (a write failed after it was applied); the next query loads it again.</summary>
    public void Invalidate(string table, string column)
    {
        var entry = _entries.GetOrAdd((table, column), _ => new Entry());
        lock (entry)
        {
            entry.Writes++;
            entry.Index = null;
        }
    }

    private sealed class Entry
    {
        public RankIndex? Index { get; set; }

        public int Writes { get; set; }
    }
}
