namespace Townpath.Game.level.flow;

/// <summary>
/// The star rating over the three goal rows: a row is met when now ≥ target; m is the smallest ratio now/target
/// (> 0) of the met rows, 100 when none counts. All three met: m below <see cref="Two"/> is 1 star (factor 1),
/// below <see cref="Three"/> 2 stars (1.2), else 3 stars (1.5).
/// </summary>
public readonly record struct StarRating(float Two, float Three)
{
    public static readonly StarRating Goals = new(1.2f, 1.5f);

    /// <summary>The thresholds used when an active card finishes walkers.</summary>
    public static readonly StarRating ActiveCard = new(1.5f, 2.5f);

    public StarResult Rate(ReadOnlySpan<int> now, ReadOnlySpan<int> target)
    {
        var m = 100f;
        var met = 0;
        var metMask = 0;
        for (var i = 0; i < now.Length && i < target.Length; i++)
        {
            if (now[i] < target[i]) continue;
            met++;
            metMask |= 1 << i;
            if (target[i] == 0) continue;
            var ratio = (float)now[i] / target[i];
            if (ratio > 0 && ratio < m) m = ratio;
        }
        if (met < 3) return new StarResult(metMask, false, 0, 1f, m);
        if (m < Two) return new StarResult(metMask, true, 1, 1f, m);
        return m < Three ? new StarResult(metMask, true, 2, 1.2f, m) : new StarResult(metMask, true, 3, 1.5f, m);
    }
}
