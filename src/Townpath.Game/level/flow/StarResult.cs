namespace Townpath.Game.level.flow;

/// <summary>One rating: which rows are met (bit i = row i), whether all three are, the stars and award factor, and m.</summary>
public readonly record struct StarResult(int MetRows, bool AllMet, int Stars, float Award, float Ratio)
{
    public bool IsMet(int row) => (MetRows & (1 << row)) != 0;
}
