namespace Townpath.LevelSim;

/// <summary>
/// The end of one simulated level: the goal rows as the goal panel shows them (now and target of "pur", "yi",
/// "num"), whether the settlement showed the success panel, its stars, and the game time and frames it took.
/// </summary>
public sealed record RunResult(bool Won, int Stars, int[] Now, int[] Target, float GameSeconds, int Frames, string? Problem)
{
    /// <summary>Search fitness: stars first, then how far the weakest goals got (each capped at the three-star ratio).</summary>
    public double Fitness
    {
        get
        {
            if (Problem is not null) return -1;
            double sum = 0, weakest = 2;
            var rows = 0;
            for (var i = 0; i < Now.Length; i++)
            {
                if (Target[i] <= 0) continue;
                var r = Math.Min(1.5, (double)Now[i] / Target[i]);
                sum += r;
                weakest = Math.Min(weakest, r);
                rows++;
            }
            if (rows == 0) return Stars * 10;
            return Stars * 10 + 2 * weakest + sum / rows;
        }
    }
}
