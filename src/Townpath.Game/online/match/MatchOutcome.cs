namespace Townpath.Game.online.match;

/// <summary>
/// How a settled match pays: the higher own total wins and a tie counts as a win. A win shows and pays the own
/// finished total; a loss shows 65 % of it (single precision, cut toward zero) and pays that, or 10 when it is 0.
/// </summary>
/// <param name="Won">The win panel is shown.</param>
/// <param name="Shown">The amount on the panel's coin line.</param>
/// <param name="Credited">The coins the reward tile shows and the server is credited with.</param>
public sealed record MatchOutcome(bool Won, int Shown, int Credited)
{
    public const float LossShare = 0.65f;
    public const int LossFloor = 10;

    /// <param name="own">Sum of the own ("now") texts of the goal rows.</param>
    /// <param name="opponent">Sum of the opponent's ("target") texts of the goal rows.</param>
    /// <param name="total">The own totals <c>n_num + n_pur + n_yi</c>.</param>
    public static MatchOutcome Of(long own, long opponent, long total) => own < opponent ? Loss(total) : Win(total);

    /// <summary>A win pays its total (the opponent-left win too).</summary>
    public static MatchOutcome Win(long total)
    {
        var r = Clamp(total);
        return new MatchOutcome(true, r, r);
    }

    public static MatchOutcome Loss(long total)
    {
        var r = (int)(Clamp(total) * LossShare);
        return new MatchOutcome(false, r, r == 0 ? LossFloor : r);
    }

    private static int Clamp(long v) => (int)Math.Clamp(v, 0, int.MaxValue);
}
