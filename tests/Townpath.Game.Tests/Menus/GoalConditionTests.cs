using Townpath.Game.core.data;
using Townpath.Game.core.records;
using Townpath.Game.menus;
using Townpath.Game.Tests.LevelPick;

namespace Townpath.Game.Tests.Menus;

/// <summary>The condition strings of achievements and tasks against the holdings of the global object.</summary>
public class GoalConditionTests
{
    // Holdings: cards "id-level_count" (q1/q2/q3 stand for a card of that quality), props and items "id_count", stars per level.
    [Theory]
    [InlineData("1:1_500", "coin=500", 500, 500, 3)]
    [InlineData("1:1_500", "coin=499", 499, 500, 1)]
    [InlineData("1:2_5", "power=5", 5, 5, 3)]
    [InlineData("1:3_5", "coin=900", 0, 5, 1)] // neither coins nor stamina: now stays 0
    [InlineData("5:2_3", "stars=3,3,2", 2, 2, 3)] // T 5: target IDLX, counts levels with at least NUM stars
    [InlineData("5:3_2", "stars=3,0,2", 2, 3, 1)]
    [InlineData("0:7_3", "cards=7-1_2,7-2_1,8-1_5", 3, 3, 3)] // one card over every star level
    [InlineData("0:0_3", "cards=7-1_2,8-1_2", 2, 3, 1)] // IDLX 0: the largest single count, not the sum
    [InlineData("0$0_2", "cards=7-1_1,8-1_0", 1, 2, 1)] // "$" counts entries above 0
    [InlineData("0#3_2", "cards=q3-1_3,q3-2_1", 2, 2, 3)] // "#" counts entries of the quality once each
    [InlineData("0#3_2", "cards=q3-1_3,q3b-1_0", 1, 2, 1)] // ... and only those held
    [InlineData("0*2_2", "cards=q1-1_5,q2-1_1,q3-1_1", 2, 2, 3)] // "*": quality at least IDLX
    [InlineData("2:1001_3", "props=1001_2,2001_7", 2, 3, 1)]
    [InlineData("2$0_2", "props=1001_2,2001_7", 2, 2, 3)]
    [InlineData("3:0_4", "items=1_4,2_1", 4, 4, 3)]
    [InlineData("4:0_0", "", 0, 0, 3)] // the always empty list: met only with NUM 0
    [InlineData("4:0_1", "props=1001_9", 0, 1, 1)]
    [InlineData("2%0_1", "props=1001_9", 0, 1, 1)] // an unknown operator counts 0
    public async Task AConditionSetsNowAndTarget(string parm, string holdings, int now, int target, int state)
    {
        await using var w = await PickWorld.StartAsync();
        MenuBar.Open(w, 2);
        var bar = w.Host.FindObjectOfType<func>()!;
        Hold(w, bar, holdings);
        var record = new achv(1, 1, "", "", parm, "", 0, 0);
        Assert.Equal(state, bar.cjztl(record));
        Assert.Equal(now, record.now);
        Assert.Equal(target, record.target);
    }

    private static void Hold(PickWorld w, func bar, string holdings)
    {
        var g = w.Global;
        g.selfeventcard.Clear();
        g.selfprop.Clear();
        g.selfitem.Clear();
        if (holdings.Length == 0) return;
        var (key, value) = (holdings[..holdings.IndexOf('=')], holdings[(holdings.IndexOf('=') + 1)..]);
        switch (key)
        {
            case "coin": g.coin = int.Parse(value); break;
            case "power": g.power = int.Parse(value); break;
            case "stars": g.levelstar = value.Split(',').Select(int.Parse).ToArray(); break;
            case "cards":
                foreach (var e in value.Split(','))
                {
                    var id = e[..e.IndexOf('-')];
                    var level = int.Parse(e[(e.IndexOf('-') + 1)..e.IndexOf('_')]);
                    g.selfeventcard.Add([CardOf(bar, id), level, int.Parse(e[(e.IndexOf('_') + 1)..])]);
                }
                break;
            default:
                var list = key == "props" ? g.selfprop : g.selfitem;
                foreach (var e in value.Split(',')) list.Add(e.Split('_').Select(int.Parse).ToArray());
                break;
        }
    }

    /// <summary>"q3" the first shipped card of quality 3, "q3b" the second; a number as it stands.</summary>
    private static int CardOf(func bar, string key)
    {
        if (!key.StartsWith('q')) return int.Parse(key);
        var grid = bar.js!.sjkb;
        var q = TableView.ColumnOf(grid, "quality");
        var ids = Enumerable.Range(TableView.FirstDataRow, grid.GetLength(0) - TableView.FirstDataRow)
            .Where(r => grid[r, q] == key[1..2]).Select(r => TableView.IdOf(grid, r)!.Value).Distinct().ToList();
        return ids[key.Length > 2 ? 1 : 0];
    }
}
