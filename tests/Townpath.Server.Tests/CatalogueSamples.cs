/*
 * Supplies the statement texts that tests send for each catalogue entry, together with the query
 * suffix each one needs. A test picks an entry name, has the placeholders filled with a caller id
 * and a target id, and sends the result with the matching suffix. The entry name's prefix carries
 * meaning: it decides whether an entry counts as touching the caller's own row and which suffix it
 * gets. The statement map must be declared before the own-row set, because static field
 * initialisers run in textual order and the set is computed from the map's keys.
 */
namespace Townpath.Server.Tests;

/// <summary>
/// One statement per catalogue entry in the client's form. "{me}" is the caller's id, "{who}" the id the
/// statement names (the caller's or another player's).
/// </summary>
internal static class CatalogueSamples
{
    /// <summary>
    /// Keys must equal the catalogue's entry names, which AuthorisationTests checks. Entries under
    /// "register." also insert rows, but their prefix keeps them out of OwnRow, so the refusal test
    /// does not cover them. The login and register samples expect a player called name{id} with the
    /// password pw-of-{id}, and the level samples use level_2, the table that AuthorisationTests
    /// fills. Changing any of these means changing that setup too. The uneven blanks, as in
    /// "SELECT* FROM" and "WHERE  id", belong to the client's form and should stay.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> ByEntry = new Dictionary<string, string>
    {
        ["read.user"] = "SELECT* FROM `user` WHERE  id = '{who}'",
        ["read.power"] = "SELECT* FROM `power` WHERE  id = '{who}'",
        ["read.selflevel"] = "SELECT* FROM `selflevel` WHERE  id = '{who}'",
        ["read.selfhave"] = "SELECT* FROM `selfhave` WHERE  id = '{who}'",
        ["read.level"] = "SELECT* FROM `level_2` WHERE  id = '{who}'",
        ["update.user.coin"] = "update user set coin ='10' WHERE `id` = {who};",
        ["update.user.arc"] = "update user set arc ='1,1' WHERE `id` = {who};",
        ["update.user.target"] = "update user set target ='2' WHERE `id` = {who};",
        ["update.user.mail"] = "update user set mail ='0' WHERE `id` = {who};",
        ["update.user.yd"] = "update user set yd ='1' WHERE `id` = {who};",
        ["update.user.mbbool"] = "update user set mbbool ='0' WHERE `id` = {who};",
        ["update.user.mryg"] = "update user set mryg ='2026-01-02' WHERE `id` = {who};",
        ["update.user.randtimes"] = "update user set randtimes ='1' WHERE `id` = {who};",
        ["update.user.qd"] = "update user set qd ='1,2026-01-02 00:00:00' WHERE `id` = {who};",
        ["update.power.power"] = "update power set power ='3' WHERE `id` = {who};",
        ["update.selflevel.level"] = "update selflevel set level ='1,0' WHERE `id` = {who};",
        ["update.selflevel.level_score"] = "update selflevel set level_score ='10,0' WHERE `id` = {who};",
        ["update.selflevel.level_star"] = "update selflevel set level_star ='1,0' WHERE `id` = {who};",
        ["update.selflevel.level_num"] = "update selflevel set level_num ='1' WHERE `id` = {who};",
        ["update.selflevel.level_starnum"] = "update selflevel set level_starnum ='2' WHERE `id` = {who};",
        ["update.selfhave.res"] = "update selfhave set res ='1_1' WHERE `id` = {who};",
        ["update.selfhave.item"] = "update selfhave set item ='1_1' WHERE `id` = {who};",
        ["update.selfhave.prop"] = "update selfhave set prop ='1_1' WHERE `id` = {who};",
        ["update.selfhave.eventcard"] = "update selfhave set eventcard ='1-1_1' WHERE `id` = {who};",
        ["update.selfhave.markcard"] = "update selfhave set markcard ='1-1' WHERE `id` = {who};",
        ["update.selfhave.zcard"] = "update selfhave set zcard ='1-1' WHERE `id` = {who};",
        ["update.level.score"] = "update level_2 set score ='70' WHERE `id` = {who};",
        ["update.power.power_time_start+power"] = "update power set power_time_start ='2026-01-02 03:04:05',power ='4' WHERE `id` = {who};",
        ["update.selflevel.level_num+level_starnum"] = "update selflevel set level_num ='2',level_starnum ='3' WHERE `id` = {who};",
        ["insert.level.score"] = "insert into `level_2`(id,score) values({who},'60')",
        ["rank.selflevel.level_num"] = "SELECT id, level_num, ROW_NUMBER() OVER (ORDER BY level_num DESC, id) AS ranking FROM selflevel WHERE level_num > 0 ",
        ["count.selflevel.level_num"] = "select count(id) from selflevel WHERE level_num > 0 ",
        ["top.selflevel.level_num"] = "SELECT * FROM selflevel INNER JOIN user ON selflevel.id=user.id  WHERE level_num> 0 ORDER BY level_num DESC LIMIT 0,100",
        ["rank.selflevel.level_starnum"] = "SELECT id, level_starnum, ROW_NUMBER() OVER (ORDER BY level_starnum DESC, id) AS ranking FROM selflevel WHERE level_starnum > 0 ",
        ["count.selflevel.level_starnum"] = "select count(id) from selflevel WHERE level_starnum > 0 ",
        ["top.selflevel.level_starnum"] = "SELECT * FROM selflevel INNER JOIN user ON selflevel.id=user.id  WHERE level_starnum> 0 ORDER BY level_starnum DESC LIMIT 0,100",
        ["rank.level"] = "SELECT id, score, ROW_NUMBER() OVER (ORDER BY score DESC, id) AS ranking FROM level_2",
        ["count.level"] = "select count(id) from level_2",
        ["top.level"] = "SELECT * FROM level_2 INNER JOIN user ON level_2.id=user.id ORDER BY `score` DESC LIMIT 0,100",
        ["login"] = "SELECT * FROM `user` WHERE (`id` = '{who}' OR `name` = '{who}') AND `pw` = 'pw-of-{who}'",
        ["register.namecheck"] = "SELECT * FROM `user` WHERE `name` = 'name{who}'",
        ["register.user"] = "insert into `user`(name,pw,arc,target,mail) values('new{me}','pw-new','1','1','0')",
        ["register.readback"] = "SELECT * FROM `user` WHERE `name` = 'name{who}' AND `pw` = 'pw-of-{who}'",
        ["register.power"] = "insert into power(id,power,power_max,power_jiange,power_time_start) values('{who}','8','8','1800','2026-01-01 00:00:00')",
        ["register.selflevel"] = "insert into selflevel(id,level,level_score,level_star) values('{who}','0','0','0')",
        ["register.selfhave"] = "insert into selfhave(id,res,item,prop,eventcard,markcard,zcard,zcardnum) values('{who}','0','0','0','1-1_0','0','0','3')",
        ["login.platform"] = "SELECT * FROM `user` WHERE `pw` = 'pw-of-{who}'",
    };

    /// <summary>Entries that read or write the caller's own row and must refuse another player's id and a missing session.</summary>
    public static readonly IReadOnlySet<string> OwnRow = ByEntry.Keys
        .Where(k => k.StartsWith("read.", StringComparison.Ordinal) || k.StartsWith("update.", StringComparison.Ordinal) ||
                    k.StartsWith("insert.", StringComparison.Ordinal))
        .ToHashSet();

    /// <summary>
    /// Fill("read.user", 1, 2) gives a select on user with id = '2', that is, player 1 asking for
    /// player 2's row. The caller's id appears only in register.user, where it makes the new name,
    /// so for other entries the first number has no effect and a test without a session can pass 0.
    /// Rank, count and top samples hold no placeholder and come back unchanged. An unknown entry
    /// throws KeyNotFoundException.
    /// </summary>
    public static string Fill(string entry, long me, long who) =>
        ByEntry[entry].Replace("{me}", me.ToString()).Replace("{who}", who.ToString());

    /// <summary>
    /// Only "update." entries go without the suffix. Inserts do get it: insert.level.score is sent
    /// with "&amp;zdz=all", just like a read.
    /// </summary>
    public static string Suffix(string entry) => entry.StartsWith("update.", StringComparison.Ordinal) ? "" : "&zdz=all";
}
