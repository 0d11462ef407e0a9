/*
 * Holds the literals the menu classes share, so that a panel is looked up, a template copied and a
 * message worded alike in each. Object names, template paths and scene names are lookup keys:
 * changing one here needs the same change in the scene or asset it names.
 */
namespace Townpath.Game.menus;

/// <summary>Texts, object names, templates and scenes of the function bar and its panels.</summary>
public static class MenuTexts
{
    public const string Bar = "功能面板";
    public const string ResourceBar = "资源面板";
    /// <summary>
    /// Also the start of a longer path: InfoPages appends "/Scroll View/Viewport/Content" to it.
    /// </summary>
    public const string HelpPanel = "说明面板";
    public const string RankPanel = "排行面板";
    public const string SettingsPanel = "设置面板";
    public const string GoalPanel = "成就任务面板";
    public const string SignInPanel = "签到面板";
    public const string MailPanel = "邮件面板";

    public const string LockTemplate = "level/lock";
    public const string CardTemplate = "ui/arc/acpre";
    /// <summary>
    /// Ends in a slash because a bare name follows: "playercon" gives "newyd/playercon".
    /// </summary>
    public const string HelpFolder = "newyd/";

    public const string ComingSoon = "敬请期待";
    public const string Offline = "网络异常，请稍后再试";
    /// <summary>
    /// First half of a sentence; the level number goes between it and LockedAfter.
    /// </summary>
    public const string LockedBefore = "功能还未解锁，通过第";
    public const string LockedAfter = "关后解锁";

    public const string Claimed = "已领取";
    public const string InProgress = "未完成";
    public const string Claim = "领取";
    public const string ChainDone = "已完成";
    public const string ChainEndName = "任务已全部完成";
    public const string ChainEndText = "新的任务正在路上，敬请期待";
    public const string TargetUnread = "任务读取失败，请稍后再试";

    public const string CardScene = "getcard";
    public const string ThingScene = "thing";
    public const string NetScene = "network canvas level";
    public const string StartScene = "start";

    /// <summary>The eleven buttons of the bar that the function bar wires.</summary>
    public static readonly string[] Buttons = ["mail", "inform", "rank", "set", "arch", "day", "ouyu", "tujian", "bag", "shop", "net"];
}
