/*
 * Runs the game process from the command line to its exit code. RunAsync checks the options, scene
 * name and settings first; a bad one ends with a console message and code 2 before a server or
 * window exists. It then starts the embedded server unless a server address is configured, builds
 * the backend, HTTP clients and engine host, loads the first scene and hands over to RunFrames.
 * The embedded server comes up in the background, so the GET and account clients are wrapped to
 * wait for it, and it is stopped last.
 */
using System.Net;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;
using Townpath.Game;
using Townpath.Game.core.login;
using Townpath.Platform.Accounts;
using Townpath.Server;
using Townpath.Server.Accounts;

namespace Townpath.App;

/// <summary>Start-up of the game process: paths, server, backend, host, content, then the frame loop.</summary>
public static class GameApp
{
    public static async Task<int> RunAsync(string[] args)
    {
        LaunchOptions launch;
        try { launch = LaunchOptions.Parse(args); }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("options: --server URL --headless --frames N --screenshot PATH --scene NAME --seed N --level N --window WxH --report-start");
            return 2;
        }

        // SceneCatalogue.Names builds a whole windowless host, so it runs only when --scene was
        // given; "is var scenes" always matches and just keeps the list for the message.
        if (launch.Scene is { } scene && SceneCatalogue.Names() is var scenes && !scenes.Contains(scene))
        {
            Console.Error.WriteLine($"unknown scene \"{scene}\"; the scenes are: {string.Join(", ", scenes.Select(n => $"\"{n}\""))}");
            return 2;
        }

        var paths = AppPaths.FromEnvironment();
        Directory.CreateDirectory(paths.DataDirectory);
        // The server's own default client id and token enter as the lowest-ranking source, so the
        // config files, environment or command line can override them.
        var serverDefaults = new AccountServiceOptions();
        AppSettings settings;
        try
        {
            settings = AppConfiguration.Bind(AppConfiguration.Build(paths.ConfigDirectory, new Dictionary<string, string?>
            {
                [AccountServiceSettings.ClientIdKey] = serverDefaults.ClientId,
                [AccountServiceSettings.ClientTokenKey] = serverDefaults.ClientToken,
            }, launch));
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or InvalidOperationException)
        {
            // Malformed JSON arrives here as InvalidDataException and a value that cannot be bound
            // as InvalidOperationException. The file log does not exist yet, so the console gets
            // the message.
            Console.Error.WriteLine($"settings in {paths.ConfigDirectory} not readable: {e.Message}");
            return 2;
        }
        var clock = new SystemClock();
        var log = new FileLog(paths.LogFile, clock);
        // The embedded server starts on the thread pool while this thread opens the window and draws the first
        // scene; requests to it wait for it. A scene started directly plays as the development account, which only a
        // development server has.
        var starting = settings.Server is null
            ? ServerStart.Begin(new ServerOptions
            {
                DataDirectory = Path.Combine(paths.DataDirectory, launch.Scene is null ? "server" : "server-dev"),
                Development = launch.Scene is not null,
                MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
            }, log)
            : null;
        try
        {
            using var backend = launch.Headless
                ? (IBackend)new NullBackend()
                : new RaylibBackend(new RaylibBackendOptions
                {
                    Title = "小镇寻路",
                    WindowWidth = launch.WindowWidth,
                    WindowHeight = launch.WindowHeight,
                    Log = log,
                    // A screenshot is of the 1920×1080 reference frame, which only the off-screen frame holds.
                    DrawToWindow = launch.Screenshot is null,
                });
            var gateway = starting?.Address.ToString() ?? (settings.Server!.EndsWith('/') ? settings.Server : settings.Server + "/");
            if (starting is not null) log.Info($"embedded server at {gateway}");
            var store = new FileSettingsStore(paths.SettingsFile, log);
            // The account handler, the GET client and the room client below get this same
            // container; separate ones would split their cookies.
            var cookies = new CookieContainer();
            HttpMessageHandler accountHandler = new SocketsHttpHandler { CookieContainer = cookies, UseCookies = true, UseProxy = false };
            IHttpGet http = new HttpGetClient(log, cookies);
            // A GET waits up to its timeout and then returns a failed result. An account request
            // waits until the start completes or its token is cancelled, so the wait counts
            // against the HttpClient timeout.
            if (starting is not null)
            {
                accountHandler = starting.Before(accountHandler);
                http = starting.Before(http);
            }
            using var accountHttp = new HttpClient(accountHandler);
            var host = new EngineHost(new HostOptions
            {
                Backend = backend,
                Log = log,
                Clock = clock,
                RandomSeed = launch.Seed ?? Environment.TickCount,
                Settings = store,
                Credentials = new FileCredentialStore(paths, log),
                Http = http,
                Clipboard = (backend as RaylibBackend)?.Clipboard ?? new MemoryClipboard(),
                Urls = new ProcessUrlOpener(log),
                App = launch.Headless ? new HeadlessAppControl() : new RaylibAppControl(),
                AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            });
            // Registration comes before LoadNow, which looks the scene up by name. The room client
            // and the accounts are also attached by then, so they are in place when the first
            // scene starts.
            GameContent.Register(host, gateway);
            using var rooms = new Townpath.Platform.Rooms.SignalRRoomClient(new Uri(gateway), cookies, log);
            host.SetService<Townpath.Platform.Rooms.IRoomClient>(rooms);
            host.AddFramePump(rooms);
            PlatformAccounts.Attach(host, PlatformAccounts.Local(host, accountHttp,
                settings.Accounts.Lookup(gateway)));
            host.Scenes.LoadNow(launch.Scene ?? GameContent.FirstScene);
            // Has to follow LoadNow, since the global object is looked up in the loaded host.
            // Without that object or its game component, the level is silently ignored.
            if (launch.Level is { } level && host.Find(Townpath.Game.core.GlobalObject.Name)?.GetComponent<Townpath.Game.core.game>() is { } global) global.level_id = level;
            RunFrames(host, backend, launch);
            // Reached when the frame loop ends normally; an exception from it skips this save.
            store.Save();
            return 0;
        }
        finally
        {
            // The using declarations above belong to the try block, so the room client, account
            // client and backend are already disposed here, while the server still runs.
            if (starting is not null)
            {
                EmbeddedServer? server = null;
                // Also waits for a server that is still starting when the game ends early, so that
                // it can be disposed. A failed start is rethrown by this await and logged, leaving
                // the exit code as it was.
                try { server = await starting.Started.ConfigureAwait(false); }
                catch (Exception e) { log.Error($"embedded server did not start: {e.Message}"); }
                if (server is not null) await server.DisposeAsync().ConfigureAwait(false);
            }
        }
    }

    private static void ReportStart()
    {
        // StartTime is local time, hence Now and not UtcNow. The span includes the runtime's own
        // start before RunAsync.
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Console.WriteLine(FormattableString.Invariant($"first frame {(DateTime.Now - started).TotalMilliseconds:F0} ms after process start"));
    }

    private static void RunFrames(EngineHost host, IBackend backend, LaunchOptions launch)
    {
        if (launch.Frames <= 0)
        {
            host.Run();
            return;
        }
        // Counted runs can end early on a close or quit request; the screenshot below is still
        // taken then.
        for (var i = 0; i < launch.Frames && !backend.CloseRequested && !host.App.QuitRequested; i++)
        {
            // Without a window the step is fixed, so 90 frames are 1.5 seconds of game time
            // however fast they run.
            host.Step(backend.HasWindow ? backend.NextFrameDelta() : 1f / 60f);
            if (i == 0 && launch.ReportStart) ReportStart();
        }
        if (launch.Screenshot is not null && backend is RaylibBackend raylib)
        {
            // Renders once more after the last step, so the saved picture does not depend on that
            // step's own drawing. A headless run never gets here.
            host.Rendering.Render();
            raylib.SaveScreenshot(launch.Screenshot);
        }
    }
}
