namespace Townpath.Game.cards.active;

/// <summary>The checks of a confirm: what the panel's "fail" says, or null when the confirm proceeds.</summary>
public static class SelectionCheck
{
    public const string NoneTicked = "一个都没选，好歹选一个吧";

    public static string TooMany(int surplus) => "已经选多了，请去掉" + surplus + "个";

    /// <summary>
    /// The common check of the free toggles: nothing ticked, or more than <paramref name="limit"/>. Card 35
    /// (<paramref name="noneAllowed"/>) only has the second: with nothing ticked it proceeds and releases nobody.
    /// </summary>
    public static string? Refusal(int ticked, int limit, bool noneAllowed = false)
    {
        if (ticked == 0) return noneAllowed ? null : NoneTicked;
        return ticked > limit ? TooMany(ticked - limit) : null;
    }
}
