namespace Townpath.Game.core.login;

/// <summary>The texts and stored-setting keys of the login scene.</summary>
public static class ConnecTexts
{
    public const string PrivacyNeeded = "请阅读隐私政策，同意并勾选后重试";
    public const string LoginFailed = "登录失败，请检查id、用户名或密码是否正确！！！";
    public const string SensitiveName = "名字含有敏感词，请修改";
    public const string NameRule = "名字不符合规范，请控制在10个字以内";
    public const string PasswordRule = "密码不符合规范，请控制在6-20个字符";
    public const string NameTaken = "这个名字已经有人占了，请换一个";
    public const string Registered = "恭喜您，注册成功！！！";
    public const string RegisterError = "注册出错啦，请稍后再试！！！";
    public const string RegisteredLoading = "注册成功，正在加载";

    /// <summary>Shown with the privacy page's address when its link is pressed (the address is also copied).</summary>
    public const string PrivacyAddress = "隐私政策地址已复制：";

    /// <summary>The registration panel's "复制信息" put the account on the clipboard.</summary>
    public const string Copied = "账号信息已复制到剪贴板";
    public const string Loading = "正在加载，请稍候";
    public const string SensitiveLog = "发现敏感词：";

    /// <summary>Stored setting (int): the last account id.</summary>
    public const string NameKey = "name";

    /// <summary>Stored setting: present when the privacy toggle starts ticked.</summary>
    public const string ReadKey = "read";

    /// <summary>Protected credential: the remembered password.</summary>
    public const string PasswordKey = "password";

    /// <summary>Path of the privacy page on the game server.</summary>
    public const string PrivacyPath = "/game/tuvo/ys.html";
}
