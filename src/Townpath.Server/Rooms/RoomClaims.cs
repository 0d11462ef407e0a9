using Townpath.Contract.Rooms;

namespace Townpath.Server.Rooms;

/// <summary>
/// The room's claim table: which actor holds which entrance key. The first claim in room order wins; the claim's
/// follow-up ("ToggleValueChangeOn") and release calls are relayed only for the holder. A leave, "setleavez" or
/// "SetPlayerleave" frees the entrances the way the receiving board frees them.
/// </summary>
internal sealed class RoomClaims
{
    private readonly Dictionary<int, int> _holders = new();

    public int? Holder(int key) => _holders.TryGetValue(key, out var a) ? a : null;

    public ClaimDecision Decide(int actor, string method, int key)
    {
        switch (method)
        {
            case RoomCalls.ChangeToggleBeMine:
                if (Holder(key) is { } other && other != actor) return ClaimDecision.Refuse;
                _holders[key] = actor;
                return ClaimDecision.Relay;
            case RoomCalls.ToggleValueChangeOn:
            case RoomCalls.ToggleValueChangeOff:
                return Holder(key) == (method == RoomCalls.ToggleValueChangeOn ? actor : null) ? ClaimDecision.Relay : ClaimDecision.Drop;
            case RoomCalls.ChangeToggleBeEveryone:
                if (Holder(key) != actor) return ClaimDecision.Drop;
                _holders.Remove(key);
                return ClaimDecision.Relay;
            case RoomCalls.setleavez:
            case RoomCalls.SetPlayerleave:
                _holders.Clear();
                return ClaimDecision.Relay;
            default:
                return ClaimDecision.Relay;
        }
    }

    public void Clear() => _holders.Clear();
}
