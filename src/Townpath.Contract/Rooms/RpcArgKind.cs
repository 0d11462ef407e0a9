namespace Townpath.Contract.Rooms;

/// <summary>The shape of a remote call's arguments.</summary>
public enum RpcArgKind
{
    None = 0,
    Int = 1,
    Text = 2,
    IntText = 3,
}
