/*
 * Runs RewardGrant on reward strings and compares the returned BalanceChange, the server columns
 * and the values cached in the global object. Start fixes the balances and holdings before the
 * scene opens, so each expected value is that base plus the reward. One test covers successful
 * grants, the other a balance read that fails and must leave everything as it was.
 */
using Townpath.Game.core.player;
using Townpath.Game.menus.rewards;
using Townpath.Game.Tests.LevelPick;

namespace Townpath.Game.Tests.Menus;

/// <summary>The shared reward grant against the embedded server: every kind lands in its column, coins and stamina by the balance rule.</summary>
public class RewardGrantTests
{
    private static async Task<PickWorld> Start()
    {
        var w = await PickWorld.StartAsync();
        w.Set("user", "coin", "100");
        w.Set("power", "power", "3");
        w.Set("selfhave", "prop", "1001_1");
        w.Set("selfhave", "item", "0");
        w.Set("selfhave", "res", "0");
        w.Set("selfhave", "eventcard", "7-1_1");
        w.Open();
        return w;
    }

    /// <summary>
    /// Entries are kind:id_amount, joined by commas. Repeated ids add up: 1:1_5 and 1:1_7 on 100
    /// coins give 112. Kind 0 carries a star level after the amount: 0:7_2-3 is two of card 7 at
    /// level 3, stored as 7-3_2 beside the existing 7-1_1.
    /// </summary>
    [Theory]
    [InlineData("1:1_250", "user", "coin", "350")]
    [InlineData("1:2_30", "power", "power", "33")] // above the stamina cap, added in full
    [InlineData("1:1_5,1:2_2,1:1_7", "user", "coin", "112")]
    [InlineData("1:3_2,1:3_1,1:8_1", "selfhave", "res", "3_3,8_1")]
    [InlineData("2:1001_2,2:2001_1,2:1001_3", "selfhave", "prop", "1001_6,2001_1")]
    [InlineData("3:5_4", "selfhave", "item", "5_4")]
    [InlineData("0:7_1-1", "selfhave", "eventcard", "7-1_2")]
    [InlineData("0:7_2-3", "selfhave", "eventcard", "7-1_1,7-3_2")] // another star level: a new entry
    public async Task EachKindLandsInItsColumn(string reward, string table, string column, string expected)
    {
        await using var w = await Start();
        Assert.Equal(BalanceChange.Done, new RewardGrant(w.Global).Grant(reward));
        Assert.Equal(expected, w.Get(table, column));
        // The cached balances must follow the server, whichever column the reward went to.
        Assert.Equal(w.Get("user", "coin"), w.Global.coin.ToString());
        Assert.Equal(w.Get("power", "power"), w.Global.power.ToString());
    }

    [Theory]
    [InlineData("`user`")]
    [InlineData("`power`")]
    public async Task AFailedBalanceReadGrantsNothingAtAll(string failing)
    {
        await using var w = await Start();
        // Fails just the SELECTs naming one table. With `power` failing, the coins listed earlier
        // in the reward must stay ungranted too, so both balances have to be read before anything
        // is written.
        w.Http.Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) && sql.Contains(failing, StringComparison.Ordinal);
        var change = new RewardGrant(w.Global).Grant("1:1_50,1:2_1,2:1001_4,0:9_1-1");
        w.Http.Fail = _ => false;

        Assert.Equal(BalanceChange.ReadFailed, change);
        Assert.Equal("100", w.Get("user", "coin"));
        Assert.Equal("3", w.Get("power", "power"));
        Assert.Equal("1001_1", w.Get("selfhave", "prop"));
        Assert.Equal("7-1_1", w.Get("selfhave", "eventcard"));
        Assert.Equal(100, w.Global.coin);
        // The cached props are still the single pair 1001, 1, so the grant has not run ahead of
        // the server in memory.
        Assert.Equal(new[] { 1001, 1 }, Assert.Single(w.Global.selfprop));
        Assert.Contains(w.Log.Lines, l => l.Contains("could not be read", StringComparison.Ordinal));
    }
}
