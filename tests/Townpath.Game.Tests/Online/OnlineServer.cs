using Townpath.Server;

namespace Townpath.Game.Tests.Online;

/// <summary>A real server on loopback (not in development mode: every client needs its own session) and its clients.</summary>
public abstract class OnlineServer : IAsyncLifetime
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "townpath-online-" + Guid.NewGuid().ToString("N"));
    private readonly List<OnlineClient> _clients = new();

    private readonly int _capacity;

    /// <param name="capacity">The server's cap of the online mode (the shipped default unless a test raises it).</param>
    private protected OnlineServer(int? capacity = null) => _capacity = capacity ?? new Townpath.Server.Rooms.RoomOptions().Capacity;

    private protected EmbeddedServer Server { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(_data);
        Server = await EmbeddedServer.StartAsync(new ServerOptions
        {
            DataDirectory = _data,
            PasswordIterations = 1000,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
            Rooms = { Capacity = _capacity },
        });
    }

    public async Task DisposeAsync()
    {
        foreach (var c in _clients) c.Dispose();
        await Server.DisposeAsync();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private protected OnlineClient Client(string name, int seed = 1, int power = 8, Townpath.Platform.Rooms.IRoomClient? rooms = null,
        Action<Level.LevelTables>? tables = null)
    {
        var c = OnlineClient.Start(Server.BaseAddress, name, seed, power, rooms, tables);
        _clients.Add(c);
        return c;
    }

    /// <summary>Two clients in one room of <paramref name="level"/>, each having seen the other's announcement.</summary>
    /// <param name="tables">Patches both clients' data tables.</param>
    /// <param name="prepare">Runs on each client before it picks the level (e.g. to set its owned props).</param>
    private protected (OnlineClient A, OnlineClient B) Pair(int level, string room = "abc", int seed = 1,
        Action<Level.LevelTables>? tables = null, Action<OnlineClient>? prepare = null)
    {
        var a = Client("ann" + seed, seed, tables: tables);
        var b = Client("bob" + seed, seed + 100, tables: tables);
        prepare?.Invoke(a);
        prepare?.Invoke(b);
        OnlineClient.Until(() => a.Rooms.IsConnected && b.Rooms.IsConnected, a, b);
        a.PickLevel(level);
        b.PickLevel(level);
        a.Join(room);
        b.Join(room);
        OnlineClient.Until(() => a.Other == GameManagerTexts.Other(b) && b.Other == GameManagerTexts.Other(a), a, b);
        return (a, b);
    }

    /// <summary>Each claims the level's number of entrances through the pointer (a the even choosers, b the odd ones).</summary>
    private protected static void Claim(OnlineClient a, OnlineClient b)
    {
        for (var k = 0; k < a.Level.need; k++)
        {
            a.ClickChooser(2 * k);
            b.ClickChooser(2 * k + 1);
        }
        OnlineClient.Until(() => a.Panel.sfxw && b.Panel.sfxw, a, b);
    }

    /// <summary>
    /// <see cref="Pair"/>, then A claims the even and B the odd entrance keys, both press ready and the match starts on
    /// both boards; from then on both step <paramref name="frame"/> seconds a frame.
    /// </summary>
    /// <param name="ready">Runs on each client once the claims are made, before it presses ready.</param>
    private protected (OnlineClient A, OnlineClient B) Started(int level, int seed = 1, Action<Level.LevelTables>? tables = null,
        Action<OnlineClient>? prepare = null, Action<OnlineClient>? ready = null, float frame = 0.05f)
    {
        var (a, b) = Pair(level, seed: seed, tables: tables, prepare: prepare);
        Claim(a, b);
        ready?.Invoke(a);
        ready?.Invoke(b);
        a.ClickReady();
        b.ClickReady();
        OnlineClient.Until(() => a.Manager.ok == 1 && b.Manager.ok == 1, a, b);
        a.H.FrameDelta = b.H.FrameDelta = frame;
        Assert.True(a.Level.IsStart && b.Level.IsStart);
        return (a, b);
    }
}
