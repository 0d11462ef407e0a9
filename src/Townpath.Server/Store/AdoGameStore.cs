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
        var connection = await RentAsync(false, ct).ConfigureAwait(false);
        var broken = false;
        try
        {
            return await ReadAsync(connection, sql, args, ct).ConfigureAwait(false);
        }
        catch (DbException e)
        {
            broken = true;
            throw new StoreException("query failed", e);
        }
        finally
        {
            await Release(connection, false, broken).ConfigureAwait(false);
        }
    }

    public async Task<T> WriteAsync<T>(Func<IStoreCommands, Task<T>> work, CancellationToken ct)
    {
        var connection = await RentAsync(true, ct).ConfigureAwait(false);
        var broken = false;
        try
        {
            connection.Transaction = await connection.Connection.BeginTransactionAsync(ct).ConfigureAwait(false);
            await using (connection.Transaction.ConfigureAwait(false))
            {
                var result = await work(new Commands(this, connection)).ConfigureAwait(false);
                await connection.Transaction.CommitAsync(ct).ConfigureAwait(false);
                return result;
            }
        }
        catch (DbException e)
        {
            broken = true;
            throw new StoreException("write failed", e);
        }
        finally
        {
            connection.Transaction = null;
            await Release(connection, true, broken).ConfigureAwait(false);
        }
    }

    public abstract ValueTask DisposeAsync();

    private async ValueTask Release(StoreConnection connection, bool write, bool broken)
    {
        if (broken)
        {
            await connection.DisposeAsync().ConfigureAwait(false);
            await ReturnAsync(null, write).ConfigureAwait(false);
        }
        else
        {
            await ReturnAsync(connection, write).ConfigureAwait(false);
        }
    }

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

    private sealed class Commands(AdoGameStore store, StoreConnection connection) : IStoreCommands
    {
        public Task<IReadOnlyList<object?[]>> QueryAsync(string sql, CancellationToken ct, params SqlArg[] args) =>
            ReadAsync(connection, sql, args, ct);

        public Task<int> ExecuteAsync(string sql, CancellationToken ct, params SqlArg[] args) =>
            connection.Command(sql, args).ExecuteNonQueryAsync(ct);

        public async Task<long> LastInsertIdAsync(CancellationToken ct)
        {
            var value = await connection.Command(store.LastInsertIdSql, []).ExecuteScalarAsync(ct).ConfigureAwait(false);
            return Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
