using Townpath.Contract.Rooms;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core;

namespace Townpath.Game.online;

/// <summary>
/// The networked player object's component. Each client holds its own and a copy of the other player's; a remote
/// call runs on the copy of the object it was sent through. The owner announces its account id when it starts.
/// Inbound calls are checked against the board before they run (toggle keys against the toggle count, slot names
/// against the children of "箭头"); anything else is dropped and logged.
/// </summary>
public class Player : Behaviour
{
    public NetView? pv;
    public GameObject? glo;
    public game? gameglo;

    protected override void Start()
    {
        gameglo = GlobalObject.Find(Host);
        glo = gameglo?.GameObject;
        pv = GetComponent<NetView>();
        if (pv is null) return;
        pv.Started = true;
        if (pv.IsMine) pv.RPC(RoomCalls.SetenterRoom, RpcTarget.All, RpcArgs.Of(gameglo?.userid ?? 0));
    }

    private GameManager? Manager => GameManager.Instance(Host);

    private bool IsMine => pv is { IsMine: true };

    /// <summary>Runs an inbound (or own, for target All) call by name.</summary>
    public void Receive(string method, RpcArgs args)
    {
        switch (method)
        {
            case RoomCalls.SetenterRoom: SetenterRoom(args.Number); break;
            case RoomCalls.SetPlayerReady: SetPlayerReady(); break;
            case RoomCalls.ChangeToggleBeMine when ToggleKey(args): ChangeToggleBeMine(args.Number); break;
            case RoomCalls.ToggleValueChangeOn when ToggleKey(args): ToggleValueChangeOn(args.Number); break;
            case RoomCalls.ChangeToggleBeEveryone when ToggleKey(args): ChangeToggleBeEveryone(args.Number); break;
            case RoomCalls.ToggleValueChangeOff when ToggleKey(args): ToggleValueChangeOff(args.Number); break;
            case RoomCalls.setleavez: setleavez(); break;
            case RoomCalls.LeftRoom: LeftRoom(); break;
            case RoomCalls.SetPlayerleave: SetPlayerleave(); break;
            case RoomCalls.SetArrowRotateSame when Slot(args.Text) is { } slot: SetArrowRotateSame(slot.Name); break;
            case RoomCalls.SyncArrowIsMine when Slot(args.Text) is not null && args.Number is >= 0 and <= RoomProtocol.MaxArrowType:
                SyncArrowIsMine(new object[] { args.Number, args.Text! });
                break;
            default:
                Host.Log.Warn($"room call {method}({args}) dropped: not valid on this board");
                break;
        }
    }

    public void SetenterRoom(int id)
    {
        if (Manager is not { } m) return;
        if (IsMine) m.SetText(m.myText, GameManager.MinePrefix + id);
        else m.SetText(m.otherText, GameManager.OtherPrefix + id);
    }

    public void SetPlayerReady()
    {
        if (Manager is not { } m) return;
        if (IsMine) m.SetText(m.myText, GameManager.MineReady);
        else m.SetText(m.otherText, GameManager.OtherReady);
    }

    public void ChangeToggleBeMine(int key) => Manager?.SetEntry(key, GameManager.Others);

    public void ToggleValueChangeOn(int key) => Manager?.ShowOthersClaim(key);

    public void ChangeToggleBeEveryone(int key) => Manager?.SetEntry(key, "");

    public void ToggleValueChangeOff(int key)
    {
        if (Manager?.Toggle(key) is { } t) t.IsOn = false;
    }

    public void setleavez()
    {
        if (Manager is { yzb: true }) LeftRoom();
        else SetPlayerleave();
    }

    public void LeftRoom() => Manager?.OpponentLeftMatch();

    public void SetPlayerleave() => Manager?.OpponentLeftBeforeStart();

    public void SetArrowRotateSame(string slotName)
    {
        Slot(slotName)?.GameObject.GetComponentInChildren<Townpath.Game.level.arrow>()?.changepoint();
    }

    /// <summary>The opponent placed an arrow: objs is [type, slot name]; the placement of the opponent's arrow takes it on.</summary>
    public void SyncArrowIsMine(object[] objs)
    {
        if (objs is not [int type, string name] || Slot(name) is not { } slot) return;
        if (IArrowPlacement.Of(Host) is { } placement) placement.arrowdoCallback(type, slot.GameObject);
        else Host.Log.Warn($"arrow placement of type {type} on {name} dropped: no item drag in this scene");
    }

    /// <summary>Static counterpart of the placement relay: [item id, slot name] to the local placement.</summary>
    public static void SetArrowPosSame(EngineWorld host, object[] objs)
    {
        if (objs is not [int id, string name]) return;
        var slot = ArrowSlots(host)?.Where(t => t.Name == name && t.GameObject.ActiveInHierarchy).Select(t => t.GameObject).FirstOrDefault();
        if (slot is not null && IArrowPlacement.Of(host) is { } placement) placement.arrowdo(id, slot);
    }

    private bool ToggleKey(RpcArgs args)
    {
        var count = Manager?.toggles.Length ?? 0;
        if (args.Number >= 0 && args.Number < count) return true;
        Host.Log.Warn($"room call with toggle key {args.Number} dropped: the board has {count} toggles");
        return false;
    }

    /// <summary>The arrow slot of that name among the children of the board's "箭头", or null.</summary>
    private Transform? Slot(string? name) =>
        name is null ? null : ArrowSlots(Host)?.FirstOrDefault(t => t.Name == name && t.GameObject.ActiveInHierarchy);

    private static IEnumerable<Transform>? ArrowSlots(EngineWorld host) => host.Find("Canvas/背景板/关卡/箭头")?.Transform.Children;
}
