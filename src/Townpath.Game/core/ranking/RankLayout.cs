using System.Numerics;

namespace Townpath.Game.core.ranking;

/// <summary>Placement of the ranking list entries and the heights of their holders.</summary>
public static class RankLayout
{
    public static readonly Vector3 RankconScale = new(1, 1, 0.01f);
    public static readonly Vector3 StarItemScale = new(0.8f, 0.8f, 0.01f);

    /// <summary>Entry <paramref name="j"/> (0-based) of a level's top list: two per line, 165 apart.</summary>
    public static Vector3 RankconPosition(int j) => new(j % 2 == 0 ? 220 : 790, -165 * (j / 2) - 150, -20);

    public static float RankconHeight(int rows) => 165 * ((rows + 1) / 2);

    /// <summary>List entry <paramref name="j"/> of the ranking page (row j + 3): two per line, 145 apart.</summary>
    public static Vector3 StarItemPosition(int j) => new(j % 2 == 0 ? 174 : 774, -145 * (j / 2) - 443, -20);

    public static float PageHeight(int rows) => rows <= 3 ? 750 : 145 * ((rows - 4) / 2) + 490;
}
