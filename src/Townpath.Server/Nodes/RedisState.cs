using StackExchange.Redis;
using Townpath.Server.Store;

namespace Townpath.Server.Nodes;

/// <summary>
/// The node's connection to the Redis that several nodes share: sessions and login limits live there. Keys start
/// with "townpath:CLUSTER:", so that the nodes of one server share them and another server's nodes on the same Redis
/// do not. The scripts read keys they find in values, which a single Redis (not a Redis cluster) allows.
/// </summary>
internal sealed class RedisState(IConnectionMultiplexer redis, string cluster) : IAsyncDisposable
{
    public string Prefix { get; } = "townpath:" + cluster + ":";

    public IDatabase Database => redis.GetDatabase();

    public ISubscriber Subscriber => redis.GetSubscriber();

    public static async Task<RedisState> ConnectAsync(string configuration, string cluster)
    {
        var options = ConfigurationOptions.Parse(configuration);
        options.AbortOnConnectFail = false;
        options.ClientName = "townpath-node";
        var redis = await ConnectionMultiplexer.ConnectAsync(options).ConfigureAwait(false);
        if (!redis.IsConnected)
        {
            await redis.DisposeAsync().ConfigureAwait(false);
            throw new InvalidOperationException("Redis at " + string.Join(", ", options.EndPoints) + " did not answer");
        }

        return new RedisState(redis, cluster);
    }

    /// <summary>Runs a script; a failure of Redis surfaces as <see cref="StoreException"/>.</summary>
    public async Task<RedisResult> RunAsync(string script, RedisKey[] keys, RedisValue[] values)
    {
        try
        {
            return await Database.ScriptEvaluateAsync(script, keys, values).ConfigureAwait(false);
        }
        catch (Exception e) when (e is RedisException or RedisTimeoutException)
        {
            throw new StoreException("shared state failed", e);
        }
    }

    public ValueTask DisposeAsync() => redis.DisposeAsync();
}
