using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Townpath.Server.Store;

/// <summary>
/// The default store: one SQLite file in WAL mode. One writer connection (writes are serialised by a
/// semaphore rather than by lock retries) and a pool of reader connections, each with its prepared commands.
/// </summary>
internal sealed class SqliteGameStore : AdoGameStore
{
    public const string FileName = "townpath.db";
    private const int MaxIdleReaders = 64;

    private readonly string _connectionString;
    private readonly SemaphoreSlim _writeLock = new(1, 1);
    private readonly ConcurrentBag<StoreConnection> _readers = new();
    private StoreConnection? _writer;
    private bool _disposed;

    public SqliteGameStore(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDirectory, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 10,
        }.ToString();
    }

    public override async Task InitializeAsync(CancellationToken ct)
    {
        await using (var c = await OpenAsync(ct).ConfigureAwait(false))
        {
            await using var command = c.Connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode=WAL;";
            await command.ExecuteNonQueryAsync(ct).ConfigureAwait(false);
        }

        await base.InitializeAsync(ct).ConfigureAwait(false);
    }

    protected override string LastInsertIdSql => "SELECT last_insert_rowid()";

    protected override async Task<StoreConnection> RentAsync(bool write, CancellationToken ct)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (write)
        {
            await _writeLock.WaitAsync(ct).ConfigureAwait(false);
            try
            {
                return _writer ??= await OpenAsync(ct).ConfigureAwait(false);
            }
            catch
            {
                _writeLock.Release();
                throw;
            }
        }

        return _readers.TryTake(out var reader) ? reader : await OpenAsync(ct).ConfigureAwait(false);
    }

    protected override async ValueTask ReturnAsync(StoreConnection? connection, bool write)
    {
        if (write)
        {
            if (connection is null)
            {
                _writer = null;
            }

            _writeLock.Release();
            return;
        }

        if (connection is null)
        {
            return;
        }

        if (_disposed || _readers.Count >= MaxIdleReaders)
        {
            await connection.DisposeAsync().ConfigureAwait(false);
        }
        else
        {
            _readers.Add(connection);
        }
    }

    protected override IEnumerable<string> SchemaStatements()
    {
        foreach (var table in RecordSchema.PlayerTables)
        {
            var id = table == RecordSchema.User ? "id INTEGER PRIMARY KEY AUTOINCREMENT" : "id INTEGER PRIMARY KEY";
            var columns = table.Columns.Select(ColumnSql);
            yield return $"CREATE TABLE IF NOT EXISTS `{table.Name}` ({id}, {string.Join(", ", columns)})";
        }

        yield return "CREATE UNIQUE INDEX IF NOT EXISTS `ix_user_openid` ON `user` (openid)";
        yield return "CREATE INDEX IF NOT EXISTS `ix_selflevel_level_num` ON `selflevel` (level_num DESC, id)";
        yield return "CREATE INDEX IF NOT EXISTS `ix_selflevel_level_starnum` ON `selflevel` (level_starnum DESC, id)";
    }

    protected override IEnumerable<string> LevelTableStatements(int n)
    {
        var t = RecordSchema.LevelTable(n);
        yield return $"CREATE TABLE IF NOT EXISTS `{t}` (id INTEGER PRIMARY KEY, score INTEGER NOT NULL)";
        yield return $"CREATE INDEX IF NOT EXISTS `ix_{t}_score` ON `{t}` (score DESC, id)";
    }

    protected override async Task MigrateAsync(IStoreCommands commands, CancellationToken ct)
    {
        foreach (var table in RecordSchema.PlayerTables)
        {
            var existing = (await commands.QueryAsync($"PRAGMA table_info(`{table.Name}`)", ct).ConfigureAwait(false))
                .Select(r => (string)r[1]!).ToHashSet(StringComparer.OrdinalIgnoreCase);
            foreach (var column in table.Columns.Where(c => !existing.Contains(c.Name) && c.Name is not ("name" or "openid")))
            {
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

        _disposed = true;
        await _writeLock.WaitAsync().ConfigureAwait(false);
        try
        {
            if (_writer is not null)
            {
                await _writer.DisposeAsync().ConfigureAwait(false);
                _writer = null;
            }

            while (_readers.TryTake(out var reader))
            {
                await reader.DisposeAsync().ConfigureAwait(false);
            }
        }
        finally
        {
            _writeLock.Release();
        }
    }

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
            pragma.CommandText = "PRAGMA busy_timeout=10000; PRAGMA synchronous=NORMAL;";
            await pragma.ExecuteNonQueryAsync(ct).ConfigureAwait(false);
        }

        return new StoreConnection(connection);
    }
}
