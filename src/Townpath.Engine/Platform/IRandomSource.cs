namespace Townpath.Engine.Platform;

/// <summary>The host's one seeded random source.</summary>
public interface IRandomSource
{
    /// <summary>Integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>Float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>Float in [0, 1).</summary>
    double NextDouble();

    void Reseed(int seed);
}
