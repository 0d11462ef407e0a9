namespace Townpath.Server.Store;

/// <summary>Parameterised statements on one store connection. The SQL is kept to what SQLite and MySQL both accept.</summary>
internal interface IStoreCommands
{
    Task<IReadOnlyList<object?[]>> QueryAsync(string sql, CancellationToken ct, params SqlArg[] args);

    Task<int> ExecuteAsync(string sql, CancellationToken ct, params SqlArg[] args);

    /// <summary>SQL inserting (@id, @v) into <paramref name="table"/>, setting <paramref name="column"/> to @v when the row exists.</summary>
    string UpsertSql(string table, string column);

    /// <summary>The id given to the row inserted last on this connection.</summary>
    Task<long> LastInsertIdAsync(CancellationToken ct);
}
