/*
 * Each worker starts its next call only when the last one has ended, so slower answers lower the
 * load offered. The workers share no list while they run; their latencies are merged and sorted
 * once all have finished.
 */
using System.Diagnostics;

namespace Townpath.Benchmarks.Server;

/// <summary>Runs an operation from N concurrent workers for a fixed time; reports requests per second and latency percentiles.</summary>
internal static class LoadRunner
{
    public sealed record Result(double Rps, double P50Ms, double P99Ms)
    {
        public override string ToString() => $"{Rps,9:0} rps  p50 {P50Ms,7:0.000} ms  p99 {P99Ms,7:0.000} ms";
    }

    public static async Task<Result> RunAsync(int workers, TimeSpan duration, Func<int, Task> operation)
    {
        // Warm-up.
        for (var i = 0; i < 200; i++)
        {
            await operation(i % workers);
        }

        var latencies = new List<double>[workers];
        var stop = Stopwatch.StartNew();
        var tasks = Enumerable.Range(0, workers).Select(w => Task.Run(async () =>
        {
            var mine = latencies[w] = new List<double>(100_000);
            while (stop.Elapsed < duration)
            {
                var t = Stopwatch.GetTimestamp();
                await operation(w);
                mine.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
        })).ToArray();
        await Task.WhenAll(tasks);
        // Read after the last worker ends, so a call that overran the duration counts in both the
        // total and the time.
        var elapsed = stop.Elapsed.TotalSeconds;
        var all = latencies.SelectMany(l => l).Order().ToArray();
        return new Result(all.Length / elapsed, Percentile(all, 0.50), Percentile(all, 0.99));
    }

    /// <summary>
    /// Needs ascending input and gives NaN for an empty array. With 50 values, 0.99 gives 49.5, cut
    /// to index 49, the largest.
    /// </summary>
    public static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
