namespace Townpath.Game.cards.active;

/// <summary>What an active card works on and how its panel is confirmed.</summary>
public enum ActiveFamily
{
    /// <summary>27, 56: ticked walkers finish at once.</summary>
    Finish,
    /// <summary>35: ticked walkers waiting for an event walk on.</summary>
    Release,
    /// <summary>53: the score factor of one building type, for a time.</summary>
    Scale,
    /// <summary>59: closed collision points of one building type open, for a time.</summary>
    Open,
    /// <summary>55, 62: ticked arrows become arrows of a chosen type.</summary>
    Retype,
    /// <summary>19, 23, 41, 50, 57, 58, 61: arrows of the card's type in a range become blank.</summary>
    Range,
}

/// <summary>The fourteen active card ids: family, prompt, the arrow type a range card clears, and the no-candidate notice.</summary>
public static class ActiveCards
{
    public const string PeoplePrompt = "请选择作用对象，需要选择";
    public const string PeoplePromptEnd = "个，可以少选";
    public const string BuildingPrompt = "请从地图上选一类建筑";
    public const string ArrowPrompt = "请选择需要被改变的箭头";
    public const string RangePrompt = "请点击确定作用范围";

    public const string NoPeople = "当前地图没有可以选择的人物";
    public const string NoWaiting = "当前地图没有需要等待的事件";
    public const string NoArrows = "当前地图没有箭头";
    public const string NoArrowsOfType = "当前地图没有该类箭头";
    public const string NoBuildings = "没有可以选择的目标";

    public static readonly int[] Ids = { 19, 23, 27, 35, 41, 50, 53, 55, 56, 57, 58, 59, 61, 62 };

    public static ActiveFamily? FamilyOf(int id) => id switch
    {
        27 or 56 => ActiveFamily.Finish,
        35 => ActiveFamily.Release,
        53 => ActiveFamily.Scale,
        59 => ActiveFamily.Open,
        55 or 62 => ActiveFamily.Retype,
        19 or 23 or 41 or 50 or 57 or 58 or 61 => ActiveFamily.Range,
        _ => null,
    };

    /// <summary>The arrow type a range card clears; −1 for other ids.</summary>
    public static int RangeType(int id) => id switch
    {
        19 => 4,
        23 => 1,
        41 => 2,
        50 => 5,
        57 => 6,
        58 => 7,
        61 => 3,
        _ => -1,
    };

    /// <summary>The most toggles that may be ticked: the first parameter truncated, 1 for card 53.</summary>
    public static int Limit(int id, float p0) => id == 53 ? 1 : (int)p0;

    public static string Prompt(ActiveFamily f, int limit) => f switch
    {
        ActiveFamily.Finish or ActiveFamily.Release => PeoplePrompt + limit + PeoplePromptEnd,
        ActiveFamily.Scale or ActiveFamily.Open => BuildingPrompt,
        ActiveFamily.Retype => ArrowPrompt,
        _ => RangePrompt,
    };

    public static string NoCandidate(ActiveFamily f) => f switch
    {
        ActiveFamily.Finish => NoPeople,
        ActiveFamily.Release => NoWaiting,
        ActiveFamily.Scale or ActiveFamily.Open => NoBuildings,
        ActiveFamily.Retype => NoArrows,
        _ => NoArrowsOfType,
    };
}
