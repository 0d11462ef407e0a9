/*
 * Drives the start scene's login logic and checks what the player sees for each outcome. The
 * play-time result codes run against the test server through LoginWorld, while the other tests
 * build StartLogic by hand from scripted services and a recording view. The usual order is to
 * store consent, call Begin, run the login with stafc and then tap the overlay to see whether it
 * retries. Scripted services finish at once, so those tests check that the returned task is
 * already completed instead of awaiting it.
 */
using Townpath.Engine.Testing;
using Townpath.Game.core.login;
using Townpath.Platform.Accounts;
using Townpath.Platform.Testing;

namespace Townpath.Game.Tests.Login;

/// <summary>The result-code table of "start", each code set on the server and reaching the handler.</summary>
public sealed class StartResultTests(LoginServerFixture server) : IClassFixture<LoginServerFixture>
{
    /// <summary>
    /// Expected after result codes 1000 and 1001 and also after a cancelled or refused login.
    /// </summary>
    private const string Login = "请先完成平台账号登录 （点击任意处重新登录）";

    [Theory]
    // code, overlay text after the result (null: "已登录，请稍候" stays), web view, overlay, entered, a tap retries
    [InlineData(500, null, true, false, true, true)]
    [InlineData(1050, null, true, false, true, true)]
    [InlineData(1000, Login, false, true, false, true)]
    [InlineData(1001, Login, false, true, false, true)]
    [InlineData(1030, "小朋友，今天你不能再和我玩了哟，改天一起玩吧！！！", false, true, false, false)]
    [InlineData(9002, "请实名认证后再来哟（点击任意处重新实名）", false, true, false, true)]
    [InlineData(4242, null, false, true, false, true)]
    public async Task PlayTimeCodeDecidesWhatTheStartSceneShows(int code, string? text, bool webView, bool overlay, bool entered, bool retries)
    {
        // The fixture is shared by the tests of this class, so each case sets its own code before
        // it logs in and relies on none left by an earlier case.
        server.Options.Accounts.PlayTimeResultCode = code;
        using var world = new LoginWorld(server);
        world.Settings.SetInt(StartLogic.ConsentKey, 1);
        var start = world.NewStart();
        // False means that no consent is being waited for: the stored 1 lets Begin remove the
        // consent panel itself. On a first run it returns true and leaves the panel up.
        Assert.False(start.Begin());
        Assert.True(world.StartView.ConsentDestroyed);
        await start.stafc();

        // A null text expects the waiting message to survive the result, as with 500, where the
        // web view takes over, and with the unlisted code 4242, where the overlay stays up.
        Assert.Equal(text ?? "已登录，请稍候", world.StartView.OverlayText);
        Assert.Equal((webView, overlay, entered), (world.StartView.WebViewShown, world.StartView.OverlayShown, world.PlayTime.InGame));
        Assert.Contains(world.Log.Lines, l => l.Contains($"code: {code} error Message: ", StringComparison.Ordinal) && l.EndsWith("年龄18", StringComparison.Ordinal));

        // The login above has already asked once, so only the difference counts. Code 1030 must
        // add no prompt, the other codes exactly one. The handler is called directly, so 500 and
        // 1050 are tested even though their overlay is hidden.
        var asked = world.Prompt.Asked.Count;
        await start.OnOverlayTapped();
        Assert.Equal(asked + (retries ? 1 : 0), world.Prompt.Asked.Count);
    }

    [Fact]
    public void FirstRunSetsNothingUpUntilConsentAndDeclineQuitsWithoutStoring()
    {
        var accounts = new ScriptedAccountService();
        var playTime = new ScriptedPlayTimeControl();
        var view = new RecordingStartView();
        var settings = new Townpath.Engine.Platform.MemorySettingsStore();
        // The settings factory throws, so the test fails if Begin reads the account settings while
        // consent is still open.
        var start = new StartLogic(accounts, playTime, () => throw new InvalidOperationException("not read before consent"),
            settings, new Townpath.Engine.Testing.MemoryLog(), view);

        Assert.True(start.Begin());
        Assert.Empty(accounts.Calls);
        Assert.False(view.ConsentDestroyed);
        start.Decline();
        Assert.True(view.QuitCalled);
        Assert.Equal(1, playTime.ExitCount);
        Assert.False(settings.HasKey(StartLogic.ConsentKey));
    }

    [Fact]
    public void SetUpFailureIsLoggedAndTheLoginIsStillAttempted()
    {
        // Both steps fail here. The recorded calls prove that login still follows the failed
        // set-up, and the cancelled login then decides the overlay text.
        var accounts = new ScriptedAccountService { InitialiseError = 80000, LoginError = AccountErrorCodes.LoginCancelled };
        var view = new RecordingStartView();
        var log = new Townpath.Engine.Testing.MemoryLog().ExpectError("初始化问题");
        var settings = new Townpath.Engine.Platform.MemorySettingsStore();
        settings.SetInt(StartLogic.ConsentKey, 1);
        var start = new StartLogic(accounts, new ScriptedPlayTimeControl(), () => new AccountServiceSettings("a", "b", new Uri("https://x/")), settings, log, view);

        start.Begin();
        Assert.Contains(log.Lines, l => l.Contains("初始化问题scripted set-up failure", StringComparison.Ordinal));
        Assert.True(start.stafc().IsCompletedSuccessfully);
        Assert.Equal(["initialise", "login"], accounts.Calls);
        Assert.Equal(Login, view.OverlayText);
    }

    [Theory]
    [InlineData(AccountErrorCodes.Unreachable)]
    [InlineData(AccountErrorCodes.TokenRejected)]
    public void OtherLoginFailuresChangeNothingOnScreen(int code)
    {
        var accounts = new ScriptedAccountService { StartLoggedIn = true, ProfileError = code };
        // The view starts with the web view on and the overlay off, so a handler that treated
        // these failures like a refused login would change the compared values.
        var view = new RecordingStartView { OverlayShown = false, WebViewShown = true };
        var settings = new Townpath.Engine.Platform.MemorySettingsStore();
        settings.SetInt(StartLogic.ConsentKey, 1);
        var start = new StartLogic(accounts, new ScriptedPlayTimeControl(), () => new AccountServiceSettings("a", "b", new Uri("https://x/")), settings,
            new Townpath.Engine.Testing.MemoryLog(), view);
        // Begin is not called here; the check runs alone on a service that is already logged in
        // but fails to deliver the profile.
        Assert.True(start.checklogin().IsCompletedSuccessfully);
        Assert.Equal((RecordingStartView.InitialText, true, false), (view.OverlayText, view.WebViewShown, view.OverlayShown));
    }

    [Theory]
    [InlineData(AccountErrorCodes.Unreachable)]
    [InlineData(AccountErrorCodes.TokenRejected)]
    public void ALoginThatFailsAtOnceSaysSoInChineseAndATapTriesAgain(int code)
    {
        var accounts = new ScriptedAccountService { LoginError = code };
        var view = new RecordingStartView();
        var settings = new Townpath.Engine.Platform.MemorySettingsStore();
        settings.SetInt(StartLogic.ConsentKey, 1);
        var start = new StartLogic(accounts, new ScriptedPlayTimeControl(), () => new AccountServiceSettings("a", "b", new Uri("https://x/")), settings,
            new Townpath.Engine.Testing.MemoryLog(), view);
        start.Begin();
        Assert.True(start.stafc().IsCompletedSuccessfully);
        Assert.Equal(StartResultTable.ServiceFailed, view.OverlayText);
        // A Latin letter would mean that the service's own error text had reached the player.
        Assert.DoesNotMatch("[A-Za-z]", view.OverlayText);
        // Counted before the tap because stafc has already logged in; the tap must add exactly one
        // more.
        var logins = accounts.Calls.Count(c => c == "login");
        Assert.True(start.OnOverlayTapped().IsCompletedSuccessfully);
        Assert.Equal(logins + 1, accounts.Calls.Count(c => c == "login"));
    }

    [Fact]
    public async Task ATapWhileALoginRunsStartsNoSecondLogin()
    {
        // The prompt stays unanswered until the test releases it, which keeps the first login in
        // flight during the tap.
        var prompt = new HeldPrompt();
        using var http = new HttpClient();
        var accounts = new LocalAccountService(http, new Townpath.Engine.Platform.MemoryCredentialStore(), prompt);
        var view = new RecordingStartView { OverlayText = Login };
        var settings = new Townpath.Engine.Platform.MemorySettingsStore();
        settings.SetInt(StartLogic.ConsentKey, 1);
        var start = new StartLogic(accounts, new ScriptedPlayTimeControl(),
            () => new AccountServiceSettings("abcdefghijklmnopqr", new string('t', 40), new Uri("http://127.0.0.1:9/")), settings,
            new Townpath.Engine.Testing.MemoryLog(), view);
        start.Begin();
        var first = start.stafc();
        // The tap's task is complete although the first login still waits, and the prompt count
        // stays at 1, so the tap was dropped and not queued.
        Assert.True(start.OnOverlayTapped().IsCompletedSuccessfully);
        Assert.Equal(1, prompt.Asked);
        // Refusing lets the first login end, so the await below cannot hang.
        prompt.Answer(false);
        await first;
        Assert.Equal(Login, view.OverlayText);
    }

    private sealed class HeldPrompt : IAuthorisationPrompt
    {
        /// <summary>
        /// Every AskAsync call returns this one task, so a single answer releases all who wait.
        /// SetResult throws on a second call, so Answer may be used once per prompt.
        /// </summary>
        private readonly TaskCompletionSource<bool> _answer = new();

        public int Asked { get; private set; }

        public Task<bool> AskAsync(AuthorisationRequest request, CancellationToken cancellation)
        {
            // Counted before the wait, so a test can read the number while the prompt is still
            // open.
            Asked++;
            return _answer.Task;
        }

        public void Answer(bool allowed) => _answer.SetResult(allowed);
    }
}
