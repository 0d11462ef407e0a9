/*
 * Gathers concurrent writes into shared transactions on one connection. RunAsync queues an Item,
 * LoopAsync collects waiting items into a batch, and RunBatchAsync runs them in turn and settles
 * the Done task each caller awaits. Only the loop touches the connection while it runs, and
 * DisposeAsync touches it after the loop has ended, so no lock is needed. Work must not await
 * RunAsync on the same writer: the loop would be waiting for an item it can't reach.
 */
using System.Data.Common;
using System.Threading.Channels;

namespace Townpath.Server.Store;

/// <summary>
/// The single writer of a store that allows one writer at a time. Writes that arrive while a batch runs wait and
/// then run together in one transaction, each inside a savepoint of its own: a write that fails is rolled back
/// alone and fails only its own caller; the others are answered once the batch has committed.
/// </summary>
internal sealed class BatchedWriter : IAsyncDisposable
{
    /// <summary>Most writes in one transaction.</summary>
    public const int MaxBatch = 256;

    /// <summary>
    /// Being unbounded, the queue refuses an item only after it has been completed by DisposeAsync.
    /// </summary>
    private readonly Channel<Item> _queue = Channel.CreateUnbounded<Item>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Func<CancellationToken, Task<StoreConnection>> _open;
    private readonly Func<StoreConnection, IStoreCommands> _commands;
    private readonly Task _loop;
    /// <summary>
    /// Opened by the first batch and kept for later ones; null again after a failed batch, so the
    /// next one opens a new connection.
    /// </summary>
    private StoreConnection? _connection;

    public BatchedWriter(Func<CancellationToken, Task<StoreConnection>> open, Func<StoreConnection, IStoreCommands> commands)
    {
        _open = open;
        _commands = commands;
        _loop = Task.Run(LoopAsync);
    }

    /// <summary>Queues <paramref name="work"/>; the task ends when its batch has committed, or with its own failure.</summary>
    public async Task<T> RunAsync<T>(Func<IStoreCommands, Task<T>> work, CancellationToken ct)
    {
        // The result is boxed so that writes of different result types share one queue; the cast
        // below restores T.
        var item = new Item(async c => await work(c).ConfigureAwait(false), ct);
        if (!_queue.Writer.TryWrite(item))
        {
            throw new ObjectDisposedException(nameof(BatchedWriter));
        }

        return (T)(await item.Done.Task.ConfigureAwait(false))!;
    }

    public async ValueTask DisposeAsync()
    {
        // New writes are refused from here on, but those already queued still run before the
        // connection is closed.
        _queue.Writer.TryComplete();
        await _loop.ConfigureAwait(false);
        if (_connection is not null)
        {
            await _connection.DisposeAsync().ConfigureAwait(false);
            _connection = null;
        }
    }

    private async Task LoopAsync()
    {
        var batch = new List<Item>(MaxBatch);
        while (await _queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            // With 300 writes waiting, the first batch takes 256 and the next 44. Cancelled items
            // don't count towards the limit.
            while (batch.Count < MaxBatch && _queue.Reader.TryRead(out var item))
            {
                // The queue's only look at the token: once an item is in a batch, cancellation
                // takes effect only if its work observes the token.
                if (item.Cancellation.IsCancellationRequested)
                {
                    item.Done.TrySetCanceled(item.Cancellation);
                }
                else
                {
                    batch.Add(item);
                }
            }

            if (batch.Count > 0)
            {
                await RunBatchAsync(batch).ConfigureAwait(false);
            }
        }
    }

    private async Task RunBatchAsync(List<Item> batch)
    {
        var results = new object?[batch.Count];
        // Marks items already answered with their own exception, so that the batch's outcome
        // passes them by.
        var failed = new bool[batch.Count];
        try
        {
            var connection = _connection ??= await _open(CancellationToken.None).ConfigureAwait(false);
            // Leaving the try block disposes the transaction before the catch body runs, so an
            // uncommitted batch is rolled back before its connection is closed.
            await using var tx = await connection.Connection.BeginTransactionAsync().ConfigureAwait(false);
            connection.Transaction = tx;
            var commands = _commands(connection);
            for (var i = 0; i < batch.Count; i++)
            {
                await commands.ExecuteAsync("SAVEPOINT w", CancellationToken.None).ConfigureAwait(false);
                try
                {
                    results[i] = await batch[i].Work(commands).ConfigureAwait(false);
                    await commands.ExecuteAsync("RELEASE w", CancellationToken.None).ConfigureAwait(false);
                }
                catch (Exception e)
                {
                    // Rolling back to a savepoint leaves it in place, so it must also be released.
                    // If either statement throws, this item is not yet marked and fails with the
                    // whole batch.
                    await commands.ExecuteAsync("ROLLBACK TO w", CancellationToken.None).ConfigureAwait(false);
                    await commands.ExecuteAsync("RELEASE w", CancellationToken.None).ConfigureAwait(false);
                    failed[i] = true;
                    batch[i].Fail(e);
                }
            }

            await tx.CommitAsync().ConfigureAwait(false);
            connection.Transaction = null;
        }
        catch (Exception e)
        {
            // Begin, a savepoint or the commit failed: nothing of the batch was kept.
            if (_connection is not null)
            {
                _connection.Transaction = null;
                await _connection.DisposeAsync().ConfigureAwait(false);
                _connection = null;
            }

            // Items whose work succeeded fail too, as their changes are gone. If the second of
            // three failed alone and the commit then fails, the first and third get the commit's
            // exception.
            for (var i = 0; i < batch.Count; i++)
            {
                if (!failed[i])
                {
                    batch[i].Fail(e);
                }
            }

            return;
        }

        // Results are handed out only after the commit, so no caller sees success for a write that
        // was lost.
        for (var i = 0; i < batch.Count; i++)
        {
            if (!failed[i])
            {
                batch[i].Done.TrySetResult(results[i]);
            }
        }
    }

    private sealed class Item(Func<IStoreCommands, Task<object?>> work, CancellationToken ct)
    {
        public Func<IStoreCommands, Task<object?>> Work { get; } = work;

        public CancellationToken Cancellation { get; } = ct;

        /// <summary>
        /// Continuations run asynchronously so that a caller's code does not run on the loop and
        /// hold up the next batch.
        /// </summary>
        public TaskCompletionSource<object?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// Database errors are wrapped as the StoreException that IGameStore promises; exceptions
        /// thrown by the work itself pass unchanged.
        /// </summary>
        public void Fail(Exception e) =>
            Done.TrySetException(e is DbException db ? new StoreException("write failed", db) : e);
    }
}
