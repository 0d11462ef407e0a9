/*
 * Tests the mailbox from the stored text to the paid reward and back. The column user.mail holds
 * entries of the form state&date&id joined by commas, where 3 is new, 2 is seen and claimable, 1
 * is claimed, and "0" stands for an empty box. A test stores such a value, opens the menus so that
 * they load it, then opens the panel, which sorts the rows and saves new mails as seen. Claims and
 * deletes are checked in the database as well as on screen, and failing reads are scripted through
 * Http.Fail.
 */
using Townpath.Engine.Core;
using Townpath.Game.core.display;
using Townpath.Game.Tests.LevelPick;

namespace Townpath.Game.Tests.Menus;

/// <summary>The mailbox through the shipped panel against the embedded server: order, red dots, claims, deletes, failures.</summary>
public class MailTests
{
    private const string Panel = "邮件面板";
    private const string List = Panel + "/Smail/V/C";

    // 邮件奖励表: 2 gives 1:1_300,1:2_3; 6 gives 1:2_5,2:4001_3.
    private static async Task<PickWorld> Start(string mail, int seed = 1)
    {
        // The balances are small known values, so a payment can be read off directly: mail 2 takes
        // coins from 100 to 400 and stamina from 2 to 5.
        var w = await PickWorld.StartAsync(seed: seed);
        w.Set("user", "mail", mail);
        w.Set("user", "coin", "100");
        w.Set("power", "power", "2");
        w.Set("selfhave", "prop", "0");
        MenuBar.Open(w, 2);
        return w;
    }

    /// <summary>
    /// Looks the rows up anew on each call, which matters after claims and deletes change the list.
    /// </summary>
    private static List<Transform> Rows(PickWorld w) => MenuBar.Alive(w.Host.Find(List)!.Transform).ToList();

    private static string Name(Transform row) => UiText.Get(row.Find("name")!.GameObject);

    private static void Open(PickWorld w)
    {
        w.Headless.Click(MenuBar.Bar + "/mail");
        w.Headless.Step();
    }

    /// <summary>
    /// Counts the updates that name the mail column; the spaces around it keep longer words
    /// containing "mail" from matching.
    /// </summary>
    private static int MailWrites(PickWorld w) => w.Http.Updates.Count(u => u.Contains(" mail ", StringComparison.Ordinal));

    [Fact]
    public async Task MailsAreListedByStateThenDateTextAndANewMailShowsItsDotOnce()
    {
        await using var w = await Start("2&2026-05-01 10:00:00&2,1&2026-05-02 09:00:00&3,3&2026-04-30 08:00:00&1,2&2026-05-02 08:00:00&4");
        Assert.True(MenuBar.Shown(w, MenuBar.Bar + "/mail/xhd"));
        Open(w);
        Assert.False(MenuBar.Shown(w, MenuBar.Bar + "/mail/xhd"));
        // State decides first, 3 before 2 before 1. Within state 2 the later date comes first, so
        // mail 4 stands ahead of mail 2.
        Assert.Equal(new[] { "欢迎来到小镇", "节日礼物", "版本更新补偿", "周末活动奖励" }, Rows(w).Select(Name));
        Assert.Equal(new[] { true, false, false, false }, Rows(w).Select(r => r.Find("xhd")!.GameObject.ActiveSelf));
        Assert.Equal(new[] { "领取", "领取", "领取", "删除" }, Rows(w).Select(r => UiText.Get(r.Find("get/Text")!.GameObject)));
        // Saved in the order shown, with the new mail's 3 turned into 2. It keeps its first place
        // although its date is the oldest.
        Assert.Equal("2&2026-04-30 08:00:00&1,2&2026-05-02 08:00:00&4,2&2026-05-01 10:00:00&2,1&2026-05-02 09:00:00&3", w.Get("user", "mail"));

        // Reopening must show no dot on any row, because the first opening already marked the new
        // mail as seen.
        w.Headless.Click(Panel + "/close");
        Open(w);
        Assert.All(Rows(w), r => Assert.False(r.Find("xhd")!.GameObject.ActiveSelf));
    }

    [Fact]
    public async Task AnEmptyMailboxShowsItsNoticeAndSavesZero()
    {
        await using var w = await Start("0");
        Assert.False(MenuBar.Shown(w, MenuBar.Bar + "/mail/xhd"));
        Open(w);
        Assert.Empty(Rows(w));
        Assert.True(MenuBar.Shown(w, Panel + "/bg/bq/notice"));
        // An empty list is written as "0" and not as an empty text.
        Assert.Equal("0", w.Get("user", "mail"));
        // With nothing to claim, the reward window must stay closed.
        w.Headless.Click(Panel + "/btn/allget");
        Assert.False(MenuBar.Shown(w, Panel + "/getawardall"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public async Task AClaimPaysOnceEvenWhenClickedAgainThenTheMailCanBeDeleted(int seed)
    {
        await using var w = await Start("2&2026-05-01 10:00:00&2,2&2026-04-01 10:00:00&6", seed);
        Open(w);
        // The same button serves both steps: it claims while the state is 2 and deletes once the
        // state is 1, so the object is kept for the second click.
        var get = Rows(w)[0].Find("get")!.GameObject;
        w.Headless.Click(get);
        Assert.True(MenuBar.Shown(w, Panel + "/getaward"));
        w.Headless.Click(Panel + "/getaward/bjb");
        Assert.Equal("400", w.Get("user", "coin"));
        Assert.Equal("5", w.Get("power", "power"));
        // Only the claimed mail's state changes; the other one stays claimable.
        Assert.Equal("1&2026-05-01 10:00:00&2,2&2026-04-01 10:00:00&6", w.Get("user", "mail"));
        Assert.Equal("删除", UiText.Get(get.Transform.Find("Text")!.GameObject));

        w.Headless.Click(get); // now deletes
        w.Headless.Step();
        // The second click must remove the mail without paying the 300 coins again.
        Assert.Equal("400", w.Get("user", "coin"));
        Assert.Equal(new[] { "停服维护补偿" }, Rows(w).Select(Name));
        Assert.Equal("2&2026-04-01 10:00:00&6", w.Get("user", "mail"));
    }

    [Fact]
    public async Task ClaimAllPaysEveryClaimableMailOnceAndDeleteAllKeepsTheRest()
    {
        await using var w = await Start("2&2026-05-01 10:00:00&2,1&2026-05-02 09:00:00&3,3&2026-04-30 08:00:00&6");
        Open(w);
        w.Headless.Click(Panel + "/btn/allget");
        w.Headless.Step();
        // Mails 6 and 2 pay, while mail 3 is already claimed and adds nothing. Coins are 100 + 300
        // and stamina is 2 + 5 + 3 = 10.
        Assert.Equal("400", w.Get("user", "coin"));
        Assert.Equal("10", w.Get("power", "power"));
        Assert.Equal("4001_3", w.Get("selfhave", "prop"));
        var tiles = MenuBar.Alive(w.Host.Find(Panel + "/getawardall/get/award/S/V/C")!.Transform).Select(t => t.GameObject.Name);
        Assert.Equal(new[] { "1,2", "2,4001", "1,1", "1,2" }, tiles); // in list order: the new mail first
        Assert.All(Rows(w), r => Assert.Equal("删除", UiText.Get(r.Find("get/Text")!.GameObject)));
        w.Headless.Click(Panel + "/getawardall/bjb");

        // Counted after the first claim, so that the second click can be shown to write nothing.
        var writes = MailWrites(w);
        w.Headless.Click(Panel + "/btn/allget");
        Assert.Equal(writes, MailWrites(w)); // nothing left to claim: nothing shown or saved
        Assert.Equal("400", w.Get("user", "coin"));

        // The dates are plain letters here: they are handled as text and need not be valid. Only
        // the entry in state 2 may survive deleting all claimed mails.
        w.Set("user", "mail", "1&a&2,2&b&6,1&c&3");
        w.Open();
        Open(w);
        w.Headless.Click(Panel + "/btn/alldel");
        w.Headless.Step();
        Assert.Equal(new[] { "停服维护补偿" }, Rows(w).Select(Name));
        Assert.Equal("2&b&6", w.Get("user", "mail"));
    }

    [Fact]
    public async Task AFailedGrantLeavesTheMailClaimableAndAFailedReadIsNeverSavedOver()
    {
        await using var w = await Start("2&2026-05-01 10:00:00&6");
        Open(w);
        // Mail 6 gives stamina and props, so a failed stamina read must stop the whole grant: no
        // props are added and the mail keeps its 2.
        w.Http.Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) && sql.Contains("`power`", StringComparison.Ordinal);
        w.Headless.Click(Rows(w)[0].Find("get")!.GameObject);
        w.Http.Fail = _ => false;
        Assert.Equal("2&2026-05-01 10:00:00&6", w.Get("user", "mail"));
        Assert.Equal("0", w.Get("selfhave", "prop"));
        Assert.Equal("领取", UiText.Get(Rows(w)[0].Find("get/Text")!.GameObject));
        // The retry pays in full once reads work again: 2 + 5 = 7 stamina.
        w.Headless.Click(Rows(w)[0].Find("get")!.GameObject);
        Assert.Equal("7", w.Get("power", "power"));

        w.Set("user", "mail", "3&2026-05-03 10:00:00&2");
        // This time the mail list itself cannot be read at load. The panel then shows no rows, but
        // that must not be mistaken for an empty mailbox.
        w.Http.Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) && sql.Contains("`user`", StringComparison.Ordinal);
        w.Open();
        w.Headless.Step();
        w.Http.Fail = _ => false;
        var writes = MailWrites(w);
        Open(w);
        Assert.Empty(Rows(w));
        // Deleting all would save "0" over the stored mail if the failed read counted as an empty
        // list, so no write may happen.
        w.Headless.Click(Panel + "/btn/alldel");
        Assert.Equal(writes, MailWrites(w));
        Assert.Equal("3&2026-05-03 10:00:00&2", w.Get("user", "mail"));
    }

    [Theory]
    [InlineData("2026-05-01 10:00:00 '镇长'")]
    [InlineData("it's 100% \\ \"ok\" + 1")]
    public async Task AMailValueWithQuotesRoundTripsUnchanged(string date)
    {
        // Quotes, a backslash, a percent sign and a plus pass through SQL and transport here.
        // Opening the panel rewrites the value, so both directions are covered, and only the state
        // may change from 3 to 2.
        await using var w = await Start("3&" + date + "&2");
        Open(w);
        Assert.Equal(date, UiText.Get(Rows(w)[0].Find("rq/data")!.GameObject));
        Assert.Equal("2&" + date + "&2", w.Get("user", "mail"));
    }

    [Fact]
    public async Task TheOperatorCommandDeliversAMailThePlayerClaims()
    {
        await using var w = await Start("0");
        var output = new StringWriter();
        // The command works on the data of the running test server, so the player's next load sees
        // the mail.
        var code = await Townpath.Server.MailCommand.RunAsync(
            ["mail", "send", "--data", w.ServerData, "--to", w.Global.userid.ToString(), "--mail", "2"], output, new StringWriter(), CancellationToken.None);
        Assert.Equal(0, code);
        // The box held "0", so the delivered mail must replace that marker and not be appended to
        // it. The state is 3, and the date is set by the command.
        Assert.Matches(@"^3&\d{4}-\d\d-\d\d \d\d:\d\d:\d\d&2$", w.Get("user", "mail"));

        // The menus were loaded before the delivery and have to load again to show the new mail.
        w.Open();
        w.Headless.Step();
        Assert.True(MenuBar.Shown(w, MenuBar.Bar + "/mail/xhd"));
        Open(w);
        w.Headless.Click(Rows(w)[0].Find("get")!.GameObject);
        Assert.Equal("400", w.Get("user", "coin"));
        Assert.StartsWith("1&", w.Get("user", "mail"));

        // An unknown player id must be reported through the exit code 1.
        var missing = await Townpath.Server.MailCommand.RunAsync(["mail", "send", "--data", w.ServerData, "--to", "999", "--mail", "2"],
            new StringWriter(), new StringWriter(), CancellationToken.None);
        Assert.Equal(1, missing);
    }
}
