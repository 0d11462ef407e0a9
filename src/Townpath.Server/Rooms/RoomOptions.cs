namespace Townpath.Server.Rooms;

/// <summary>Limits of the room service; also read from the "Rooms" configuration section.</summary>
public sealed class RoomOptions
{
    /// <summary>Players admitted to the online mode on the whole server, in arrival order.</summary>
    public int Capacity { get; set; } = 2;

    /// <summary>Rooms one node holds.</summary>
    public int MaxRooms { get; set; } = 10_000;

    /// <summary>Largest inbound hub message, in bytes.</summary>
    public long MaxMessageBytes { get; set; } = 4 * 1024;

    /// <summary>Messages a connection may send per second (and as a burst).</summary>
    public int MessagesPerSecond { get; set; } = 60;

    /// <summary>How long changes of the player count are gathered before every client is told.</summary>
    public TimeSpan CountFlushDelay { get; set; } = TimeSpan.FromMilliseconds(100);

    public void ApplyConfiguration(IConfiguration section)
    {
        Capacity = section.GetValue(nameof(Capacity), Capacity);
        MaxRooms = section.GetValue(nameof(MaxRooms), MaxRooms);
        MaxMessageBytes = section.GetValue(nameof(MaxMessageBytes), MaxMessageBytes);
        MessagesPerSecond = section.GetValue(nameof(MessagesPerSecond), MessagesPerSecond);
        if (Capacity < 1 || MaxRooms < 1 || MaxMessageBytes < 256 || MessagesPerSecond < 1)
            throw new ArgumentException("Rooms: Capacity, MaxRooms and MessagesPerSecond must be positive, MaxMessageBytes at least 256");
    }
}
