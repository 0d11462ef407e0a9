/*
 * Drives the "login" scene by clicks and typed text in a headless host, with the embedded server
 * answering the queries. A test opens a `SceneWorld`, fills the form, clicks, and then checks the
 * visible texts, the server's rows and the stores. The server is shared by the tests of the class
 * and keeps its accounts between worlds, so names that get registered are made unique. Passing the
 * same stores to a second world plays a later visit by the same player. Platform login needs the
 * session made in the "start" scene, which `ThroughStart` sets up first.
 */
using System.Globalization;
using System.Text.Json;
using Townpath.Engine.Platform;
using Townpath.Game.core.login;
using static Townpath.Game.Tests.Login.LoginScene;

namespace Townpath.Game.Tests.Login;

/// <summary>Registration and the platform-account login through scene "login" against the real embedded server.</summary>
public sealed class RegistrationSceneTests(LoginServerFixture server) : IClassFixture<LoginServerFixture>
{
    /// <summary>
    /// The first entry is used because the earliest listed word is the one reported, so the
    /// expected log line stays certain even if the built name contains other listed words.
    /// </summary>
    private static readonly string FirstWord = SensitiveWords.Split(LoginWorld.Words)[0];

    /// <summary>
    /// Left-out stores are created empty by `SceneWorld`, which makes a first visit. The caller
    /// owns the returned world and must dispose it.
    /// </summary>
    private SceneWorld Open(MemorySettingsStore? settings = null, MemoryCredentialStore? credentials = null)
    {
        var w = new SceneWorld(server, settings, credentials);
        w.Load("login");
        return w;
    }

    public static TheoryData<string, string, string?> Checks() => new()
    {
        // name ("*" is replaced by a unique tail to that length), password, toast (null: registered)
        { "sensitive-long", "12345", ConnecTexts.SensitiveName },
        { "", "abc123", ConnecTexts.NameRule },
        { "*10", "abc123", null },
        { "*11", "abc123", ConnecTexts.NameRule },
        { "*11", "12345", ConnecTexts.NameRule },
        { "*8", "12345", ConnecTexts.PasswordRule },
        { "*8", "123456", null },
        { "*8", "abcdefghij0123456789", null },
        { "*8", "abcdefghij0123456789x", ConnecTexts.PasswordRule },
        { "a!!!b", "abc123", ConnecTexts.NameRule },
        { "name", "abc123", ConnecTexts.NameRule },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void RegistrationChecksRunInOrderAndTheFirstFailureShowsItsMessage(string name, string password, string? toast)
    {
        // "*10" matches the list pattern with `length` "10" and becomes a unique name of 10
        // characters starting with "注". The sensitive name adds 10 characters after the word, so
        // it is also too long, and its row has a 5-character password: the word check must still
        // win. Other names, the empty one included, pass through unchanged.
        name = name switch
        {
            "sensitive-long" => "好" + FirstWord + "这个名字超过了十个字",
            ['*', .. var length] => Unique("注", int.Parse(length, CultureInfo.InvariantCulture)),
            _ => name,
        };
        using var w = Open();
        Fill(w, name, password);
        w.H.Click(RegisterButton);

        // A null `toast` means success, and only then may the panel exist. The log line is checked
        // in both directions: present for the sensitive name, absent for the other rows.
        Assert.Equal(toast ?? ConnecTexts.Registered, w.Text(Toast));
        Assert.Equal(toast is null, w.Host.Find(Panel) is not null);
        Assert.Equal(toast == ConnecTexts.SensitiveName, w.Log.Lines.Any(l => l.Contains(ConnecTexts.SensitiveLog + FirstWord, StringComparison.Ordinal)));
    }

    [Fact]
    public void TakenNameIsRefused()
    {
        var name = Unique("占");
        // The first world is disposed before the second opens, so the refusal can only come from
        // the row kept by the server. The second password is valid, which leaves the name as the
        // sole fault.
        using (var first = Open()) Register(first, name, "abc123");
        using var w = Open();
        Fill(w, name, "other12");
        w.H.Click(RegisterButton);
        Assert.Equal(ConnecTexts.NameTaken, w.Text(Toast));
        Assert.Null(w.Host.Find(Panel));
    }

    [Fact]
    public void RegistrationCreatesAllFourRowsThenCopyAndOkEnterTheGame()
    {
        var name = Unique("新");
        using var w = Open();
        var id = Register(w, name, "abc123");

        Assert.Equal((name, "abc123"), (w.Text(Panel + "/name"), w.Text(Panel + "/pw")));
        // The password note appears only when conversion changed the password; "abc123" is stored
        // as typed.
        Assert.Null(w.Host.Find(Panel + "/密码说明"));
        var user = w.Row("user", id);
        Assert.Equal((name, "1", "1", "0"), (user.First("name"), user.First("arc"), user.First("target"), user.First("mail")));
        var power = w.Row("power", id);
        // The start time is the world's manual clock, fixed at 09:30:15, and not the machine's
        // time.
        Assert.Equal(("8", "8", "1800", "2026-03-01 09:30:15"),
            (power.First("power"), power.First("power_max"), power.First("power_jiange"), power.First("power_time_start")));
        var levels = ExpectedLevelList();
        var level = w.Row("selflevel", id);
        Assert.Equal((levels, levels, levels), (level.First("level"), level.First("level_score"), level.First("level_star")));
        var have = w.Row("selfhave", id);
        Assert.Equal(("0", "0", "0", "1-1_0", "0", "0", "3"),
            (have.First("res"), have.First("item"), have.First("prop"), have.First("eventcard"), have.First("markcard"), have.First("zcard"), have.First("zcardnum")));

        w.H.Click(Panel + "/copy");
        Assert.Equal($"账号id：{id}；用户名：{name}；密码：abc123", w.Clipboard.GetText());
        Assert.Contains(w.Host.FindObjectsOfType<Engine.UI.Label>(), l => l.Text == ConnecTexts.Copied);

        w.H.StepSeconds(1.6f);
        // The probe must be attached before the click: the loading texts are looked up among what
        // it collected, not on the screen left at the end.
        var seen = TextProbe.Watch(w, Toast, "Canvas/loadbjb(Clone)/Text");
        w.H.Click(Panel + "/ok");
        Assert.Contains(ConnecTexts.RegisteredLoading, seen[Toast]);
        Assert.Contains(ConnecTexts.Loading, seen["Canvas/loadbjb(Clone)/Text"]);
        var global = Entered(w);
        Assert.Equal(id, global.userid);
        Assert.Equal(id, w.Settings.GetInt(ConnecTexts.NameKey));
        // `Register` was not asked to remember, so the id is stored but the password is not.
        Assert.Null(w.Credentials.Get(ConnecTexts.PasswordKey));
    }

    [Fact]
    public void MixedChinesePasswordIsStoredConvertedRememberedAndUsableAfterwards()
    {
        var name = Unique("混");
        var settings = new MemorySettingsStore();
        var credentials = new MemoryCredentialStore();
        int id;
        using (var w = Open(settings, credentials))
        {
            id = Register(w, name, "小镇ab12路", remember: true);
            // 小, 镇 and 路 become their initials x, z and l while "ab12" stays, giving "xzab12l".
            Assert.Equal("xzab12l", w.Text(Panel + "/pw"));
            Assert.NotNull(w.Host.Find(Panel + "/密码说明"));
            w.H.Click(Panel + "/ok");
            Entered(w);
        }
        Assert.Equal("xzab12l", credentials.Get(ConnecTexts.PasswordKey));

        // This world has empty stores, so nothing is prefilled. Login does not convert what is
        // typed, so the text used at registration no longer matches the stored password.
        using (var typedAsBefore = Open())
        {
            Fill(typedAsBefore, name, "小镇ab12路");
            typedAsBefore.H.Click(LoginButton);
            Assert.Equal(ConnecTexts.LoginFailed, typedAsBefore.Text(Toast));
        }

        // Reusing both stores brings back the id and the converted password, and that pair logs in
        // without typing.
        using var next = Open(settings, credentials);
        Assert.Equal((id.ToString(CultureInfo.InvariantCulture), "xzab12l"), (next.Get<Engine.UI.InputField>(Id).Text, next.Get<Engine.UI.InputField>(Password).Text));
        Assert.True(next.Get<Engine.UI.Toggle>("login/zmToggle").IsOn);
        next.H.Click(Privacy);
        next.H.Click(LoginButton);
        Assert.Equal(id, Entered(next).userid);
    }

    [Fact]
    public void PlatformLoginCreatesTheAccountOnceAndFindsItAgainThroughTheSharedSession()
    {
        var credentials = new MemoryCredentialStore();
        int firstId;
        using (var w = ThroughStart(credentials))
        {
            var seen = TextProbe.Watch(w, "Canvas/loadbjb(Clone)/Text");
            PlatformLogin(w);
            Assert.Contains(ConnecTexts.Loading, seen["Canvas/loadbjb(Clone)/Text"]);
            firstId = Entered(w).userid;
            Assert.True(firstId > 0);
            Assert.Equal(firstId, w.Settings.GetInt(ConnecTexts.NameKey));
        }

        // Only the credentials carry over; `ThroughStart` makes new settings. The equal id
        // therefore shows that the server found the existing account instead of creating a second
        // one.
        using var again = ThroughStart(credentials);
        PlatformLogin(again);
        Assert.Equal(firstId, Entered(again).userid);
    }

    [Fact]
    public void PlatformLoginWithoutTheStartSceneLoginEndsWithoutAMessage()
    {
        using var w = Open();
        w.H.Click(Privacy);
        w.H.Click(PlatformButton);
        // Nothing visible marks the end of this login, so the test waits on the task itself. The
        // extra step afterwards gives a toast or panel a frame to appear before their absence is
        // asserted.
        w.StepUntil(() => w.Host.FindObjectOfType<connec>()!.LastPlatformLogin.IsCompleted, "the platform login");
        w.H.Step();
        Assert.Equal("login", w.Host.Scenes.ActiveScene.Name);
        Assert.Null(w.Host.Find(Toast));
        Assert.Null(w.AuthorisationPanel);
    }

    /// <summary>The way a player comes: "start" with its platform login, the notice page, then "login".</summary>
    private SceneWorld ThroughStart(MemoryCredentialStore credentials)
    {
        // Set on the shared server before the scene loads, and it stays set after this world is
        // disposed.
        server.Options.Accounts.PlayTimeResultCode = 500;
        var settings = new MemorySettingsStore();
        // Consent is stored up front because none of the steps below answers a consent question.
        settings.SetInt(StartLogic.ConsentKey, 1);
        var w = new SceneWorld(server, settings, credentials);
        w.Load("start");
        w.H.StepSeconds(1);
        w.Answer(authorise: true);
        w.StepUntil(() => w.Host.FindObjectOfType<start>()!.LastLogin.IsCompleted, "the start login");
        w.H.Click("GAME/WebView/进入游戏");
        w.H.StepFrames(2);
        Assert.Equal("login", w.Host.Scenes.ActiveScene.Name);
        return w;
    }

    private static void PlatformLogin(SceneWorld w)
    {
        w.H.Click(Privacy);
        w.H.Click(PlatformButton);
        // Either sign of success ends the wait: a scene load still pending, or one already carried
        // out. Without the first, a queued load would be stepped through here instead of being
        // left to `Entered`.
        w.StepUntil(() => w.Host.Scenes.PendingLoad is not null || w.Host.Scenes.ActiveScene.Name != "login", "the platform login");
    }

    /// <summary>"0" per data row of the shipped 关卡表 whose id is neither "0" nor empty.</summary>
    private static string ExpectedLevelList()
    {
        // Computed from the shipped file, so added levels do not break the test. The first two
        // rows are skipped, and the id is the part after the first "@" of a row's first `varname`
        // entry. Ids 1, 0, 2 and an empty one would give "0,0".
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "json", "关卡表.json")));
        var ids = json.RootElement.GetProperty("dataArray").EnumerateArray().Skip(2)
            .Select(row => row.GetProperty("varname")[0].GetString()!.Split('@')[1])
            .Where(id => id is not ("0" or ""));
        return string.Join(",", ids.Select(_ => "0"));
    }
}
