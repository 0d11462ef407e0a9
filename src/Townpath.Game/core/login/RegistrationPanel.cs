namespace Townpath.Game.core.login;

/// <summary>What the registration panel ("login/regi") shows: texts "id", "name" and "pw" (the converted password).</summary>
public sealed record RegistrationPanel(int id, string name, string pw)
{
    /// <summary>Chinese characters of the typed password were replaced: the panel says so under the password.</summary>
    public bool converted { get; init; }

    /// <summary>The text its "copy" button puts on the clipboard.</summary>
    public string ClipboardText => "账号id：" + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + "；用户名：" + name + "；密码：" + pw;

    public override string ToString() => "RegistrationPanel";
}
