namespace Townpath.Server.Accounts;

/// <summary>The message the play-time control sends with each result code.</summary>
internal static class PlayTimeMessages
{
    public static string For(int code) => code switch
    {
        500 => "实名认证通过，可以进入游戏",
        1050 => "游客模式，可以进入游戏",
        1000 => "账号已退出，请重新登录",
        1001 => "已切换账号，请重新登录",
        1030 => "今日游戏时间已用完",
        9002 => "请完成实名认证",
        _ => "防沉迷服务结果 " + code.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
