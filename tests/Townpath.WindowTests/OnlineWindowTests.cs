using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game;
using Townpath.Game.content.online;
using Townpath.Game.core;
using Townpath.Game.online;
using Townpath.Platform.Rooms;
using Townpath.Platform.Testing;
using Townpath.Server;

namespace Townpath.WindowTests;

/// <summary>Two clients of the online scene in one room, drawn through the Raylib backend and saved side by side.</summary>
[Collection(WindowCollection.Name)]
public sealed class OnlineWindowTests(WindowFixture window) : DevServerWindowTest
{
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

    private FramePixels Draw(EngineHost host)
    {
        host.Step(1f / 60f);
        host.Rendering.Render();
        return window.Backend.CaptureFrame();
    }

    /// <summary>Two hosts of the online scene, both in room "小镇" of the first online level (the rooms in-process).</summary>
    private (EngineHost A, EngineHost B) Joined(FakeRoomService service, IRoomClient roomsA, IRoomClient roomsB)
    {
        var a = Client(roomsA, 1);
        var b = Client(roomsB, 2);
        foreach (var h in new[] { a, b })
        {
            for (var i = 0; i < 140; i++) h.Step(0.05f);
            GlobalObject.Find(h)!.power = 8;
            var tile = h.Find("Canvaspick/背景板/选关")!.Transform.Children.First(t => t.Find("Image") is not null);
            tile.Find("Image")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            h.Step(0.05f);
            h.Find("Canvaspick/背景板/LoginUI/roomName")!.GetComponent<InputField>()!.Text = "小镇";
            NetworkLauncher.Instance(h)!.JoinOrCreateButton();
            for (var i = 0; i < 6; i++) h.Step(0.05f);
        }
        Both(a, b, 6);
        _ = service;
        return (a, b);
    }

    private static void Both(EngineHost a, EngineHost b, int frames)
    {
        for (var i = 0; i < frames; i++) { a.Step(0.05f); b.Step(0.05f); }
    }

    private string Shot(string name) => Path.Combine(Environment.GetEnvironmentVariable("TOWNPATH_SCREENSHOT_DIR") ?? window.TempFolder, name);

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
            var (a, b) = Joined(service, roomsA, roomsB);
            GameManager.Instance(a)!.toggles[0].IsOn = true;
            Both(a, b, 4);
            GameManager.Instance(b)!.toggles[1].IsOn = true;
            Both(a, b, 4);

            var ma = GameManager.Instance(a)!;
            Assert.True(GameManager.Others == GameManager.Instance(b)!.togglesDic[0], $"{roomsA.InRoom} {roomsA.RoomPlayerCount} {ma.myPV} {ma.toggles.Length} {ma.togglesDic[0]} {roomsB.InRoom} {roomsB.RoomPlayerCount} {string.Join(" | ", ((MemoryLog)a.Log).Lines.Where(l => !l.Contains("http")).TakeLast(5))}");
            Assert.Equal(GameManager.OtherPrefix + dev, GameManager.Instance(b)!.otherText!.Text);
            SideBySide(Draw(a), Draw(b)).SavePng(Shot("online-two-clients.png"));
        });
    }

    [WindowFact]
    public void Two_players_play_one_match_and_each_sees_its_result()
    {
        window.Run(() =>
        {
            var service = new FakeRoomService();
            using var roomsA = service.NewClient();
            using var roomsB = service.NewClient();
            var (a, b) = Joined(service, roomsA, roomsB);
            var need = Net_level_init.Instance(a)!.need;
            for (var k = 0; k < need; k++)
            {
                GameManager.Instance(a)!.toggles[2 * k].IsOn = true;
                GameManager.Instance(b)!.toggles[2 * k + 1].IsOn = true;
                Both(a, b, 4);
            }
            GameManager.Instance(a)!.ReadyClick();
            GameManager.Instance(b)!.ReadyClick();
            Both(a, b, 6);
            Assert.True(Net_level_init.Instance(a)!.IsStart && Net_level_init.Instance(b)!.IsStart);
            // Some seconds of play: walkers of both players' entrances on both boards.
            Both(a, b, 240);
            Assert.True(a.Find("Canvas/背景板/人物")!.Transform.ChildCount > 0);
            SideBySide(Draw(a), Draw(b)).SavePng(Shot("online-match-two-boards.png"));

            // The left board wins on its columns, the right one loses (each credits what the other saw).
            var (la, lb) = (Net_level_init.Instance(a)!, Net_level_init.Instance(b)!);
            (la.n_pur, la.n_yi, la.n_num, lb.n_pur, lb.n_yi, lb.n_num) = (0, 0, 0, 0, 0, 0);
            Townpath.Game.online.match.MatchTotals.AddOwn(la, 24, 6, 3);
            Townpath.Game.online.match.MatchTotals.AddOpponent(la, 10, 2, 2);
            Townpath.Game.online.match.MatchTotals.AddOwn(lb, 10, 2, 2);
            Townpath.Game.online.match.MatchTotals.AddOpponent(lb, 24, 6, 3);
            la.t_time = lb.t_time = -1;
            Both(a, b, 4);
            Assert.True(la.outcome is { Won: true } && lb.outcome is { Won: false });
            SideBySide(Draw(a), Draw(b)).SavePng(Shot("online-match-results.png"));
        });
    }

    private static FramePixels SideBySide(FramePixels l, FramePixels r)
    {
        var w = l.Width + r.Width;
        var h = Math.Max(l.Height, r.Height);
        var rgba = new byte[w * h * 4];
        void Copy(FramePixels f, int dx)
        {
            for (var y = 0; y < f.Height; y++)
                for (var x = 0; x < f.Width; x++)
                {
                    var (pr, pg, pb, pa) = f.GetPixel(x, y);
                    var i = (y * w + x + dx) * 4;
                    rgba[i] = pr; rgba[i + 1] = pg; rgba[i + 2] = pb; rgba[i + 3] = pa;
                }
        }
        Copy(l, 0);
        Copy(r, l.Width);
        return new FramePixels(w, h, rgba);
    }
}
