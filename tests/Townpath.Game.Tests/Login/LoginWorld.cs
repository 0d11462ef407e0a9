using System.Net;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.core.login;
using Townpath.Platform.Accounts;
using Townpath.Platform.Testing;

namespace Townpath.Game.Tests.Login;

/// <summary>
/// One game process against the test server: one HttpClient with one cookie container shared by the gateway
/// and the account service, the host's platform services in memory, the login and start logic over them.
/// </summary>
internal sealed class LoginWorld : IDisposable
{
    public static readonly PinyinInitials Initials = PinyinInitials.Load(ContentFiles.Path(PinyinInitials.FileName));
    public static readonly string Words = File.ReadAllText(ContentFiles.Path(SensitiveWords.FileName));

    private readonly HttpClient _http;

    public LoginWorld(LoginServerFixture server, MemorySettingsStore? settings = null, MemoryCredentialStore? credentials = null)
    {
        Server = server;
        _http = HttpLoginGateway.NewClient(out var cookies);
        Cookies = cookies;
        Gateway = new HttpLoginGateway(_http, server.BaseAddress);
        Settings = settings ?? new MemorySettingsStore();
        Credentials = credentials ?? new MemoryCredentialStore();
        Accounts = new LocalAccountService(_http, Credentials, Prompt);
        PlayTime = new LocalPlayTimeControl(Accounts);
        Connec = NewConnec();
    }

    public LoginServerFixture Server { get; }
    public CookieContainer Cookies { get; }
    public HttpLoginGateway Gateway { get; }
    public MemorySettingsStore Settings { get; }
    public MemoryCredentialStore Credentials { get; }
    public MemoryLog Log { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 1, 9, 30, 15));
    public MemoryClipboard Clipboard { get; } = new();
    public RecordingUrlOpener Urls { get; } = new();
    public ScriptedAuthorisationPrompt Prompt { get; } = new();
    public LocalAccountService Accounts { get; }
    public LocalPlayTimeControl PlayTime { get; }
    public RecordingConnecView View { get; private set; } = new();
    public ConnecLogic Connec { get; private set; }
    public RecordingStartView StartView { get; } = new();

    public AccountServiceSettings AccountSettings => new(
        Server.Options.Accounts.ClientId, Server.Options.Accounts.ClientToken, Server.BaseAddress);

    /// <summary>A fresh login scene (new view and logic) over the same device and session.</summary>
    public ConnecLogic NewConnec(params string[] levelIds)
    {
        View = new RecordingConnecView { PrivacyTicked = PrivacyTickedAtStart };
        var services = new ConnecServices(Gateway, Accounts, Settings, Credentials, Log, Clock, Clipboard, Urls, Server.BaseAddress);
        Connec = new ConnecLogic(services, View, Words, Initials);
        Connec.Start(levelIds.Length > 0 ? levelIds : ["id", "关卡id", "1", "2", "3"]);
        return Connec;
    }

    /// <summary>The privacy toggle as the scene content sets it before the logic starts.</summary>
    public bool PrivacyTickedAtStart { get; set; } = true;

    public StartLogic NewStart() => new(Accounts, PlayTime, () => AccountSettings, Settings, Log, StartView);

    /// <summary>A row of the player's own table, read with the current session.</summary>
    public LoginReply Row(string table, int id) => Gateway.Query($"SELECT* FROM `{table}` WHERE  id = '{id}'");

    public void Dispose() => _http.Dispose();
}
