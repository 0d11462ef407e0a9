/*
 * Keeps the player tables in a local SQLite file, with separate paths for reading and writing.
 * Writes passed to WriteAsync go to the BatchedWriter, while reads rent a connection from a queue
 * of idle ones and open a new one when it is empty. Both kinds of connection come from OpenAsync,
 * so they share the same settings. InitializeAsync switches the file to WAL before the base step,
 * and DisposeAsync closes the store to new work before it releases the writer and the idle
 * readers.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Townpath.Server.Store;

/// <summary>
/// The default store: one SQLite file in WAL mode. One writer connection, whose writes are grouped into batches
/// of one transaction each (<see cref="BatchedWriter"/>), and a lock-free pool of reader connections, each with
/// its prepared commands.
/// </summary>
internal sealed class SqliteGameStore : AdoGameStore
{
    public const string FileName = "townpath.db";
    private const int MaxIdleReaders = 64;

    private readonly string _connectionString;
    private readonly int _busyMilliseconds;
    private readonly ConcurrentQueue<StoreConnection> _readers = new();
    private readonly BatchedWriter _writer;
    /// <summary>
    /// Raised before a reader is queued and lowered after one is taken, so it may briefly exceed
    /// the queue's length but does not fall below it.
    /// </summary>
    private int _idleReaders;
    private bool _disposed;

    public SqliteGameStore(string dataDirectory, TimeSpan busyTimeout)
    {
        Directory.CreateDirectory(dataDirectory);
        // The lower bound of 1 matters because a busy_timeout of 0 switches waiting off.
        _busyMilliseconds = (int)Math.Clamp(busyTimeout.TotalMilliseconds, 1, int.MaxValue);
        // Driver pooling is off because this class keeps its own readers, with their commands.
        // DefaultTimeout takes whole seconds, so it is rounded up: 1500 ms gives 2, and 250 ms
        // gives 1 rather than 0, which would mean no limit.
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDirectory, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
        }.ToString();
        _writer = new BatchedWriter(OpenAsync, c => new Commands(this, c));
    }

    public override async Task InitializeAsync(CancellationToken ct)
    {
        // WAL mode is stored in the database file, so setting it once on a short-lived connection
        // holds for those opened later.
        await using (var c = await OpenAsync(ct).ConfigureAwait(false))
        {
            await using var command = c.Connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode=WAL;";
            await command.ExecuteNonQueryAsync(ct).ConfigureAwait(false);
        }

        await base.InitializeAsync(ct).ConfigureAwait(false);
    }

    protected override string LastInsertIdSql => "SELECT last_insert_rowid()";

    public override string UpsertSql(string table, string column) =>
        $"INSERT INTO `{table}` (id, `{column}`) VALUES (@id, @v) ON CONFLICT(id) DO UPDATE SET `{column}` = excluded.`{column}`";

    public override Task<T> WriteAsync<T>(Func<IStoreCommands, Task<T>> work, CancellationToken ct)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _writer.RunAsync(work, ct);
    }

    protected override async Task<StoreConnection> RentAsync(bool write, CancellationToken ct)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // A write rental never takes an idle reader; it opens a connection of its own.
        if (!write && _readers.TryDequeue(out var reader))
        {
            Interlocked.Decrement(ref _idleReaders);
            return reader;
        }

        return await OpenAsync(ct).ConfigureAwait(false);
    }

    protected override async ValueTask ReturnAsync(StoreConnection? connection, bool write)
    {
        if (connection is null)
        {
            return;
        }

        // The order of the tests matters: the counter is raised only for a reader of a live store.
        // Raising it before the enqueue reserves the place, so simultaneous returns cannot
        // overfill the queue. With 64 idle, the next return counts 65 and its connection is
        // disposed.
        if (write || _disposed || Interlocked.Increment(ref _idleReaders) > MaxIdleReaders)
        {
            // Gives back the reserved place of a reader that did not fit; a write rental reserved
            // none.
            if (!write && !_disposed)
            {
                Interlocked.Decrement(ref _idleReaders);
            }

            await connection.DisposeAsync().ConfigureAwait(false);
            return;
        }

        _readers.Enqueue(connection);
    }

    protected override IEnumerable<string> SchemaStatements()
    {
        foreach (var table in RecordSchema.PlayerTables)
        {
            var id = table == RecordSchema.User ? "id INTEGER PRIMARY KEY AUTOINCREMENT" : "id INTEGER PRIMARY KEY";
            var columns = table.Columns.Select(ColumnSql);
            yield return $"CREATE TABLE IF NOT EXISTS `{table.Name}` ({id}, {string.Join(", ", columns)})";
        }

        // NULLs are distinct in a unique index, so many players may lack an open id. The
        // uniqueness of name is part of its column definition instead.
        yield return "CREATE UNIQUE INDEX IF NOT EXISTS `ix_user_openid` ON `user` (openid)";
        yield return "CREATE INDEX IF NOT EXISTS `ix_selflevel_level_num` ON `selflevel` (level_num DESC, id)";
        yield return "CREATE INDEX IF NOT EXISTS `ix_selflevel_level_starnum` ON `selflevel` (level_starnum DESC, id)";
    }

    protected override IEnumerable<string> LevelTableStatements(int n)
    {
        var t = RecordSchema.LevelTable(n);
        yield return $"CREATE TABLE IF NOT EXISTS `{t}` (id INTEGER PRIMARY KEY, score INTEGER NOT NULL)";
        // SQLite index names are unique per database, not per table, so the table name is
        // included: table 3 gets ix_level_3_score.
        yield return $"CREATE INDEX IF NOT EXISTS `ix_{t}_score` ON `{t}` (score DESC, id)";
    }

    protected override async Task MigrateAsync(IStoreCommands commands, CancellationToken ct)
    {
        foreach (var table in RecordSchema.PlayerTables)
        {
            // Field 1 of a table_info row is the column name.
            var existing = (await commands.QueryAsync($"PRAGMA table_info(`{table.Name}`)", ct).ConfigureAwait(false))
                .Select(r => (string)r[1]!).ToHashSet(StringComparer.OrdinalIgnoreCase);
            // SQLite refuses to add a UNIQUE column with ALTER TABLE, which rules out name; openid
            // is not added here either.
            foreach (var column in table.Columns.Where(c => !existing.Contains(c.Name) && c.Name is not ("name" or "openid")))
            {
                // Adding a NOT NULL column requires a non-null default, which ColumnSql provides;
                // old rows then read it, such as '3' for zcardnum.
                await commands.ExecuteAsync($"ALTER TABLE `{table.Name}` ADD COLUMN {ColumnSql(column)}", ct).ConfigureAwait(false);
            }
        }
    }

    public override async ValueTask DisposeAsync()
    {
        if (_disposed)
        {
            return;
        }

        // Set first, so that later rentals and writes throw and readers still in use are disposed
        // on return instead of queued.
        _disposed = true;
        await _writer.DisposeAsync().ConfigureAwait(false);
        while (_readers.TryDequeue(out var reader))
        {
            await reader.DisposeAsync().ConfigureAwait(false);
        }
    }

    /// <summary>
    /// DDL cannot take parameters, so a text default is written as a literal with its quotes
    /// doubled.
    /// </summary>
    private static string ColumnSql(ColumnDef c) => c.Name switch
    {
        "name" => "name TEXT NOT NULL UNIQUE",
        "openid" => "openid TEXT NULL",
        _ when c.IsInteger => $"{c.Name} INTEGER NOT NULL DEFAULT {c.Default}",
        _ => $"{c.Name} TEXT NOT NULL DEFAULT '{c.Default.Replace("'", "''", StringComparison.Ordinal)}'",
    };

    private async Task<StoreConnection> OpenAsync(CancellationToken ct)
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(ct).ConfigureAwait(false);
        await using (var pragma = connection.CreateCommand())
        {
            // Both settings belong to the connection, not the file, so each new one needs them. In
            // WAL mode, NORMAL skips the sync at each commit: a power cut may lose the latest
            // commits but does not corrupt the file.
            pragma.CommandText = $"PRAGMA busy_timeout={_busyMilliseconds}; PRAGMA synchronous=NORMAL;";
            await pragma.ExecuteNonQueryAsync(ct).ConfigureAwait(false);
        }

        return new StoreConnection(connection);
    }
}
