/*
 * Plays the start scene the way a user would, by clicking its controls and stepping frames, and
 * judges the outcome by which scene objects can be found. "Canvass" holds the consent buttons,
 * "Canvas" the login overlay, and "GAME/WebView" the notice page. Most tests load the scene with
 * consent stored, step one second, answer the authorisation panel and step until LastLogin
 * completes. Only then are the result, a tap on the overlay or the way into the login scene
 * checked.
 */
using Townpath.Game.core.login;

namespace Townpath.Game.Tests.Login;

/// <summary>Scene "start" driven through its controls against the account stand-in of the test server.</summary>
public sealed class StartSceneTests(LoginServerFixture server) : IClassFixture<LoginServerFixture>
{
    private const string LoginNeeded = "请先完成平台账号登录 （点击任意处重新登录）";

    private static start Component(SceneWorld w) => w.Host.FindObjectOfType<start>()!;

    /// <summary>
    /// Consent is stored before the scene loads, so the start component finds it and skips the
    /// consent panel. The caller owns the returned world and must dispose of it.
    /// </summary>
    private static SceneWorld Consented(LoginServerFixture server)
    {
        var w = new SceneWorld(server);
        w.Settings.SetInt(StartLogic.ConsentKey, 1);
        w.Load("start");
        return w;
    }

    [Theory]
    // code, overlay text after the result (null: "已登录，请稍候" stays), web view, overlay, a tap retries
    [InlineData(500, null, true, false, false)]
    [InlineData(1050, null, true, false, false)]
    [InlineData(1000, LoginNeeded, false, true, true)]
    [InlineData(1001, LoginNeeded, false, true, true)]
    [InlineData(1030, "小朋友，今天你不能再和我玩了哟，改天一起玩吧！！！", false, true, false)]
    [InlineData(9002, "请实名认证后再来哟（点击任意处重新实名）", false, true, true)]
    [InlineData(4242, null, false, true, true)]
    public void PlayTimeResultDecidesWhatTheSceneShows(int code, string? text, bool webView, bool overlay, bool retries)
    {
        server.Options.Accounts.PlayTimeResultCode = code;
        using var w = Consented(server);
        Assert.Null(w.Host.Find("Canvass"));
        Assert.False(Component(w).WebViewShown);

        // Frames have to run before the authorisation panel can be answered; loading the scene
        // alone does not get that far.
        w.H.StepSeconds(1);
        w.Answer(authorise: true);
        w.StepUntil(() => Component(w).LastLogin.IsCompleted, "the login");

        var s = Component(w);
        Assert.Equal(text ?? StartResultTable.LoggedIn, s.OverlayText);
        Assert.Equal((webView, overlay), (w.Host.Find("GAME/WebView") is not null, w.Host.Find("Canvas") is not null));
        // Only these two codes let the player in, so play time must be running for them and for no
        // other row.
        Assert.Equal(code is 500 or 1050, w.Accounts.PlayTime.InGame);
        // With 500 and 1050 there is no overlay to click, so their last column is not checked.
        if (!overlay) return;

        w.H.Click("Canvas/Image");
        w.H.Step();
        // The click takes effect within one step: after 1000 the authorisation panel is back,
        // after 1030 it stays away.
        Assert.Equal(retries, w.AuthorisationPanel is not null);
    }

    [Fact]
    public void FirstRunShowsTheWebViewAtOnceAfterAcceptingAndStoresConsent()
    {
        server.Options.Accounts.PlayTimeResultCode = 500;
        using var w = new SceneWorld(server);
        w.Load("start");
        Assert.NotNull(w.Host.Find("Canvass"));
        // Two seconds are longer than the wait that brings up the panel in the other tests, so its
        // absence shows that login waits for consent.
        w.H.StepSeconds(2);
        Assert.Null(w.AuthorisationPanel);

        w.H.Click("Canvass/OK");
        // The web view and the stored consent are checked straight after the click, before a frame
        // runs. The consent panel is looked up only after the next step.
        Assert.NotNull(w.Host.Find("GAME/WebView"));
        Assert.Equal(1, w.Settings.GetInt(StartLogic.ConsentKey));
        w.H.Step();
        Assert.Null(w.Host.Find("Canvass"));

        w.H.StepSeconds(1);
        w.Answer(authorise: true);
        w.StepUntil(() => Component(w).LastLogin.IsCompleted, "the login");
        Assert.Null(w.Host.Find("Canvas"));
        Assert.NotNull(w.Host.Find("GAME/WebView"));
    }

    [Fact]
    public void DecliningQuitsWithoutStoringConsent()
    {
        using var w = new SceneWorld(server);
        w.Load("start");
        w.H.Click("Canvass/NO");
        Assert.True(w.App.QuitRequested);
        // The key must be missing altogether, since a stored refusal would also count as a value.
        Assert.False(w.Settings.HasKey(StartLogic.ConsentKey));
        Assert.Null(w.AuthorisationPanel);
    }

    [Fact]
    public void CancellingTheAuthorisationAsksForThePlatformLoginAndATapRetries()
    {
        using var w = Consented(server);
        w.H.StepSeconds(1);
        // Refusing in the panel must end in the same text as result codes 1000 and 1001.
        w.Answer(authorise: false);
        w.StepUntil(() => Component(w).LastLogin.IsCompleted, "the login");

        Assert.Equal(LoginNeeded, w.Text("Image/Text"));
        Assert.Null(w.Host.Find("GAME/WebView"));
        w.H.Click("Canvas/Image");
        w.H.Step();
        Assert.NotNull(w.AuthorisationPanel);
    }

    [Fact]
    public void NoticePageEntersTheLoginScene()
    {
        server.Options.Accounts.PlayTimeResultCode = 1050;
        using var w = Consented(server);
        w.H.StepSeconds(1);
        w.Answer(authorise: true);
        w.StepUntil(() => Component(w).LastLogin.IsCompleted, "the login");

        Assert.Equal("进入游戏", w.Text("GAME/WebView/进入游戏/文字"));
        w.H.Click("GAME/WebView/进入游戏");
        // The scene switch is checked after a step, not straight after the click.
        w.H.Step();
        Assert.Equal("login", w.Host.Scenes.ActiveScene.Name);
        Assert.NotNull(w.Host.Find("登录界面/login/loginb"));
    }

    [Fact]
    public void NoSecretReachesTheLog()
    {
        server.Options.Accounts.PlayTimeResultCode = 500;
        using var w = Consented(server);
        w.H.StepSeconds(1);
        w.Answer(authorise: true);
        w.StepUntil(() => Component(w).LastLogin.IsCompleted, "the login");

        // The values come from the server's options, so the check follows whatever the fixture is
        // configured with.
        var secrets = new[] { server.Options.Accounts.ClientToken, server.Options.Accounts.ClientId };
        Assert.DoesNotContain(w.Log.Lines, line => secrets.Any(s => line.Contains(s, StringComparison.Ordinal)));
        // Searching for the scheme word also catches a logged authorisation header whose token is
        // cut or altered.
        Assert.DoesNotContain(w.Log.Lines, line => line.Contains("Bearer", StringComparison.Ordinal));
    }
}
