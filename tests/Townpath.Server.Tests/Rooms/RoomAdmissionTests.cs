/*
 * Tests who is let in: the limit on connected players, the room list sent to the lobby, and the
 * session needed to connect. The fixture starts a server per test, and its Player method gives
 * connected clients whose events arrive only while they are pumped, so the tests wait with Until
 * or Settle between steps.
 */
using Townpath.Contract.Rooms;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Platform.Rooms;

namespace Townpath.Server.Tests.Rooms;

/// <summary>The app-wide count with its cap (the shipped default of 2), the lobby list and the session check.</summary>
public sealed class RoomAdmissionTests : RoomFixture
{
    /// <summary>
    /// The capacity is read from the options' own default, yet the first test counts on it being 2:
    /// with 3, the third player would be admitted and its checks would fail.
    /// </summary>
    public RoomAdmissionTests() : base(capacity: new Townpath.Server.Rooms.RoomOptions().Capacity) { }

    [Fact]
    public async Task Arrivals_past_the_cap_see_the_whole_count_and_are_refused_while_earlier_ones_stay_admitted()
    {
        var a = await Player("ann");
        var b = await Player("bob");
        var c = await Player("cid");
        await c.Until(() => c.Room.CountOfPlayers == 3);
        await a.Until(() => a.Room.CountOfPlayers == 2);
        await b.Until(() => b.Room.CountOfPlayers == 2);

        // Nobody has created this room yet, so the refusal comes from the player cap and not from
        // the room's own seats.
        Assert.Equal("full", (await c.JoinAsync("x关卡1")).Reason);
        c.Room.JoinLobby();
        // An absent list can only be shown by pumping for a while and finding that nothing came.
        await c.Settle(200);
        Assert.Empty(c.Lists);
        Assert.Equal(RoomEventKind.Joined, (await a.JoinAsync("x关卡1")).Kind);

        // When an admitted player goes, the earliest waiting one moves up.
        a.Room.Disconnect();
        // The join must wait for this count: at 2 the former third player fits under the cap.
        await c.Until(() => c.Room.CountOfPlayers == 2);
        Assert.Equal(RoomEventKind.Joined, (await c.JoinAsync("x关卡1")).Kind);
    }

    [Fact]
    public async Task The_lobby_gets_a_snapshot_on_joining_and_on_every_change_of_a_room()
    {
        var a = await Player("ann");
        var b = await Player("bob");
        await a.JoinAsync("abc关卡3");
        b.Room.JoinLobby();
        await b.Until(() => b.Lists.Count == 1);
        // The room existed before b entered the lobby, so the first snapshot already shows it with
        // one member of two.
        Assert.Equal(new[] { new RoomInfo("abc关卡3", 1, 2) }, b.Lists[0]);
        Assert.True(b.Room.InLobby);

        await b.JoinAsync("abc关卡3");
        await b.Until(() => b.Lists.Count == 2);
        Assert.Equal(new[] { new RoomInfo("abc关卡3", 2, 2) }, b.Lists[1]);
        a.Room.LeaveRoom(asInactive: false);
        b.Room.LeaveRoom(asInactive: true);
        // Two departures are two more changes, making four lists, and the last is empty because
        // the room went with its final member.
        await b.Until(() => b.Lists.Count >= 4);
        Assert.Empty(b.Lists[^1]);
    }

    [Fact]
    public async Task A_connection_without_a_session_is_refused_unless_the_server_is_in_development_mode()
    {
        var log = new MemoryLog();
        using var anonymous = new SignalRRoomClient(Server.Server.BaseAddress, new System.Net.CookieContainer(), log);
        var lost = new List<string?>();
        anonymous.AddListener(new Recorder(lost));
        anonymous.Connect();
        // Events reach the listener only through Service, so the loop pumps it; 2000 rounds of 5
        // ms give the refusal at least ten seconds.
        for (var i = 0; i < 2000 && lost.Count == 0; i++)
        {
            anonymous.Service();
            await Task.Delay(5);
        }
        Assert.Equal("connect failed", Assert.Single(lost));
        Assert.False(anonymous.IsConnected);

        // The cookie container is empty again, so development mode is the only difference from the
        // refused attempt.
        await using var dev = await TestServer.StartAsync(o => o.Development = true);
        using var devClient = new SignalRRoomClient(dev.Server.BaseAddress, new System.Net.CookieContainer(), log);
        devClient.Connect();
        for (var i = 0; i < 2000 && !devClient.IsConnected; i++)
        {
            devClient.Service();
            await Task.Delay(5);
        }
        Assert.True(devClient.IsConnected);
    }

    /// <summary>
    /// Adds causes to the list owned by the test, which therefore sees them while it polls.
    /// </summary>
    private sealed class Recorder(List<string?> lost) : IRoomListener
    {
        public void OnDisconnected(string? cause) => lost.Add(cause);
    }
}
