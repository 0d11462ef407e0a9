namespace Townpath.LevelSim;

/// <summary>
/// The simulated player's search for one level: random-restart hill climbing over the entrance subset and the
/// taps of every tappable arrow, each candidate played to its settlement by <see cref="Evaluator"/> (stopping once
/// three stars stand). The first climb starts from the arrows as built (or from a given plan); later climbs start
/// from random plans. Neighbours change one or two choices; the best of a batch is taken when it is better.
/// </summary>
public sealed class Solver
{
    private readonly Evaluator _evaluator;
    private readonly SearchOptions _options;

    public Solver(Evaluator evaluator, SearchOptions options)
    {
        _evaluator = evaluator;
        _options = options;
    }

    public async Task<SearchResult> Solve(LevelKey key, Plan? start)
    {
        var board = await _evaluator.Board(key, _options.Seed);
        if (board.Refused is not null) return new SearchResult(key, board, Plan.Empty(_options.Seed), null, 0);
        var rng = new SplitMix(_options.SearchSeed ^ (ulong)(key.Id * 7919 + (key.Daily ? 104729 : 0)));
        var seen = new Dictionary<string, RunResult>();
        var used = 0;

        async Task<RunResult[]> Play(IReadOnlyList<Plan> plans)
        {
            var fresh = plans.Where(p => !seen.ContainsKey(p.Describe())).DistinctBy(p => p.Describe()).ToList();
            var results = await _evaluator.PlayAll(key, fresh, stopAtThreeStars: true);
            for (var i = 0; i < fresh.Count; i++) seen[fresh[i].Describe()] = results[i];
            used += fresh.Count;
            return plans.Select(p => seen[p.Describe()]).ToArray();
        }

        var current = Valid(start, board) ? start! with { Seed = _options.Seed } : Initial(board, rng, random: false);
        var currentResult = (await Play(new[] { current }))[0];
        Plan best = current;
        RunResult bestResult = currentResult;
        var stale = 0;
        // Rounds are capped too: a small level's neighbours may all have been played already.
        for (var round = 0; used < _options.Evaluations && bestResult.Stars < 3 && round < _options.Evaluations; round++)
        {
            var batch = Enumerable.Range(0, _options.Batch).Select(_ => Neighbour(current, board, rng)).ToList();
            var results = await Play(batch);
            var k = Enumerable.Range(0, batch.Count).MaxBy(i => results[i].Fitness);
            if (results[k].Fitness > currentResult.Fitness)
            {
                (current, currentResult) = (batch[k], results[k]);
                stale = 0;
                if (currentResult.Fitness > bestResult.Fitness) (best, bestResult) = (current, currentResult);
            }
            else if (++stale >= _options.Patience)
            {
                current = Initial(board, rng, random: true);
                currentResult = (await Play(new[] { current }))[0];
                stale = 0;
                if (currentResult.Fitness > bestResult.Fitness) (best, bestResult) = (current, currentResult);
            }
        }
        return new SearchResult(key, board, best, bestResult, used);
    }

    private static bool Valid(Plan? p, LevelBoard b) =>
        p is not null && p.Entrances.Length == b.Need && p.Entrances.All(b.Candidates.Contains) && p.Taps.Keys.All(b.Arrows.Contains);

    private Plan Initial(LevelBoard b, SplitMix rng, bool random)
    {
        var pool = b.Candidates.ToList();
        var chosen = new List<int>();
        for (var i = 0; i < b.Need && pool.Count > 0; i++)
        {
            var k = rng.Below(pool.Count);
            chosen.Add(pool[k]);
            pool.RemoveAt(k);
        }
        var plan = Plan.Empty(_options.Seed).WithEntrances(chosen);
        if (!random) return plan;
        foreach (var j in b.Arrows)
            if (rng.Unit() < 0.5) plan = plan.WithTaps(j, 1 + rng.Below(3));
        return plan;
    }

    private static Plan Neighbour(Plan p, LevelBoard b, SplitMix rng)
    {
        var changes = rng.Unit() < 0.3 ? 2 : 1;
        for (var c = 0; c < changes; c++)
        {
            var unchosen = b.Candidates.Except(p.Entrances).ToArray();
            if (p.Entrances.Length > 0 && unchosen.Length > 0 && (b.Arrows.Length == 0 || rng.Unit() < 0.25))
            {
                var e = p.Entrances.ToList();
                e[rng.Below(e.Count)] = unchosen[rng.Below(unchosen.Length)];
                p = p.WithEntrances(e);
            }
            else if (b.Arrows.Length > 0)
            {
                var j = b.Arrows[rng.Below(b.Arrows.Length)];
                p = p.WithTaps(j, (p.TapsOf(j) + 1 + rng.Below(3)) % 4);
            }
        }
        return p;
    }
}
