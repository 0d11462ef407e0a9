using Townpath.Contract.Rooms;

namespace Townpath.Server.Rooms;

/// <summary>Room names the service accepts: 1 to 64 characters, no control characters.</summary>
internal static class RoomNames
{
    public static bool Valid(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= RoomProtocol.MaxRoomNameLength && !name.Any(char.IsControl);
}
