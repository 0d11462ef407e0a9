namespace Townpath.Game.level.flow;

/// <summary>The kind tables of reward tokens: sheet key, icon column, name column and icon folder.</summary>
public static class RewardKinds
{
    public static (string sheet, string icon, string name, string folder)? Of(int kind) => kind switch
    {
        RewardToken.EventCard => ("sjkb", "event_id", "event_name", "event"),
        RewardToken.Resource => ("zyb", "resource_icon", "resource_name", "res"),
        RewardToken.Prop => ("djb", "prop_icon", "prop_name", "prop"),
        RewardToken.Item => ("wpb", "pre", "item_name", "item"),
        _ => null,
    };
}
