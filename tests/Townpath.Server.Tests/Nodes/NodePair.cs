namespace Townpath.Server.Tests.Nodes;

/// <summary>
/// Two standalone server nodes on loopback ports sharing one MariaDB database and one Redis, as a cluster of their own
/// (its id is new for each pair, so pairs of several tests never meet in the Redis).
/// </summary>
internal sealed class NodePair : IAsyncDisposable
{
    private readonly StandaloneServer.StoreArgs _store;

    private NodePair(StandaloneServer.StoreArgs store, StandaloneServer a, StandaloneServer b)
    {
        _store = store;
        A = a;
        B = b;
    }

    public StandaloneServer A { get; }

    public StandaloneServer B { get; }

    /// <summary>Starts the pair; <paramref name="roomCapacity"/> is the online mode's cap of the whole server.</summary>
    public static async Task<NodePair> StartAsync(int roomCapacity = 16)
    {
        var store = new StandaloneServer.StoreArgs();
        var cluster = new Dictionary<string, string>
        {
            ["Rooms__ClusterId"] = "test-" + Guid.NewGuid().ToString("N"),
            ["Accounts__ClientId"] = "nodeclient0001",
            ["Accounts__ClientToken"] = "NodeClientToken0000000000000000000000000",
        };
        string[] args = ["--redis", NodesFactAttribute.Redis!, "--room-capacity", roomCapacity.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        // The first node creates the schema; the second finds it.
        var a = await StandaloneServer.StartAsync(store, args, cluster);
        var b = await StandaloneServer.StartAsync(store, args, cluster);
        var pair = new NodePair(store, a, b);
        if (a.BaseAddress is null || b.BaseAddress is null)
        {
            var output = a.Output + "\n" + b.Output;
            await pair.DisposeAsync();
            Assert.Fail("a node did not start:\n" + output);
        }

        return pair;
    }

    public async ValueTask DisposeAsync()
    {
        await A.DisposeAsync();
        await B.DisposeAsync();
        await _store.DisposeAsync();
    }
}
