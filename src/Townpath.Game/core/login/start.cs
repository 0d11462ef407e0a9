using System.Collections;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Platform.Accounts;

namespace Townpath.Game.core.login;

/// <summary>
/// Scene "start": first-run consent ("Canvass", "Canvass/OK", "Canvass/NO"), the account-service set-up, the
/// platform login and the play-time control; the result shows "GAME/WebView" or the overlay "Canvas" with its
/// message "Image/Text" and retry tap "Canvas/Image". The decisions are <see cref="StartLogic"/>'s.
/// </summary>
public class start : Behaviour, IStartView
{
    /// <summary>Where <see cref="OnLoginClicked"/> shows <see cref="label"/> (editor-set).</summary>
    public Label? los;

    private StartLogic? _logic;
    private GameObject? _consent;
    private GameObject? _webView;
    private GameObject? _overlay;
    private Label? _overlayText;
    private Button? _overlayButton;

    public StartLogic Logic => _logic ??= NewLogic();

    public PlayTimeConfig config2 => Logic.config2;

    public string userIdentifier => Logic.userIdentifier;

    public bool accountLoginFlag => Logic.accountLoginFlag;

    public string label => Logic.label;

    /// <summary>The login last started (by the wait after start-up or a retry tap); completes when its result is shown.</summary>
    public Task LastLogin { get; private set; } = Task.CompletedTask;

    protected override void Start()
    {
        _consent = Host.Find("Canvass");
        _webView = Host.Find("GAME")?.Transform.Find("WebView")?.GameObject;
        _overlay = Host.Find("Canvas");
        _overlayButton = Host.Find("Canvas/Image")?.GetComponent<Button>();
        _overlayText = Host.Find("Image/Text")?.GetComponent<Label>();
        if (!Logic.Begin())
        {
            StartRoutine(stafc());
            return;
        }

        Host.Find("Canvass/OK")?.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            Logic.Accept();
            StartRoutine(stafc());
        }, this);
        Host.Find("Canvass/NO")?.GetComponent<Button>()?.OnClick.AddListener(Logic.Decline, this);
    }

    public void InitAccountSdk() => Logic.InitAccountSdk();

    /// <summary>Waits 1 s of game time, wires the overlay's retry tap, then logs in.</summary>
    public IEnumerator stafc()
    {
        yield return new WaitSeconds(1);
        _overlayButton?.OnClick.AddListener(() => Track(Logic.OnOverlayTapped()), this);
        Track(Logic.stafc());
    }

    public Task checklogin() => Track(Logic.checklogin());

    public Task antifcm(PlatformProfile profile) => Logic.antifcm(profile);

    public Task StartAnti() => Logic.StartAnti();

    public Task OnLoginClicked() => Logic.OnLoginClicked();

    public void callback(int code, string message) => Logic.callback(code, message);

    // ---- IStartView --------------------------------------------------------------------------------------------

    public string OverlayText
    {
        get => _overlayText is not null && _overlayText ? _overlayText.Text : "";
        set
        {
            if (_overlayText is not null && _overlayText) _overlayText.Text = value;
        }
    }

    public bool WebViewShown
    {
        get => EngineObject.IsAlive(_webView) && _webView!.ActiveSelf;
        set
        {
            if (EngineObject.IsAlive(_webView)) _webView!.SetActive(value);
        }
    }

    public bool OverlayShown
    {
        get => EngineObject.IsAlive(_overlay) && _overlay!.ActiveSelf;
        set
        {
            if (EngineObject.IsAlive(_overlay)) _overlay!.SetActive(value);
        }
    }

    public void DestroyConsent()
    {
        if (EngineObject.IsAlive(_consent)) Host.Destroy(_consent);
    }

    public void ShowLabel(string text)
    {
        if (los is not null && los) los.Text = text;
    }

    public void Quit() => Host.App.Quit();

    private StartLogic NewLogic()
    {
        var accounts = PlatformAccounts.Of(Host);
        return new StartLogic(accounts.Accounts, accounts.PlayTime, accounts.Settings, Host.Settings, Host.Log, this);
    }

    private Task Track(Task login)
    {
        LastLogin = login;
        return login;
    }
}
