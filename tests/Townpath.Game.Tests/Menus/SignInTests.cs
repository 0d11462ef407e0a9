/*
 * Checks the sign-in panel against user.qd, stored as "count,date". Each test writes that value
 * and the balances, opens the scene with two levels passed, opens the panel from the bar and
 * clicks day slots. Ticks, the rewritten qd and the coin or stamina column then show whether a
 * sign-in took place. The last test injects failing reads, first of the stored walk and then of
 * the reward's balance.
 */
using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.Tests.LevelPick;

namespace Townpath.Game.Tests.Menus;

/// <summary>The seven-day sign-in over (day count, stored date, today), through the shipped panel and 七天签到表.</summary>
public class SignInTests
{
    private const string Anz = "签到面板/anz";

    /// <summary>
    /// The time is cut to midnight, so sign-ins at different hours of one day are stored as the
    /// same text.
    /// </summary>
    private static string Day(DateTime d) => d.Date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Slots count from 0, so slot k stands for day k + 1.
    /// </summary>
    private static Transform Slot(PickWorld w, int k) => w.Host.Find(Anz)!.Transform.GetChild(k);

    private static bool Ticked(Transform slot) => slot.Find("ok(Clone)") is not null;

    // Stored date as days before today ("0" the text "0", "x" a malformed value); shipped rows: 1:1_100, 1:2_2, 1:1_150, 1:2_3, ...
    [Theory]
    [InlineData(0, "0", 0, 0, 0, "1", "coin", 100)]
    [InlineData(3, "1", 0, 3, 3, "4", "power", 3)]
    [InlineData(3, "2", 0, 3, 3, "4", "power", 3)]
    [InlineData(3, "14", 5, 3, 3, "4", "power", 3)] // missed days do not reset the walk
    [InlineData(7, "1", 11, 0, 0, "1", "coin", 100)] // the day after a full walk starts again
    [InlineData(1, "1", 20, 1, 1, "2", "power", 2)] // stamina above its maximum
    [InlineData(5, "x", 2, 0, 0, "1", "coin", 100)] // a malformed value reads as "0,0"
    public async Task TheDaysSlotSignsInOnceAndWritesTheNewCount(int d, string ago, int dayShift, int ticks, int slot, string written, string column, int gain)
    {
        await using var w = await PickWorld.StartAsync();
        w.Clock.Now = PickWorld.Today.AddDays(dayShift);
        var today = w.Clock.Now;
        // For example, d = 3 and ago = "2" store "3," and the date two days before the test's
        // clock.
        var stored = ago == "0" ? "0" : ago == "x" ? "x" : Day(today.AddDays(-int.Parse(ago)));
        w.Set("user", "qd", ago == "x" ? "nonsense" : d + "," + stored);
        w.Set("user", "coin", "50");
        w.Set("power", "power", "8");
        // Stamina timing starts at the clock's present moment, so no elapsed time can add to the 8
        // that the expected sum starts from.
        w.Set("power", "power_time_start", today.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        MenuBar.Open(w, 2);
        w.Headless.Click(MenuBar.Bar + "/day");
        // Slots below ticks carry the tick and the others do not. A stored 7 from yesterday
        // expects none, as the walk begins anew.
        for (var k = 0; k < 7; k++) Assert.True(Ticked(Slot(w, k)) == k < ticks, $"slot {k}");

        w.Headless.Click(Slot(w, slot).GameObject);
        Assert.Equal(written + "," + Day(today), w.Get("user", "qd"));
        var (table, col) = column == "coin" ? ("user", "coin") : ("power", "power");
        // Three days signed give 8 + 3 = 11 stamina; a new walk gives 50 + 100 = 150 coins.
        Assert.Equal(((column == "coin" ? 50 : 8) + gain).ToString(), w.Get(table, col));
        Assert.True(Ticked(Slot(w, slot)));
        Assert.False(Slot(w, slot).GameObject.GetComponent<Button>()!.Interactable);

        w.Headless.Click(Slot(w, slot + 1).GameObject); // the next slot waits for another day and another visit
        Assert.Equal(written + "," + Day(today), w.Get("user", "qd"));
    }

    [Theory]
    [InlineData(2, 0)] // today
    [InlineData(2, -3)] // a date in the future counts as signed
    [InlineData(7, 0)]
    public async Task ASignedDayOffersNoSecondSignIn(int d, int daysAgo)
    {
        await using var w = await PickWorld.StartAsync();
        // A negative daysAgo moves the date forward: -3 stores a day three days ahead.
        var stored = d + "," + Day(PickWorld.Today.AddDays(-daysAgo));
        w.Set("user", "qd", stored);
        w.Set("user", "coin", "50");
        MenuBar.Open(w, 2);
        w.Headless.Click(MenuBar.Bar + "/day");
        for (var k = 0; k < 7; k++) Assert.True(Ticked(Slot(w, k)) == k < d, $"slot {k}");
        // With 7 days signed, slots 0 to 6 are all ticked and there is no next one to click.
        if (d < 7)
        {
            w.Headless.Click(Slot(w, d).GameObject);
            Assert.Equal("您今日已签到过", w.TextAt("签到面板/desnotice(Clone)/text"));
        }
        Assert.Equal(stored, w.Get("user", "qd"));
        Assert.Equal("50", w.Get("user", "coin"));
    }

    [Fact]
    public async Task AFailedReadOfTheWalkNeverWritesItAndAFailedGrantTakesTheSignInBack()
    {
        await using var w = await PickWorld.StartAsync();
        w.Set("user", "qd", "1," + Day(PickWorld.Today.AddDays(-1)));
        w.Set("power", "power", "4");
        MenuBar.Open(w, 2);
        w.Http.Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) && sql.Contains("`user`", StringComparison.Ordinal);
        w.Headless.Click(MenuBar.Bar + "/day");
        w.Http.Fail = _ => false;
        // Reads work again here, yet the walk was not known when the panel opened. No slot may
        // write then, since a guessed count would overwrite the stored one.
        foreach (var k in Enumerable.Range(0, 7)) w.Headless.Click(Slot(w, k).GameObject);
        Assert.Equal("1," + Day(PickWorld.Today.AddDays(-1)), w.Get("user", "qd"));
        // Looks at the updates themselves, because comparing the value would miss a write of the
        // same text.
        Assert.DoesNotContain(w.Http.Updates, u => u.Contains(" qd ", StringComparison.Ordinal));

        // The scene is opened anew so that the panel gets a successful read of the walk.
        w.Open();
        w.Headless.Step();
        w.Headless.Click(MenuBar.Bar + "/day");
        w.Http.Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) && sql.Contains("`power`", StringComparison.Ordinal);
        w.Headless.Click(Slot(w, 1).GameObject); // day 2 gives stamina: its read fails
        w.Http.Fail = _ => false;
        // Day 2 must be open again after the failed grant, so the stored count is 1 with
        // yesterday's date and the slot has no tick.
        Assert.Equal("1," + Day(PickWorld.Today.AddDays(-1)), w.Get("user", "qd"));
        Assert.Equal("4", w.Get("power", "power"));
        Assert.False(Ticked(Slot(w, 1)));
    }
}
