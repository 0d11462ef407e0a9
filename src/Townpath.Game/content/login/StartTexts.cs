/*
 * Holds the fixed texts that StartScene puts into its labels, as compile-time constants; the
 * longer ones carry their own line breaks.
 */
namespace Townpath.Game.content.login;

/// <summary>The texts of scene "start": the first-run consent and the notice page.</summary>
internal static class StartTexts
{
    public const string ConsentTitle = "用户协议与隐私政策";

    /// <summary>
    /// States what is stored and where, so it must be kept in step with how accounts and passwords
    /// are handled.
    /// </summary>
    public const string Consent =
        "欢迎来到《小镇寻路》！开始游戏前，请阅读以下内容：\n" +
        "1. 为了保存你的游戏进度，游戏服务器会保存你的账号id、用户名、登录密码（加密保存）以及关卡进度、体力、道具和卡牌等游戏数据。\n" +
        "2. 使用平台账号登录时，我们只获取你的昵称和账号标识，用来找到你的存档，不获取其他信息。\n" +
        "3. 选择“记住密码”时，密码只保存在本机受保护的凭据存储中，可随时取消。\n" +
        "4. 我们不会向任何第三方出售或提供你的个人信息。\n" +
        "完整的《隐私政策》见游戏服务器页面 /game/tuvo/ys.html，也可在登录界面打开。\n" +
        "点击“同意”即表示你已阅读并同意上述内容。";

    public const string Connecting = "正在登录平台账号，请稍候…";

    public const string NoticeTitle = "游戏公告";

    public const string Welcome = "欢迎来到小镇寻路！小镇的居民要去面包店、学校、医院……他们需要你来指路。";

    public const string HowToPlay =
        "1. 选入口：开局前勾选指定数量的路口作为入口，居民从这里出发。\n" +
        "2. 转箭头：点击路口上的箭头改变方向，带居民走到想去的建筑。\n" +
        "3. 达目标：时间结束前完成三个目标，就能拿到星星和奖励！";

    /// <summary>
    /// Caption only: StartScene names the button object with its own literal, so changing this text
    /// does not rename it.
    /// </summary>
    public const string Enter = "进入游戏";
}
