/*
 * Calls the login logic directly, with a recording view in place of the scene but real queries to
 * the embedded server. `LoginWorld` builds a `connec` over its stores; `checkre` registers,
 * `checklo` logs in, and `ok` on the registration panel enters the game. Results are read straight
 * after a call, from the view, the stores and the server's rows. A second `LoginWorld` on the same
 * server plays another visit, with empty stores unless the first world's are handed over. Accounts
 * outlive the worlds, hence the unique names.
 */
using Townpath.Engine.Platform;
using Townpath.Game.core.login;

namespace Townpath.Game.Tests.Login;

/// <summary>Registration, login and prefill against the real embedded server over loopback HTTP.</summary>
public sealed class RegistrationTests(LoginServerFixture server) : IClassFixture<LoginServerFixture>
{
    /// <summary>
    /// Fills up to exactly 10 characters, the longest name allowed: "新" is followed by 9 hex
    /// digits. A prefix longer than 10 characters would throw.
    /// </summary>
    private static string Unique(string prefix) => prefix + Guid.NewGuid().ToString("N")[..(10 - prefix.Length)];

    [Fact]
    public void RegistrationCreatesAllFourRowsAndTheOkButtonEntersTheGame()
    {
        using var world = new LoginWorld(server);
        // The column mimics the level table: two heading cells, then ids. "0" and the empty cell
        // are dropped, leaving 1, 2 and 3, so `l` has three zeros.
        world.NewConnec("id", "关卡id", "1", "2", "0", "", "3");
        Assert.Equal("0,0,0", world.Connec.l);
        var name = Unique("新");
        world.View.RememberTicked = true;

        world.Connec.checkre(name, "abc123");

        var panel = Assert.IsType<RegistrationPanel>(world.View.Panel);
        Assert.Equal([ConnecTexts.Registered], world.View.Toasts);
        // The id shown by the panel is the one the view already holds, before the game is entered.
        Assert.Equal(panel.id, world.View.UserId);
        Assert.Equal((name, "abc123"), (panel.name, panel.pw));

        var user = world.Row("user", panel.id);
        Assert.Equal((name, "1", "1", "0"), (user.First("name"), user.First("arc"), user.First("target"), user.First("mail")));
        // The row read back carries no `pw` value, so the password can only be checked by logging
        // in with it.
        Assert.Null(user.First("pw"));
        var power = world.Row("power", panel.id);
        Assert.Equal(("8", "8", "1800", "2026-03-01 09:30:15"),
            (power.First("power"), power.First("power_max"), power.First("power_jiange"), power.First("power_time_start")));
        var level = world.Row("selflevel", panel.id);
        Assert.Equal(("0,0,0", "0,0,0", "0,0,0"), (level.First("level"), level.First("level_score"), level.First("level_star")));
        var have = world.Row("selfhave", panel.id);
        Assert.Equal(("0", "0", "0", "1-1_0", "0", "0", "3"),
            (have.First("res"), have.First("item"), have.First("prop"), have.First("eventcard"), have.First("markcard"), have.First("zcard"), have.First("zcardnum")));

        // The player data is ready as soon as registration succeeds: the "0,0,0" texts have become
        // number lists and the start time a `DateTime`.
        var data = Assert.IsType<PlayerData>(world.View.Data);
        Assert.Equal([0, 0, 0], data.levellock);
        Assert.Equal([0, 0, 0], data.levelscore);
        Assert.Equal([0, 0, 0], data.levelstar);
        Assert.Equal((8, 8, 1800), (data.power, data.powermax, data.powerjiange));
        Assert.Equal(new DateTime(2026, 3, 1, 9, 30, 15), data.starttime);

        world.Connec.copy(panel);
        Assert.Equal($"账号id：{panel.id}；用户名：{name}；密码：abc123", world.Clipboard.GetText());
        // Copying must not enter the game; only `ok` does.
        Assert.Empty(world.View.Entered);
        world.Connec.ok(panel);
        Assert.Equal([true], world.View.Entered);
        Assert.Equal(panel.id, world.Settings.GetInt(ConnecTexts.NameKey));
        Assert.Equal("abc123", world.Credentials.Get(ConnecTexts.PasswordKey));
        // A remembered password belongs in the credential store, never in the plain settings.
        Assert.False(world.Settings.HasKey(ConnecTexts.PasswordKey));
    }

    [Fact]
    public void TakenNameIsRefusedWithItsMessage()
    {
        using var world = new LoginWorld(server);
        var name = Unique("占");
        world.Connec.checkre(name, "abc123");
        // The second world shares only the server, so the refusal comes from the stored row and
        // not from local state.
        using var other = new LoginWorld(server);
        other.Connec.checkre(name, "xyz789");
        Assert.Equal([ConnecTexts.NameTaken], other.View.Toasts);
        Assert.Null(other.View.Panel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LoginByIdAndByDigitsOnlyName(bool byName)
    {
        using var world = new LoginWorld(server);
        // Makes a 10-digit name by mapping hex digits through their character codes: 'a' is 97,
        // and 97 % 10 gives '7'. The leading "1" rules out a leading zero and keeps the number
        // below 2,000,000,000, so it fits an `int` and could be taken for an id. Login must still
        // find the account by name.
        var name = Guid.NewGuid().ToString("N").Select(c => (char)('0' + c % 10)).Take(9).Aggregate("1", (s, c) => s + c);
        world.Connec.checkre(name, "pass1234");
        var id = world.View.Panel!.id;

        using var later = new LoginWorld(server);
        later.View.RememberTicked = false;
        // Planted so that the null check below proves a deletion: logging in with remember
        // unticked clears an old password, while the id is stored all the same.
        later.Credentials.Set(ConnecTexts.PasswordKey, "stale");
        later.Connec.checklo(byName ? name : id.ToString(System.Globalization.CultureInfo.InvariantCulture), "pass1234");

        Assert.Empty(later.View.Toasts);
        Assert.Equal(id, later.View.UserId);
        Assert.Equal(id, later.Connec.userid);
        Assert.Equal([true], later.View.Entered);
        Assert.Equal(id, later.Settings.GetInt(ConnecTexts.NameKey));
        Assert.Null(later.Credentials.Get(ConnecTexts.PasswordKey));
        Assert.NotNull(later.View.Data);
    }

    [Theory]
    [InlineData("wrong-password")]
    [InlineData("")]
    public void WrongPasswordShowsTheLoginFailure(string password)
    {
        using var world = new LoginWorld(server);
        var name = Unique("错");
        world.Connec.checkre(name, "right123");
        using var later = new LoginWorld(server);
        later.Connec.checklo(name, password);
        Assert.Equal([ConnecTexts.LoginFailed], later.View.Toasts);
        Assert.Empty(later.View.Entered);
        // A failed login must not leave an id behind, or the next visit would prefill it.
        Assert.False(later.Settings.HasKey(ConnecTexts.NameKey));
    }

    [Fact]
    public void MixedChinesePasswordIsStoredConvertedAndUsableAfterwards()
    {
        using var world = new LoginWorld(server);
        var name = Unique("混");
        world.View.RememberTicked = true;
        world.Connec.checkre(name, "密码Ab1长城");
        var panel = world.View.Panel!;
        // 密码 gives "mm" and 长城 gives "cc"; the ASCII part keeps its capital A.
        Assert.Equal("mmAb1cc", panel.pw);
        world.Connec.ok(panel);
        Assert.Equal("mmAb1cc", world.Credentials.Get(ConnecTexts.PasswordKey));

        // the next visit prefills the converted password, and it logs in
        using var next = new LoginWorld(server, world.Settings, world.Credentials);
        Assert.Equal((panel.id.ToString(System.Globalization.CultureInfo.InvariantCulture), "mmAb1cc"), (next.View.IdText, next.View.PasswordText));
        // Login sends the typed text unconverted, so the original password fails and the prefilled
        // one succeeds. The failed attempt leaves the fields usable for the second call.
        next.Connec.checklo(next.View.IdText, "密码Ab1长城");
        Assert.Equal([ConnecTexts.LoginFailed], next.View.Toasts);
        next.Connec.checklo(next.View.IdText, next.View.PasswordText);
        Assert.Equal([true], next.View.Entered);
        Assert.Equal(panel.id, next.View.UserId);
    }

    [Fact]
    public void ValuesWithQuotesAndBackslashesTravelAsLiterals()
    {
        using var world = new LoginWorld(server);
        // The prefix is three characters, o, a quote and a backslash, so 7 hex digits follow. Left
        // unescaped, the quote would end the SQL literal. The password has exactly the minimum of
        // 6 characters.
        var name = Unique("o'\\");
        world.Connec.checkre(name, "p'\\ss1");
        var panel = Assert.IsType<RegistrationPanel>(world.View.Panel);
        using var later = new LoginWorld(server);
        later.Connec.checklo(name, "p'\\ss1");
        Assert.Equal(panel.id, later.View.UserId);
    }

    [Theory]
    // name only: id prefilled, password emptied, any stale password gone
    [InlineData(true, false, true, "41", "")]
    // both: both prefilled
    [InlineData(true, true, false, "41", "secret1")]
    // neither, or a password without a name: both emptied, both deleted
    [InlineData(false, true, false, "", "")]
    [InlineData(false, false, true, "", "")]
    public void Prefill(bool nameStored, bool passwordProtected, bool plainPasswordLeft, string idField, string passwordField)
    {
        var settings = new MemorySettingsStore();
        var credentials = new MemoryCredentialStore();
        if (nameStored) settings.SetInt(ConnecTexts.NameKey, 41);
        if (passwordProtected) credentials.Set(ConnecTexts.PasswordKey, "secret1");
        if (plainPasswordLeft) settings.SetString(ConnecTexts.PasswordKey, "stale-plain");
        using var world = new LoginWorld(server, settings, credentials);
        // The world has already run one prefill while being built. Overwriting both fields and
        // making a new `connec` shows that empty results are written by the prefill and not merely
        // left over.
        world.View.IdText = "typed";
        world.View.PasswordText = "typed";
        world.NewConnec();

        Assert.Equal((idField, passwordField), (world.View.IdText, world.View.PasswordText));
        // The protected password survives only when an id is stored with it. The plain one in the
        // settings is removed in every row, and the stored id is never touched.
        Assert.Equal(passwordField.Length > 0 ? "secret1" : null, credentials.Get(ConnecTexts.PasswordKey));
        Assert.False(settings.HasKey(ConnecTexts.PasswordKey));
        Assert.Equal(nameStored, settings.HasKey(ConnecTexts.NameKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReadSettingTicksThePrivacyToggle(bool stored)
    {
        // The toggle has to start unticked, or the row without the setting would prove nothing.
        // The setting is written before `NewConnec` because it is read during construction.
        using var world = new LoginWorld(server) { PrivacyTickedAtStart = false };
        if (stored) world.Settings.SetInt(ConnecTexts.ReadKey, 1);
        world.NewConnec();
        Assert.Equal(stored, world.View.PrivacyTicked);
    }

    [Fact]
    public void PrivacyPageOpensOnTheGameServer()
    {
        using var world = new LoginWorld(server);
        // Unticked on purpose: the privacy page has to open before the player has agreed to it.
        world.View.PrivacyTicked = false;
        world.Connec.OnPrivacyPageButton();
        Assert.Equal(new Uri(server.BaseAddress, "/game/tuvo/ys.html").ToString(), Assert.Single(world.Urls.Opened));
    }
}
