namespace Townpath.Server.Rooms;

/// <summary>What the room does with a call that touches an entrance claim.</summary>
public enum ClaimDecision
{
    Relay,
    /// <summary>A later claim of an entrance someone else holds: not relayed, its sender is told.</summary>
    Refuse,
    /// <summary>A follow-up of a refused claim, or a release of an entrance the sender does not hold: not relayed.</summary>
    Drop,
}
