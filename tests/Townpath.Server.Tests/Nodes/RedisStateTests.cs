/*
 * Runs the Redis-backed session store and attempt limiter against a real Redis. xUnit builds a new
 * instance of the class for each test, so each test connects under a fresh random cluster name and
 * its keys and counts never mix with another test's. The session tests build their store through
 * one helper that fixes a small cap, while the limiter test uses the connection directly. Expiry
 * is checked with real delays, so the limits and the waits must be changed together.
 */
using Townpath.Server.Accounts;
using Townpath.Server.Nodes;

namespace Townpath.Server.Tests.Nodes;

/// <summary>The session table and the attempt limits in Redis, against the test script's Redis, each test under a cluster name of its own.</summary>
public sealed class RedisStateTests : IAsyncLifetime
{
    private RedisState _redis = null!;

    public async Task InitializeAsync()
    {
        // Without a Redis address nothing connects and the field stays null, which is why the
        // cleanup checks it.
        if (NodesFactAttribute.Redis is { } redis)
        {
            _redis = await RedisState.ConnectAsync(redis, "test-" + Guid.NewGuid().ToString("N"));
        }
    }

    public async Task DisposeAsync()
    {
        if (_redis is not null) await _redis.DisposeAsync();
    }

    private RedisSessionStore Sessions(Action<ServerOptions>? configure = null)
    {
        // The cap of 3 is what the eviction test counts on; configure runs afterwards and can
        // override it.
        var options = new ServerOptions { SessionsPerAccount = 3 };
        configure?.Invoke(options);
        return new RedisSessionStore(_redis, options);
    }

    [NodesFact]
    public async Task A_players_sessions_are_capped_and_a_new_one_ends_the_least_recently_used()
    {
        var sessions = Sessions();
        var made = new List<Session>();
        for (var i = 0; i < 3; i++) made.Add(await sessions.CreateAsync(7));
        var other = await sessions.CreateAsync(8);
        // Without this lookup made[0] would be the oldest of the three and the next create would
        // end it instead of made[1].
        Assert.NotNull(await sessions.FindAsync(made[0].Id)); // made[0] is now the most recently used
        made.Add(await sessions.CreateAsync(7));

        Assert.Null(await sessions.FindAsync(made[1].Id));
        foreach (var kept in new[] { made[0], made[2], made[3], other })
        {
            Assert.Equal(kept.PlayerId, (await sessions.FindAsync(kept.Id))?.PlayerId);
        }

        await sessions.RemoveAsync(made[2].Id);
        Assert.Null(await sessions.FindAsync(made[2].Id));
        // The removed one no longer counts against the cap.
        made.Add(await sessions.CreateAsync(7));
        // The loop above looked up made[0] first, so it is now the least recently used. It would
        // have been ended here if the removed session still filled a place: made[0], made[3] and
        // the new one make exactly 3.
        Assert.NotNull(await sessions.FindAsync(made[0].Id));
    }

    [NodesFact]
    public async Task A_session_without_a_player_keeps_its_verified_open_id_and_expires_sooner()
    {
        var sessions = Sessions(o =>
        {
            o.AnonymousSessionIdleLimit = TimeSpan.FromMilliseconds(400);
            o.SessionIdleLimit = TimeSpan.FromSeconds(30);
        });
        var anonymous = await sessions.CreateAsync(null, "open-1");
        var player = await sessions.CreateAsync(9);
        await sessions.SetVerifiedOpenIdAsync(player, "open-9");
        Assert.Equal((null, "open-1"), await Read(anonymous));
        Assert.Equal((9L, "open-9"), await Read(player));

        // A lookup restarts the idle time; idle past the limit, it is gone.
        for (var i = 0; i < 4; i++)
        {
            // Four waits of 200 ms add up to 800 ms, twice the 400 ms limit, so the session
            // survives only because each lookup restarts its idle time.
            await Task.Delay(200);
            Assert.NotNull(await sessions.FindAsync(anonymous.Id));
        }

        await Task.Delay(700);
        Assert.Null(await sessions.FindAsync(anonymous.Id));
        Assert.NotNull(await sessions.FindAsync(player.Id));
        Assert.Null(await sessions.FindAsync("not-a-session"));

        // A missing session reads as (null, null), which matches neither expected pair, so a lost
        // session fails the assertion.
        async Task<(long?, string?)> Read(Session s) => await sessions.FindAsync(s.Id) is { } f ? (f.PlayerId, f.VerifiedOpenId) : default;
    }

    [NodesFact]
    public async Task Attempts_are_counted_atomically_within_a_window_and_given_back_or_forgotten()
    {
        var limiter = new RedisAttemptLimiter(_redis, "login", TimeSpan.FromMilliseconds(600), 5);
        // All 40 charges start together; a separate read and write in the limiter could let more
        // than 5 through.
        var charged = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => limiter.TryChargeAsync("addr").AsTask()));
        Assert.Equal(5, charged.Count(c => c));
        Assert.True(await limiter.TryChargeAsync("other"));

        // One refund takes the count from 5 to 4, so exactly one more charge fits.
        await limiter.RefundAsync("addr");
        Assert.True(await limiter.TryChargeAsync("addr"));
        Assert.False(await limiter.TryChargeAsync("addr"));

        await limiter.ResetAsync("addr");
        for (var i = 0; i < 5; i++) Assert.True(await limiter.TryChargeAsync("addr"));
        Assert.False(await limiter.TryChargeAsync("addr"));

        // 900 ms outlasts the 600 ms window, so the full count no longer applies.
        await Task.Delay(900);
        Assert.True(await limiter.TryChargeAsync("addr"));
    }
}
