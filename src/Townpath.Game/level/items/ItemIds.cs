namespace Townpath.Game.level.items;

/// <summary>Prop ids whose effect is chosen by number (道具表 column 0).</summary>
public static class ItemIds
{
    public const int RandomArrow = 1008;
    public const int Faster = 2001, Slower = 2002, Skateboard = 2003, Boost = 2004, TurnBack = 2005, Freeze = 2006;
    public const int Entrance = 3001, Exit = 3002, Wall = 3003, Launch = 3004;

    /// <summary>Ids 2001 to 2020 act on speed and motion, 2021 and above on the score; lower ids do nothing to walkers.</summary>
    public static bool IsWalkerMotion(int id) => id is >= 2001 and <= 2020;

    public static bool IsWalkerScore(int id) => id >= 2021;
}
