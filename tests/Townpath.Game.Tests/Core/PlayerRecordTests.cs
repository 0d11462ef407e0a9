/*
 * Checks how `game` turns the text columns of the player record into lists and arrays and back
 * into text. The readers (`initprop`, `inititem`, `initeventcard`, `initlevel`) parse values
 * seeded in the `FakeGateway`, and the setters are judged by the exact text that arrives in
 * `Writes`. Level arrays need `initlevel` before `setlevel`, which changes one place in them and
 * stores the whole column.
 */
using Townpath.Game.core;

namespace Townpath.Game.Tests.Core;

public class PlayerRecordTests
{
    private static (game g, FakeGateway http) Game(FakeGateway http)
    {
        var host = CoreHost.Create(http);
        return (CoreHost.Global(host, "login", 42), http);
    }

    /// <summary>
    /// References taken before the read must still be the live lists, so readers clear and refill
    /// them instead of assigning new ones. An entry with count 0 is dropped: 3_2,5_0,7_1 leaves
    /// {3,2} and {7,1}. The column text 0 means an empty list, which also removes the seeded {9,9}.
    /// `initeventcard` fills `marking` as well.
    /// </summary>
    [Fact]
    public void ReadersRefillTheSameListObjects()
    {
        var (g, _) = Game(new FakeGateway().With("selfhave.prop", "3_2,5_0,7_1").With("selfhave.eventcard", "1-1_0")
            .With("selfhave.markcard", "2-3").With("selfhave.item", "0"));
        var props = g.selfprop;
        var marks = g.marking;
        g.selfitem.Add(new[] { 9, 9 });
        g.initprop();
        g.inititem();
        g.initeventcard();
        Assert.Same(props, g.selfprop);
        Assert.Same(marks, g.marking);
        Assert.Equal(new[] { new[] { 3, 2 }, new[] { 7, 1 } }, g.selfprop);
        Assert.Empty(g.selfitem);
        Assert.Equal(new[] { new[] { 1, 1, 0 } }, g.selfeventcard);
        Assert.Equal(new[] { new[] { 2, 3 } }, g.marking);
    }

    [Fact]
    public void MarkColumnZeroClearsTheMarks()
    {
        var (g, _) = Game(new FakeGateway().With("selfhave.eventcard", "0").With("selfhave.markcard", "0"));
        g.marking.Add(new[] { 4, 1 });
        g.initeventcard();
        Assert.Empty(g.marking);
    }

    /// <summary>
    /// A size of 0 keeps the stored length of 3 and writes nothing. A size of 10 pads the three
    /// arrays with zeros and stores them in the order level, star, score.
    /// </summary>
    [Theory]
    [InlineData(0, "1,0,1", 3, 0)]
    [InlineData(10, "1,0,1", 10, 3)]
    public void InitLevelSizesAndWritesBack(int num, string stored, int length, int writes)
    {
        var (g, http) = Game(new FakeGateway().With("selflevel.level", stored).With("selflevel.level_score", stored).With("selflevel.level_star", stored));
        g.initlevel(num);
        Assert.Equal(length, g.levellock.Length);
        Assert.Equal(length, g.levelscore.Length);
        Assert.Equal(length, g.levelstar.Length);
        Assert.Equal(writes, http.Writes.Count);
        if (writes > 0)
            Assert.Equal(new[] { "selflevel.level=1,0,1,0,0,0,0,0,0,0", "selflevel.level_star=1,0,1,0,0,0,0,0,0,0", "selflevel.level_score=1,0,1,0,0,0,0,0,0,0" }, http.Writes);
    }

    /// <summary>
    /// Level numbers count from 1, so level 3 changes the third place. Level 6 on four stored
    /// places grows the array to six, with a zero in the gap. An unknown column name or level 0
    /// writes nothing.
    /// </summary>
    [Theory]
    [InlineData("level_star", 3, 2, "1,0,0,0", "selflevel.level_star=1,0,2,0")]
    [InlineData("level", 6, 1, "1,0,0,0", "selflevel.level=1,0,0,0,0,1")]
    [InlineData("levels", 1, 1, "1,0,0,0", null)]
    [InlineData("level", 0, 1, "1,0,0,0", null)]
    public void SetLevel(string type, int lid, int v, string stored, string? written)
    {
        var (g, http) = Game(new FakeGateway().With("selflevel.level", stored).With("selflevel.level_score", stored).With("selflevel.level_star", stored));
        g.initlevel(0);
        g.setlevel(type, lid, v);
        Assert.Equal(written is null ? Array.Empty<string>() : new[] { written }, http.Writes);
    }

    /// <summary>
    /// An empty text list is stored as empty text, but an empty card list as 0. The test calls no
    /// reader first, and the setters still write: it is a failed read that blocks them, not a
    /// missing one.
    /// </summary>
    [Fact]
    public void TextListsAndCarriedCards()
    {
        var (g, http) = Game(new FakeGateway());
        g.setcjzt(new List<string> { "1", "3" });
        g.levelydset(new List<string>(), "yd");
        g.zcardset(new List<int[]>());
        g.markcardset(new List<int[]> { new[] { 2, 1 } });
        Assert.Equal(new[] { "user.arc=1,3", "user.yd=", "selfhave.zcard=0", "selfhave.markcard=2-1" }, http.Writes);
    }
}
