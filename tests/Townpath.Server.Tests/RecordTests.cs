using static Townpath.Server.Tests.GameClient;

namespace Townpath.Server.Tests;

/// <summary>Reads, updates, two-column updates and inserts of the player's own rows, end to end.</summary>
public sealed class RecordTests : RegisteredPlayerTest
{
    /// <summary>
    /// The name passed here has to match the name cell expected in the default user row below.
    /// </summary>
    public RecordTests() : base("alice", "secret1") { }

    [Fact]
    public async Task NewAccountReadsAsRegisteredWithDefaults()
    {
        // Whole bodies are compared, so a new column, another column order or another default
        // breaks these checks even when the values a player sees are right.
        Assert.Equal($"id@@@{Id}---name@@@alice---coin@@@0---arc@@@1---target@@@1---mail@@@0---yd@@@---mbbool@@@1---mryg@@@2000-01-01---randtimes@@@3---qd@@@0,0",
            (await Client.Query(Read("user", Id))).Body);
        Assert.Equal($"id@@@{Id}---power@@@8---power_max@@@8---power_jiange@@@1800---power_time_start@@@2026-03-01 12:00:00",
            (await Client.Query(Read("power", Id))).Body);
        Assert.Equal($"id@@@{Id}---level@@@0,0,0---level_score@@@0,0,0---level_star@@@0,0,0---level_num@@@0---level_starnum@@@0",
            (await Client.Query($"SELECT * FROM `selflevel` WHERE `id` = '{Id}'")).Body);
        Assert.Equal($"id@@@{Id}---res@@@0---item@@@0---prop@@@0---eventcard@@@1-1_0---markcard@@@0---zcard@@@0---zcardnum@@@3",
            (await Client.Query(Read("selfhave", Id))).Body);
        // A table with no row for this player answers 200 and 0row, the same reply a successful
        // write gives, so a level not yet played is not an error.
        Assert.Equal(new Reply(200, "0row"), await Client.Query(Read("level_7", Id)));
    }

    /// <summary>
    /// Values with commas, underscores, colons and single dashes must come back unchanged, which
    /// the lists and dates in these rows cover.
    /// </summary>
    [Theory]
    [InlineData("user", "coin", "120")]
    [InlineData("user", "arc", "1,2,1,3")]
    [InlineData("user", "target", "4")]
    [InlineData("user", "yd", "0,1,2")]
    [InlineData("user", "mbbool", "0")]
    [InlineData("user", "mryg", "2026-05-01")]
    [InlineData("user", "randtimes", "2")]
    [InlineData("user", "qd", "3,2026-05-01 00:00:00")]
    [InlineData("power", "power", "5")]
    [InlineData("selflevel", "level", "1,1,0,0")]
    [InlineData("selflevel", "level_score", "100,2000,0,0")]
    [InlineData("selflevel", "level_star", "1,3,0,0")]
    [InlineData("selflevel", "level_num", "2")]
    [InlineData("selflevel", "level_starnum", "4")]
    [InlineData("selfhave", "res", "1_2,3_4")]
    [InlineData("selfhave", "item", "5_1")]
    [InlineData("selfhave", "prop", "2_9")]
    [InlineData("selfhave", "eventcard", "1-1_0,4-2_3")]
    [InlineData("selfhave", "markcard", "4-2")]
    [InlineData("selfhave", "zcard", "1-1,4-2")]
    public async Task UpdateOfOneColumnIsReadBack(string table, string column, string value)
    {
        Assert.Equal(new Reply(200, "0row"), await Client.Update(Set(table, column, value, Id)));
        var cells = (await Client.Query(Read(table, Id))).Body.Split("---");
        Assert.Contains($"{column}@@@{value}", cells);
    }

    /// <summary>
    /// The {0} in both the statement and the expected row is filled with the player's id. Comparing
    /// the full row also shows that the columns left out of the update kept their values, such as
    /// power_max staying 8.
    /// </summary>
    [Theory]
    [InlineData("update power set power_time_start ='2026-05-02 08:30:00',power ='7' WHERE `id` = {0};", "power",
        "id@@@{0}---power@@@7---power_max@@@8---power_jiange@@@1800---power_time_start@@@2026-05-02 08:30:00")]
    [InlineData("update selflevel set level_num ='3',level_starnum ='7' WHERE `id` = {0};", "selflevel",
        "id@@@{0}---level@@@0,0,0---level_score@@@0,0,0---level_star@@@0,0,0---level_num@@@3---level_starnum@@@7")]
    public async Task TwoColumnUpdateIsReadBack(string sql, string table, string expected)
    {
        Assert.Equal(new Reply(200, "0row"), await Client.Update(string.Format(sql, Id)));
        Assert.Equal(string.Format(expected, Id), (await Client.Query(Read(table, Id))).Body);
    }

    [Fact]
    public async Task LevelScoreInsertThenUpdate()
    {
        // The insert goes out through Query, while the later change of the same row goes through
        // Update.
        Assert.Equal(new Reply(200, "0row"), await Client.Query($"insert into `level_12`(id,score) values({Id},'850')"));
        Assert.Equal($"id@@@{Id}---score@@@850", (await Client.Query(Read("level_12", Id))).Body);
        Assert.Equal(new Reply(200, "0row"), await Client.Update(Set("level_12", "score", "1400", Id)));
        Assert.Equal($"id@@@{Id}---score@@@1400", (await Client.Query(Read("level_12", Id))).Body);
    }

    [Fact]
    public async Task EscapedMailUpdateStoresThePlainList()
    {
        // The text holds the characters most likely to be damaged on the way: &, a quote, a
        // backslash, a percent sign and spaces. Encoding turns the tail 100%&6 into 100%25%266 and
        // the quote into %27, so the quote cannot end the SQL literal early.
        const string plain = "3&2026-05-01 10:00&5,1&it's \\ 100%&6";
        var escaped = System.Net.WebUtility.UrlEncode(plain);
        Assert.Equal(new Reply(200, "0row"), await Client.Escaped(Set("user", "mail", escaped, Id)));
        // The stored cell must equal the plain text, which shows that the encoding was undone
        // exactly once: a second decoding or none would give another string.
        Assert.Contains($"mail@@@{plain}", (await Client.Query(Read("user", Id))).Body.Split("---"));
    }

    /// <summary>
    /// The first three rows offer a word, a fraction and an empty string where an integer is
    /// needed; the other four name columns the player may not write.
    /// </summary>
    [Theory]
    [InlineData("update selflevel set level_num ='three' WHERE `id` = {0};")]
    [InlineData("update level_3 set score ='1.5' WHERE `id` = {0};")]
    [InlineData("insert into `level_3`(id,score) values({0},'')")]
    [InlineData("update power set power_max ='99' WHERE `id` = {0};")]
    [InlineData("update user set pw ='x' WHERE `id` = {0};")]
    [InlineData("update user set name ='x' WHERE `id` = {0};")]
    [InlineData("update selfhave set zcardnum ='9' WHERE `id` = {0};")]
    public async Task NonIntegerRankedValuesAndUnwritableColumnsAreRefused(string sql)
    {
        Assert.Equal(400, (await Client.Update(string.Format(sql, Id))).Status);
    }

    [Fact]
    public async Task RegistrationInsertsSetTheirRowOnlyOnce()
    {
        // The row already exists from registration, so this repeats its insert with 99 in place of
        // 8 to make an overwrite visible.
        var again = $"insert into power(id,power,power_max,power_jiange,power_time_start) values('{Id}','99','99','1','2026-03-01 12:00:00')";
        // The body is 0row here too; only the status 403 tells this refusal from a success.
        Assert.Equal(new Reply(403, "0row"), await Client.Query(again));
        Assert.Contains("power_max@@@8", (await Client.Query(Read("power", Id))).Body);
    }
}
