using System.Collections.Concurrent;
using System.Data.Common;

namespace Townpath.Server.Store;

/// <summary>
/// The part of a store that both providers share: running parameterised statements, transactions,
/// the schema of the player tables and the set of score tables already created.
/// </summary>
internal abstract class AdoGameStore : IGameStore
{
    private readonly ConcurrentDictionary<int, bool> _levelTables = new();

    /// <summary>Opens (or takes from a pool) a connection; <paramref name="write"/> asks for the writer.</summary>
    protected abstract Task<StoreConnection> RentAsync(bool write, CancellationToken ct);

    /// <summary>Gives a rented connection back; null when it broke and was disposed.</summary>
    protected abstract ValueTask ReturnAsync(StoreConnection? connection, bool write);

    /// <summary>Statements that create the player tables and their indexes when missing.</summary>
    protected abstract IEnumerable<string> SchemaStatements();

    /// <summary>Statements that create score table n and its index when missing.</summary>
    protected abstract IEnumerable<string> LevelTableStatements(int n);

    protected abstract string LastInsertIdSql { get; }

    /// <summary>Adds columns of <see cref="RecordSchema"/> that an older database lacks.</summary>
    protected abstract Task MigrateAsync(IStoreCommands commands, CancellationToken ct);

    public virtual async Task InitializeAsync(CancellationToken ct)
    {
        await WriteAsync(async c =>
        {
            foreach (var sql in SchemaStatements())
            {
                await c.ExecuteAsync(sql, ct).ConfigureAwait(false);
            }

            await MigrateAsync(c, ct).ConfigureAwait(false);
            return 0;
        }, ct).ConfigureAwait(false);
    }

    public async ValueTask EnsureLevelTableAsync(int n, CancellationToken ct)
    {
        if (_levelTables.ContainsKey(n))
        {
            return;
        }

        await WriteAsync(async c =>
        {
            foreach (var sql in LevelTableStatements(n))
            {
                await c.ExecuteAsync(sql, ct).ConfigureAwait(false);
            }

            return 0;
        }, ct).ConfigureAwait(false);
        _levelTables[n] = true;
    }

    public async Task<IReadOnlyList<object?[]>> QueryAsync(string sql, CancellationToken ct, params SqlArg[] args)
    {
        StoreConnection? connection = null;
        try
        {
            connection = await RentAsync(false, ct).ConfigureAwait(false);
            var rows = await ReadAsync(connection, sql, args, ct).ConfigureAwait(false);
            await ReturnAsync(connection, false).ConfigureAwait(false);
            return rows;
        }
        catch (DbException e)
        {
            if (connection is not null)
            {
                await connection.DisposeAsync().ConfigureAwait(false);
            }

            throw new StoreException("query failed", e);
        }
    }

    /// <summary>Runs <paramref name="work"/> in a transaction of its own, again from the start while the store reports a transient conflict.</summary>
    public virtual async Task<T> WriteAsync<T>(Func<IStoreCommands, Task<T>> work, CancellationToken ct)
    {
        for (var attempt = 1; ; attempt++)
        {
            StoreConnection? connection = null;
            try
            {
                connection = await RentAsync(true, ct).ConfigureAwait(false);
                T result;
                await using (var tx = await connection.Connection.BeginTransactionAsync(ct).ConfigureAwait(false))
                {
                    connection.Transaction = tx;
                    result = await work(new Commands(this, connection)).ConfigureAwait(false);
                    await tx.CommitAsync(ct).ConfigureAwait(false);
                }

                connection.Transaction = null;
                await ReturnAsync(connection, true).ConfigureAwait(false);
                return result;
            }
            catch (DbException e)
            {
                if (connection is not null)
                {
                    connection.Transaction = null;
                    await connection.DisposeAsync().ConfigureAwait(false);
                    await ReturnAsync(null, true).ConfigureAwait(false);
                }

                if (!IsTransient(e) || attempt >= MaxWriteAttempts)
                {
                    throw new StoreException("write failed", e);
                }
            }
            catch
            {
                if (connection is not null)
                {
                    connection.Transaction = null;
                    await ReturnAsync(connection, true).ConfigureAwait(false);
                }

                throw;
            }
        }
    }

    /// <summary>Tries of one write while the store reports a deadlock or lock time-out.</summary>
    protected const int MaxWriteAttempts = 5;

    /// <summary>True for a conflict with a concurrent transaction after which the whole transaction may run again.</summary>
    protected virtual bool IsTransient(DbException e) => false;

    /// <summary>An insert of (id, value) into a table keyed by id that sets the value when the row exists.</summary>
    public abstract string UpsertSql(string table, string column);

    public abstract ValueTask DisposeAsync();

    private static async Task<IReadOnlyList<object?[]>> ReadAsync(StoreConnection connection, string sql, SqlArg[] args, CancellationToken ct)
    {
        var command = connection.Command(sql, args);
        var rows = new List<object?[]>();
        await using var reader = await command.ExecuteReaderAsync(ct).ConfigureAwait(false);
        while (await reader.ReadAsync(ct).ConfigureAwait(false))
        {
            var row = new object?[reader.FieldCount];
            for (var i = 0; i < row.Length; i++)
            {
                row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            }

            rows.Add(row);
        }

        return rows;
    }

    /// <summary>The statements of <paramref name="connection"/> inside its current transaction.</summary>
    protected sealed class Commands(AdoGameStore store, StoreConnection connection) : IStoreCommands
    {
        public Task<IReadOnlyList<object?[]>> QueryAsync(string sql, CancellationToken ct, params SqlArg[] args) =>
            ReadAsync(connection, sql, args, ct);

        public Task<int> ExecuteAsync(string sql, CancellationToken ct, params SqlArg[] args) =>
            connection.Command(sql, args).ExecuteNonQueryAsync(ct);

        public string UpsertSql(string table, string column) => store.UpsertSql(table, column);

        public async Task<long> LastInsertIdAsync(CancellationToken ct)
        {
            var value = await connection.Command(store.LastInsertIdSql, []).ExecuteScalarAsync(ct).ConfigureAwait(false);
            return Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
