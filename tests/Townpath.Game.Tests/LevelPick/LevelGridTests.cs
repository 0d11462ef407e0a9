/*
 * Checks how the level selection scene turns the level table and the player's stored lists into a
 * grid of tiles. Each test replaces the table or the `selflevel` columns first and opens the scene
 * afterwards, since the tiles are built from what is stored then. Layout, lock state and stars are
 * read from the tile objects, whose child index is the level's place counted from 0. The last
 * tests look the other way, at what opening the scene writes back to storage.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.UI;

namespace Townpath.Game.Tests.LevelPick;

public class LevelGridTests
{
    private static string[] Ids(int n) => Enumerable.Range(1, n).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Seven columns stand 240 apart from x 90, and rows 340 apart from y -70. Level 15 has index
    /// 14, which is row 2, column 0: x 90, y -70 - 2 * 340 = -750, and three rows make a height of
    /// 1020.
    /// </summary>
    [Theory]
    [InlineData(1, 90, -70, 340)]
    [InlineData(3, 570, -70, 340)]
    [InlineData(7, 1530, -70, 340)]
    [InlineData(8, 90, -410, 680)]
    [InlineData(14, 1530, -410, 680)]
    [InlineData(15, 90, -750, 1020)]
    public async Task TheGridPlacesOneTilePerLevelIdAndSizesTheContent(int levels, float lastX, float lastY, float height)
    {
        await using var w = await PickWorld.StartAsync();
        // The extra row with id 0 must not produce a tile.
        w.Levels([.. Ids(levels), "0"]);
        w.Open();

        Assert.Equal(Ids(levels), w.Tiles.Children.Select(t => PickWorld.TextOf(t.Find("Text")!.GameObject)));
        Assert.Equal(new Vector3(lastX, lastY, -1), w.Tile(levels - 1).Transform.LocalPosition);
        Assert.Equal(height, w.Tiles.Height);
    }

    /// <summary>
    /// Odd columns are raised by 30. Place 8 is row 1, column 1, so y is -410 + 30 = -380.
    /// </summary>
    [Theory]
    [InlineData(1, 330, -40)]
    [InlineData(7, 90, -410)]
    [InlineData(8, 330, -380)]
    public async Task OddColumnsSitHigherInEveryRow(int place, float x, float y)
    {
        await using var w = await PickWorld.StartAsync();
        w.Levels(Ids(9));
        w.Open();
        Assert.Equal(new Vector3(x, y, -1), w.Tile(place).Transform.LocalPosition);
    }

    /// <summary>
    /// Only the preceding level's pass mark counts. In `0,1,0` the second level is locked although
    /// passed itself, and it still opens the third.
    /// </summary>
    [Theory]
    [InlineData("0,0,0", "0,0,0", "open locked locked")]
    [InlineData("1,0,0", "2,0,0", "open open locked")]
    [InlineData("1,1,0", "3,1,0", "open open open")]
    [InlineData("0,1,0", "0,0,0", "open locked open")]
    public async Task ALevelIsOpenWhenThePreviousOneIsPassed(string passed, string stars, string expected)
    {
        await using var w = await PickWorld.StartAsync();
        w.Levels("1", "2", "3");
        w.Set("selflevel", "level", passed);
        w.Set("selflevel", "level_star", stars);
        w.Open();

        var states = w.Tiles.Children.Select(t => t.Find("lock")!.GameObject.ActiveSelf ? "locked" : "open");
        Assert.Equal(expected, string.Join(" ", states));
        foreach (var t in w.Tiles.Children)
            Assert.Equal(t.Find("lock")!.GameObject.ActiveSelf, !t.Find("Text")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The level is marked as passed in all cases, so the last one is a passed level without stars.
    /// There all three images are darkened, while with one or more stars even the unfilled ones
    /// keep their brightness.
    /// </summary>
    [Theory]
    [InlineData("2,0", 0, 2)]
    [InlineData("3,0", 0, 3)]
    [InlineData("1,0", 0, 1)]
    [InlineData("0,0", 0, 0)]
    public async Task EarnedStarsAreFilledAndTheRestKeepTheTemplateLook(string stars, int place, int filled)
    {
        await using var w = await PickWorld.StartAsync();
        w.Levels("1", "2");
        w.Set("selflevel", "level", "1,0");
        w.Set("selflevel", "level_star", stars);
        w.Open();

        var tile = w.Tile(place).Transform;
        for (var m = 1; m <= 3; m++)
        {
            var image = tile.Find("star" + m + "/Image")!.GameObject.GetComponent<Image>()!;
            Assert.Equal(m <= filled ? "ui/levelpick/实心" : "ui/levelpick/空心", image.Sprite!.Name);
            Assert.Equal(filled == 0, image.Color.R < 0.9f);
        }
    }

    [Fact]
    public async Task ALockedTileShowsTheLockedToastAndOpensNothing()
    {
        await using var w = await PickWorld.StartAsync();
        w.Levels("1", "2");
        w.Open();
        w.Headless.Click(w.Tile(1));
        Assert.Equal("请先通过前面的关卡再来哦", w.TextAt(PickWorld.Board + "/desnotice(Clone)/text"));
        Assert.Null(w.Host.Find("关卡信息/bj"));
    }

    /// <summary>
    /// Four levels need four entries, so `2,1` grows to `2,1,0,0`. The score list, which this test
    /// doesn't set, is filled up in the same way.
    /// </summary>
    [Fact]
    public async Task AShortStoredListIsLengthenedWithZerosAndWrittenBack()
    {
        await using var w = await PickWorld.StartAsync();
        w.Levels("1", "2", "3", "4");
        w.Set("selflevel", "level", "1");
        w.Set("selflevel", "level_star", "2,1");
        w.Open();
        Assert.Equal("1,0,0,0", w.Get("selflevel", "level"));
        Assert.Equal("2,1,0,0", w.Get("selflevel", "level_star"));
        Assert.Equal("0,0,0,0", w.Get("selflevel", "level_score"));
    }

    /// <summary>
    /// A failed read must not be taken for an empty list, or padding would overwrite the player's
    /// progress with zeros. The failure is switched on after the setup and hits SELECT statements
    /// on this table, so an attempted update would still be recorded.
    /// </summary>
    [Fact]
    public async Task AFailedReadOfTheLevelListsWritesNothingBack()
    {
        await using var w = await PickWorld.StartAsync();
        w.Levels("1", "2", "3", "4");
        w.Set("selflevel", "level", "1,1");
        w.Http.Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) && sql.Contains("`selflevel`", StringComparison.Ordinal);
        w.Open();

        Assert.DoesNotContain(w.Http.Updates, s => s.Contains("selflevel", StringComparison.Ordinal));
        Assert.Equal("1,1", w.Get("selflevel", "level"));
    }
}
