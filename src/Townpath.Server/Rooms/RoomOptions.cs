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

    /// <summary>The Redis of a cluster of several nodes (the server's "--redis"); null: the silo is a cluster of one.</summary>
    public string? ClusterRedis { get; set; }

    /// <summary>Names the server's nodes in the shared Redis (its keys, its room cluster): the nodes of one server share it.</summary>
    public string ClusterId { get; set; } = "townpath";

    /// <summary>The address other nodes reach this node's silo at.</summary>
    public string SiloAddress { get; set; } = "127.0.0.1";

    /// <summary>The port of this node's silo; 0: a free port.</summary>
    public int SiloPort { get; set; }

    public void ApplyConfiguration(IConfiguration section)
    {
        ClusterId = section.GetValue(nameof(ClusterId), ClusterId)!;
        SiloAddress = section.GetValue(nameof(SiloAddress), SiloAddress)!;
        SiloPort = section.GetValue(nameof(SiloPort), SiloPort);
        if (!System.Net.IPAddress.TryParse(SiloAddress, out _) || SiloPort is < 0 or > 65535 || string.IsNullOrWhiteSpace(ClusterId))
            throw new ArgumentException("Rooms: SiloAddress must be an IP address, SiloPort a port (0: any free one), ClusterId not empty");
        Capacity = section.GetValue(nameof(Capacity), Capacity);
        MaxRooms = section.GetValue(nameof(MaxRooms), MaxRooms);
        MaxMessageBytes = section.GetValue(nameof(MaxMessageBytes), MaxMessageBytes);
        MessagesPerSecond = section.GetValue(nameof(MessagesPerSecond), MessagesPerSecond);
        if (Capacity < 1 || MaxRooms < 1 || MaxMessageBytes < 256 || MessagesPerSecond < 1)
            throw new ArgumentException("Rooms: Capacity, MaxRooms and MessagesPerSecond must be positive, MaxMessageBytes at least 256");
    }
}
