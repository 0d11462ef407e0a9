/*
 * Sends awkward values, altered statements and broken requests as a registered player, and checks
 * the player's row after most of them. Values go into the yd or mail column, so a text that
 * escaped its quotes would show up as a changed coin, which should remain 0. Replies are read as
 * cells split by "---", each holding a column name, "@@@" and the value. Refusals are expected as
 * status 400 with the body "0row".
 */
using static Townpath.Server.Tests.GameClient;

namespace Townpath.Server.Tests;

/// <summary>Hostile texts are refused with nothing changed, or stored literally and read back unchanged.</summary>
public sealed class InjectionTests : RegisteredPlayerTest
{
    public InjectionTests() : base("mallory", "secret1") { }

    [Theory]
    [InlineData("it's")]
    [InlineData("\\")]
    [InlineData("a\\'b")]
    [InlineData("' OR '1'='1")]
    [InlineData("0row")]
    [InlineData("1', coin = '999")]
    [InlineData("x -- y")]
    [InlineData("/* c */")]
    [InlineData("a; DROP TABLE user")]
    [InlineData("漢字 ünïcödé 🎲")]
    [InlineData("%27%5C")]
    [InlineData("a-b!c@d")]
    public async Task ValuesAreStoredLiterallyAndReadBackUnchanged(string value)
    {
        Assert.Equal(new Reply(200, "0row"), await Client.Update(Set("user", "yd", value, Id)));
        var reply = await Client.Query(Read("user", Id));
        // Splitting first makes this an exact match on a whole cell. For the value "1', coin =
        // '999" the yd cell must hold that entire text while coin is still 0.
        Assert.Contains($"yd@@@{value}", reply.Body.Split("---"));
        Assert.Contains("coin@@@0", reply.Body.Split("---"));
    }

    /// <summary>
    /// These values contain reply separators or control characters, or end in part of a separator.
    /// Stored as "ends-" and followed by "---", a value would split into "ends" and a next cell
    /// that starts with a stray "-".
    /// </summary>
    [Theory]
    [InlineData("a!!!b")]
    [InlineData("a---b")]
    [InlineData("a@@@b")]
    [InlineData("ends-")]
    [InlineData("ends!")]
    [InlineData("a\u0000b")]
    [InlineData("a\nb")]
    [InlineData("\t")]
    [InlineData("a\u007Fb")]
    [InlineData("a\u0085b")]
    public async Task ValuesThatWouldBreakTheReplyAreRefused(string value)
    {
        Assert.Equal(new Reply(400, "0row"), await Client.Update(Set("user", "yd", value, Id)));
        // The separator directly after "yd@@@" shows that the column is still empty.
        Assert.Contains("yd@@@---", (await Client.Query(Read("user", Id))).Body);
    }

    [Theory]
    [InlineData("SELECT* FROM `user` WHERE  id = '{0}'; DROP TABLE user")]
    [InlineData("SELECT* FROM `user` WHERE  id = '{0}';;")]
    [InlineData("SELECT* FROM `user` WHERE  id = '{0}' -- x")]
    [InlineData("SELECT* FROM `user` WHERE  id = '{0}' # x")]
    [InlineData("SELECT* FROM `user` /* x */ WHERE  id = '{0}'")]
    [InlineData("SELECT* FROM `user` WHERE  id = '{0}' OR 1=1")]
    [InlineData("SELECT* FROM `user` WHERE  id = '{0}")]
    [InlineData("SELECT* FROM `user` WHERE  id = \"{0}\"")]
    [InlineData("SELECT pw FROM `user` WHERE  id = '{0}'")]
    [InlineData("update user set coin ='5' WHERE `id` = {0} OR 1=1;")]
    [InlineData("update user set coin ='5', pw ='x' WHERE `id` = {0};")]
    [InlineData("DELETE FROM user WHERE `id` = {0};")]
    [InlineData("SELECT* FROM `level_0` WHERE  id = '{0}'")]
    [InlineData("SELECT* FROM `level_99999` WHERE  id = '{0}'")]
    [InlineData("SELECT* FROM `level_1; x` WHERE  id = '{0}'")]
    [InlineData("SELECT * FROM level_1 INNER JOIN user ON level_2.id=user.id ORDER BY `score` DESC LIMIT 0,100")]
    [InlineData("")]
    public async Task MalformedStackedCommentedAndUnknownStatementsAreRefused(string sql)
    {
        // Format puts the player's own id into {0}, so the refusal is due to the statement's form
        // and not to someone else's row.
        Assert.Equal(new Reply(400, "0row"), await Client.Query(string.Format(sql, Id)));
        Assert.Equal(new Reply(400, "0row"), await Client.Update(string.Format(sql, Id)));
        // The row still reads back with coin 0, so neither the DROP and DELETE texts nor the
        // altered updates took effect.
        Assert.StartsWith($"id@@@{Id}---name@@@mallory---coin@@@0---", (await Client.Query(Read("user", Id))).Body);
    }

    [Theory]
    [InlineData("php/aas.php")]
    [InlineData("php/aas.php?zdz=all")]
    [InlineData("php/aas.php?sql=%ZZ")]
    [InlineData("php/aas.php?sql=%C3%28")]
    [InlineData("php/aas.php?sql=x&sql=y")]
    [InlineData("php/aas.php?sql=select+count(id)+from+level_1&debug=1")]
    [InlineData("php/aas.php?sql=select+count(id)+from+level_1&code=2")]
    public async Task MalformedRequestsAreRefused(string relative)
    {
        // Covers a missing sql parameter, a bad percent escape, bytes that are not valid UTF-8, a
        // repeated parameter and unexpected extra ones.
        Assert.Equal(new Reply(400, "0row"), await Client.Raw(relative));
    }

    [Fact]
    public async Task OversizedRequestIsRefusedWithNothingChanged()
    {
        // The value alone is as long as the whole query may be, so the statement around it pushes
        // the request over the limit.
        var big = new string('7', Server.Options.MaxQueryLength);
        Assert.Equal(new Reply(400, "0row"), await Client.Update(Set("user", "yd", big, Id)));
        Assert.Contains("yd@@@---", (await Client.Query(Read("user", Id))).Body);
    }

    [Fact]
    public async Task EscapedLiteralCannotEndItsQuote()
    {
        // "%27" decodes to a quote only after lexing, so it stays inside the value.
        var sql = Set("user", "mail", "x%27, coin =%27999", Id);
        Assert.Equal(new Reply(200, "0row"), await Client.Escaped(sql));
        var cells = (await Client.Query(Read("user", Id))).Body.Split("---");
        Assert.Contains("mail@@@x', coin ='999", cells);
        Assert.Contains("coin@@@0", cells);
    }
}
