using System.Globalization;
using Townpath.Engine.UI;
using Townpath.Game.core;

namespace Townpath.Game.Tests.Login;

/// <summary>Paths and steps of scene "login" as a player goes through them.</summary>
internal static class LoginScene
{
    public const string Id = "登录界面/login/id";
    public const string Password = "登录界面/login/password";
    public const string Remember = "登录界面/login/zmToggle";
    public const string Privacy = "登录界面/login/ysToggle";
    public const string LoginButton = "登录界面/login/loginb";
    public const string RegisterButton = "登录界面/login/regib";
    public const string PlatformButton = "登录界面/login/platb";
    public const string PrivacyPage = "登录界面/login/lj";
    public const string Toast = "登录界面/desnotice(Clone)/bg/Text";
    public const string Panel = "Canvas/regi(Clone)";

    public static string Unique(string prefix, int length = 10) => prefix + Guid.NewGuid().ToString("N")[..(length - prefix.Length)];

    /// <summary>A digits-only name of 10 digits that no account id reaches.</summary>
    public static string DigitsName() => "9" + (Math.Abs(Guid.NewGuid().GetHashCode()) % 1_000_000_000).ToString("D9", CultureInfo.InvariantCulture);

    public static void Fill(SceneWorld w, string id, string password, bool privacy = true, bool remember = false)
    {
        w.TypeInto(Id, id);
        w.TypeInto(Password, password);
        if (w.Get<Toggle>(Privacy).IsOn != privacy) w.H.Click(Privacy);
        if (w.Get<Toggle>(Remember).IsOn != remember) w.H.Click(Remember);
    }

    /// <summary>Registers through the scene; returns the new id from the registration panel.</summary>
    public static int Register(SceneWorld w, string name, string password, bool remember = false)
    {
        Fill(w, name, password, remember: remember);
        w.H.Click(RegisterButton);
        return int.Parse(w.Text(Panel + "/id"), CultureInfo.InvariantCulture);
    }

    /// <summary>After the scene switch: the levelpick placeholder's global object.</summary>
    public static game Entered(SceneWorld w)
    {
        w.H.Step();
        Assert.Equal("levelpick", w.Host.Scenes.ActiveScene.Name);
        Assert.Null(w.Host.Find(GlobalObject.LoginName));
        var tagged = w.Host.FindWithTag(GlobalObject.Tag);
        Assert.NotNull(tagged);
        return tagged.GetComponent<game>()!;
    }
}
