using System.Globalization;
using Townpath.Contract.Rooms;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Platform.Rooms;

namespace Townpath.Game.online;

/// <summary>
/// The lobby of the online scene: the connection step, the name panel and the room list, the join (hide the pick,
/// show the match canvases, join or create "name关卡id" for two players) and, once joined, this client's player object.
/// A refused join, a lost connection or a lost opponent is shown to the player, never waited on for ever.
/// </summary>
public class NetworkLauncher : Behaviour, IRoomListener
{
    public const string RoomSuffix = "关卡";
    public const string FullRoomText = "房间已满，请换一个房间名";
    public const string JoinFailedText = "加入房间失败，请稍后再试";
    public const string LostText = "与联机大厅的连接已断开";
    public const string LostDetail = "与联机大厅的连接已断开\n请重连或退出";

    public GameObject? loginUI;
    public List<RoomInfo> roomslist = new();
    public InputField? roomName;
    public GameObject? roomListUI;
    public List<GameObject> can = new();
    public game? games;
    public string levelId = "";
    public GameObject? roomNamePrefab;
    public Transform? content;

    public static NetworkLauncher? Instance(EngineWorld host) =>
        host.GetService<NetworkLauncher>() is { IsDestroyed: false } l ? l : null;

    private NetworkRoom? _room;

    internal NetworkRoom? Room => _room;

    private IRoomClient? Client => _room?.Client;

    protected override void Awake()
    {
        Host.SetService(this);
        _room = NetworkRoom.Open(Host);
        _room?.Listeners.Add(this);
    }

    protected override void Start() => games = Host.Find(GlobalObject.Name)?.GetComponent<game>() ?? GlobalObject.Find(Host);

    protected override void OnDestroy() => _room?.Close();

    public void ConnectToServer()
    {
        level.arrow.isNetwork = true;
        if (Client is not { } c)
        {
            Host.Log.Warn("online lobby: no room client in this game");
            return;
        }
        if (c.IsConnected)
        {
            if (c.InRoom) c.LeaveRoom(asInactive: true);
            if (c.InLobby) c.LeaveLobby();
            c.Disconnect();
        }
        c.Connect();
    }

    public void PlayerButton()
    {
        loginUI?.SetActive(true);
        roomListUI?.SetActive(true);
    }

    /// <summary>One button, for the first room of the chosen level that still has a seat.</summary>
    public void updateroom()
    {
        var suffix = RoomSuffix + (games?.net_level_id ?? 0).ToString(CultureInfo.InvariantCulture);
        var open = roomslist.FirstOrDefault(r => r.Name.EndsWith(suffix, StringComparison.Ordinal) && r.PlayerCount <= 1);
        if (open is null || roomNamePrefab is null || content is null) return;
        var button = Host.Instantiate(roomNamePrefab);
        button.Transform.Position = content.Position;
        var label = open.Name[..^suffix.Length];
        core.display.UiText.Set(button, label);
        button.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            if (roomName is not null) roomName.Text = label;
            JoinOrCreateButton();
        }, this);
        button.Transform.SetParent(content, worldPositionStays: true);
        button.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void JoinOrCreateButton()
    {
        var typed = roomName?.Text ?? "";
        if (typed.Length == 0) return;
        loginUI?.SetActive(false);
        roomListUI?.SetActive(false);
        Host.Find("Canvaspick")?.SetActive(false);
        foreach (var c in can) c.SetActive(true);
        Host.Find("Camera (1)")?.GetComponent<core.ui.screen>()?.fitscreen();
        var name = typed + RoomSuffix + (games?.net_level_id ?? 0).ToString(CultureInfo.InvariantCulture);
        Client?.JoinOrCreateRoom(name, RoomProtocol.MaxPlayersPerRoom);
    }

    /// <summary>Enables the buttons of the room list whose text names the chosen level.</summary>
    public void roomListUIChange()
    {
        if (roomListUI is null) return;
        foreach (var label in roomListUI.GetComponentsInChildren<Label>())
            if (label.GetComponent<Button>() is { } b) b.Interactable = label.Text.Contains(RoomSuffix + levelId, StringComparison.Ordinal);
    }

    public void GetLevelId(string id) => levelId = id;

    public void OnRoomEvent(RoomEvent e)
    {
        switch (e.Kind)
        {
            case RoomEventKind.Joined:
                _room?.Instantiate("Player", System.Numerics.Vector3.Zero);
                GameManager.Instance(Host)?.InitMyPV();
                break;
            case RoomEventKind.JoinFailed:
                Reload(e.Reason == "full" ? FullRoomText : JoinFailedText);
                break;
        }
    }

    public void OnDisconnected(string? cause)
    {
        if (cause is null || GameManager.Instance(Host) is { yzb: true }) return;
        if (can.Any(c => c.ActiveSelf)) Reload(LostText);
        else Host.FindObjectOfType<net_levelproduce>()?.ShowReconnect(LostDetail);
    }

    /// <summary>
    /// A join that did not happen, or a room lost before the start: the scene is loaded afresh (a new board for the
    /// next pick, a new connection) and its pick shows the message.
    /// </summary>
    private void Reload(string message)
    {
        Host.SetService(new OnlineNotice(message));
        if (GlobalObject.Find(Host) is { } g) Host.DontDestroyOnLoad(g.GameObject);
        Host.Scenes.LoadScene(Townpath.Game.content.online.NetworkScene.Name);
    }
}
