namespace Townpath.Contract.Rooms;

/// <summary>Who a remote call reaches: All runs on the sender inside the send and then reaches the others.</summary>
public enum RpcTarget
{
    All = 0,
    Others = 1,
}
