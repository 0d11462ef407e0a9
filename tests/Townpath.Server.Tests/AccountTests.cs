/*
 * Tests the server's account rules by sending the game client's SQL-shaped queries to a TestServer
 * that is started for each test, as xUnit creates a new instance per test. A reply has a status
 * and a body: columns are joined by "---", name and value by "@@@", and "0row" means no result, so
 * the status is what tells an empty answer (200) from a refusal (403) or a bad name (400). Rights
 * belong to a session, which is why tests open a second client to act as a stranger. VerifyOpenId
 * reaches into the server's services to give a client's session a verified open id.
 */
using Townpath.Server.Accounts;
using static Townpath.Server.Tests.GameClient;

namespace Townpath.Server.Tests;

/// <summary>Login, name check, registration, read-back and the platform-account lookup.</summary>
public sealed class AccountTests : IAsyncLifetime
{
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public Task DisposeAsync() => _server.DisposeAsync().AsTask();

    /// <summary>
    /// The id isn't known until the owner has registered, so "{id}" is filled in later. The name
    /// "12345" consists of digits on purpose: it could be taken for an id but must still be found
    /// as a name.
    /// </summary>
    [Theory]
    [InlineData("{id}", "secret1", "id@@@{id}---name@@@12345")]
    [InlineData("12345", "secret1", "id@@@{id}---name@@@12345")]
    [InlineData("{id}", "secret2", "0row")]
    [InlineData("12345", "Secret1", "0row")]
    [InlineData("nobody", "secret1", "0row")]
    public async Task LoginByIdOrByNameVerifiesThePassword(string account, string password, string expected)
    {
        using var owner = _server.NewClient();
        var id = await owner.Register("12345", "secret1");
        using var client = _server.NewClient();
        var reply = await client.Login(account.Replace("{id}", id.ToString()), password);
        Assert.Equal(new Reply(200, expected.Replace("{id}", id.ToString())), reply);
        // A failed login also answers 200, so this read shows what the session may really do: 403
        // after a failure, 200 after a success.
        var read = await client.Query(Read("user", id));
        Assert.Equal(expected == "0row" ? 403 : 200, read.Status);
    }

    [Fact]
    public async Task PasswordIsStoredAsASaltedHash()
    {
        using var a = _server.NewClient();
        using var b = _server.NewClient();
        await a.Register("hash1", "same-password");
        await b.Register("hash2", "same-password");
        var stored = await _server.StoreColumnAsync("SELECT pw FROM `user` ORDER BY id");
        Assert.Equal(2, stored.Count);
        Assert.DoesNotContain(stored, s => s.Contains("same-password"));
        // Equal passwords must give different stored values, which a hash without a salt would
        // not.
        Assert.NotEqual(stored[0], stored[1]);
        Assert.True(new AccountPasswords(1000).Verify(stored[0], "same-password"));
    }

    /// <summary>
    /// Refused are blank names, reply separators, column names, a 33-character name, and control or
    /// invisible characters. "endsindash-" fails because a following "---" makes four dashes, and a
    /// split at the first three would push one into the next column.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a!!!b")]
    [InlineData("a---b")]
    [InlineData("a@@@b")]
    [InlineData("name")]
    [InlineData("Coin")]
    [InlineData("count(id)")]
    [InlineData("endsindash-")]
    [InlineData("012345678901234567890123456789012")]
    [InlineData("a\u0000b")]
    [InlineData("a\nb")]
    [InlineData("a\u200Bb")]
    [InlineData("a\u200Db")]
    [InlineData("\uFEFFname1")]
    [InlineData("abc\u202Egpj")]
    [InlineData("a\u2066b\u2069")]
    [InlineData("a\u200Fb")]
    [InlineData("a\u00ADb")]
    [InlineData("a\u2028b")]
    public async Task RegistrationRefusesNamesThatBreakTheReply(string name)
    {
        using var client = _server.NewClient();
        var reply = await client.Query($"insert into `user`(name,pw,arc,target,mail) values({Lit(name)},'secret1','1','1','0')");
        Assert.Equal(new Reply(400, "0row"), reply);
        // The refusal must come before the insert, so no row is left behind.
        Assert.Empty(await _server.StoreColumnAsync("SELECT name FROM `user`"));
    }

    [Fact]
    public async Task NameCheckAndDuplicateRegistration()
    {
        using var client = _server.NewClient();
        var id = await client.Register("张三", "secret1");
        using var other = _server.NewClient();
        Assert.Equal(new Reply(200, $"id@@@{id}---name@@@张三"), await other.Query("SELECT * FROM `user` WHERE `name` = '张三'"));
        // A name that is taken gives 403, unlike the 400 for a malformed one.
        Assert.Equal(new Reply(403, "0row"), await other.Query("insert into `user`(name,pw,arc,target,mail) values('张三','other12','1','1','0')"));
    }

    [Fact]
    public async Task RegistrationCreatesAllFourRowsEvenWhenTheClientStopsAfterTheUserInsert()
    {
        using var client = _server.NewClient();
        // Sends the user insert alone; the rows in the other three tables must come from the
        // server.
        await client.Query("insert into `user`(name,pw,arc,target,mail) values('quitter','secret1','1','1','0')");
        var login = await client.Login("quitter", "secret1");
        var id = long.Parse(login.Body.Split("---")[0].Split("@@@")[1]);
        foreach (var table in new[] { "power", "selflevel", "selfhave" })
        {
            Assert.StartsWith($"id@@@{id}---", (await client.Query(Read(table, id))).Body);
        }
    }

    [Fact]
    public async Task RegistrationInsertsOfAnotherPlayerAreRefused()
    {
        using var a = _server.NewClient();
        var idA = await a.Register("first", "secret1");
        using var b = _server.NewClient();
        await b.Query("insert into `user`(name,pw,arc,target,mail) values('second','secret1','1','1','0')");
        // The second player logs in first, so the refusal below is about whose id the row carries
        // and not about a missing login.
        await b.Query("SELECT * FROM `user` WHERE `name` = 'second' AND `pw` = 'secret1'");
        Assert.Equal(new Reply(403, "0row"),
            await b.Query($"insert into selfhave(id,res,item,prop,eventcard,markcard,zcard,zcardnum) values('{idA}','9_9','0','0','1-1_0','0','0','99')"));
    }

    [Fact]
    public async Task PlatformLookupOnlyForTheOpenIdVerifiedForThisSession()
    {
        const string openId = "oid-7f3a9c";
        using var client = _server.NewClient();
        Assert.Equal(new Reply(403, "0row"), await client.Query($"SELECT * FROM `user` WHERE `pw` = '{openId}'"));

        VerifyOpenId(client, openId);
        // The same query now passes from 403 to 200 with "0row": the lookup is allowed, but no
        // account is bound to the open id yet.
        Assert.Equal(new Reply(200, "0row"), await client.Query($"SELECT * FROM `user` WHERE `pw` = '{openId}'"));
        Assert.Equal(new Reply(403, "0row"), await client.Query("SELECT * FROM `user` WHERE `pw` = 'oid-other'"));
        // Registering with the verified open id in the password column is what binds the account
        // to it.
        var id = await client.Register("平台玩家", openId);

        using var later = _server.NewClient();
        VerifyOpenId(later, openId);
        Assert.Equal(new Reply(200, $"id@@@{id}---name@@@平台玩家"), await later.Query($"SELECT * FROM `user` WHERE `pw` = '{openId}'"));
        // No Login was sent in this session, so the lookup itself must have logged the player in.
        Assert.Equal(200, (await later.Query(Read("selfhave", id))).Status);

        // The open id is no password: without the verified session the account stays shut.
        foreach (var account in new[] { "平台玩家", id.ToString() })
        {
            using var guesser = _server.NewClient();
            Assert.Equal(new Reply(200, "0row"), await guesser.Login(account, openId));
            VerifyOpenId(guesser, "oid-other");
            Assert.Equal(new Reply(200, "0row"), await guesser.Login(account, openId));
        }

        var hash = (await _server.StoreColumnAsync("SELECT pw FROM `user`")).Single();
        // What is stored for a bound account must not verify as a hash of the open id, or the id
        // would work as a password.
        Assert.False(new AccountPasswords(1000).Verify(hash, openId));

        using var thief = _server.NewClient();
        VerifyOpenId(thief, "oid-thief");
        Assert.Equal(new Reply(403, "0row"), await thief.Query($"SELECT * FROM `user` WHERE `pw` = '{openId}'"));
    }

    // Stands in for the account endpoints: verifies the open id for the client's session and hands it the cookie.
    private void VerifyOpenId(GameClient client, string openId)
    {
        var openIds = _server.Server.Services<IVerifiedOpenIds>();
        var context = new Microsoft.AspNetCore.Http.DefaultHttpContext();
        // Passes on the session the client already has, so the open id is attached to that one and
        // not to a new session.
        var existing = client.Cookies.GetCookies(_server.Server.BaseAddress)[SessionCookie.Name];
        if (existing is not null)
        {
            context.Request.Headers.Cookie = $"{SessionCookie.Name}={existing.Value}";
        }

        var session = openIds.MarkVerifiedAsync(context, openId).GetAwaiter().GetResult();
        // Sets the cookie to the returned session's id, which gives a client without a session its
        // first one.
        client.Cookies.Add(_server.Server.BaseAddress, new System.Net.Cookie(SessionCookie.Name, session.Id));
    }
}
