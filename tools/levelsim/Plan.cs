namespace Townpath.LevelSim;

/// <summary>
/// What the simulated player does in one level: the seed of the host's random source, the candidate openings it
/// ticks (1-based opening numbers, as the selectors are named) and how often it taps each arrow (by crossing
/// number, 1..3 taps; arrows not listed stay as built).
/// </summary>
public sealed record Plan(int Seed, int[] Entrances, SortedDictionary<int, int> Taps)
{
    public static Plan Empty(int seed) => new(seed, Array.Empty<int>(), new SortedDictionary<int, int>());

    public int TapsOf(int crossing) => Taps.TryGetValue(crossing, out var n) ? n : 0;

    public Plan WithTaps(int crossing, int taps)
    {
        var t = new SortedDictionary<int, int>(Taps);
        if (taps % 4 == 0) t.Remove(crossing);
        else t[crossing] = taps % 4;
        return this with { Taps = t };
    }

    public Plan WithEntrances(IEnumerable<int> entrances) => this with { Entrances = entrances.Order().ToArray() };

    public string Describe() =>
        "entrances [" + string.Join(",", Entrances) + "] taps {" + string.Join(",", Taps.Select(p => p.Key + ":" + p.Value)) + "}";
}
