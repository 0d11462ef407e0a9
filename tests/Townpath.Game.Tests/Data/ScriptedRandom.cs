/*
 * Replays a fixed queue of integers as the random source, so that a test decides each draw and can
 * read the requested bounds afterwards. A draw with no value left, or with a value outside its
 * bounds, throws instead of returning something plausible.
 */
using Townpath.Engine.Platform;

namespace Townpath.Game.Tests.Data;

/// <summary>Returns the given integers in order from <see cref="Range(int, int)"/> and records the bounds asked for.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _values;

    public ScriptedRandom(params int[] values) => _values = new Queue<int>(values);

    public List<(int Min, int Max)> Calls { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        // Recorded before the checks, so a request that throws is listed as well.
        Calls.Add((minInclusive, maxExclusive));
        if (_values.Count == 0) throw new InvalidOperationException("no scripted value left");
        var value = _values.Dequeue();
        // The upper bound is exclusive: for the bounds (0, 3) a scripted 2 is accepted and a 3
        // throws.
        if (value < minInclusive || value >= maxExclusive)
            throw new InvalidOperationException($"scripted {value} outside [{minInclusive}, {maxExclusive})");
        return value;
    }

    public float Range(float minInclusive, float maxInclusive) => throw new NotSupportedException();

    public double NextDouble() => throw new NotSupportedException();

    public void Reseed(int seed) => throw new NotSupportedException();
}
