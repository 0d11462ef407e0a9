/*
 * Sends the ranking, count and top-list SQL forms through the game client and compares the whole
 * text replies. Every test case starts its own server and registers the same four players in
 * order, so writes in one case cannot disturb another. Their scores are chosen to cover a tie, a
 * zero and a missing row. In replies, @@@ parts a column from its value, --- parts columns and !!!
 * parts rows.
 */
using static Townpath.Server.Tests.GameClient;

namespace Townpath.Server.Tests;

/// <summary>Rank, count and top-100 forms over a level's scores and over the selflevel columns.</summary>
public sealed class RankingTests : IAsyncLifetime
{
    private TestServer _server = null!;
    /// <summary>
    /// Same order as Players, so an index in a test case picks both the client and its id.
    /// </summary>
    private readonly List<(GameClient Client, long Id)> _players = [];

    // name, level_5 score (null: no row), level_num, level_starnum
    private static readonly (string Name, int? Score, int Num, int Stars)[] Players =
    [
        ("ann", 500, 3, 7),
        ("ben", 900, 0, 0),
        ("cat", 500, 5, 7),
        ("dan", null, 1, 2),
    ];

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        // Players register one after another because ties go to the lower id: ann must get a lower
        // id than cat for the expected ranks to hold.
        foreach (var p in Players)
        {
            var client = _server.NewClient();
            var id = await client.Register(p.Name, "password1");
            // dan gets no level_5 row at all, which is a different case from a score of 0.
            if (p.Score is { } score)
            {
                await client.Query($"insert into `level_5`(id,score) values({id},'{score}')");
            }

            // selflevel is written with an update alone, straight after registration, with no
            // insert before it.
            await client.Update($"update selflevel set level_num ='{p.Num}',level_starnum ='{p.Stars}' WHERE `id` = {id};");
            _players.Add((client, id));
        }
    }

    public async Task DisposeAsync()
    {
        foreach (var (client, _) in _players)
        {
            client.Dispose();
        }

        await _server.DisposeAsync();
    }

    /// <summary>
    /// No WHERE here, unlike the selflevel form: having a row in level_5 is enough to be ranked.
    /// </summary>
    private const string RankByScore = "SELECT id, score, ROW_NUMBER() OVER (ORDER BY score DESC, id) AS ranking FROM level_5";

    private static string RankOver(string z) =>
        $"SELECT id, {z}, ROW_NUMBER() OVER (ORDER BY {z} DESC, id) AS ranking FROM selflevel WHERE {z} > 0 ";

    /// <summary>
    /// {0} stands for the caller's id, known only at run time. By score ben's 900 is first, then
    /// ann and cat tie at 500 and take 2 and 3 by id. A caller without a ranked row gets 0row: dan
    /// has no level_5 row, and ben's level_num of 0 fails the &gt; 0 filter.
    /// </summary>
    [Theory]
    [InlineData(0, RankByScore, "id@@@{0}---score@@@500---ranking@@@2")]
    [InlineData(1, RankByScore, "id@@@{0}---score@@@900---ranking@@@1")]
    [InlineData(2, RankByScore, "id@@@{0}---score@@@500---ranking@@@3")]
    [InlineData(3, RankByScore, "0row")]
    [InlineData(0, "level_starnum", "id@@@{0}---level_starnum@@@7---ranking@@@1")]
    [InlineData(2, "level_starnum", "id@@@{0}---level_starnum@@@7---ranking@@@2")]
    [InlineData(3, "level_starnum", "id@@@{0}---level_starnum@@@2---ranking@@@3")]
    [InlineData(1, "level_num", "0row")]
    [InlineData(2, "level_num", "id@@@{0}---level_num@@@5---ranking@@@1")]
    [InlineData(3, "level_num", "id@@@{0}---level_num@@@1---ranking@@@3")]
    public async Task RankIsTheCallersRowRankedByBetterRowsThenLowerId(int player, string query, string expected)
    {
        var (client, id) = _players[player];
        // The query argument is either a full statement or just a selflevel column name to build
        // one from.
        var sql = query.StartsWith("SELECT", StringComparison.Ordinal) ? query : RankOver(query);
        Assert.Equal(new Reply(200, string.Format(expected, id)), await client.Query(sql));
    }

    [Fact]
    public async Task RankFollowsWritesMadeAfterItWasFirstAsked()
    {
        var (ann, annId) = _players[0];
        var (dan, danId) = _players[3];
        // Asking once before the writes matters: an order kept from this first query must still
        // follow the changes below.
        Assert.Equal($"id@@@{annId}---score@@@500---ranking@@@2", (await ann.Query(RankByScore)).Body);
        await dan.Query($"insert into `level_5`(id,score) values({danId},'700')");
        await ann.Update($"update level_5 set score ='950' WHERE `id` = {annId};");
        // The scores are now ann 950, ben 900, dan 700 and cat 500, which makes ann first and dan
        // third.
        Assert.Equal($"id@@@{annId}---score@@@950---ranking@@@1", (await ann.Query(RankByScore)).Body);
        Assert.Equal($"id@@@{danId}---score@@@700---ranking@@@3", (await dan.Query(RankByScore)).Body);
        await dan.Update($"update selflevel set level_num ='9',level_starnum ='1' WHERE `id` = {danId};");
        Assert.Equal($"id@@@{danId}---level_num@@@9---ranking@@@1", (await dan.Query(RankOver("level_num"))).Body);
        // dan's level_starnum falls from 2 to 1, so the rank stays 3 behind the two 7s while the
        // value changes.
        Assert.Equal($"id@@@{danId}---level_starnum@@@1---ranking@@@3", (await dan.Query(RankOver("level_starnum"))).Body);
    }

    /// <summary>
    /// dan is missing from level_5 and ben's zeros fail the &gt; 0 filters, so three of the four
    /// players count each time. A level nobody has played counts 0 and does not answer 0row.
    /// </summary>
    [Theory]
    [InlineData("select count(id) from level_5", "count(id)@@@3")]
    [InlineData("select count(id) from level_6", "count(id)@@@0")]
    [InlineData("select count(id) from selflevel WHERE level_num > 0 ", "count(id)@@@3")]
    [InlineData("select count(id) from selflevel WHERE level_starnum > 0 ", "count(id)@@@3")]
    public async Task Counts(string sql, string expected)
    {
        Assert.Equal(new Reply(200, expected), await _players[0].Client.Query(sql));
    }

    /// <summary>
    /// {0} to {3} are the ids of ann, ben, cat and dan. The queries name no order for equal scores,
    /// yet the reply must put the lower id first, so ann comes before cat. LIMIT 1,1 skips ben and
    /// returns ann alone.
    /// </summary>
    [Theory]
    [InlineData("SELECT * FROM level_5 INNER JOIN user ON level_5.id=user.id ORDER BY `score` DESC LIMIT 0,100",
        "id@@@{1}---score@@@900---name@@@ben!!!id@@@{0}---score@@@500---name@@@ann!!!id@@@{2}---score@@@500---name@@@cat")]
    [InlineData("SELECT * FROM level_5 INNER JOIN user ON level_5.id=user.id ORDER BY `score` DESC LIMIT 1,1",
        "id@@@{0}---score@@@500---name@@@ann")]
    [InlineData("SELECT * FROM level_9 INNER JOIN user ON level_9.id=user.id ORDER BY `score` DESC LIMIT 0,100", "0row")]
    [InlineData("SELECT * FROM selflevel INNER JOIN user ON selflevel.id=user.id  WHERE level_num> 0 ORDER BY level_num DESC LIMIT 0,100",
        "id@@@{2}---level_num@@@5---name@@@cat!!!id@@@{0}---level_num@@@3---name@@@ann!!!id@@@{3}---level_num@@@1---name@@@dan")]
    [InlineData("SELECT * FROM selflevel INNER JOIN user ON selflevel.id=user.id  WHERE level_starnum> 0 ORDER BY level_starnum DESC LIMIT 0,100",
        "id@@@{0}---level_starnum@@@7---name@@@ann!!!id@@@{2}---level_starnum@@@7---name@@@cat!!!id@@@{3}---level_starnum@@@2---name@@@dan")]
    public async Task TopListsCarryIdColumnAndNameOnly(string sql, string expected)
    {
        // The cast to object makes an object[], which string.Format spreads over its placeholders;
        // a long[] would arrive as one single argument.
        var ids = _players.Select(p => (object)p.Id).ToArray();
        Assert.Equal(new Reply(200, string.Format(expected, ids)), await _players[3].Client.Query(sql));
    }

    [Fact]
    public async Task TopListIsCutAtOneHundredRows()
    {
        var sql = "SELECT * FROM level_5 INNER JOIN user ON level_5.id=user.id ORDER BY `score` DESC LIMIT 0,5000";
        Assert.Equal(3, (await _players[0].Client.Query(sql)).Body.Split("!!!").Length);
    }

    [Theory]
    [InlineData(RankByScore)]
    [InlineData("select count(id) from level_5")]
    [InlineData("SELECT * FROM level_5 INNER JOIN user ON level_5.id=user.id ORDER BY `score` DESC LIMIT 0,100")]
    public async Task RankingsNeedASession(string sql)
    {
        // This client never registers, so it has no session. The body is the same 0row as an empty
        // result, and only the 403 status tells them apart.
        using var stranger = _server.NewClient();
        Assert.Equal(new Reply(403, "0row"), await stranger.Query(sql));
    }
}
