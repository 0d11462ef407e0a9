namespace Townpath.Contract.Rooms;

/// <summary>A networked object of a room: its view id, the actor number of its owner and its template.</summary>
public sealed record NetObject(int ViewId, int Owner, string Template);
