namespace Townpath.Server.Store;

/// <summary>
/// The player record store. Reads run on any connection; <see cref="WriteAsync{T}"/> runs its work in one
/// transaction that commits when the work returns and rolls back when it throws.
/// A failure of the store itself surfaces as <see cref="StoreException"/>.
/// </summary>
internal interface IGameStore : IAsyncDisposable
{
    /// <summary>Creates or migrates the schema; called once before the server listens.</summary>
    Task InitializeAsync(CancellationToken ct);

    /// <summary>Creates score table n with its index when it does not exist yet.</summary>
    ValueTask EnsureLevelTableAsync(int n, CancellationToken ct);

    Task<IReadOnlyList<object?[]>> QueryAsync(string sql, CancellationToken ct, params SqlArg[] args);

    Task<T> WriteAsync<T>(Func<IStoreCommands, Task<T>> work, CancellationToken ct);
}
