using CsCheck;
using Townpath.Server.Store;

namespace Townpath.Server.Tests;

/// <summary>The in-memory rank order against a plain count over the same rows.</summary>
public sealed class RankIndexTests
{
    [Fact]
    public void CountBetterMatchesABruteForceCountAfterRandomMoves()
    {
        // Moves: (player id, new value); values in a small range so that ties are common.
        Gen.Select(Gen.Int[1, 40], Gen.Int[-3, 12]).Array[0, 3000].Sample(moves =>
        {
            var index = new RankIndex(0);
            var values = new Dictionary<long, long>();
            foreach (var (id, value) in moves)
            {
                index.Replace(id, values.TryGetValue(id, out var old) ? old : null, value);
                values[id] = value;
            }

            foreach (var (id, value) in values)
            {
                var expected = values.Count(p => p.Value > 0 && (p.Value > value || (p.Value == value && p.Key < id)));
                if (index.CountBetter(value, id) != expected)
                {
                    return false;
                }
            }

            return index.Count == values.Count(p => p.Value > 0);
        }, iter: 200);
    }
}
