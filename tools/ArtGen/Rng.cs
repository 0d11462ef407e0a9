/*
 * Turns a seed into a repeatable number stream; each draw advances one state, so adding or
 * reordering calls changes the values that follow.
 */
namespace Townpath.ArtGen;

/// <summary>Small deterministic generator (xorshift32), stable across runtimes.</summary>
internal sealed class Rng(uint seed)
{
    /// <summary>
    /// A zero state would stay zero under xor and shift, so it is replaced.
    /// </summary>
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>
    /// Keeps 24 bits, which a float holds exactly, so the result stays below 1.
    /// </summary>
    public float Float() => (Next() & 0xFFFFFF) / (float)0x1000000;

    public float Range(float min, float max) => min + (max - min) * Float();

    public int Int(int maxExclusive) => (int)(Next() % (uint)maxExclusive);
}
