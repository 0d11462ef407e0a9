/*
 * Maps each known statement shape to the entry whose handler answers it. Game produces the entries
 * with sample statements, the constructor reduces each sample with ShapeBuilder, and Find looks up
 * the shape of an incoming statement in the resulting table. Literal values in the samples are
 * arbitrary, but their number and order are not, since handlers read them by index. A bad or
 * duplicate sample stops construction.
 */
using System.Collections.Frozen;
using Townpath.Server.Gateway.Handlers;
using Townpath.Server.Store;

namespace Townpath.Server.Gateway;

/// <summary>
/// The statements the game sends, looked up by shape. Each entry is a sample in the exact form the client
/// builds it; adding a statement is one line here (and a handler when none of the existing ones fits).
/// Samples name the score tables as "level_1"; every "level_&lt;n&gt;" has the same shape.
/// </summary>
internal sealed class StatementCatalogue
{
    private readonly FrozenDictionary<string, CatalogueEntry> _byShape;

    public StatementCatalogue(IEnumerable<CatalogueEntry> entries, int maxTable)
    {
        var map = new Dictionary<string, CatalogueEntry>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            // No shape also results when the table number is out of range, so maxTable must be at
            // least 1 for the "level_1" samples.
            var shape = ShapeBuilder.Build(entry.Sample, maxTable).Shape
                ?? throw new InvalidOperationException($"catalogue sample of {entry.Name} does not lex");
            // Two entries with one shape could not be told apart at lookup, so the clash throws
            // instead of letting one hide the other.
            if (!map.TryAdd(shape.Text, entry))
            {
                throw new InvalidOperationException($"{entry.Name} has the shape of {map[shape.Text].Name}");
            }
        }

        _byShape = map.ToFrozenDictionary(StringComparer.Ordinal);
        Entries = map.Values.ToList();
    }

    public IReadOnlyList<CatalogueEntry> Entries { get; }

    /// <summary>
    /// Null for an unknown statement. The table number takes no part: level_1 and level_7 find the
    /// same entry, and the handler has to take the number from the request.
    /// </summary>
    public CatalogueEntry? Find(Shape shape) => _byShape.GetValueOrDefault(shape.Text);

    /// <summary>The game's statements.</summary>
    public static IEnumerable<CatalogueEntry> Game()
    {
        var user = RecordSchema.User;
        var power = RecordSchema.Power;
        var selfLevel = RecordSchema.SelfLevel;
        var selfHave = RecordSchema.SelfHave;

        // getsql: the player's own row.
        foreach (var t in RecordSchema.PlayerTables)
        {
            // For the user table this becomes "SELECT * FROM user WHERE id = ?".
            yield return new($"read.{t.Name}", $"SELECT* FROM `{t.Name}` WHERE  id = '1'", new OwnRowRead(t));
        }

        yield return new("read.level", "SELECT* FROM `level_1` WHERE  id = '1'", new OwnRowRead(null));

        // updatesql: one column of the player's own row ("&code=1" decodes the literal: the mail column).
        foreach (var c in new[] { "coin", "arc", "target", "mail", "yd", "mbbool", "mryg", "randtimes", "qd" })
        {
            // Column names are part of the shape, so each column needs its own entry and a column
            // not listed here is not found.
            yield return Update(user, c);
        }

        yield return Update(power, "power");
        foreach (var c in new[] { "level", "level_score", "level_star", "level_num", "level_starnum" })
        {
            yield return Update(selfLevel, c);
        }

        foreach (var c in new[] { "res", "item", "prop", "eventcard", "markcard", "zcard" })
        {
            yield return Update(selfHave, c);
        }

        // Written out because Update needs a TableDef, while null here leaves the table to the
        // statement's number. The trailing ";" adds nothing to the shape.
        yield return new("update.level.score", "update level_1 set score ='1' WHERE `id` = 1;", new OwnRowUpdate(null, RecordSchema.Score));

        // updatesql with two columns.
        yield return Update(power, "power_time_start", "power");
        // Column order counts: the same two columns set the other way round have another shape.
        yield return Update(selfLevel, "level_num", "level_starnum");

        // inssql: the player's best score of a level.
        yield return new("insert.level.score", "insert into `level_1`(id,score) values(1,'1')", new LevelScoreInsert());

        // Rankings: rank, count and top 100, over selflevel columns and over level scores.
        foreach (var z in new[] { "level_num", "level_starnum" })
        {
            // The 0 after ">" is a literal too, so it is slot 0, which RankQuery reads as its
            // bound when threshold is true.
            yield return new($"rank.selflevel.{z}",
                $"SELECT id, {z}, ROW_NUMBER() OVER (ORDER BY {z} DESC, id) AS ranking FROM selflevel WHERE {z} > 0 ",
                new RankQuery(selfLevel, z, threshold: true));
            yield return new($"count.selflevel.{z}", $"select count(id) from selflevel WHERE {z} > 0 ", new CountQuery(selfLevel, z));
            // The slots are bound, offset and count, here 0, 0 and 100. Any other limit matches as
            // well, and TopQuery cuts the count to its own maximum.
            yield return new($"top.selflevel.{z}",
                $"SELECT * FROM selflevel INNER JOIN user ON selflevel.id=user.id  WHERE {z}> 0 ORDER BY {z} DESC LIMIT 0,100",
                new TopQuery(selfLevel, z, threshold: true));
        }

        yield return new("rank.level", "SELECT id, score, ROW_NUMBER() OVER (ORDER BY score DESC, id) AS ranking FROM level_1",
            new RankQuery(null, RecordSchema.Score, threshold: false));
        yield return new("count.level", "select count(id) from level_1", new CountQuery(null, null));
        // Without a WHERE the slots are only offset and count, so threshold must be false or
        // TopQuery would read the offset as the bound.
        yield return new("top.level", "SELECT * FROM level_1 INNER JOIN user ON level_1.id=user.id ORDER BY `score` DESC LIMIT 0,100",
            new TopQuery(null, RecordSchema.Score, threshold: false));

        // Login scene.
        yield return new("login", "SELECT * FROM `user` WHERE (`id` = 'a' OR `name` = 'a') AND `pw` = 'p'", new Login());
        yield return new("register.namecheck", "SELECT * FROM `user` WHERE `name` = 'n'", new NameCheck());
        // The column order fixes the slots Registration reads: name 0, pw 1, then arc, target and
        // mail from 2 to 4.
        yield return new("register.user", "insert into `user`(name,pw,arc,target,mail) values('n','p','1','1','0')", new Registration());
        yield return new("register.readback", "SELECT * FROM `user` WHERE `name` = 'n' AND `pw` = 'p'", new RegistrationReadBack());
        // The names passed on must follow the sample's column list without id: slot 0 is the id
        // and slot i + 1 belongs to name i, so power_time_start, name 3, takes slot 4. The handler
        // updates the row Registration created.
        yield return new("register.power",
            "insert into power(id,power,power_max,power_jiange,power_time_start) values('1','8','8','1800','2000-01-01 00:00:00')",
            new RegistrationRowInsert(power, RecordSchema.FreshPower, "power", "power_max", "power_jiange", "power_time_start"));
        yield return new("register.selflevel", "insert into selflevel(id,level,level_score,level_star) values('1','0','0','0')",
            new RegistrationRowInsert(selfLevel, RecordSchema.FreshSelfLevel, "level", "level_score", "level_star"));
        yield return new("register.selfhave",
            "insert into selfhave(id,res,item,prop,eventcard,markcard,zcard,zcardnum) values('1','0','0','0','1-1_0','0','0','3')",
            new RegistrationRowInsert(selfHave, RecordSchema.FreshSelfHave, "res", "item", "prop", "eventcard", "markcard", "zcard", "zcardnum"));
        // The single literal is compared with the openid column, not with pw, and only once it is
        // verified for the session.
        yield return new("login.platform", "SELECT * FROM `user` WHERE `pw` = 'o'", new PlatformLookup());
    }

    /// <summary>
    /// Builds sample and handler from one column list, so the order of the value slots matches the
    /// columns given to the handler; the id is the last slot. For level_num and level_starnum the
    /// name is "update.selflevel.level_num+level_starnum".
    /// </summary>
    private static CatalogueEntry Update(TableDef table, params string[] columns)
    {
        var sets = string.Join(",", columns.Select(c => $"{c} ='v'"));
        return new($"update.{table.Name}.{string.Join("+", columns)}", $"update {table.Name} set {sets} WHERE `id` = 1;",
            new OwnRowUpdate(table, columns));
    }
}
