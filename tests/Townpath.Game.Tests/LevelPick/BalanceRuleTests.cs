using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.core;
using Townpath.Game.core.player;

namespace Townpath.Game.Tests.LevelPick;

/// <summary>
/// The one coin and stamina rule on the level-pick screen against the embedded server: each case asserts the
/// server's rows, the device copy and the resource bar's texts. The player holds 100 coins and 5 stamina points.
/// The screen carries the shipped core templates, the advert offer open over it, and a resource bar (the function
/// bar that ships it is not part of this screen yet).
/// </summary>
public class BalanceRuleTests
{
    public enum Fault { None, PowerReadFails, CoinReadFails, PowerWriteRefused, CoinWriteRefused, ServerGone }

    private static Func<string, bool> Failing(Fault fault) => fault switch
    {
        Fault.PowerReadFails => sql => sql.Contains("FROM `power`"),
        Fault.CoinReadFails => sql => sql.Contains("FROM `user`"),
        Fault.PowerWriteRefused => sql => sql.StartsWith("update power", StringComparison.OrdinalIgnoreCase),
        Fault.CoinWriteRefused => sql => sql.StartsWith("update user", StringComparison.OrdinalIgnoreCase),
        Fault.ServerGone => _ => true,
        _ => _ => false,
    };

    [Theory]
    // grant, spend, the exact balance, not enough, then each way the server can fail the change
    [InlineData(50, 2, Fault.None, BalanceChange.Done, 150, 7)]
    [InlineData(-30, -1, Fault.None, BalanceChange.Done, 70, 4)]
    [InlineData(-100, -5, Fault.None, BalanceChange.Done, 0, 0)]
    [InlineData(0, -6, Fault.None, BalanceChange.NotEnough, 100, 5)]
    [InlineData(-101, -1, Fault.None, BalanceChange.NotEnough, 100, 5)]
    [InlineData(0, 1, Fault.PowerReadFails, BalanceChange.ReadFailed, 100, 5)]
    [InlineData(10, 1, Fault.CoinReadFails, BalanceChange.ReadFailed, 100, 5)]
    [InlineData(0, 1, Fault.PowerWriteRefused, BalanceChange.WriteFailed, 100, 5)]
    [InlineData(10, -1, Fault.CoinWriteRefused, BalanceChange.WriteFailed, 100, 5)]
    [InlineData(0, -1, Fault.ServerGone, BalanceChange.ReadFailed, 100, 5)]
    public async Task EveryChangeIsReadTestedAndWrittenBeforeTheDeviceShowsIt(int coins, int powers, Fault fault, BalanceChange expected, int coinAfter, int powerAfter)
    {
        await using var w = await PickWorld.StartAsync();
        w.Levels("1", "2", "3");
        w.Set("user", "coin", "100");
        w.Set("power", "power", "5");
        CoreContent.Register(w.Host);
        w.Open();
        var g = w.Global;
        ResourceBar(w.Host, g.coin, g.power);
        g.getres();
        Assert.Equal((100, 5), (g.coin, g.power));

        w.Http.Fail = Failing(fault);
        var result = g.changeres(coins, powers);
        w.Http.Fail = _ => false;
        w.Headless.Step();

        Assert.Equal(expected, result);
        Assert.Equal((coinAfter.ToString(), powerAfter.ToString()), (w.Get("user", "coin"), w.Get("power", "power")));
        Assert.Equal((coinAfter, powerAfter), (g.coin, g.power));
        Assert.Equal((coinAfter.ToString(), powerAfter.ToString()), (w.TextAt("资源面板/aixin/num"), w.TextAt("资源面板/power/num")));
        Assert.Equal(("500", "1"), (w.TextAt("ggmbnow/panel/rewards/coin/num"), w.TextAt("ggmbnow/panel/rewards/power/num")));
        var toast = w.TextAt(PickWorld.Board + "/desnotice(Clone)");
        Assert.Equal(expected is BalanceChange.ReadFailed or BalanceChange.WriteFailed ? "网络异常，请稍后再试" : "", toast);
    }

    private static void ResourceBar(EngineHost host, int coins, int powers)
    {
        var bar = host.CreateObject("资源面板", host.Find(PickWorld.Board)!.Transform);
        foreach (var (name, value) in new[] { ("aixin", coins), ("power", powers) })
        {
            var slot = host.CreateObject(name, bar.Transform);
            host.CreateObject("num", slot.Transform).AddComponent<Label>().Text = value.ToString();
        }
    }
}
