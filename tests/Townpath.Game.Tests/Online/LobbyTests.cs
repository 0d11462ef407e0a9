/*
 * Runs the online pick scene of one client against a room service whose room list and player count
 * the test sets itself. Each test gets a connected client from Lobby, acts through clicks and
 * simulated time, and reads the outcome from labels, scene objects and the client's room state. To
 * show a changed list or count to a client already connected, a test sets it on the service, calls
 * Publish and steps a frame before it reads the labels.
 */
using System.Numerics;
using Townpath.Contract.Rooms;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.online;
using Townpath.Platform.Rooms;
using Townpath.Platform.Testing;

namespace Townpath.Game.Tests.Online;

/// <summary>The online pick and the lobby with the in-process room service: tiles, the stamina gate, the room list, the capacity check.</summary>
public sealed class LobbyTests : OnlineServer
{
    private readonly FakeRoomService _service = new();

    /// <summary>
    /// Returns only once the client is connected, so tests can pick a level at once. The account
    /// name joins seed and power: seed 55 with power 5 gives "p55x5".
    /// </summary>
    private OnlineClient Lobby(int power = 8, int seed = 1)
    {
        var c = Client("p" + seed + "x" + power, seed, power, _service.NewClient());
        OnlineClient.Until(() => c.Rooms.IsConnected, c);
        return c;
    }

    /// <summary>
    /// The tiles share their parent with the player count label "num", so only children holding an
    /// "Image" count as tiles.
    /// </summary>
    private static IEnumerable<Transform> Tiles(OnlineClient c) =>
        c.Host.Find("Canvaspick/背景板/选关")!.Transform.Children.Where(t => t.Find("Image") is not null);

    /// <summary>
    /// Destroyed buttons are skipped, so one that still hangs under the content is not taken for an
    /// offer.
    /// </summary>
    private static IReadOnlyList<string> RoomButtons(OnlineClient c) =>
        c.Host.Find("Canvaspick/背景板/Scroll View/Viewport/Content")!.Transform.Children
            .Where(t => !t.GameObject.IsDestroyed).Select(t => OnlineClient.UiLabel(t.GameObject)).ToList();

    [Fact]
    public void The_five_online_levels_get_tiles_four_to_a_row_with_their_names_and_pictures()
    {
        var c = Lobby();
        var tiles = Tiles(c).ToList();
        Assert.Equal(new[] { "2", "3", "5", "6", "8" }, tiles.Select(t => OnlineClient.UiLabel(t.Find("num")!.GameObject)));
        // Columns are 4.5 apart and rows 4 apart: the fifth tile (index 4) wraps to column 0 of
        // the second row, at (0.5, -6.5).
        Assert.Equal(new[] { new Vector2(0.5f, -2.5f), new(5, -2.5f), new(9.5f, -2.5f), new(14, -2.5f), new(0.5f, -6.5f) },
            tiles.Select(t => new Vector2(t.LocalPosition.X, t.LocalPosition.Y)));
        Assert.All(tiles, t => Assert.StartsWith("双人·", OnlineClient.UiLabel(t.Find("name")!.GameObject)));
        Assert.All(tiles, t => Assert.Equal("netlevel/" + OnlineClient.UiLabel(t.Find("num")!.GameObject),
            t.Find("Image")!.GameObject.GetComponent<Image>()!.Sprite!.Name));
    }

    /// <summary>
    /// Each level is tried at exactly its id and one below, which pins the limit as inclusive.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(4, 5, false)]
    [InlineData(8, 8, true)]
    [InlineData(7, 8, false)]
    public void A_tile_needs_stamina_of_at_least_its_id(int power, int level, bool opens)
    {
        var c = Lobby(power, seed: power * 10 + level);
        var before = c.Global.net_level_id;
        c.PickLevel(level);
        c.H.Step();
        Assert.Equal(opens, c.Host.Find("Canvaspick/背景板/LoginUI") is not null);
        Assert.Equal(opens, c.Rooms.InLobby);
        Assert.Equal(opens ? level : before, c.Global.net_level_id);
        Assert.Equal(!opens, c.Host.FindObjectsOfType<Label>().Any(l => l.Text == net_levelproduce.NoStamina));
        // Picking a level only compares stamina; even an accepted pick spends none.
        Assert.Equal(power, c.Global.power);
    }

    /// <summary>
    /// A room is named by its label followed by "关卡" and the level, and the button shows only the
    /// label. The rows cover two matches (first wins), level 2 against 12 in both directions, rooms
    /// with no players, and a full room beside level 33, which must not pass for 3.
    /// </summary>
    public static TheoryData<int, RoomInfo[], string[]> Lists => new()
    {
        { 3, [new("abc关卡3", 1, 2), new("xyz关卡3", 1, 2), new("q关卡5", 1, 2)], ["abc"] },
        { 12, [new("m关卡2", 1, 2), new("m关卡12", 1, 2)], ["m"] },
        { 2, [new("m关卡12", 1, 2), new("n关卡2", 1, 2)], ["n"] },
        { 3, [new("e关卡3", 0, 2), new("open关卡3", 1, 2), new("z关卡3", 0, 2)], ["open"] },
        { 3, [new("full关卡3", 2, 2), new("a关卡33", 1, 2)], [] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_room_list_offers_one_button_for_the_first_open_room_of_the_level(int level, RoomInfo[] rooms, string[] offered)
    {
        var c = Lobby(power: 8, seed: level);
        c.Global.power = 20;
        _service.ListedRooms.AddRange(rooms);
        // Level 12 has no tile, so tile 8 opens the lobby and the id is overwritten afterwards.
        // This must precede Publish, so that the list arrives with the wanted level already set.
        c.PickLevel(level > 8 ? 8 : level);
        c.Global.net_level_id = level;
        _service.Publish();
        c.H.Step();
        Assert.Equal(offered, RoomButtons(c));
        Assert.All(c.Launcher.roomslist, r => Assert.True(r.PlayerCount > 0));

        if (offered.Length == 0) return;
        c.H.Click(c.Host.Find("Canvaspick/背景板/Scroll View/Viewport/Content")!.Transform.GetChild(0).GameObject);
        c.H.Step();
        // The click joins under the full name, not the button's text: "abc" at level 3 enters
        // "abc关卡3".
        Assert.Equal(offered[0] + "关卡" + level, c.Rooms.RoomName);
    }

    [Fact]
    public void Above_the_cap_after_five_seconds_the_client_disconnects_and_offers_a_reconnect_that_counts_down()
    {
        // Two others and this client make 3, one more than the 2 accepted further down.
        _service.OtherPlayers = 2;
        var c = Lobby();
        c.H.StepSeconds(4.9f);
        Assert.True(c.Rooms.IsConnected);
        Assert.Equal("3", OnlineClient.UiLabel(c.Host.Find("Canvaspick/背景板/选关/num")!));
        c.H.StepSeconds(0.2f);
        Assert.False(c.Rooms.IsConnected);
        Assert.Equal(net_levelproduce.Full, OnlineClient.UiLabel(c.Host.Find("Canvaspick/背景板/选关/num")!));
        var panel = c.Host.Find("Canvaspick/背景板/重连面板")!;

        // Still full: 5s … 1s, one second each, then the full message; the count stays "满".
        c.H.StepSeconds(1.2f);
        c.H.Click(panel.Transform.Find("retryconnect")!.GameObject);
        var seen = new List<string>();
        for (var i = 0; i < 120; i++)
        {
            c.H.Step();
            var text = OnlineClient.UiLabel(panel.Transform.Find("des")!.GameObject);
            // Only changes of text are kept, so the list holds the order of the messages however
            // many frames each one lasts.
            if (seen.Count == 0 || seen[^1] != text) seen.Add(text);
        }
        Assert.Equal(new[] { "5s", "4s", "3s", "2s", "1s" }.Select(s => net_levelproduce.Reconnecting + s).Append(net_levelproduce.StillFull), seen);
        Assert.Equal(net_levelproduce.Full, OnlineClient.UiLabel(c.Host.Find("Canvaspick/背景板/选关/num")!));
        Assert.False(c.Rooms.IsConnected);

        // Room again: after the countdown the panel goes and the live count returns.
        _service.OtherPlayers = 1;
        c.H.Click(panel.Transform.Find("retryconnect")!.GameObject);
        c.H.StepSeconds(5.2f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("2", OnlineClient.UiLabel(c.Host.Find("Canvaspick/背景板/选关/num")!));
        _service.OtherPlayers = 0;
        _service.Publish();
        c.H.Step();
        Assert.Equal("1", OnlineClient.UiLabel(c.Host.Find("Canvaspick/背景板/选关/num")!));
    }
}
