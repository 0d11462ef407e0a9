/*
 * Runs catalogue statements against a live server to check whose rows a caller may touch and what
 * a reply may reveal. Setup registers two players and gives each a recognisable mail address and
 * some scores. The theories then fill the samples with one id as caller and another as target and
 * send them through the gateway. xUnit builds a new class instance for each case, so each starts
 * from its own server and data, and a statement that changes a row can't affect the next case.
 */
using Townpath.Server.Gateway;

namespace Townpath.Server.Tests;

/// <summary>Who may run which statement, and what replies may carry, over every catalogue entry.</summary>
public sealed class AuthorisationTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private GameClient _a = null!;
    private GameClient _b = null!;
    private long _idA;
    private long _idB;

    public static TheoryData<string> OwnRowEntries => new(CatalogueSamples.OwnRow.Order());

    public static TheoryData<string> AllEntries => new(CatalogueSamples.ByEntry.Keys.Order());

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        _a = _server.NewClient();
        _b = _server.NewClient();
        // Names and passwords follow the samples' "name{id}" and "pw-of-{id}" (ids are 1 and 2 in a fresh store).
        _idA = await _a.Register("name1", "pw-of-1");
        _idB = await _b.Register("name2", "pw-of-2");
        // The samples build names and passwords from the id, so any other numbering would make the
        // login entries miss their rows.
        Assert.Equal((1L, 2L), (_idA, _idB));
        foreach (var (client, id) in new[] { (_a, _idA), (_b, _idB) })
        {
            await client.Escaped($"update user set mail ='MAIL-OF-{id}' WHERE `id` = {id};");
            await client.Query($"insert into `level_2`(id,score) values({id},'{id * 100}')");
            await client.Update($"update selflevel set level_num ='{id}',level_starnum ='{id}' WHERE `id` = {id};");
        }
    }

    public async Task DisposeAsync()
    {
        _a.Dispose();
        _b.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public void EverCatalogueEntryHasASample()
    {
        var names = new StatementCatalogue(StatementCatalogue.Game(), 1000).Entries.Select(e => e.Name).Order();
        // Both sides are sorted, so only the sets of names matter; a catalogue entry added without
        // a sample fails here.
        Assert.Equal(names, CatalogueSamples.ByEntry.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(OwnRowEntries))]
    public async Task OwnRowYesOtherRowNoNoSessionNo(string entry)
    {
        var suffix = CatalogueSamples.Suffix(entry);
        using var stranger = _server.NewClient();
        Assert.Equal(new Reply(403, "0row"), await stranger.Send(CatalogueSamples.Fill(entry, 0, _idA), suffix));
        Assert.Equal(new Reply(403, "0row"), await _a.Send(CatalogueSamples.Fill(entry, _idA, _idB), suffix));
        Assert.Equal(200, (await _a.Send(CatalogueSamples.Fill(entry, _idA, _idA), suffix)).Status);
        // B's mail is still as set up, so A's refused update.user.mail did not write '0' into it.
        Assert.Contains($"MAIL-OF-{_idB}", (await _b.Query(GameClient.Read("user", _idB))).Body);
    }

    [Theory]
    [MemberData(nameof(AllEntries))]
    public async Task NoReplyCarriesAPasswordOrAnotherPlayersMail(string entry)
    {
        var hashes = await _server.StoreColumnAsync("SELECT pw FROM `user`");
        foreach (var who in new[] { _idA, _idB })
        {
            var reply = await _a.Send(CatalogueSamples.Fill(entry, _idA, who), CatalogueSamples.Suffix(entry));
            Assert.DoesNotContain("pw-of-", reply.Body);
            Assert.DoesNotContain("pw-new", reply.Body);
            Assert.DoesNotContain("AQAAAA", reply.Body);
            Assert.All(hashes, h => Assert.DoesNotContain(h, reply.Body));
            Assert.DoesNotContain($"MAIL-OF-{_idB}", reply.Body);
            // Only read.user may return the caller's own mail. The joined "top" entries also
            // select from user, so they must leave it out.
            if (entry != "read.user")
            {
                Assert.DoesNotContain($"MAIL-OF-{_idA}", reply.Body);
            }
        }
    }
}
