/*
 * Drives the "login" scene by typing into its fields and clicking its buttons, with an embedded
 * server answering. Open builds a SceneWorld and loads the scene; a test that needs stored
 * settings or credentials must fill the stores before calling it, because the scene reads them at
 * start. Fill and Register from LoginScene do the typing, and Entered checks the switch to
 * "levelpick". The tests share one server, so accounts get random names to keep them apart.
 */
using System.Globalization;
using Townpath.Engine.Platform;
using Townpath.Engine.UI;
using Townpath.Game.content.login;
using Townpath.Game.core.login;
using static Townpath.Game.Tests.Login.LoginScene;

namespace Townpath.Game.Tests.Login;

/// <summary>Scene "login" through its fields and buttons against the real embedded server.</summary>
public sealed class LoginSceneTests(LoginServerFixture server) : IClassFixture<LoginServerFixture>
{
    private SceneWorld Open(MemorySettingsStore? settings = null, MemoryCredentialStore? credentials = null)
    {
        var w = new SceneWorld(server, settings, credentials);
        w.Load("login");
        return w;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoginByIdOrByDigitsOnlyNameEntersTheLevelPick(bool byName)
    {
        var name = DigitsName();
        int id;
        // The registering world is closed before the second opens, so the login has to rest on
        // what the server kept.
        using (var first = Open()) id = Register(first, name, "abc123");

        using var w = Open();
        // DigitsName starts with 9 and has 10 digits, so the smallest, 9000000000, is above
        // int.MaxValue (2147483647) and cannot equal an id, which Register parses as an int.
        Fill(w, byName ? name : id.ToString(CultureInfo.InvariantCulture), "abc123");
        w.H.Click(LoginButton);

        var global = Entered(w);
        Assert.Equal(id, global.userid);
        Assert.Equal("levelpick", w.Host.Scenes.ActiveScene.Name);
        Assert.Equal((8, 8, 1800), (global.power, global.powermax, global.powerjiange));
        // With the remember toggle off the id is still stored for the next prefill, but the
        // password is not.
        Assert.Equal(id, w.Settings.GetInt(ConnecTexts.NameKey));
        Assert.Null(w.Credentials.Get(ConnecTexts.PasswordKey));
    }

    /// <summary>
    /// One wrong character and an empty password must end in the same message.
    /// </summary>
    [Theory]
    [InlineData("abc124")]
    [InlineData("")]
    public void WrongPasswordShowsTheLoginFailureAndStays(string password)
    {
        var name = Unique("错");
        using (var first = Open()) Register(first, name, "abc123");

        using var w = Open();
        Fill(w, name, password);
        w.H.Click(LoginButton);
        w.H.Step();

        Assert.Equal(ConnecTexts.LoginFailed, w.Text(Toast));
        Assert.Equal("login", w.Host.Scenes.ActiveScene.Name);
        // 1.6 seconds outlast the toast, so its object must be gone by then.
        w.H.StepSeconds(1.6f);
        Assert.Null(w.Host.Find(Toast));
    }

    [Theory]
    [InlineData(LoginButton)]
    [InlineData(RegisterButton)]
    [InlineData(PlatformButton)]
    public void WithoutPrivacyConsentEveryLoginAsksForItAndNothingElseHappens(string button)
    {
        using var w = Open();
        Fill(w, Unique("无"), "abc123", privacy: false);
        w.H.Click(button);

        // The toast alone is not enough: no registration panel, no authorisation panel and no
        // scene change may follow any of the three buttons.
        Assert.Equal(ConnecTexts.PrivacyNeeded, w.Text(Toast));
        Assert.Null(w.Host.Find(Panel));
        Assert.Null(w.AuthorisationPanel);
        Assert.Equal("login", w.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void PrivacyPageOpensInTheBrowserWithoutConsent()
    {
        using var w = Open();
        w.H.Click(PrivacyPage);
        var url = server.BaseAddress + "game/tuvo/ys.html";
        Assert.Equal([url], w.Urls.Opened);
        // where no browser opens, the address is still there to read and paste
        Assert.Equal(url, w.Clipboard.GetText());
        Assert.Contains(w.Host.FindObjectsOfType<Townpath.Engine.UI.Label>(), l => l.Text == ConnecTexts.PrivacyAddress + url);
    }

    /// <summary>
    /// The password is prefilled only together with a stored name. In the third row a password
    /// without a name leaves both fields empty and is deleted from the credential store.
    /// </summary>
    [Theory]
    [InlineData(true, true, "41", "secret1", true)]
    [InlineData(true, false, "41", "", false)]
    [InlineData(false, true, "", "", false)]
    public void PrefillFromTheStoredNameAndProtectedPassword(bool nameStored, bool passwordStored, string idField, string passwordField, bool passwordKept)
    {
        var settings = new MemorySettingsStore();
        var credentials = new MemoryCredentialStore();
        if (nameStored) settings.SetInt(ConnecTexts.NameKey, 41);
        if (passwordStored) credentials.Set(ConnecTexts.PasswordKey, "secret1");
        // A password in the ordinary settings must be erased in every row, and its text must not
        // reach the password field.
        settings.SetString(ConnecTexts.PasswordKey, "plain-left-over");

        using var w = Open(settings, credentials);

        Assert.Equal((idField, passwordField), (w.Get<InputField>(Id).Text, w.Get<InputField>(Password).Text));
        // The visible text is one bullet per character, so "secret1" shows seven while the field
        // itself keeps the real text.
        Assert.Equal(new string('•', passwordField.Length), w.Text(Password + "/Text"));
        Assert.Equal(passwordKept, credentials.Get(ConnecTexts.PasswordKey) is not null);
        Assert.False(settings.HasKey(ConnecTexts.PasswordKey));
        Assert.Equal(nameStored, settings.HasKey(ConnecTexts.NameKey));
    }

    [Fact]
    public void ReadSettingStartsWithThePrivacyToggleTicked()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(ConnecTexts.ReadKey, 1);
        using var w = Open(settings);
        Assert.True(w.Get<Toggle>(Privacy).IsOn);
    }
}
