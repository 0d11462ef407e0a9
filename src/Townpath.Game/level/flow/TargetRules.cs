namespace Townpath.Game.level.flow;

/// <summary>
/// The match rules of a walker's target table against a building. Rows are {order flag, kind, item id, building
/// type, done flag, hidden flag}; the table's mode is read from row 0 only.
/// </summary>
public static class TargetRules
{
    public const int OrderColumn = 0;
    public const int KindColumn = 1;
    public const int ItemColumn = 2;
    public const int HouseColumn = 3;
    public const int DoneColumn = 4;
    public const int HiddenColumn = 5;

    public static int Rows(int[,]? t) => t is null || t.GetLength(1) <= HiddenColumn ? 0 : t.GetLength(0);

    /// <summary>At least two rows and row 0's order flag 0.</summary>
    public static bool IsOrdered(int[,]? t) => Rows(t) >= 2 && t![0, OrderColumn] == 0;

    public static bool IsHidden(int[,]? t) => Rows(t) >= 1 && t![0, HiddenColumn] == 1;

    /// <summary>
    /// Whether row <paramref name="i"/> matches a building of type <paramref name="house"/> whose needs are
    /// <paramref name="a"/> and <paramref name="b"/>. A same-type row of kind 2 matches when the need counts as
    /// empty (unordered: either slot 0; ordered: the first slot 0); any same-type row matches when its item is a
    /// need. A kind-3 row of another type matches on the item alone. Ordered tables also need row i−1 done.
    /// </summary>
    public static bool RowMatches(int[,] t, int i, int house, int a, int b, bool ordered)
    {
        if (ordered && i > 0 && t[i - 1, DoneColumn] != 1) return false;
        var item = t[i, ItemColumn];
        if (t[i, HouseColumn] == house)
        {
            var needEmpty = ordered ? a == 0 : a == 0 || b == 0;
            return (needEmpty && t[i, KindColumn] == 2) || item == a || item == b;
        }
        return t[i, KindColumn] == 3 && (item == a || item == b);
    }

    public static int DoneCount(int[,] t)
    {
        var d = 0;
        for (var i = 0; i < Rows(t); i++)
            if (t[i, DoneColumn] == 1) d++;
        return d;
    }
}
