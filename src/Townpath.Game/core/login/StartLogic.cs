using System.Globalization;
using Townpath.Engine.Platform;
using Townpath.Platform.Accounts;

namespace Townpath.Game.core.login;

/// <summary>
/// The decisions of <c>start</c> (scene "start"): first-run consent, the account-service set-up, the platform
/// login, the play-time control and its result handler. The scene component calls <see cref="Begin"/> on its
/// first frame, <see cref="Accept"/> / <see cref="Decline"/> from the consent buttons, <see cref="stafc"/> after
/// its 1 s wait and <see cref="OnOverlayTapped"/> from "Canvas/Image"; all on the main thread.
/// </summary>
public sealed class StartLogic(
    IAccountService accounts,
    IPlayTimeControl playTime,
    Func<AccountServiceSettings> settings,
    ISettingsStore store,
    ILog log,
    IStartView view)
{
    public const string ConsentKey = "fcm";

    private AccountServiceSettings? _settings;
    private bool _loginRunning;
    private Exception? _failedAtOnce;

    /// <summary>Passed to the play-time set-up: no platform-account login, no account switch.</summary>
    public PlayTimeConfig config2 { get; } = new(UseAccountLogin: false, ShowSwitchAccount: false);

    public string userIdentifier { get; private set; } = "玩家的唯一标识";

    public bool accountLoginFlag { get; private set; }

    public string label { get; private set; } = "";

    private bool ConsentGiven => store.GetInt(ConsentKey) == 1;

    /// <summary>First frame. True while the consent dialog stays up; false when set-up ran and the component should start <see cref="stafc"/>.</summary>
    public bool Begin()
    {
        if (!ConsentGiven)
        {
            return true;
        }

        view.DestroyConsent();
        view.WebViewShown = false;
        InitAccountSdk();
        return false;
    }

    /// <summary>"Canvass/OK". The component then starts <see cref="stafc"/>.</summary>
    public void Accept()
    {
        view.WebViewShown = true;
        store.SetInt(ConsentKey, 1);
        store.Save();
        view.DestroyConsent();
        InitAccountSdk();
    }

    /// <summary>"Canvass/NO": ends play-time control and quits; "fcm" stays unset.</summary>
    public void Decline()
    {
        playTime.Exit();
        view.Quit();
    }

    public void InitAccountSdk()
    {
        try
        {
            var s = settings();
            accounts.Initialise(s);
            accounts.ConfigureLogin(s.ClientId);
            playTime.SetSharedConfig(new PlayTimeSharedConfig(s.ClientId));
            playTime.Setup(config2, callback);
            _settings = s;
        }
        catch (Exception e)
        {
            log.Error("初始化问题" + e.Message);
        }
    }

    /// <summary>After the 1 s wait: the login. A login that fails at once puts its message on the overlay.</summary>
    public Task stafc()
    {
        _failedAtOnce = null;
        var running = checklogin();
        if (_failedAtOnce is not null)
        {
            // The service's own message is for the log, not the player (it is not in the game's language).
            view.OverlayText = StartResultTable.ServiceFailed;
        }

        return running;
    }

    /// <summary>"Canvas/Image" tapped: retries the login when the overlay asks for login or real-name verification.</summary>
    public Task OnOverlayTapped() => StartResultTable.RetriesOnTap(view.OverlayText) ? checklogin() : Task.CompletedTask;

    /// <summary>Login, profile, then play-time control with the open id. Does nothing while a login is already running.</summary>
    public async Task checklogin()
    {
        if (_loginRunning)
        {
            return;
        }

        _loginRunning = true;
        try
        {
            var login = accounts.LoginAsync();
            if (login.IsFaulted && login.Exception?.InnerException is AccountServiceException { Code: var code } e && !AccountErrorCodes.IsCancelledLogin(code))
            {
                _failedAtOnce = e;
            }

            await login;
            var profile = await accounts.FetchProfileAsync();
            view.OverlayText = StartResultTable.LoggedIn;
            await antifcm(profile);
        }
        catch (AccountServiceException e)
        {
            log.Info("login failed: account service code " + e.Code.ToString(CultureInfo.InvariantCulture));
            if (StartResultTable.ForLoginFailure(e.Code) is { } outcome)
            {
                Apply(outcome);
            }

        }
        catch (Exception e)
        {
            log.Warn("login failed: " + e.GetType().Name);
        }
        finally
        {
            _loginRunning = false;
        }
    }

    public Task antifcm(PlatformProfile profile) => playTime.StartAsync(profile.OpenId, false);

    /// <summary>The play-time result handler.</summary>
    public void callback(int code, string message)
    {
        var outcome = StartResultTable.ForPlayTimeCode(code, ConsentGiven);
        if (outcome.EnterGame)
        {
            playTime.EnterGame();
        }

        Apply(outcome);
        log.Info(string.Format(CultureInfo.InvariantCulture, "code: {0} error Message: {1}", code, message) + "年龄" +
                 playTime.AgeRange.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Play-time start with <see cref="userIdentifier"/> and <see cref="accountLoginFlag"/>, then enter game.</summary>
    public async Task StartAnti()
    {
        await playTime.StartAsync(userIdentifier, accountLoginFlag);
        playTime.EnterGame();
    }

    /// <summary>A login filling <see cref="userIdentifier"/>, <see cref="accountLoginFlag"/> and <see cref="label"/>; shows the label on success.</summary>
    public async Task OnLoginClicked()
    {
        try
        {
            accounts.ConfigureLogin((_settings ?? settings()).ClientId);
            await accounts.GetAccessTokenAsync();
            var profile = await accounts.GetCachedProfileAsync();
            userIdentifier = profile.OpenId;
            label = string.Format(CultureInfo.InvariantCulture, "login Success:{0}", profile);
            accountLoginFlag = true;
        }
        catch (Exception)
        {
            try
            {
                var user = await accounts.LoginWithPlatformUserAsync();
                userIdentifier = user.ObjectId;
                label = string.Format(CultureInfo.InvariantCulture, "login Success:{0}", user);
                accountLoginFlag = true;
            }
            catch (AccountServiceException e)
            {
                label = string.Format(CultureInfo.InvariantCulture, "Login Error:{0} message:{1}", e.Code, e.Message);
                return;
            }
            catch (Exception e)
            {
                label = string.Format(CultureInfo.InvariantCulture, "Login Error:{0}", e.Message);
                return;
            }
        }

        view.ShowLabel(label);
    }

    private void Apply(StartOutcome outcome)
    {
        if (outcome.Text is { } text)
        {
            view.OverlayText = text;
        }

        if (outcome.WebViewShown is { } shown)
        {
            view.WebViewShown = shown;
        }

        view.OverlayShown = outcome.OverlayShown;
    }
}
