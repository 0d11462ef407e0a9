/*
 * Builds the SQL texts that ConnecLogic sends through ILoginGateway, as pure functions without
 * state. Registration needs them in order: NameCheck, InsertUser, ReadBack to learn the new id,
 * then the three inserts keyed by that id. Text from callers goes through Lit, which adds the
 * quotes itself; ids go through Id, whose callers add them.
 */
using System.Globalization;

namespace Townpath.Game.core.login;

/// <summary>The SQL texts of the login scene, exactly as the gateway's catalogue knows them; values go in as string literals.</summary>
public static class LoginSql
{
    /// <summary>A string literal: a backslash before each backslash and each single quote.</summary>
    public static string Lit(string value) => "'" + value.Replace("\\", "\\\\").Replace("'", "\\'") + "'";

    /// <summary>
    /// One input field serves both ways of login: "12" matches either id 12 or the name "12".
    /// </summary>
    public static string Login(string account, string password) =>
        $"SELECT * FROM `user` WHERE (`id` = {Lit(account)} OR `name` = {Lit(account)}) AND `pw` = {Lit(password)}";

    public static string NameCheck(string name) => $"SELECT * FROM `user` WHERE `name` = {Lit(name)}";

    public static string InsertUser(string name, string password) =>
        $"insert into `user`(name,pw,arc,target,mail) values({Lit(name)},{Lit(password)},'1','1','0')";

    /// <summary>
    /// Needs the same converted password that InsertUser stored, or no row matches.
    /// </summary>
    public static string ReadBack(string name, string password) =>
        $"SELECT * FROM `user` WHERE `name` = {Lit(name)} AND `pw` = {Lit(password)}";

    /// <summary>
    /// The invariant culture fixes the Gregorian calendar and the ":" separators whatever the
    /// host's locale.
    /// </summary>
    public static string InsertPower(int id, DateTime now) =>
        "insert into power(id,power,power_max,power_jiange,power_time_start) values('" + Id(id) + "','8','8','1800','" +
        now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + "')";

    /// <summary>
    /// One list fills all three columns; three levels give "0,0,0" in each.
    /// </summary>
    public static string InsertSelfLevel(int id, string l) =>
        "insert into selflevel(id,level,level_score,level_star) values('" + Id(id) + "'," + Lit(l) + "," + Lit(l) + "," + Lit(l) + ")";

    public static string InsertSelfHave(int id) =>
        "insert into selfhave(id,res,item,prop,eventcard,markcard,zcard,zcardnum) values('" + Id(id) + "','0','0','0','1-1_0','0','0','3')";

    public static string ReadSelfLevel(int id) => "SELECT * FROM `selflevel` WHERE `id` = '" + Id(id) + "'";

    public static string ReadPower(int id) => "SELECT * FROM `power` WHERE `id` = '" + Id(id) + "'";

    public static string PlatformLookup(string openId) => $"SELECT * FROM `user` WHERE `pw` = {Lit(openId)}";

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
