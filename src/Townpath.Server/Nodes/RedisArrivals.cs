using System.Security.Cryptography;
using StackExchange.Redis;

namespace Townpath.Server.Nodes;

/// <summary>
/// The online mode's arrivals on every node of a server, in Redis: one sorted set of "node|connection" by a shared
/// arrival counter, so that the admission cap counts the whole server. Each node keeps a key alive while it runs
/// (expiring 5 s after its last renewal); the arrivals of a node whose key expired are dropped at the next refresh.
/// Every arrival and departure is announced on a channel; each node then refreshes its copy of the arrival numbers,
/// which the admission reads without waiting for Redis.
/// </summary>
internal sealed class RedisArrivals(RedisState redis) : BackgroundService
{
    private static readonly TimeSpan Renewal = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan NodeLifetime = TimeSpan.FromSeconds(5);

    // KEYS[1] arrivals, KEYS[2] counter; ARGV member, node key, node lifetime ms.
    private const string ArriveScript = """
        redis.call('SET', ARGV[2], '1', 'PX', ARGV[3])
        local n = redis.call('INCR', KEYS[2])
        redis.call('ZADD', KEYS[1], n, ARGV[1])
        return n
        """;

    // KEYS[1] arrivals; ARGV node key prefix. Drops the arrivals of nodes that are gone; answers the arrival numbers in order.
    private const string RefreshScript = """
        local alive = {}
        local numbers = {}
        local all = redis.call('ZRANGE', KEYS[1], 0, -1, 'WITHSCORES')
        for i = 1, #all, 2 do
          local node = string.match(all[i], '^([^|]*)|')
          if alive[node] == nil then alive[node] = redis.call('EXISTS', ARGV[1] .. node) == 1 end
          if alive[node] then numbers[#numbers + 1] = all[i + 1] else redis.call('ZREM', KEYS[1], all[i]) end
        end
        return numbers
        """;

    private readonly string _node = Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
    private readonly RedisChannel _channel = RedisChannel.Literal(redis.Prefix + "arrivals");
    private long[] _numbers = [];

    /// <summary>Raised when an arrival or departure anywhere may have changed the counts.</summary>
    public event Action? Changed;

    private RedisKey Arrivals => redis.Prefix + "arrivals";

    private string NodeKey => redis.Prefix + "node:" + _node;

    /// <summary>Arrivals on the whole server (as of the last refresh, with this node's own ones at once).</summary>
    public int Count => Volatile.Read(ref _numbers).Length;

    /// <summary>Arrivals on the whole server before arrival number <paramref name="arrival"/>.</summary>
    public int EarlierThan(long arrival)
    {
        var numbers = Volatile.Read(ref _numbers);
        var i = Array.BinarySearch(numbers, arrival);
        return i >= 0 ? i : ~i;
    }

    /// <summary>Records a connection's arrival; answers its arrival number on the whole server.</summary>
    public async Task<long> ArriveAsync(string connectionId)
    {
        var n = (long)await redis.RunAsync(ArriveScript, [Arrivals, redis.Prefix + "arrival-count"],
            [Member(connectionId), NodeKey, (long)NodeLifetime.TotalMilliseconds]).ConfigureAwait(false);
        Update(numbers => numbers.Append(n).Order());
        await AnnounceAsync().ConfigureAwait(false);
        return n;
    }

    public async Task DepartAsync(string connectionId, long arrival)
    {
        Update(numbers => numbers.Where(x => x != arrival));
        await redis.RunAsync("redis.call('ZREM', KEYS[1], ARGV[1]) return 0", [Arrivals], [Member(connectionId)]).ConfigureAwait(false);
        await AnnounceAsync().ConfigureAwait(false);
    }

    /// <summary>Reads the arrival numbers of the whole server anew, dropping those of nodes that are gone.</summary>
    public async Task RefreshAsync()
    {
        var result = await redis.RunAsync(RefreshScript, [Arrivals], [redis.Prefix + "node:"]).ConfigureAwait(false);
        Volatile.Write(ref _numbers, ((RedisValue[])result!).Select(v => (long)v).ToArray());
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        var subscriber = redis.Subscriber;
        await subscriber.SubscribeAsync(_channel, (_, _) => Changed?.Invoke()).ConfigureAwait(false);
        using var timer = new PeriodicTimer(Renewal);
        try
        {
            do
            {
                try
                {
                    await redis.Database.StringSetAsync(NodeKey, "1", NodeLifetime).ConfigureAwait(false);
                    var before = Count;
                    await RefreshAsync().ConfigureAwait(false);
                    if (Count != before) Changed?.Invoke();
                }
                catch (Exception e) when (e is RedisException or RedisTimeoutException or Store.StoreException)
                {
                    // The next renewal tries again; the node's arrivals outlive a short outage of Redis.
                }
            }
            while (await timer.WaitForNextTickAsync(stoppingToken).ConfigureAwait(false));
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            await subscriber.UnsubscribeAsync(_channel).ConfigureAwait(false);
        }
    }

    private Task AnnounceAsync() => redis.Subscriber.PublishAsync(_channel, _node);

    private void Update(Func<long[], IEnumerable<long>> change)
    {
        while (true)
        {
            var current = Volatile.Read(ref _numbers);
            if (Interlocked.CompareExchange(ref _numbers, change(current).ToArray(), current) == current) return;
        }
    }

    private string Member(string connectionId) => _node + "|" + connectionId;
}
