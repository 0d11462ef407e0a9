/*
 * Checks that grouped writes stay independent: one that fails loses only its own row, and a
 * successful one is answered after its data is committed. Setup opens a store in a temporary
 * folder and creates level table 1. The test holds a first write open on a gate, queues a random
 * mix of good, failing and throwing writes behind it, then opens the gate and compares each answer
 * and the final table with what the mix predicts. The folder can be deleted only after the store
 * is disposed.
 */
using Townpath.Server.Store;

namespace Townpath.Server.Tests;

/// <summary>The SQLite store's grouped writes: one transaction per batch, one savepoint per write.</summary>
public sealed class BatchedWriterTests : IAsyncLifetime
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "townpath-batch-" + Guid.NewGuid().ToString("N"));
    private SqliteGameStore _store = null!;

    public async Task InitializeAsync()
    {
        _store = new SqliteGameStore(_folder, TimeSpan.FromSeconds(5));
        await _store.InitializeAsync(CancellationToken.None);
        await _store.EnsureLevelTableAsync(1, CancellationToken.None);
    }

    public async Task DisposeAsync()
    {
        await _store.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public async Task AFailingWriteFailsOnlyItselfAndTheOthersAreAnsweredAfterTheirCommit(int seed)
    {
        var random = new Random(seed);
        var count = random.Next(20, 80);
        // ToHashSet draws the random numbers once, so a seed gives the same failing set on each
        // run.
        var failing = Enumerable.Range(1, count).Where(_ => random.Next(5) == 0).ToHashSet();
        var throwing = random.Next(1, count + 1);
        // Keeps the two kinds of fault apart, so each write has exactly one expected outcome.
        failing.Remove(throwing);

        // The first write holds its batch open, so that all the others queue and run as one batch after it.
        var started = new TaskCompletionSource();
        var gate = new TaskCompletionSource();
        var first = _store.WriteAsync(async c =>
        {
            await c.ExecuteAsync(c.UpsertSql("level_1", "score"), CancellationToken.None, new SqlArg("id", 0L), new SqlArg("v", 0L));
            started.SetResult();
            await gate.Task;
            return 0;
        }, CancellationToken.None);
        // Waits until the first write is really running; otherwise later writes could join its
        // batch.
        await started.Task;

        var visibleWhenAnswered = new bool[count + 1];
        // ToList starts the writes now, before the gate opens; a lazy sequence would queue nothing
        // yet.
        var writes = Enumerable.Range(1, count).Select(i => Answered(i, _store.WriteAsync(async c =>
        {
            await c.ExecuteAsync(c.UpsertSql("level_1", "score"), CancellationToken.None, new SqlArg("id", (long)i), new SqlArg("v", i * 10L));
            if (failing.Contains(i))
            {
                // Row 0 exists: the plain insert breaks the primary key.
                await c.ExecuteAsync("INSERT INTO `level_1` (id, score) VALUES (0, 1)", CancellationToken.None);
            }

            if (i == throwing)
            {
                throw new InvalidOperationException("handler fault");
            }

            return i;
        }, CancellationToken.None))).ToList();
        gate.SetResult();
        await first;

        for (var i = 1; i <= count; i++)
        {
            var write = writes[i - 1];
            if (failing.Contains(i))
            {
                var e = await Assert.ThrowsAsync<StoreException>(() => write);
                Assert.IsAssignableFrom<System.Data.Common.DbException>(e.InnerException);
            }
            else if (i == throwing)
            {
                await Assert.ThrowsAsync<InvalidOperationException>(() => write);
            }
            else
            {
                Assert.Equal(i, await write);
                Assert.True(visibleWhenAnswered[i], $"write {i} was answered before its commit");
            }
        }

        var rows = await _store.QueryAsync("SELECT id, score FROM `level_1` ORDER BY id", CancellationToken.None);
        // A failed write had already upserted its row, so its absence proves a rollback. With
        // count 20, failing {3, 9} and throwing 5, ids 0 to 20 remain except 3, 5 and 9.
        var expected = Enumerable.Range(0, count + 1).Where(i => !failing.Contains(i) && i != throwing);
        Assert.Equal(expected.Select(i => (long)i), rows.Select(r => (long)r[0]!));
        Assert.All(rows, r => Assert.Equal((long)r[0]! * 10, (long)r[1]!));

        // Reads the row back as soon as the write is answered; finding one row means the commit
        // came first.
        async Task<int> Answered(int i, Task<int> write)
        {
            var result = await write;
            var seen = await _store.QueryAsync("SELECT score FROM `level_1` WHERE id = @id", CancellationToken.None, new SqlArg("id", (long)i));
            visibleWhenAnswered[i] = seen.Count == 1;
            return result;
        }
    }
}
