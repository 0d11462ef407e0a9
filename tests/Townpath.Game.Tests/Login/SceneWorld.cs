using System.Net;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.core.data;
using Townpath.Game.core.login;
using Townpath.Game.core.ui;
using Townpath.Platform.Accounts;

namespace Townpath.Game.Tests.Login;

/// <summary>
/// The game's scenes in a headless host against the test server, wired as the start-up wires them: one cookie jar
/// shared by the gateway client and the account service, the authorisation panel over the current scene.
/// </summary>
internal sealed class SceneWorld : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "townpath-scene-" + Guid.NewGuid().ToString("N"));
    private readonly HttpClient _accountHttp;
    private readonly HttpGetClient _http;

    public SceneWorld(LoginServerFixture server, MemorySettingsStore? settings = null, MemoryCredentialStore? credentials = null)
    {
        Server = server;
        var cookies = new CookieContainer();
        _http = new HttpGetClient(Log, cookies);
        _accountHttp = new HttpClient(new SocketsHttpHandler { CookieContainer = cookies, UseCookies = true, UseProxy = false });
        Settings = settings ?? new MemorySettingsStore();
        Credentials = credentials ?? new MemoryCredentialStore();
        H = new HeadlessHost(new HostOptions
        {
            Log = Log,
            Clock = Clock,
            Settings = Settings,
            Credentials = Credentials,
            Http = _http,
            Clipboard = Clipboard,
            Urls = Urls,
            App = App,
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        DataFolders.Use(Host, new DataFolders(AppContext.BaseDirectory, _data));
        GameContent.Register(Host, server.BaseAddress.ToString());
        var accountSettings = new Dictionary<string, string>
        {
            [AccountServiceSettings.ClientIdKey] = server.Options.Accounts.ClientId,
            [AccountServiceSettings.ClientTokenKey] = server.Options.Accounts.ClientToken,
            [AccountServiceSettings.ServerAddressKey] = server.BaseAddress.ToString(),
        };
        Func<string, string?> configuration = key => accountSettings.GetValueOrDefault(key);
        Accounts = PlatformAccounts.Attach(Host, PlatformAccounts.Local(Host, _accountHttp, configuration));
    }

    public LoginServerFixture Server { get; }
    public HeadlessHost H { get; }
    public EngineHost Host => H.Host;
    public MemoryLog Log { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 1, 9, 30, 15));
    public MemorySettingsStore Settings { get; }
    public MemoryCredentialStore Credentials { get; }
    public MemoryClipboard Clipboard { get; } = new();
    public RecordingUrlOpener Urls { get; } = new();
    public HeadlessAppControl App { get; } = new();
    public PlatformAccounts Accounts { get; }

    /// <summary>Loads <paramref name="scene"/> and runs its first frames.</summary>
    public void Load(string scene)
    {
        Host.Scenes.LoadNow(scene);
        H.StepFrames(2);
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds. Between frames it waits (at most 20 s) only for what the
    /// server's answers post to the main thread; game time advances one frame per step.
    /// </summary>
    public void StepUntil(Func<bool> done, string what)
    {
        var limit = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            if (Host.SyncContext.Pending == 0)
                SpinWait.SpinUntil(() => Host.SyncContext.Pending > 0, TimeSpan.FromMilliseconds(200));
            H.Step();
            if (DateTime.UtcNow > limit) throw new TimeoutException("never happened: " + what);
        }
    }

    /// <summary>The authorisation panel shown over the current scene, or null.</summary>
    public GameObject? AuthorisationPanel => Host.FindObjectOfType<AuthorisationPanel>()?.GameObject;

    /// <summary>Waits for the authorisation panel and clicks its authorise or cancel button.</summary>
    public void Answer(bool authorise)
    {
        StepUntil(() => AuthorisationPanel is not null, "the authorisation panel");
        H.Click(AuthorisationPanel!.Transform.Find(authorise ? core.ui.AuthorisationPanel.AuthorisePath : core.ui.AuthorisationPanel.CancelPath)!.GameObject);
    }

    public T Get<T>(string path) where T : class => H.Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    public string Text(string path) => Get<Label>(path).Text;

    /// <summary>Clicks an input field and types into it through the input pipeline.</summary>
    public void TypeInto(string path, string text)
    {
        H.Click(path);
        H.PressKey(Key.A, ctrl: true);
        H.PressKey(Key.Backspace);
        if (text.Length > 0) H.Type(text);
    }

    /// <summary>A row of the player's own table through the game's gateway path (with this process's session).</summary>
    public LoginReply Row(string table, int id) => new SqlchangeLoginGateway(Host).Query(core.gateway.SqlTexts.Select(table, id));

    public void Dispose()
    {
        H.Dispose();
        _http.Dispose();
        _accountHttp.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
