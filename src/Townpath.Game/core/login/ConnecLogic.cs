using System.Globalization;
using Townpath.Platform.Accounts;

namespace Townpath.Game.core.login;

/// <summary>
/// The decisions of <c>connec</c> (scene "login"): prefill, login by id or name, registration with its checks
/// in order, account creation, the platform-account login and the player's data. The scene component calls
/// <see cref="Start"/> on its first frame and the button methods from its controls, all on the main thread.
/// </summary>
public sealed class ConnecLogic(ConnecServices services, IConnecView view, string? sensitiveWordsFile, PinyinInitials? initials = null)
{
    private readonly PinyinInitials _initials = initials ?? PinyinInitials.Shared;
    private bool _platformLoginRunning;

    /// <summary>The words split from the list at the last registration attempt.</summary>
    public string[] sensitiveWordsArray { get; private set; } = [];

    /// <summary>Account id of the last successful login or registration.</summary>
    public int userid { get; private set; }

    /// <summary>The initial per-level list of a new account; empty until <see cref="Start"/>.</summary>
    public string l { get; private set; } = "";

    /// <summary>First frame: privacy toggle, <see cref="l"/> from column 0 of 关卡表 (all rows), prefill.</summary>
    public void Start(IReadOnlyList<string> levelTableIdColumn)
    {
        if (services.Settings.HasKey(ConnecTexts.ReadKey))
        {
            view.PrivacyTicked = true;
        }

        l = initlevelid(levelTableIdColumn);
        if (services.Settings.HasKey(ConnecTexts.PasswordKey))
        {
            // A password never stays in the plain settings file.
            services.Settings.DeleteKey(ConnecTexts.PasswordKey);
            services.Settings.Save();
        }

        var password = services.Credentials.Get(ConnecTexts.PasswordKey);
        if (password is not null && services.Settings.HasKey(ConnecTexts.NameKey))
        {
            view.IdText = StoredName();
            view.PasswordText = password;
            view.RememberTicked = true;
        }
        else if (services.Settings.HasKey(ConnecTexts.NameKey))
        {
            view.IdText = StoredName();
            view.PasswordText = "";
            services.Credentials.Delete(ConnecTexts.PasswordKey);
        }
        else
        {
            view.IdText = "";
            view.PasswordText = "";
            services.Credentials.Delete(ConnecTexts.PasswordKey);
            services.Settings.DeleteKey(ConnecTexts.NameKey);
            services.Settings.Save();
        }
    }

    /// <summary>"0" for every data row (from row 2) whose id is neither "0" nor empty, joined by ","; empty below three rows.</summary>
    public static string initlevelid(IReadOnlyList<string> levelTableIdColumn) =>
        levelTableIdColumn.Count < 3
            ? ""
            : string.Join(",", levelTableIdColumn.Skip(2).Where(id => id is not ("0" or "")).Select(_ => "0"));

    public bool ysjc()
    {
        if (view.PrivacyTicked)
        {
            return true;
        }

        view.Toast(ConnecTexts.PrivacyNeeded);
        return false;
    }

    public void OnLoginButton()
    {
        if (ysjc())
        {
            checklo(view.IdText, view.PasswordText);
        }
    }

    public void OnRegisterButton()
    {
        if (ysjc())
        {
            checkre(view.IdText, view.PasswordText);
        }
    }

    public async Task OnPlatformButtonAsync()
    {
        if (ysjc())
        {
            await checkplat();
        }
    }

    /// <summary>"login/lj": the privacy page in the system browser (no consent needed).</summary>
    /// <summary>
    /// Opens the privacy page and also shows its address and puts it on the clipboard: where no browser opens
    /// (none installed, no desktop), the player can still read it elsewhere.
    /// </summary>
    public void OnPrivacyPageButton()
    {
        var url = new Uri(services.ServerAddress, ConnecTexts.PrivacyPath).ToString();
        services.Urls.Open(url);
        services.Clipboard.SetText(url);
        view.Toast(ConnecTexts.PrivacyAddress + url);
    }

    public void checklo(string id, string pw)
    {
        var reply = services.Gateway.Query(LoginSql.Login(id, pw));
        if (!reply.HasRow || !TryId(reply, out var found))
        {
            view.Toast(ConnecTexts.LoginFailed);
            return;
        }

        LoggedIn(found, pw);
        if (gamegetdata())
        {
            view.EnterGame(timedLoadingPanel: true);
        }
    }

    public void checkre(string name, string password)
    {
        sensitiveWordsArray = LoadSensitiveWordsList();
        if (SensitiveWords.FirstIn(name, sensitiveWordsArray) is { } word)
        {
            services.Log.Info(ConnecTexts.SensitiveLog + word);
            view.Toast(ConnecTexts.SensitiveName);
            return;
        }

        if (!NameRule.IsAcceptable(name))
        {
            view.Toast(ConnecTexts.NameRule);
            return;
        }

        if (password.Length is < 6 or > 20)
        {
            view.Toast(ConnecTexts.PasswordRule);
            return;
        }

        var taken = services.Gateway.Query(LoginSql.NameCheck(name));
        if (taken.Failed)
        {
            view.Toast(ConnecTexts.RegisterError);
            return;
        }

        if (taken.Rows.Count > 0)
        {
            view.Toast(ConnecTexts.NameTaken);
            return;
        }

        if (!Insert_User(name, password, false))
        {
            return;
        }

        gamegetdata();
        view.Toast(ConnecTexts.Registered);
    }

    /// <summary>Creates the account (five requests, in order); false after a failure, whose toast has been shown.</summary>
    public bool Insert_User(string username, string password, bool fsplat)
    {
        var pw = GetSpellCode(password);
        var gateway = services.Gateway;
        if (gateway.Query(LoginSql.InsertUser(username, pw)).Failed)
        {
            return Failed("user insert");
        }

        var back = gateway.Query(LoginSql.ReadBack(username, pw));
        if (!back.HasRow || !TryId(back, out var id))
        {
            return Failed("read-back");
        }

        userid = id;
        view.SetUserId(id);
        if (gateway.Query(LoginSql.InsertPower(id, services.Clock.Now)).Failed ||
            gateway.Query(LoginSql.InsertSelfLevel(id, l)).Failed ||
            gateway.Query(LoginSql.InsertSelfHave(id)).Failed)
        {
            return Failed("row inserts");
        }

        if (fsplat)
        {
            Remember(id, pw);
            view.EnterGame(timedLoadingPanel: false);
        }
        else
        {
            view.ShowRegistrationPanel(new RegistrationPanel(id, username, pw) { converted = pw != password });
        }

        return true;
    }

    /// <summary>The registration panel's "copy".</summary>
    public void copy(RegistrationPanel panel)
    {
        services.Clipboard.SetText(panel.ClipboardText);
        view.Toast(ConnecTexts.Copied);
    }

    /// <summary>The registration panel's "ok".</summary>
    public void ok(RegistrationPanel panel)
    {
        Remember(panel.id, panel.pw);
        view.Toast(ConnecTexts.RegisteredLoading);
        view.EnterGame(timedLoadingPanel: true);
    }

    /// <summary>The platform-account login. A second call while one runs does nothing.</summary>
    public async Task checkplat()
    {
        if (_platformLoginRunning)
        {
            return;
        }

        _platformLoginRunning = true;
        try
        {
            await PlatformLoginAsync();
        }
        finally
        {
            _platformLoginRunning = false;
        }
    }

    /// <summary>Loads the player's lists and stamina into the global object; false (no message) when a read failed or a row is missing.</summary>
    public bool gamegetdata()
    {
        if (PlayerDataReader.Read(services.Gateway, userid, services.Clock, services.Log) is not { } data)
        {
            return false;
        }

        view.ApplyPlayerData(data);
        return true;
    }

    public string GetSpellCode(string text) => SpellCode.Convert(text, _initials);

    public string[] LoadSensitiveWordsList() => SensitiveWords.Split(sensitiveWordsFile);

    private async Task PlatformLoginAsync()
    {
        PlatformProfile profile;
        try
        {
            await services.Accounts.GetAccessTokenAsync();
            profile = await services.Accounts.FetchProfileAsync();
        }
        catch (AccountServiceException e)
        {
            services.Log.Info("platform login ended: account service code " + e.Code.ToString(CultureInfo.InvariantCulture));
            return;
        }

        var found = services.Gateway.Query(LoginSql.PlatformLookup(profile.OpenId));
        if (found.Failed)
        {
            services.Log.Warn("platform login: the account lookup failed");
            return;
        }

        if (!found.HasRow)
        {
            if (Insert_User(profile.Name, profile.OpenId, true))
            {
                gamegetdata();
            }

            return;
        }

        if (!TryId(found, out var id))
        {
            services.Log.Warn("platform login: the account lookup gave no id");
            return;
        }

        LoggedIn(id, profile.OpenId);
        if (gamegetdata())
        {
            view.EnterGame(timedLoadingPanel: false);
        }
    }

    private void LoggedIn(int id, string password)
    {
        userid = id;
        view.SetUserId(id);
        Remember(id, password);
    }

    /// <summary>Stores "name" and, when remember is ticked, the protected "password"; else deletes it.</summary>
    private void Remember(int id, string password)
    {
        services.Settings.SetInt(ConnecTexts.NameKey, id);
        services.Settings.Save();
        if (view.RememberTicked)
        {
            services.Credentials.Set(ConnecTexts.PasswordKey, password);
        }
        else
        {
            services.Credentials.Delete(ConnecTexts.PasswordKey);
        }
    }

    private bool Failed(string step)
    {
        services.Log.Warn("registration failed at " + step);
        view.Toast(ConnecTexts.RegisterError);
        return false;
    }

    private string StoredName() => services.Settings.GetInt(ConnecTexts.NameKey).ToString(CultureInfo.InvariantCulture);

    private static bool TryId(LoginReply reply, out int id) =>
        int.TryParse(reply.First("id"), NumberStyles.Integer, CultureInfo.InvariantCulture, out id);
}
