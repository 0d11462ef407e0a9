/*
 * Checks the requests that the game component's SQL builders send, down to the exact URL, along
 * with failure flags, logging and the time limit. Game creates a component on a FakeGateway, which
 * records URLs, statements and writes and can be told to fail. Most tests make one call and
 * inspect that record. The codecs decide how lists are packed, and QueryEncoding then encodes the
 * whole statement, so a change in either shows up here.
 */
using Townpath.Engine.Platform;
using Townpath.Game.core;
using Townpath.Game.core.gateway;
using Townpath.Game.core.records;

namespace Townpath.Game.Tests.Core;

public class BuilderUrlTests
{
    private const string Base = "http://gw.test:8080/php/aas.php?sql=";

    private static (game g, FakeGateway http) Game(int userid = 42)
    {
        var http = new FakeGateway();
        var host = CoreHost.Create(http, gateway: "http://gw.test:8080/");
        var g = CoreHost.Global(host, "login", userid);
        return (g, http);
    }

    /// <summary>
    /// Each row holds a label, a call and the full URL. Quotes and backslashes gain a backslash
    /// before encoding: a'b\c is sent as a\'b\\c. Mail is encoded twice: its &amp; separator first
    /// becomes %26 and then %2526, while the space in the date becomes + and then %2B. The escaped
    /// forms end in code=1, and reads and inserts end in zdz=all.
    /// </summary>
    public static TheoryData<string, Action<game>, string> Forms => new()
    {
        { "read", g => g.getsql("power", 42, "power"), Base + "SELECT%2A%20FROM%20%60power%60%20WHERE%20%20id%20%3D%20%2742%27&zdz=all" },
        { "update", g => g.updatesql("user", ("yd", "1,2"), false), Base + "update%20user%20set%20yd%20%3D%271%2C2%27%20WHERE%20%60id%60%20%3D%2042%3B" },
        { "update quote and backslash", g => g.updatesql("user", ("qd", "a'b\\c"), false),
            Base + "update%20user%20set%20qd%20%3D%27a%5C%27b%5C%5Cc%27%20WHERE%20%60id%60%20%3D%2042%3B" },
        { "escaped update", g => g.updatesql("user", ("mail", "1%262"), true), Base + "update%20user%20set%20mail%20%3D%271%25262%27%20WHERE%20%60id%60%20%3D%2042%3B&code=1" },
        { "two columns", g => g.updatesql("power", ("power_time_start", "2026-03-01 12:00:00"), ("power", "3")),
            Base + "update%20power%20set%20power_time_start%20%3D%272026-03-01%2012%3A00%3A00%27%2Cpower%20%3D%273%27%20WHERE%20%60id%60%20%3D%2042%3B" },
        { "insert", g => g.inssql("level_7", "score", "it's"), Base + "insert%20into%20%60level_7%60%28id%2Cscore%29%20values%2842%2C%27it%5C%27s%27%29&zdz=all" },
        { "mail", g => g.setmail(new List<awardmail> { new(3, "2026-03-01 12:00:00", 5) }),
            Base + "update%20user%20set%20mail%20%3D%273%2526" + "2026-03-01%2B12%253A00%253A00%25265%27%20WHERE%20%60id%60%20%3D%2042%3B&code=1" },
        { "no mail", g => g.setmail(new List<awardmail>()), Base + "update%20user%20set%20mail%20%3D%270%27%20WHERE%20%60id%60%20%3D%2042%3B&code=1" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void EachBuilderSendsItsGoldenUrl(string form, Action<game> call, string url)
    {
        var (g, http) = Game();
        call(g);
        // A builder must send exactly one request; the label is the failure message, to tell the
        // rows apart.
        Assert.True(http.Urls.Count == 1, form);
        Assert.Equal(url, http.Urls[0]);
    }

    [Fact]
    public void GetsqlTakesTheGivenIdWhenItHasNone()
    {
        var (g, http) = Game(userid: 0);
        http.With("user.coin", "5");
        Assert.Equal("5", g.getsql("user", 77, "coin"));
        // With no account set (0), the read adopts the id it was given, and keeps it for later
        // calls.
        Assert.Equal(77, g.userid);
        Assert.Equal("SELECT* FROM `user` WHERE  id = '77'", http.Sqls[0]);
    }

    [Theory]
    [InlineData("汉字 é~-_.*", "%E6%B1%89%E5%AD%97%20%C3%A9~-_.%2A")]
    [InlineData("a+b&c=d%", "a%2Bb%26c%3Dd%25")]
    public void QueryValuesEncodeEveryByteButTheUnreserved(string text, string encoded)
    {
        // Letters, digits and - . _ ~ stay as they are. Everything else becomes its UTF-8 bytes,
        // so one Chinese character gives three escapes, and * is escaped too.
        Assert.Equal(encoded, QueryEncoding.EncodeQueryValue(text));
        Assert.Equal(text, Uri.UnescapeDataString(encoded));
    }

    /// <summary>
    /// A lone surrogate has no UTF-8 form, so U+FFFD is sent instead, as the bytes EF BF BD.
    /// </summary>
    [Fact]
    public void AnUnpairedSurrogateTravelsAsTheReplacementCharacter() =>
        Assert.Equal("x%EF%BF%BDy", QueryEncoding.EncodeQueryValue("x" + (char)0xD800 + "y"));

    [Fact]
    public void NameSetWritesOnlyPropsAndItems()
    {
        var (g, http) = Game();
        var list = new List<int[]> { new[] { 1, 2 } };
        g.setname("res", list);
        g.setname("event", list);
        // The names "res" and "event" send nothing even with a filled list; "item" below packs {1,
        // 2} as 1_2.
        Assert.Empty(http.Urls);
        g.setname("item", list);
        Assert.Equal("update selfhave set item ='1_2' WHERE `id` = 42;", Assert.Single(http.Sqls));
    }

    [Fact]
    public void EventCardSetReturnsTheTextItWrote()
    {
        var (g, http) = Game();
        var text = g.eventcardset(new List<int[]> { new[] { 3, 2, 1 }, new[] { 4, 1, 0 } });
        // The first two numbers are joined by a hyphen and the third by an underscore. An entry
        // ending in 0 is kept, unlike in owned lists.
        Assert.Equal("3-2_1,4-1_0", text);
        Assert.Equal("selfhave.eventcard=3-2_1,4-1_0", Assert.Single(http.Writes));
    }

    [Fact]
    public void TransportFailureIsReportedAndReadsAsEmpty()
    {
        var (g, http) = Game();
        // The column does hold 9, but the failed transport hides it. The empty text alone could
        // also mean a missing row, so callers need the two flags.
        http.With("user.coin", "9").Fail = _ => true;
        Assert.Equal("", g.getsql("user", 42, "coin"));
        Assert.True(g.lastsqlfailed);
        Assert.True(g.readfailed("user", "coin"));
        // The next successful read of the same column clears both flags.
        http.Fail = _ => false;
        Assert.Equal("9", g.getsql("user", 42, "coin"));
        Assert.False(g.lastsqlfailed);
        Assert.False(g.readfailed("user", "coin"));
    }

    [Fact]
    public void UrlsNeverReachTheLog()
    {
        // Every request fails, so whatever is logged about a failure is covered by the check.
        var http = new FakeGateway { Fail = _ => true };
        var host = CoreHost.Create(http);
        var g = CoreHost.Global(host, "login", 42);
        g.getsql("user", 42, "pw");
        Assert.DoesNotContain(host.Log().Lines, l => l.Contains("SELECT") || l.Contains("aas.php"));
    }

    [Fact]
    public void ConfiguredTimeLimitIsPassedToTheClient()
    {
        var http = new TimeLimitProbe();
        var host = CoreHost.Create(http, services: new GameServices(new GameConfig { RequestTimeLimit = TimeSpan.FromSeconds(3) }));
        // The constructor itself performs the request, so the object is not needed afterwards.
        _ = new sqlchange(host, "http://gw.test/php/aas.php?sql=x");
        Assert.Equal(TimeSpan.FromSeconds(3), http.Seen);
    }

    private sealed class TimeLimitProbe : IHttpGet
    {
        public TimeSpan Seen;

        public HttpGetResult Get(string url, TimeSpan timeout)
        {
            Seen = timeout;
            // A successful answer with no row lets the constructor finish normally.
            return new HttpGetResult(true, 200, "0row");
        }
    }
}
