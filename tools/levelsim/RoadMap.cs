using System.Numerics;
using Townpath.Game.level;
using Townpath.Game.level.flow;

namespace Townpath.LevelSim;

/// <summary>
/// The road network of a built level as the policy reads it: crossings (k, m) on a grid of X+1 by Y+1, the road
/// segments between neighbours, and the sites each segment passes (a walker on a segment touches the collision
/// point of the site on either side of it). Directions are 0 up, 1 right, 2 down, 3 left.
/// </summary>
public sealed class RoadMap
{
    private static readonly (int dk, int dm)[] Step = { (0, -1), (1, 0), (0, 1), (-1, 0) };

    private readonly level_init _level;
    private readonly bool[,] _right;
    private readonly bool[,] _down;

    public RoadMap(level_init level, LevelGrid grid)
    {
        _level = level;
        Grid = grid;
        _right = new bool[grid.X + 1, grid.Y + 1];
        _down = new bool[grid.X + 1, grid.Y + 1];
        for (var s = 1; s <= grid.HorizontalSegments; s++)
        {
            int c = (s - 1) % grid.X + 1, m = (s - 1) / grid.X;
            if (s - 1 < level.road_heng.Length && level.road_heng[s - 1] != 0) _right[c - 1, m] = true;
        }
        for (var s = 1; s <= grid.VerticalSegments; s++)
        {
            int k = (s - 1) % (grid.X + 1), r = (s - 1) / (grid.X + 1) + 1;
            if (r <= grid.Y && s - 1 < level.road_shu.Length && level.road_shu[s - 1] != 0) _down[k, r - 1] = true;
        }
    }

    public LevelGrid Grid { get; }

    public int Crossing(int k, int m) => m * (Grid.X + 1) + k + 1;

    public Vector2 Centre(int k, int m) => Grid.Crossing(Crossing(k, m));

    public bool Inside(int k, int m) => k >= 0 && m >= 0 && k <= Grid.X && m <= Grid.Y;

    /// <summary>Whether a road leaves crossing (k, m) in direction <paramref name="d"/>.</summary>
    public bool Road(int k, int m, int d) => d switch
    {
        0 => m > 0 && _down[k, m - 1],
        1 => k < Grid.X && _right[k, m],
        2 => m < Grid.Y && _down[k, m],
        _ => k > 0 && _right[k - 1, m],
    };

    public static (int k, int m) Next(int k, int m, int d) => (k + Step[d].dk, m + Step[d].dm);

    /// <summary>Site numbers (1-based, row by row) beside the segment from (k, m) in direction d.</summary>
    public IEnumerable<int> SitesBeside(int k, int m, int d)
    {
        var (k2, m2) = Next(k, m, d);
        if (d is 1 or 3)
        {
            var c = Math.Max(k, k2);
            if (m >= 1) yield return Site(c, m);
            if (m + 1 <= Grid.Y) yield return Site(c, m + 1);
        }
        else
        {
            var r = Math.Max(m, m2);
            if (k >= 1) yield return Site(k, r);
            if (k + 1 <= Grid.X) yield return Site(k + 1, r);
        }
    }

    private int Site(int c, int r) => (r - 1) * Grid.X + c;

    /// <summary>Whether site <paramref name="n"/> completes an open row of the walker's target table.</summary>
    public bool Wanted(int[,] targets, int n)
    {
        if (n < 1 || n > _level.house.Length) return false;
        var house = _level.house[n - 1];
        if (house <= 0) return false;
        int a = n - 1 < _level.need1.Length ? _level.need1[n - 1] : 0, b = n - 1 < _level.need2.Length ? _level.need2[n - 1] : 0;
        var ordered = TargetRules.IsOrdered(targets);
        for (var i = 0; i < TargetRules.Rows(targets); i++)
            if (targets[i, TargetRules.DoneColumn] != 1 && TargetRules.RowMatches(targets, i, house, a, b, ordered)) return true;
        return false;
    }
}
