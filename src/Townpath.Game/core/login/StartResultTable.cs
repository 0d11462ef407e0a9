using Townpath.Platform.Accounts;

namespace Townpath.Game.core.login;

/// <summary>The decisions of <c>start</c> over result codes and overlay texts.</summary>
public static class StartResultTable
{
    public const string LoginNeeded = "请先完成平台账号登录 （点击任意处重新登录）";
    public const string TimeUsedUp = "小朋友，今天你不能再和我玩了哟，改天一起玩吧！！！";
    public const string RealNameNeeded = "请实名认证后再来哟（点击任意处重新实名）";
    public const string LoggedIn = "已登录，请稍候";
    /// <summary>The account service failed (not a cancelled login): a tap on the overlay tries again.</summary>
    public const string ServiceFailed = "账号服务暂时无法连接，请检查网络后重试（点击任意处重新登录）";

    /// <summary>The play-time control's result <paramref name="code"/>; the web view shows on success only after consent ("fcm" = 1).</summary>
    public static StartOutcome ForPlayTimeCode(int code, bool consentGiven) => code switch
    {
        PlayTimeCodes.LoginSuccess or PlayTimeCodes.GuestSuccess => new(null, consentGiven ? true : null, false, true),
        PlayTimeCodes.LoggedOut or PlayTimeCodes.SwitchAccount => new(LoginNeeded, false, true, false),
        PlayTimeCodes.TimeLimit => new(TimeUsedUp, false, true, false),
        PlayTimeCodes.RealNameNeeded => new(RealNameNeeded, false, true, false),
        _ => new(null, false, true, false),
    };

    /// <summary>A failed login or profile fetch: the login prompt for a cancelled login (80002, 80081); null (nothing changes) otherwise.</summary>
    public static StartOutcome? ForLoginFailure(int code) =>
        AccountErrorCodes.IsCancelledLogin(code) ? new(LoginNeeded, false, true, false) : null;

    /// <summary>A tap on the overlay retries the login when its text asks for login ("登录") or real-name verification ("实名").</summary>
    public static bool RetriesOnTap(string overlayText) =>
        overlayText.Contains("登录", StringComparison.Ordinal) || overlayText.Contains("实名", StringComparison.Ordinal);
}
