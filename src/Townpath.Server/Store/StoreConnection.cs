/*
 * Pairs an open database connection with a cache of commands, so that a repeated statement only
 * needs new parameter values. Command returns the cached object itself, so a result must be
 * consumed before the same SQL text is requested again.
 */
using System.Data.Common;

namespace Townpath.Server.Store;

/// <summary>
/// An open connection with its prepared commands, one per SQL text, reused while the connection lives.
/// Used by one caller at a time.
/// </summary>
internal sealed class StoreConnection(DbConnection connection) : IAsyncDisposable
{
    private readonly Dictionary<string, DbCommand> _commands = new(StringComparer.Ordinal);

    public DbConnection Connection { get; } = connection;

    public DbTransaction? Transaction { get; set; }

    public DbCommand Command(string sql, SqlArg[] args)
    {
        if (!_commands.TryGetValue(sql, out var command))
        {
            command = Connection.CreateCommand();
            command.CommandText = sql;
            foreach (var arg in args)
            {
                var p = command.CreateParameter();
                p.ParameterName = "@" + arg.Name;
                command.Parameters.Add(p);
            }

            _commands[sql] = command;
        }

        // Assigned on each call because a cached command may still refer to an earlier, finished
        // transaction; null detaches it.
        command.Transaction = Transaction;
        for (var i = 0; i < args.Length; i++)
        {
            command.Parameters[i].Value = args[i].Value ?? DBNull.Value;
        }

        return command;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var command in _commands.Values)
        {
            await command.DisposeAsync().ConfigureAwait(false);
        }

        _commands.Clear();
        await Connection.DisposeAsync().ConfigureAwait(false);
    }
}
