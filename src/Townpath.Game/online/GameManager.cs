using Townpath.Contract.Rooms;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Platform.Rooms;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.online;

/// <summary>
/// The room coordinator of the match: the claim table of the entrances, the two status labels (which are also the
/// state of the ready handshake), the ready button and the start test. It sends every remote call but the
/// announcement, through this client's own player object.
/// </summary>
public class GameManager : Behaviour, IRoomListener
{
    public const string MinePrefix = "我方:";
    public const string OtherPrefix = "对方:";
    public const string MineReady = "我准备好了";
    public const string OtherReady = "对方准备好了";
    public const string OtherLeft = "对方离开";
    public const string Mine = "Mine";
    public const string Others = "Others";
    public const string OpponentLostText = "对方已离开，等待新的对手加入";

    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Red = new(1, 0, 0, 1);

    public Label? myText;
    public Label? otherText;
    public Button? readyButton;
    public int ok;
    public Dictionary<int, string> togglesDic = new();
    public NetView? myPV;
    public Toggle[] toggles = Array.Empty<Toggle>();
    public bool yzb;

    /// <summary>The scene's coordinator (one per host), or null.</summary>
    public static GameManager? Instance(EngineWorld host) => host.GetService<GameManager>() is { IsDestroyed: false } m ? m : null;

    private NetworkRoom? Room => NetworkRoom.Of(Host);

    private IRoomClient? Client => Room?.Client;

    protected override void Awake() => Host.SetService(this);

    protected override void Start()
    {
        readyButton?.OnClick.AddListener(ReadyClick, this);
        if (Net_level_init.Instance(Host) is { } level) level.IsStart = false;
        Room?.Listeners.Add(this);
    }

    protected override void OnDestroy() => Room?.Listeners.Remove(this);

    protected override void Update()
    {
        if (ok != 0 || myText?.Text != MineReady || otherText?.Text != OtherReady) return;
        ok = 1;
        // A refused confirmation (too few own entrances) starts nothing: no clock, no spawning, no charge.
        if (seenter_network.Instance(Host)?.FOK() != true) return;
        yzb = true;
        if (Net_level_init.Instance(Host) is { } level) level.IsStart = true;
        foreach (var a in Host.FindObjectsOfType<level.arrow>()) a.AddArrowListener();
    }

    public void InitMyPV() => myPV = Room?.Views.FirstOrDefault(v => v.IsMine && v.GetComponent<Player>() is not null);

    public void InitDictionary()
    {
        var panel = seenter_network.Instance(Host);
        toggles = panel is null ? Array.Empty<Toggle>() : panel.GetComponentsInChildren<Toggle>().ToArray();
        togglesDic.Clear();
        for (var i = 0; i < toggles.Length; i++) togglesDic[i] = "";
    }

    public int SwitchToggleToNum(Toggle t)
    {
        for (var i = 0; i < toggles.Length; i++)
            if (toggles[i] == t) return i;
        return 0;
    }

    public bool ToggleIsMine(Toggle t) => Entry(SwitchToggleToNum(t)) == Mine;

    /// <summary>Claims or releases the toggle's entrance; false stops the panel from counting.</summary>
    public bool CanSetToggle(Toggle t)
    {
        if (Client is not { InRoom: true, RoomPlayerCount: 2 })
        {
            t.IsOn = false;
            return false;
        }
        var key = SwitchToggleToNum(t);
        var entry = Entry(key);
        if (entry == "" && t.IsOn)
        {
            if (t.Checkmark is { } check) check.Color = Blue;
            togglesDic[key] = Mine;
            Send(RoomCalls.ChangeToggleBeMine, RpcTarget.Others, RpcArgs.Of(key));
            Send(RoomCalls.ToggleValueChangeOn, RpcTarget.Others, RpcArgs.Of(key));
            return true;
        }
        if (entry == "") return true;
        if (entry == Others)
        {
            t.IsOn = true;
            return false;
        }
        if (entry != Mine) return false;
        if (myText?.Text == MineReady)
        {
            // After ready the own claims are locked: the other board may already be starting with them.
            t.IsOn = true;
            return false;
        }
        Send(RoomCalls.ChangeToggleBeEveryone, RpcTarget.All, RpcArgs.Of(key));
        Send(RoomCalls.ToggleValueChangeOff, RpcTarget.Others, RpcArgs.Of(key));
        return true;
    }

    public void ReadyClick()
    {
        if (Client is not { InRoom: true, RoomPlayerCount: 2 } || !seenter_network.IsComplete(Host)) return;
        Send(RoomCalls.SetPlayerReady, RpcTarget.All, RpcArgs.None);
        foreach (var t in toggles) t.Interactable = false;
    }

    /// <summary>The exit of the match: tells the other player, then (for 0) shows the loading panel and reloads the scene.</summary>
    public void setleavestate(int i)
    {
        Send(RoomCalls.setleavez, RpcTarget.Others, RpcArgs.None);
        if (i == 0) StartRoutine(lk());
    }

    public System.Collections.IEnumerator lk() => Exit(Host);

    public const string ExitText = "正在退出，请稍候";

    /// <summary>The timed exit: the loading panel for 3 s under "Canvasevent", then after 0.5 s the scene again (the global object kept).</summary>
    public static System.Collections.IEnumerator Exit(EngineWorld host)
    {
        if (GlobalObject.Find(host) is { } g && host.Find("Canvasevent") is { } ev)
            g.StartRoutine(g.loadbjb(ev.Transform, 3, ExitText));
        yield return new WaitSeconds(0.5f);
        if (GlobalObject.Find(host) is { } keep) host.DontDestroyOnLoad(keep.GameObject);
        host.Scenes.LoadScene(Townpath.Game.content.online.NetworkScene.Name);
    }

    public void setleavekfd1() => Send(RoomCalls.LeftRoom, RpcTarget.Others, RpcArgs.None);

    public void setleavekfd2() => Send(RoomCalls.SetPlayerleave, RpcTarget.Others, RpcArgs.None);

    public void SetArrowPos(int id, GameObject slot) => Player.SetArrowPosSame(Host, new object[] { id, slot.Name });

    public void SetArrowRotate(GameObject slot) => Send(RoomCalls.SetArrowRotateSame, RpcTarget.Others, RpcArgs.Of(slot.Name));

    public void SyncArrowIsMine(int type, string name) => Send(RoomCalls.SyncArrowIsMine, RpcTarget.Others, RpcArgs.Of(type, name));

    // ---- what the receivers of Player change -----------------------------------------------------------------

    internal void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    internal Toggle? Toggle(int key) => key >= 0 && key < toggles.Length ? toggles[key] : null;

    internal void SetEntry(int key, string value)
    {
        if (togglesDic.ContainsKey(key)) togglesDic[key] = value;
    }

    internal void ShowOthersClaim(int key)
    {
        if (Toggle(key) is not { } t) return;
        t.IsOn = true;
        if (t.Checkmark is { } check) check.Color = Red;
        if (t.Transform.ChildCount > 0 && t.Transform.GetChild(0).ChildCount > 1) t.Transform.GetChild(0).GetChild(1).GameObject.SetActive(false);
    }

    internal void OpponentLeftMatch() => Net_level_init.Instance(Host)?.Success();

    /// <summary>
    /// The opponent left before the start: its label says so, every entrance is freed and switched off, and this
    /// player's ready state and toggles are reset too, so that a new opponent can be met.
    /// </summary>
    internal void OpponentLeftBeforeStart()
    {
        SetText(otherText, OtherLeft);
        var panel = seenter_network.Instance(Host);
        for (var i = 0; i < toggles.Length; i++)
        {
            togglesDic[i] = "";
            toggles[i].IsOn = false;
            toggles[i].Interactable = true;
            if (toggles[i].Transform.ChildCount > 0 && toggles[i].Transform.GetChild(0).ChildCount > 1)
                toggles[i].Transform.GetChild(0).GetChild(1).GameObject.SetActive(true);
        }
        panel?.Recount();
        if (myText?.Text == MineReady && GlobalObject.Find(Host) is { } g) SetText(myText, MinePrefix + g.userid);
    }

    // ---- room events -----------------------------------------------------------------------------------------

    public void OnRoomEvent(RoomEvent e)
    {
        switch (e.Kind)
        {
            case RoomEventKind.MemberJoined:
                // The newcomer missed this player's announcement: repeat it to the others.
                if (myPV is not null && GlobalObject.Find(Host) is { } g) Send(RoomCalls.SetenterRoom, RpcTarget.Others, RpcArgs.Of(g.userid));
                break;
            case RoomEventKind.MemberLeft when !yzb:
                OpponentLeftBeforeStart();
                Toast(OpponentLostText);
                break;
            case RoomEventKind.ClaimRefused when e.Args is { } a && Toggle(a.Number) is { } t:
                // The other player's claim came first in the room's order; switch this one back unless it shows theirs.
                if (Entry(a.Number) != Others)
                {
                    togglesDic[a.Number] = "";
                    t.IsOn = false;
                }
                seenter_network.Instance(Host)?.Recount();
                break;
        }
    }

    private string Entry(int key) => togglesDic.TryGetValue(key, out var v) ? v : "";

    private void Send(string method, RpcTarget target, RpcArgs args)
    {
        if (myPV is not null && myPV != null) myPV.RPC(method, target, args);
    }

    internal void Toast(string text)
    {
        if (GlobalObject.Find(Host) is { } g && (Host.Find("Canvasevent") ?? Host.Find("Canvas")) is { } under)
            g.StartRoutine(g.xiaoshi(under, text));
    }
}
