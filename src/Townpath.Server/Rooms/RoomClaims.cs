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
    // The follow-up call each accepted claim or release announces: (actor, key) → the method expected next.
    private readonly Dictionary<(int Actor, int Key), string> _followUps = new();

    public int? Holder(int key) => _holders.TryGetValue(key, out var a) ? a : null;

    public ClaimDecision Decide(int actor, string method, int key)
    {
        switch (method)
        {
            case RoomCalls.ChangeToggleBeMine:
                if (Holder(key) is { } other && other != actor) return ClaimDecision.Refuse;
                _holders[key] = actor;
                _followUps[(actor, key)] = RoomCalls.ToggleValueChangeOn;
                return ClaimDecision.Relay;
            case RoomCalls.ChangeToggleBeEveryone:
                if (Holder(key) != actor) return ClaimDecision.Drop;
                _holders.Remove(key);
                _followUps[(actor, key)] = RoomCalls.ToggleValueChangeOff;
                return ClaimDecision.Relay;
            case RoomCalls.ToggleValueChangeOn:
            case RoomCalls.ToggleValueChangeOff:
                return _followUps.Remove((actor, key), out var expected) && expected == method ? ClaimDecision.Relay : ClaimDecision.Drop;
            case RoomCalls.setleavez:
            case RoomCalls.SetPlayerleave:
                Clear();
                return ClaimDecision.Relay;
            default:
                return ClaimDecision.Relay;
        }
    }

    public void Clear()
    {
        _holders.Clear();
        _followUps.Clear();
    }
}
