using System.Collections.Concurrent;
using System.Diagnostics;

namespace Townpath.LevelSim;

/// <summary>
/// Plays plans in fresh headless hosts on up to <see cref="Threads"/> threads at once. Each run owns its host;
/// the data folders for the table copies are pooled, one per running thread. Counts runs and their wall time.
/// </summary>
public sealed class Evaluator : IDisposable
{
    /// <summary>Frames of 0.25 s: twelve or thirteen fixed steps each, and the level clock ticks on whole seconds.</summary>
    public const float FrameDelta = 0.25f;

    private readonly SemaphoreSlim _slots;
    private readonly ConcurrentBag<string> _folders = new();
    private readonly string _root = Directory.CreateTempSubdirectory("levelsim-").FullName;
    private long _runs;
    private long _ticks;

    public Evaluator(int threads)
    {
        Threads = Math.Max(1, threads);
        _slots = new SemaphoreSlim(Threads);
        for (var i = 0; i < Threads; i++) _folders.Add(Path.Combine(_root, "rw" + i));
    }

    public int Threads { get; }

    public long Runs => Interlocked.Read(ref _runs);

    /// <summary>Summed wall time of the runs themselves (not of waiting for a slot).</summary>
    public TimeSpan RunTime => TimeSpan.FromTicks(Interlocked.Read(ref _ticks));

    public Task<RunResult> Play(LevelKey key, Plan plan, bool stopAtThreeStars) =>
        Slot(folder =>
        {
            using var run = new LevelRun(key, plan.Seed, folder, FrameDelta);
            return run.Play(plan, stopAtThreeStars);
        });

    /// <summary>Plays <paramref name="plan"/> as a tape (set-up only, nothing touched in play) with host seed <paramref name="seed"/>.</summary>
    public Task<RunResult> PlayTape(LevelKey key, Plan plan, int seed, float frameDelta) =>
        Slot(folder =>
        {
            using var run = new LevelRun(key, seed, folder, frameDelta);
            return run.Play(plan with { Seed = seed });
        });

    /// <summary>Plays <paramref name="plan"/>'s opening choice and set-up, then the policy, at <paramref name="frameDelta"/> with host seed <paramref name="seed"/>.</summary>
    public Task<RunResult> PlayPolicy(LevelKey key, Plan plan, int seed, float frameDelta) =>
        Slot(folder =>
        {
            using var run = new LevelRun(key, seed, folder, frameDelta);
            return run.Play(plan with { Seed = seed }, stopAtThreeStars: false, policy: true);
        });

    public Task<LevelBoard> Board(LevelKey key, int seed) =>
        Slot(folder =>
        {
            using var run = new LevelRun(key, seed, folder, FrameDelta);
            return run.Board();
        });

    public Task<RunResult[]> PlayAll(LevelKey key, IReadOnlyList<Plan> plans, bool stopAtThreeStars) =>
        Task.WhenAll(plans.Select(p => Play(key, p, stopAtThreeStars)));

    /// <summary>Waits for a free slot without holding a thread, then runs <paramref name="work"/> on a pool thread.</summary>
    private async Task<T> Slot<T>(Func<string, T> work)
    {
        await _slots.WaitAsync().ConfigureAwait(false);
        await Task.Yield();
        _folders.TryTake(out var folder);
        var sw = Stopwatch.StartNew();
        try
        {
            return work(folder ?? Path.Combine(_root, "rw-extra"));
        }
        finally
        {
            Interlocked.Add(ref _ticks, sw.Elapsed.Ticks);
            Interlocked.Increment(ref _runs);
            if (folder is not null) _folders.Add(folder);
            _slots.Release();
        }
    }

    public void Dispose()
    {
        _slots.Dispose();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
