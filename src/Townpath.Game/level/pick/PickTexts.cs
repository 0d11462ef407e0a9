/*
 * Supplies the level-pick screen with its player texts and with the keys by which scenes,
 * templates, sprites and scene objects are looked up. The keys have to match the asset paths and
 * object names character for character, Chinese ones included, because lookups such as those in
 * PanelKit go by the string alone.
 */
namespace Townpath.Game.level.pick;

/// <summary>The texts and object names of the level-pick screen.</summary>
public static class PickTexts
{
    public const string Locked = "请先通过前面的关卡再来哦";
    public const string NoStamina = "体力不足，为您弹出体力获取窗口";
    public const string NoChallenge = "无挑战机会";
    public const string RandomEnter = "开始挑战";
    public const string Cleared = "已通关";
    public const string DailyEnter = "开始挑战";
    public const string Offline = "网络异常，请稍后再试";
    public const string TooManyCards = "对不起，您所选择的事件卡数量超过上限！！";
    public const string Effect = "作用：";
    public static readonly string[] SortLabels = ["品质", "星级", "性质"];

    public const string LevelScene = "new canvas level";
    public const string TileTemplate = "levelpick/level";
    public const string LevelCardTemplate = "ui/event/lvcard";
    public const string RewardTemplate = "ui/event/coin";
    public const string PickCardTemplate = "ui/event/heventcard";
    public const string RelatedCardTemplate = "ui/event/respond/rescard";
    public const string FilledStar = "ui/levelpick/实心";
    public const string ClearedTile = "ui/levelpick/tile_cleared";

    /// <summary>
    /// Object names rather than display texts: levelproduce.Sibling, for one, finds the random
    /// panel by RandomPanel.
    /// </summary>
    public const string InfoPanel = "关卡信息";
    public const string DailyPanel = "每日一关";
    public const string RandomPanel = "随机面板";
    public const string CloseMark = "关闭";
    public const string NoCardsToCarry = "还没有可以携带的事件卡";
    public const string BookPanel = "图鉴详情面板";
    public const string FunctionBar = "功能面板";
}
