using System.Net;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.content.online;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.login;
using Townpath.Game.online;
using Townpath.Game.Tests.Level;
using Townpath.Platform.Rooms;

namespace Townpath.Game.Tests.Online;

/// <summary>
/// One headless game client of the online scene: its own registered account and session (cookies shared by the
/// gateway client and the room client, as in the game), the shipped content and scene "network canvas level".
/// </summary>
internal sealed class OnlineClient : IDisposable
{
    private readonly LevelTables _tables = new();

    private readonly Uri _server;

    private OnlineClient(Uri server, IRoomClient? rooms, int seed, Action<LevelTables>? tables)
    {
        _server = server;
        tables?.Invoke(_tables);
        var cookies = new CookieContainer();
        Http = new HttpGetClient(Log, cookies);
        H = new HeadlessHost(new HostOptions { Log = Log, Http = Http, RandomSeed = seed });
        H.FrameDelta = 0.05f;
        DataFolders.Use(Host, _tables.Folders);
        GameContent.Register(Host, server.ToString());
        Rooms = rooms ?? new SignalRRoomClient(server, cookies, Log);
        Host.SetService(Rooms);
        Host.AddFramePump(Rooms);
    }

    public HeadlessHost H { get; }
    public EngineHost Host => H.Host;
    public MemoryLog Log { get; } = new();
    public HttpGetClient Http { get; }
    public IRoomClient Rooms { get; }
    public int AccountId { get; private set; }

    public game Global => GlobalObject.Find(Host)!;
    public GameManager Manager => GameManager.Instance(Host)!;
    public NetworkLauncher Launcher => NetworkLauncher.Instance(Host)!;
    public seenter_network Panel => seenter_network.Instance(Host)!;
    public Net_level_init Level => Net_level_init.Instance(Host)!;
    public string Mine => Manager.myText!.Text;
    public string Other => Manager.otherText!.Text;

    /// <summary>Registers a new player through the gateway the way the login scene does, then opens the online scene.</summary>
    public static OnlineClient Start(Uri server, string name, int seed = 1, int power = 8, IRoomClient? rooms = null, Action<LevelTables>? tables = null)
    {
        var c = new OnlineClient(server, rooms, seed, tables);
        c.AccountId = c.Register(server, name);
        c.Host.Scenes.LoadNow(NetworkScene.Name);
        c.Global.userid = c.AccountId;
        if (power != 8) c.Query(server, $"update power set power ='{power}' WHERE `id` = {c.AccountId};", "");
        return c;
    }

    private int Register(Uri server, string name)
    {
        Assert.Equal("0row", Query(server, LoginSql.InsertUser(name, "pw"), "&zdz=all"));
        var back = Query(server, LoginSql.ReadBack(name, "pw"), "&zdz=all");
        var id = int.Parse(back.Split("---")[0].Split("@@@")[1], System.Globalization.CultureInfo.InvariantCulture);
        Query(server, LoginSql.InsertPower(id, new DateTime(2026, 1, 1, 12, 0, 0)), "&zdz=all");
        Query(server, LoginSql.InsertSelfLevel(id, "0,0,0"), "&zdz=all");
        Query(server, LoginSql.InsertSelfHave(id), "&zdz=all");
        return id;
    }

    /// <summary>Sets the player's owned props on the server (an owned list such as "1001_2,1006_1").</summary>
    public void SetProps(string packed) => Query(_server, $"update selfhave set prop ='{packed}' WHERE `id` = {AccountId};", "");

    private string Query(Uri server, string sql, string suffix)
    {
        var r = Http.Get(server + "php/aas.php?sql=" + Uri.EscapeDataString(sql) + suffix, TimeSpan.FromSeconds(20));
        Assert.True(r.Ok, r.Error);
        return r.Body;
    }

    /// <summary>Runs after every frame that <see cref="Until"/>, <see cref="Settle"/> or <see cref="Step"/> steps.</summary>
    public Action? Watch { get; set; }

    /// <summary>One frame, then <see cref="Watch"/>.</summary>
    public void Step()
    {
        H.Step();
        Watch?.Invoke();
    }

    /// <summary>Steps frames (the network answers between them) until <paramref name="done"/> holds for every client.</summary>
    public static void Until(Func<bool> done, params OnlineClient[] clients)
    {
        for (var i = 0; i < 4000; i++)
        {
            foreach (var c in clients) c.Step();
            if (done()) return;
            Thread.Sleep(2);
        }
        Assert.Fail("timed out stepping the online clients");
    }

    /// <summary>Steps every client for a while so that anything in flight arrives (for checks that something did not happen).</summary>
    public static void Settle(params OnlineClient[] clients)
    {
        for (var i = 0; i < 60; i++)
        {
            foreach (var c in clients) c.Step();
            Thread.Sleep(3);
        }
    }

    /// <summary>Clicks the tile of an online level (pointer input), once the pick's loading panel has gone.</summary>
    public void PickLevel(int id)
    {
        if (Host.Time.TimeAsDouble < 6.2) H.StepSeconds(6.2f - (float)Host.Time.TimeAsDouble);
        var tile = Host.Find("Canvaspick/背景板/选关")!.Transform.Children
            .First(t => t.Find("num") is { } num && UiLabel(num.GameObject) == id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        H.Click(tile.Find("Image")!.GameObject);
    }

    /// <summary>Types a room name into the name panel and presses its join button.</summary>
    public void Join(string room)
    {
        H.Click("Canvaspick/背景板/LoginUI/roomName");
        H.Type(room);
        H.Click("Canvaspick/背景板/LoginUI/加入");
    }

    public Toggle Chooser(int key) => Manager.toggles[key];

    public void ClickChooser(int key) => H.Click(Chooser(key).GameObject);

    public void ClickReady() => H.Click(Manager.readyButton!.GameObject);

    public static string UiLabel(GameObject go) => core.display.UiText.Get(go);

    public void Dispose()
    {
        H.Dispose();
        Rooms.Dispose();
        Http.Dispose();
        _tables.Dispose();
    }
}
