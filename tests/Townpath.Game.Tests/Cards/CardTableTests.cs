/*
 * Checks how the card sheets are parsed and filtered when they load. CardTables.Read takes the
 * card and star sheets, CardPools.Read takes the pool sheet together with the resulting tables,
 * and both report what they reject to a MemoryLog. The tests build small grids whose first two
 * rows are keys and captions, then assert on the parsed result and on the log lines. Weight and
 * material strings are also tested on their own, without a sheet. The last test reads the shipped
 * sheets instead and expects a silent load.
 */
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.cards;
using Townpath.Game.cards.book;
using Townpath.Game.cards.pool;
using Townpath.Game.core.data;

namespace Townpath.Game.Tests.Cards;

/// <summary>The checks the card scene makes of 事件卡池表, 事件卡表 and 事件星级表 when they load.</summary>
public class CardTableTests
{
    /// <summary>
    /// Turns jagged rows into the rectangular grid the readers take. The first row sets the width,
    /// so at least one row is needed; a shorter later row throws, and extra cells of a longer one
    /// are dropped.
    /// </summary>
    private static string[,] Grid(params string[][] rows)
    {
        var g = new string[rows.Length, rows[0].Length];
        for (var r = 0; r < rows.Length; r++)
            for (var c = 0; c < rows[0].Length; c++)
                g[r, c] = rows[r][c];
        return g;
    }

    private static string[,] Cards(params string[][] rows) =>
        Grid([["event_id", "event_name", "quality", "character", "property"], ["编号", "名称", "品质", "性质", "主动"], .. rows]);

    private static string[,] Stars(params string[][] rows) =>
        Grid([["event_id", "event_level", "upneed", "cneed"], ["编号", "星级", "材料", "费用"], .. rows]);

    /// <summary>
    /// Cards 12 and 15 are drawable with quality 1, 19 has property 1 and so counts as active, 4
    /// has quality 2 and 21 quality 3.
    /// </summary>
    private static readonly string[,] SomeCards = Cards(["12", "甲", "1", "1", "0"], ["15", "乙", "1", "2", "0"], ["19", "主动", "1", "1", "1"],
        ["4", "丙", "2", "3", "0"], ["21", "丁", "3", "3", "0"]);

    /// <summary>
    /// Card 15 has a row for star level 2 only, so a pool entry 15-2 is drawable while a plain 15,
    /// read as 15-1, is not.
    /// </summary>
    private static readonly string[,] SomeStars = Stars(["12", "1", "0:12_3-1", "200"], ["12", "2", "0", "0"], ["15", "2", "0", "0"],
        ["19", "1", "0", "0"], ["4", "1", "0", "0"], ["21", "1", "0", "0"]);

    /// <summary>
    /// A colon or a dash may separate quality and weight. The null cases are a missing quality, a
    /// sum of 9900, qualities out of order, a weight that is no number, and a fourth token even
    /// though its weight is 0.
    /// </summary>
    [Theory]
    [InlineData("1-7000,2-2500,3-500", new[] { 7000, 2500, 500 })]
    [InlineData("1:6000,2:3000,3:1000", new[] { 6000, 3000, 1000 })]
    [InlineData("1-10000,2-0,3-0", new[] { 10000, 0, 0 })]
    [InlineData("1-7000,2-2500", null)]
    [InlineData("1-7000,2-2500,3-400", null)]
    [InlineData("2-2500,1-7000,3-500", null)]
    [InlineData("1-70x0,2-2500,3-500", null)]
    [InlineData("1-7000,2-2500,3-500,4-0", null)]
    public void PoolWeightsAreThreeTokensOfQualitiesOneTwoThreeSummingToTenThousand(string text, int[]? weights) =>
        Assert.Equal(weights, CardPools.Weights(text));

    /// <summary>
    /// The running totals are 7000, 9500 and 10000, and each total still belongs to its own
    /// quality: 7000 gives 1, 7001 gives 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7000, 1)]
    [InlineData(7001, 2)]
    [InlineData(9500, 2)]
    [InlineData(9501, 3)]
    [InlineData(9999, 3)]
    public void TheQualityRollMatchesTheRunningWeights(int roll, int quality)
    {
        var pool = new CardPool(1, "", "", 100, "", CardPools.Weights("1-7000,2-2500,3-500")!, [[], [], []]);
        Assert.Equal(quality, WeightedPick.Pick(pool.WeightTable(), roll));
    }

    [Fact]
    public void ListedCardsThatCannotBeDrawnAreLeftOutAndSoIsAPoolLeftWithoutCardsOfAWeightedQuality()
    {
        var log = new MemoryLog();
        var tables = CardTables.Read(SomeCards, SomeStars, log);
        // Pool 2 lists card 21 under quality 2, but that card has quality 3, so a quality with
        // weight 2500 ends up empty and the pool is dropped. Pool 3 may leave quality 3 empty
        // because its weight there is 0. Pool 4 fails on its price.
        var pools = Grid(PoolRows.Keys, PoolRows.Captions,
            PoolRows.Pool("1", q1: "12,15-2,0,19,4,15,99", q2: "4", q3: "21"),
            PoolRows.Pool("2", q1: "12", q2: "21", q3: "21"),
            PoolRows.Pool("3", weight: "1-5000,2-5000,3-0", q1: "12", q2: "4", q3: "0"),
            PoolRows.Pool("4", cost: "abc"));
        var read = CardPools.Read(pools, tables, log);
        Assert.Equal([1, 3], read.Select(p => p.Id));
        // Of 12, 15-2, 0, 19, 4, 15 and 99 only the first two survive; an entry without a suffix
        // means star level 1.
        Assert.Equal([[12, 1], [15, 2]], read[0].Cards[0]);
        foreach (var part in new[] { "card 19-1 is an active card", "card 4-1 has quality 2, not 1", "card 15-1 has no 事件星级表 row", "card 99-1 is not in 事件卡表" })
            Assert.Single(log.Lines, l => l.Contains(part));
        // A 0 in a card list stands for no card, so it is skipped without a complaint.
        Assert.DoesNotContain(log.Lines, l => l.Contains("card 0-"));
        Assert.Single(log.Lines, l => l.Contains("pool 2") && l.Contains("quality 2 has weight 2500 but no drawable card"));
        Assert.Single(log.Lines, l => l.Contains("pool 4") && l.Contains("not a price"));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("0:12_3-1", true)]
    [InlineData("0:12_3-1,2:1005_0,3:9_2", true)]
    [InlineData("1:5_2", false)]
    [InlineData("0:12_3-1,4:1_1", false)]
    [InlineData("0:12_x", false)]
    [InlineData("0:12", false)]
    public void AStarUpListIsAcceptedOnlyWithKnownKindsAndANextStarLevel(string upneed, bool accepted)
    {
        var log = new MemoryLog();
        // Only the list of card 12 at star 1 varies. The other rows are fixed: star 2 has a good
        // list and a following level, star 3 needs nothing, and card 15 has a good list but no
        // star 2 to rise to.
        var tables = CardTables.Read(SomeCards, Stars(["12", "1", upneed, "200"], ["12", "2", "0:12_3-2", "500"], ["12", "3", "0", "0"], ["15", "1", "0:15_2-1", "100"]), log);
        Assert.Equal(accepted, tables.UpNeed(12, 1) is not null);
        Assert.Equal(accepted ? 0 : 1, log.Lines.Count(l => l.Contains("row 12 star 1")));
        Assert.NotNull(tables.UpNeed(12, 2));
        // Null covers both a refused list and a level whose list is 0; only the log tells them
        // apart.
        Assert.Null(tables.UpNeed(12, 3));
        Assert.Null(tables.UpNeed(15, 1));
        Assert.Single(log.Lines, l => l.Contains("row 15 star 1") && l.Contains("star level 2 has no row"));
    }

    /// <summary>
    /// A token reads kind:id_count with an optional -level, which becomes 0 when it is absent. A
    /// count of 0 is accepted.
    /// </summary>
    [Theory]
    [InlineData("0:12_3-1", 0, 12, 3, 1)]
    [InlineData("2:5_4", 2, 5, 4, 0)]
    [InlineData("3:9_0", 3, 9, 0, 0)]
    [InlineData("2:1005_1-3", 2, 1005, 1, 3)]
    public void MaterialTokensGiveKindIdCountAndLevel(string token, int kind, int id, int count, int level) =>
        Assert.Equal(new Material(kind, id, count, level), Material.Parse(token));

    [Theory]
    [InlineData(":12_3")]
    [InlineData("0:_3")]
    [InlineData("0:12_")]
    [InlineData("0:12_3-")]
    [InlineData("0:12_-3")]
    [InlineData("0-12_3")]
    public void MalformedMaterialTokensAreRefused(string token)
    {
        Assert.Null(Material.Parse(token));
        // One bad token voids the whole list, although 2:1005_1 parses by itself.
        Assert.Null(Material.ParseList("2:1005_1," + token));
    }

    /// <summary>
    /// The result is an empty list, not the null that malformed text gives, so needing nothing
    /// stays distinct from being unreadable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    public void AnEmptyStarUpListHasNoMaterials(string list) => Assert.Equal([], Material.ParseList(list)!);

    [Fact]
    public void TheShippedPoolsAndStarListsPassTheirChecks()
    {
        var log = new MemoryLog();
        var folders = new DataFolders(AppContext.BaseDirectory, Directory.CreateTempSubdirectory("townpath-cardtables-").FullName);
        string[,] Read(string sheet) => jsontogame.ReadTable(folders, sheet, null);
        var tables = CardTables.Read(Read("事件卡表"), Read("事件星级表"), log);
        var pools = CardPools.Read(Read("事件卡池表"), tables, log);
        // Skipped cards, pools and star lists each leave a log line, so an empty log shows that
        // nothing shipped was left out.
        Assert.Empty(log.Lines);
        Assert.True(pools.Count >= 3);
        Assert.All(pools, p => Assert.Equal(10000, p.Weights.Sum()));
    }
}
