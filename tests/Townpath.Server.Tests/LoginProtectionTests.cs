/*
 * Checks the limits on failed logins, registrations, sessions and tokens. Time comes from a
 * stepped clock that moves only when a test advances it, so windows and idle limits pass at once.
 * Each case starts with a server on which one player, "victim", is already registered and logged
 * in. Some tests act through clients as players would, while others take the stores from the
 * server's services, or build one directly, to count entries.
 */
using Townpath.Server.Accounts;
using Townpath.Server.Gateway;
using static Townpath.Server.Tests.GameClient;

namespace Townpath.Server.Tests;

/// <summary>Failed-login and registration limits, and the bounded session and token tables.</summary>
public sealed class LoginProtectionTests : IAsyncLifetime
{
    private readonly SteppedClock _clock = new(new DateTimeOffset(2026, 4, 1, 9, 0, 0, TimeSpan.Zero));
    private TestServer _server = null!;
    private GameClient _owner = null!;
    private long _victim;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(o =>
        {
            o.Clock = _clock;
            // The victim's own registration uses one of these six, which leaves five for a test.
            o.RegistrationsPerAddress = 6;
        });
        _owner = _server.NewClient();
        _victim = await _owner.Register("victim", "secret1");
    }

    public async Task DisposeAsync()
    {
        _owner.Dispose();
        await _server.DisposeAsync();
    }

    private int PerAccount => _server.Options.LoginFailuresPerAccount;

    // How a wrong guess names the victim: by name, by id, or by id with a new name each time.
    public static TheoryData<string> Guesses => new()
    {
        "SELECT * FROM `user` WHERE (`id` = 'victim' OR `name` = 'victim') AND `pw` = 'guess{1}'",
        "SELECT * FROM `user` WHERE (`id` = '{0}' OR `name` = '{0}') AND `pw` = 'guess{1}'",
        "SELECT * FROM `user` WHERE (`id` = '{0}' OR `name` = 'other{1}') AND `pw` = 'guess{1}'",
    };

    [Theory]
    [MemberData(nameof(Guesses))]
    public async Task TheLimitKeysOnTheAccountFoundAndLocksOutWithTheUsualFailure(string guess)
    {
        using var attacker = _server.NewClient();
        // Uses up exactly the allowed failures; the next attempt is refused even with the right
        // password.
        for (var i = 0; i < PerAccount; i++)
        {
            Assert.Equal(new Reply(200, "0row"), await attacker.Query(string.Format(guess, _victim, i)));
        }

        // Locked by every way of naming the account, answered as a wrong password is.
        Assert.Equal(new Reply(200, "0row"), await attacker.Login("victim", "secret1"));
        Assert.Equal(new Reply(200, "0row"), await attacker.Login(_victim.ToString(), "secret1"));

        using var bystander = _server.NewClient();
        var other = await bystander.Register("bystander", "secret2");
        // The same client can still log in to another account, so the lock belongs to the account
        // and not to the sender.
        Assert.Equal(new Reply(200, $"id@@@{other}---name@@@bystander"), await attacker.Login("bystander", "secret2"));

        // Moving on by one full window is enough to lift the lock.
        _clock.Advance(_server.Options.LoginFailureWindow);
        Assert.Equal(new Reply(200, $"id@@@{_victim}---name@@@victim"), await attacker.Login("victim", "secret1"));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(17)]
    public async Task AConcurrentBurstCostsAtMostTheLimitInPasswordChecks(int burst)
    {
        var passwords = _server.Server.Services<GatewayServices>().Passwords;
        using var attacker = _server.NewClient();
        var before = passwords.Verifications;
        var replies = await Task.WhenAll(Enumerable.Range(0, burst).Select(i => attacker.Login("victim", "guess" + i)));
        Assert.All(replies, r => Assert.Equal(new Reply(200, "0row"), r));
        // Both bounds are equal, so the count must match exactly: of 60 guesses sent at once, only
        // PerAccount reach a password check. Both burst sizes must therefore be at least that
        // limit.
        Assert.InRange(passwords.Verifications - before, PerAccount, PerAccount);
    }

    [Fact]
    public async Task RegistrationIsLimitedPerAddress()
    {
        // The victim's registration counted once already.
        for (var i = 1; i < _server.Options.RegistrationsPerAddress; i++)
        {
            using var c = _server.NewClient();
            await c.Register("flood" + i, "secret1");
        }

        using var flooder = _server.NewClient();
        var refused = await flooder.Query("insert into `user`(name,pw,arc,target,mail) values('floodX','secret1','1','1','0')");
        Assert.Equal(new Reply(429, "0row"), refused);
        // The refusal must also leave no row behind, so the name is still free once the window has
        // passed.
        Assert.Empty(await _server.StoreColumnAsync("SELECT id FROM `user` WHERE name = 'floodX'"));

        _clock.Advance(_server.Options.RegistrationWindow);
        await flooder.Register("floodX", "secret1");
    }

    [Fact]
    public async Task EachPlayerKeepsAtMostItsCapOfSessions()
    {
        var cap = _server.Options.SessionsPerAccount;
        var clients = new List<GameClient>();
        for (var i = 0; i < cap + 3; i++)
        {
            // Gives each login its own time, so it is clear which sessions are the oldest.
            _clock.Advance(TimeSpan.FromSeconds(1));
            var c = _server.NewClient();
            Assert.Equal(200, (await c.Login("victim", "secret1")).Status);
            clients.Add(c);
        }

        // The owner's registration session and the three oldest logins have ended; the newest work.
        Assert.Equal(new Reply(403, "0row"), await _owner.Query(Read("user", _victim)));
        // Registration plus cap + 3 logins make cap + 4 sessions, four too many: the owner's and
        // those of clients 0 to 2.
        for (var i = 0; i < clients.Count; i++)
        {
            Assert.Equal(i < 3 ? 403 : 200, (await clients[i].Query(Read("user", _victim))).Status);
            clients[i].Dispose();
        }
    }

    [Fact]
    public async Task SessionsWithoutAPlayerAreCappedPerOpenId()
    {
        var sessions = _server.Server.Services<SessionStore>();
        var openIds = _server.Server.Services<IVerifiedOpenIds>();
        var before = sessions.Count;
        var cap = _server.Options.SessionsPerAccount;
        var made = new List<Session>();
        for (var i = 0; i < cap + 4; i++)
        {
            made.Add(await openIds.MarkVerifiedAsync(new Microsoft.AspNetCore.Http.DefaultHttpContext(), "oid-many"));
        }

        await openIds.MarkVerifiedAsync(new Microsoft.AspNetCore.Http.DefaultHttpContext(), "oid-one");
        // "oid-many" keeps cap of its cap + 4 sessions and "oid-one" adds one of its own, so the
        // caps are counted separately for each open id.
        Assert.Equal(before + cap + 1, sessions.Count);
        Assert.Null(sessions.Find(made[0].Id));
        Assert.True(openIds.IsVerified(sessions.Find(made[^1].Id), "oid-many"));
    }

    [Fact]
    public async Task ExpiredSessionsAndTokensAreSweptOnTheTimer()
    {
        await using var server = await TestServer.StartAsync(o =>
        {
            o.Clock = _clock;
            // The sweep timer runs in real time although expiry follows the stepped clock, hence
            // the short interval.
            o.SweepInterval = TimeSpan.FromMilliseconds(20);
        });
        var sessions = server.Server.Services<SessionStore>();
        var tokens = server.Server.Services<AccessTokenStore>();
        using var client = server.NewClient();
        await client.Register("sleeper", "secret1");
        for (var i = 0; i < 5; i++)
        {
            using var c = server.NewClient();
            await c.Login("sleeper", "secret1");
            // A new open id each time keeps the per-account token cap from removing any of the
            // five.
            tokens.Issue(new PlatformIdentity("n", "open" + i, "u", "o"));
        }

        // One session comes from registering and five from logging in, so the session cap must be
        // at least six for this count to hold.
        Assert.Equal(6, sessions.Count);
        Assert.Equal(5, tokens.Count);
        _clock.Advance(server.Options.SessionIdleLimit + TimeSpan.FromSeconds(1));
        // Uses the real clock, since the stepped one stands still while the loop waits; if no
        // sweep happens, the test fails after ten seconds and does not hang.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while ((sessions.Count > 0 || tokens.Count > 0) && DateTime.UtcNow < deadline)
        {
            await Task.Delay(10);
        }

        Assert.Equal((0, 0), (sessions.Count, tokens.Count));
    }

    [Fact]
    public void AccessTokensAreCappedPerAccount()
    {
        var options = new AccountServiceOptions();
        var tokens = new AccessTokenStore(_clock, options);
        var me = new PlatformIdentity("n", "open-me", "u", "o");
        // ToList issues the tokens at once and in order, so mine[0] and mine[1] are the oldest and
        // the two that the cap pushes out.
        var mine = Enumerable.Range(0, options.TokensPerAccount + 2).Select(_ => tokens.Issue(me)).ToList();
        var other = tokens.Issue(new PlatformIdentity("n", "open-other", "u", "o"));
        Assert.Null(tokens.Find(mine[0]));
        Assert.Null(tokens.Find(mine[1]));
        Assert.All(mine.Skip(2), t => Assert.Same(me, tokens.Find(t)));
        Assert.NotNull(tokens.Find(other));
        // The other account's token does not count against the first account's cap, so the total
        // is one more than that cap.
        Assert.Equal(options.TokensPerAccount + 1, tokens.Count);
    }
}
