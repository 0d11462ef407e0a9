/*
 * Runs two engine hosts against one in-process room service and checks that what one player does
 * shows up on the other's board. Each test does its work inside WindowFixture.Run, so hosts,
 * renderer and captures stay on the window's thread. Client builds one host, Claimed takes a pair
 * of them through level choice, room join and entrance claims, and Both then advances them in
 * lockstep so that their messages can cross. Draw and SaveBoth render the hosts one after the
 * other through the shared backend and join the two frames into one picture.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game;
using Townpath.Game.content.online;
using Townpath.Game.core;
using Townpath.Game.level.items;
using Townpath.Game.online;
using Townpath.Platform.Rooms;
using Townpath.Platform.Testing;
using Townpath.Server;

namespace Townpath.WindowTests;

/// <summary>Two clients of the online scene in one room, drawn through the Raylib backend and saved side by side.</summary>
[Collection(WindowCollection.Name)]
public sealed class OnlineWindowTests(WindowFixture window) : DevServerWindowTest
{
    /// <summary>
    /// The room client is handed over as a service and as a frame pump before the scene loads, so
    /// code started by the load can already find it. The user id is set only after the load, and a
    /// missing GlobalObject would throw there.
    /// </summary>
    private EngineHost Client(IRoomClient rooms, int seed)
    {
        var host = HeadlessDefaults.NewHost(new HostOptions
        {
            Backend = window.Backend,
            Http = Http,
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            RandomSeed = seed,
        });
        GameContent.Register(host, Server.BaseAddress.ToString());
        host.SetService(rooms);
        host.AddFramePump(rooms);
        host.Scenes.LoadNow(NetworkScene.Name);
        GlobalObject.Find(host)!.userid = (int)Townpath.Contract.GatewayProtocol.DevelopmentAccountId;
        return host;
    }

    /// <summary>Both clients pick the first online level, join one room and claim the first and the second entrance.</summary>
    /// <param name="props">The owned props of the (shared) development account, set before the rooms are joined.</param>
    private (EngineHost A, EngineHost B) Claimed(IRoomClient roomsA, IRoomClient roomsB, params int[][] props)
    {
        var a = Client(roomsA, 1);
        var b = Client(roomsB, 2);
        // Only host A receives the props. The list is cleared first so that nothing already in it
        // mixes with the test's own; with no props passed, the whole block is skipped.
        if (props.Length > 0 && GlobalObject.Find(a) is { } g)
        {
            g.selfprop.Clear();
            g.selfprop.AddRange(props);
            g.propset(g.selfprop);
        }
        foreach (var h in new[] { a, b })
        {
            // 140 steps of 0.05 s give the scene 7 simulated seconds before its UI is used.
            for (var i = 0; i < 140; i++) h.Step(0.05f);
            GlobalObject.Find(h)!.power = 8;
            // First throws when no child has an Image, so the level tiles must exist by now.
            var tile = h.Find("Canvaspick/背景板/选关")!.Transform.Children.First(t => t.Find("Image") is not null);
            tile.Find("Image")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            h.Step(0.05f);
            h.Find("Canvaspick/背景板/LoginUI/roomName")!.GetComponent<InputField>()!.Text = "小镇";
            // Both hosts enter the same room name, and A finishes this whole loop body before B
            // starts, so B's call comes when A has already asked for the room.
            NetworkLauncher.Instance(h)!.JoinOrCreateButton();
            for (var i = 0; i < 6; i++) h.Step(0.05f);
        }
        Both(a, b, 6);
        // The claims are made in turn with frames between them, so B takes the second entrance
        // only after A's claim has had time to arrive.
        GameManager.Instance(a)!.toggles[0].IsOn = true;
        Both(a, b, 4);
        GameManager.Instance(b)!.toggles[1].IsOn = true;
        Both(a, b, 4);
        return (a, b);
    }

    /// <summary>
    /// A steps before B in each round, so B can react to A within the same round, while A sees B's
    /// answer in the next round at the earliest.
    /// </summary>
    private static void Both(EngineHost a, EngineHost b, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            a.Step(0.05f);
            b.Step(0.05f);
        }
    }

    /// <summary>
    /// Drawing also advances the host by one frame of 1/60 s. The capture must directly follow the
    /// render, because both hosts draw through the same backend and the next render replaces the
    /// picture.
    /// </summary>
    private FramePixels Draw(EngineHost host)
    {
        host.Step(1f / 60f);
        host.Rendering.Render();
        return window.Backend.CaptureFrame();
    }

    /// <summary>Draws both clients and saves them side by side as <paramref name="name"/>.</summary>
    private void SaveBoth(EngineHost a, EngineHost b, string name)
    {
        // Without the environment variable the picture lands in the fixture's temp folder, which
        // is deleted when the fixture is disposed.
        var left = Draw(a);
        var right = Draw(b);
        FramePair.SideBySide(left, right).SavePng(Path.Combine(Environment.GetEnvironmentVariable("TOWNPATH_SCREENSHOT_DIR") ?? window.TempFolder, name));
    }

    [WindowFact]
    public void Two_players_in_one_room_see_their_claims_in_their_own_colours()
    {
        window.Run(() =>
        {
            var service = new FakeRoomService();
            using var roomsA = service.NewClient();
            using var roomsB = service.NewClient();
            // Both play as the development account (the only one a sessionless client may read); the rooms are in-process.
            const int dev = (int)Townpath.Contract.GatewayProtocol.DevelopmentAccountId;
            var (a, b) = Claimed(roomsA, roomsB);

            var ma = GameManager.Instance(a)!;
            // A claimed entrance 0, so B's board must hold it as Others. The long message shows
            // both room states and A's last five log lines without "http", to tell a failed join
            // from a claim that did not arrive.
            Assert.True(GameManager.Others == GameManager.Instance(b)!.togglesDic[0], $"{roomsA.InRoom} {roomsA.RoomPlayerCount} {ma.myPV} {ma.toggles.Length} {ma.togglesDic[0]} {roomsB.InRoom} {roomsB.RoomPlayerCount} {string.Join(" | ", ((MemoryLog)a.Log).Lines.Where(l => !l.Contains("http")).TakeLast(5))}");
            Assert.Equal(GameManager.OtherPrefix + dev, GameManager.Instance(b)!.otherText!.Text);
            SaveBoth(a, b, "online-two-clients.png");
        });
    }

    [WindowFact]
    public void Two_players_in_a_running_match_see_their_walkers_and_arrows_in_their_own_colours_and_then_their_results()
    {
        window.Run(() =>
        {
            var service = new FakeRoomService();
            using var roomsA = service.NewClient();
            using var roomsB = service.NewClient();
            var (a, b) = Claimed(roomsA, roomsB, new[] { 1001, 3 }, new[] { 1003, 1 }, new[] { 1002, 2 }, new[] { 1006, 1 }, new[] { 2001, 4 });
            // Of the five props given, 1003 and 2001 must not appear in the bar, and the other
            // three must keep this order.
            Assert.Equal(new[] { 1001, 1002, 1006 }, a.Find(itemscroll.BarPath)!.GetComponent<itemscroll>()!.Icons().Select(d => d.id));
            foreach (var h in new[] { a, b }) GameManager.Instance(h)!.readyButton!.OnClick.Invoke();
            Both(a, b, 4);
            // Both players have pressed ready, and four rounds later the match must have started
            // on both hosts, not just on one.
            Assert.True(Net_level_init.Instance(a)!.IsStart && Net_level_init.Instance(b)!.IsStart);
            // A places a speed-up arrow on the first crossing: blue on its board, red on the other.
            var slot = a.Find("Canvas/背景板/关卡/箭头")!.Transform.Children.First(t => t.Name.StartsWith("Arrow", StringComparison.Ordinal));
            IArrowPlacement.Of(a)!.arrowdo(1002, slot.GameObject);
            // Another 140 rounds, 7 simulated seconds, let walkers of both players appear on A's
            // board before they are looked for.
            Both(a, b, 140);
            var walkers = a.Find("Canvas/背景板/人物")!.GetComponentsInChildren<Townpath.Game.level.NPC>();
            Assert.Contains(walkers, n => n.isMine);
            Assert.Contains(walkers, n => !n.isMine);
            SaveBoth(a, b, "online-match-two-clients.png");

            // Time up: the left board wins on its columns, the right one loses (each credits what the other saw).
            var (la, lb) = (Net_level_init.Instance(a)!, Net_level_init.Instance(b)!);
            // The same two credits go to both boards, as own on A's and as the opponent's on B's,
            // so the two outcomes must be opposite.
            foreach (var (l, own) in new[] { (la, true), (lb, false) })
            {
                l.Score.Credit(own, 1, 24, 3);
                l.Score.Credit(own, 2, 6, 0);
            }
            // Both clocks are set below zero before either host steps, so the two matches end
            // within the same rounds.
            la.t_time = lb.t_time = -1;
            Both(a, b, 4);
            Assert.True(la.outcome is { Won: true } && lb.outcome is { Won: false });
            SaveBoth(a, b, "online-match-results.png");
        });
    }
}
