using System.Net;

namespace Townpath.Server.Tests;

/// <summary>
/// Speaks the gateway protocol the way the game does: the SQL text encoded once as the query value, the
/// request suffix, cookies kept between requests.
/// </summary>
internal sealed class GameClient : IDisposable
{
    private readonly HttpClient _http;

    /// <summary>A client of <paramref name="baseAddress"/>; with <paramref name="cookies"/> it shares another client's session.</summary>
    public GameClient(Uri baseAddress, CookieContainer? cookies = null)
    {
        Cookies = cookies ?? new CookieContainer();
        _http = new HttpClient(new HttpClientHandler { CookieContainer = Cookies, UseCookies = true })
        {
            BaseAddress = baseAddress,
            Timeout = TimeSpan.FromSeconds(20),
        };
    }

    public CookieContainer Cookies { get; }

    public Uri BaseAddress => _http.BaseAddress!;

    /// <summary>A query or insert ("&amp;zdz=all").</summary>
    public Task<Reply> Query(string sql) => Send(sql, "&zdz=all");

    /// <summary>A plain update (no suffix).</summary>
    public Task<Reply> Update(string sql) => Send(sql, "");

    /// <summary>The escaped update ("&amp;code=1").</summary>
    public Task<Reply> Escaped(string sql) => Send(sql, "&code=1");

    public Task<Reply> Send(string sql, string suffix) => Raw("php/aas.php?sql=" + Uri.EscapeDataString(sql) + suffix);

    public async Task<Reply> Raw(string relative)
    {
        using var response = await _http.GetAsync(relative);
        return new Reply((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A string literal as the client's builders write it: backslash before each backslash and quote.</summary>
    public static string Lit(string value) => "'" + value.Replace("\\", "\\\\").Replace("'", "\\'") + "'";

    /// <summary>Registers the way the login scene does and returns the new id; the client then holds the player's session.</summary>
    public async Task<long> Register(string name, string password)
    {
        Assert.Equal(new Reply(200, "0row"), await Query($"SELECT * FROM `user` WHERE `name` = {Lit(name)}"));
        Assert.Equal(new Reply(200, "0row"), await Query($"insert into `user`(name,pw,arc,target,mail) values({Lit(name)},{Lit(password)},'1','1','0')"));
        var back = await Query($"SELECT * FROM `user` WHERE `name` = {Lit(name)} AND `pw` = {Lit(password)}");
        Assert.Equal(200, back.Status);
        var id = long.Parse(back.Body.Split("---")[0].Split("@@@")[1]);
        Assert.Equal($"id@@@{id}---name@@@{name}", back.Body);
        Assert.Equal(new Reply(200, "0row"), await Query($"insert into power(id,power,power_max,power_jiange,power_time_start) values('{id}','8','8','1800','2026-03-01 12:00:00')"));
        Assert.Equal(new Reply(200, "0row"), await Query($"insert into selflevel(id,level,level_score,level_star) values('{id}','0,0,0','0,0,0','0,0,0')"));
        Assert.Equal(new Reply(200, "0row"), await Query($"insert into selfhave(id,res,item,prop,eventcard,markcard,zcard,zcardnum) values('{id}','0','0','0','1-1_0','0','0','3')"));
        return id;
    }

    public async Task<Reply> Login(string account, string password) =>
        await Query($"SELECT * FROM `user` WHERE (`id` = {Lit(account)} OR `name` = {Lit(account)}) AND `pw` = {Lit(password)}");

    /// <summary>getsql's text for the player's row of a table.</summary>
    public static string Read(string table, long id) => $"SELECT* FROM `{table}` WHERE  id = '{id}'";

    /// <summary>updatesql's text for one column.</summary>
    public static string Set(string table, string column, string value, long id) =>
        $"update {table} set {column} ={Lit(value)} WHERE `id` = {id};";

    public void Dispose() => _http.Dispose();
}
