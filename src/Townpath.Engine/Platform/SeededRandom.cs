/*
 * Seed expansion fills four 32-bit words, and each call to Next advances that shared state.
 * Integer, float and double results come from the same stream, so adding or reordering calls
 * changes later values until Reseed restarts it.
 */
namespace Townpath.Engine.Platform;

/// <summary>Deterministic random source (xoshiro128**), the same sequence for the same seed on every machine.</summary>
public sealed class SeededRandom : IRandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private uint Next()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    private static uint RotateLeft(uint v, int k) => (v << k) | (v >> (32 - k));

    public int Range(int minInclusive, int maxExclusive)
    {
        // An empty or reversed range returns the minimum without consuming a draw, so the sequence
        // does not move.
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (ulong)((long)maxExclusive - minInclusive);
        // Multiply and shift scales 32 bits to the span: for Range(0, 6), a draw of 0x80000000
        // gives 3.
        return (int)(minInclusive + (long)(Next() * span >> 32));
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // Dividing by 2^24 - 1 makes the maximum reachable, whereas NextDouble divides by 2^24 and
        // stays below 1.
        return minInclusive + (float)((Next() >> 8) / (double)((1 << 24) - 1)) * (maxInclusive - minInclusive);
    }

    public double NextDouble() => (Next() >> 8) / (double)(1 << 24);
}
