/*
 * Checks the handbook's list, filters, sort orders, marks and detail page by clicking through a
 * headless card world, with BookOrder.Sort also tested directly. Handbook fills the card table and
 * the stored rows and then opens the page, so the list is built from known data. Tiles are named
 * id-star, which lets tests compare the list's content and order as plain strings. Marks are
 * checked on screen, in the stored markcard value and in the shared marking list, which have to
 * agree.
 */
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.cards.book;
using Townpath.Game.core.records;

namespace Townpath.Game.Tests.Cards;

public class HandbookTests
{
    private const string Btn = CardWorld.Book + "/broad/quabtn/btn";
    private const string Tiles = CardWorld.Book + "/" + cardbook.Content;

    /// <summary>Cards 1, 2, 3 (普通), 4, 10 (稀有) and 21 (珍稀), three star levels each.</summary>
    private static async Task<CardWorld> Handbook(string owned = "0", string marks = "0")
    {
        // Six cards at three star levels give the 18 entries that an unfiltered list shows. The
        // rows are set before Open because the page reads them as it opens.
        var w = await CardWorld.StartAsync();
        w.OnlyCards(1, 2, 3, 4, 10, 21);
        w.Set("selfhave", "eventcard", owned);
        w.Set("selfhave", "markcard", marks);
        w.Open("tj");
        return w;
    }

    /// <summary>
    /// Skips children that are already destroyed, so tiles of the previous list are not counted
    /// after a rebuild.
    /// </summary>
    private static string[] Shown(CardWorld w) =>
        w.Cardbook.Transform.Find(cardbook.Content)!.Children.Where(c => EngineObject.IsAlive(c.GameObject)).Select(c => c.Name).ToArray();

    /// <summary>
    /// The step after the click lets the frame's work finish before the test reads the screen.
    /// </summary>
    private static void Press(CardWorld w, string path)
    {
        w.Headless.Click(path);
        w.Headless.Step();
    }

    /// <summary>
    /// The red channel is enough to tell the button states apart: 1 is normal, 0.7 is the active
    /// filter and 0.6 a marked card.
    /// </summary>
    private static float Tint(CardWorld w, string path) => w.Host.Find(path)!.GetComponent<Image>()!.Color.R;

    /// <summary>
    /// In orders 0 to 3 the cards with a count above zero (B, C, D, E) come before A and F. Order 0
    /// sorts by the fourth value, highest first: D has 2, while C, B and E tie at 1, so C leads
    /// with star 3, and B comes before E by id. Order 1 uses the count, order 2 the fifth value,
    /// lowest first, and order 3 the star level. An order with no key, such as 7, keeps the input
    /// sequence.
    /// </summary>
    public static TheoryData<int, string> Orders => new()
    {
        { 0, "D C B E A F" },
        { 1, "D B C E F A" },
        { 2, "E C B D F A" },
        { 3, "D C B E F A" },
        { 7, "A B C D E F" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void EachOrderPutsOwnedCardsFirstThenItsKeyThenStarLevelThenId(int order, string expected)
    {
        var cards = new List<Eventcards>
        {
            new(5, 1, 0, 3, 1, 0, "A"), new(2, 1, 2, 1, 2, 0, "B"), new(2, 3, 1, 1, 2, 0, "C"),
            new(1, 3, 5, 2, 3, 0, "D"), new(7, 1, 1, 1, 1, 0, "E"), new(3, 2, 0, 1, 1, 0, "F"),
        };
        var sorted = BookOrder.Sort(cards, order);
        Assert.Equal(expected, string.Join(" ", sorted.Select(c => c.name)));
        // Sort must return a new list; the one passed in keeps its sequence.
        Assert.Equal("A B C D E F", string.Join(" ", cards.Select(c => c.name)));
    }

    [Fact]
    public async Task FilterButtonsSwitchTheListAndPressingTheActiveOneListsEveryCard()
    {
        // Entries are written id-star_count. Card 4-2 is stored with count 0 and so is not owned,
        // which is why the owned total is 2 and not 3.
        await using var w = await Handbook("1-1_2,4-2_0,21-3_1");
        Assert.Equal(18, Shown(w).Length);
        Assert.Equal("2", w.TextAt(CardWorld.Book + "/broad/coll/have"));
        Assert.Equal(["21-3", "1-1"], Shown(w).Take(2));

        Press(w, Btn + "/btn0");
        Assert.Equal(9, Shown(w).Length);
        Assert.Equal("9", w.TextAt(CardWorld.Book + "/broad/coll/all"));
        Assert.Equal(0.7f, Tint(w, Btn + "/btn0"), 3);

        Press(w, Btn + "/btn1");
        // With nothing owned among these cards, quality ties and star level decides, then id: 4-3
        // comes before 10-3, and both before 4-2.
        Assert.Equal(["4-3", "10-3", "4-2", "10-2", "4-1", "10-1"], Shown(w));
        Assert.Equal(1f, Tint(w, Btn + "/btn0"), 3);
        Assert.Equal(0.7f, Tint(w, Btn + "/btn1"), 3);
        Assert.Equal("0", w.TextAt(CardWorld.Book + "/broad/coll/have"));

        Press(w, Btn + "/btn1");
        Assert.Equal(18, Shown(w).Length);
        Assert.Equal(1f, Tint(w, Btn + "/btn1"), 3);
        // Pressing the active filter clears it, and -1 stands for no filter.
        Assert.Equal(-1, w.Cardbook.nowbtn);

        // The fourth button filters by mark. No card is marked here, so the list is empty and its
        // content is still 398 high.
        Press(w, Btn + "/btn3");
        Assert.Empty(Shown(w));
        Assert.Equal("0", w.TextAt(CardWorld.Book + "/broad/coll/all"));
        Assert.Equal(398, w.Host.Find(Tiles)!.Transform.Height);
    }

    [Fact]
    public async Task TheOrderButtonCyclesItsFourOrdersAndKeepsTheFilter()
    {
        // Three cards pass this filter, of which 2-1 is held four times and 3-2 once. Count
        // therefore puts 2-1 first, while star level puts 3-2 first; so does quality, where the
        // two tie and the higher star wins. The fourth press is back at the order the page opened
        // with.
        await using var w = await Handbook("2-1_4,3-2_1");
        Press(w, Btn + "/btn0");
        var labels = new List<string>();
        var firsts = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Press(w, CardWorld.Book + "/broad/order");
            labels.Add(w.TextAt(CardWorld.Book + "/broad/order/Text"));
            firsts.Add(Shown(w)[0]);
            Assert.Equal(9, Shown(w).Length);
        }
        Assert.Equal(["数量", "性质", "星级", "品质"], labels);
        Assert.Equal(["2-1", "2-1", "3-2", "3-2"], firsts);
    }

    private static void OpenTile(CardWorld w, string name)
    {
        Press(w, Tiles + "/" + name + "/di");
        // Gives the detail page time to finish opening before its buttons are pressed.
        w.Headless.StepSeconds(3);
    }

    [Fact]
    public async Task MarkingTogglesByCardAndSavesOneEntry()
    {
        await using var w = await Handbook();
        Press(w, Btn + "/btn0");
        OpenTile(w, "3-2");
        Assert.True(w.Shown(CardWorld.Detail));
        Assert.False(w.Shown(CardWorld.Book));
        const string mark = CardWorld.Detail + "/book/mark";
        Press(w, mark);
        Assert.Equal("3-2", w.Get("selfhave", "markcard"));
        Assert.Equal(0.6f, Tint(w, mark), 3);
        // Looked up from the cardbook's own transform because the list page is hidden while the
        // detail page is open; its tile must be updated all the same.
        Assert.True(w.Cardbook.Transform.Find(cardbook.Content + "/3-2/mark")!.GameObject.ActiveSelf);
        Press(w, mark);
        Assert.Equal("0", w.Get("selfhave", "markcard"));
        Assert.Equal(1f, Tint(w, mark), 3);
        // A third press catches an entry left behind by the earlier toggles: there must be one
        // mark, not two. An empty list is stored as "0".
        Press(w, mark);
        Assert.Equal("3-2", w.Get("selfhave", "markcard"));
        Assert.Single(w.Global.marking);
    }

    [Fact]
    public async Task UnmarkingUnderTheMarkedFilterRebuildsTheListAndKeepsOtherMarksByIdentity()
    {
        await using var w = await Handbook("0", "1-1,4-2");
        Press(w, Btn + "/btn3");
        Assert.Equal(["4-2", "1-1"], Shown(w));
        OpenTile(w, "4-2");
        Press(w, CardWorld.Detail + "/book/mark");
        Assert.Equal("1-1", w.Get("selfhave", "markcard"));
        Assert.Equal(["1-1"], Shown(w));
        // Unmarking rebuilds the list under the same filter, so the filter itself must stay
        // selected.
        Assert.Equal(3, w.Cardbook.nowbtn);
        Assert.All(w.Cardbook.alleventcard, e => Assert.Equal(1, e.mark));

        // the shown card left the list: the next page is the list's first entry, still marked
        Press(w, CardWorld.Detail + "/book/xia");
        Assert.Equal((1, 1), (w.Cardbook.Page.Card!.id, w.Cardbook.Page.Card.level));
        Assert.Equal(0.6f, Tint(w, CardWorld.Detail + "/book/mark"), 3);

        Press(w, CardWorld.Detail + "/book/mark");
        Assert.Equal("0", w.Get("selfhave", "markcard"));
        Assert.Empty(Shown(w));
        Assert.Equal("0", Townpath.Game.core.display.UiText.Get(w.Cardbook.Transform.Find("broad/coll/all")!.GameObject));

        // paging an empty list does nothing
        Press(w, CardWorld.Detail + "/book/xia");
        Press(w, CardWorld.Detail + "/book/shang");
        // The page keeps the last card it showed, though that card is no longer in the list.
        Assert.Equal((1, 1), (w.Cardbook.Page.Card!.id, w.Cardbook.Page.Card.level));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public async Task PagingWrapsAtBothEndsOfTheShownList()
    {
        await using var w = await Handbook();
        Press(w, Btn + "/btn2");
        Assert.Equal(["21-3", "21-2", "21-1"], Shown(w));
        OpenTile(w, "21-3");
        // Star 3 is the first entry, so stepping back wraps to star 1 at the end, and stepping
        // forward from there returns to star 3.
        Press(w, CardWorld.Detail + "/book/shang");
        Assert.Equal(1, w.Cardbook.Page.Card!.level);
        Assert.True(w.Shown(CardWorld.Detail + "/book/bg/ani/shang"));
        Press(w, CardWorld.Detail + "/book/xia");
        Assert.Equal(3, w.Cardbook.Page.Card!.level);
        Press(w, CardWorld.Detail + "/book/xia");
        Assert.Equal(2, w.Cardbook.Page.Card!.level);
        w.Headless.StepSeconds(1.2f);
        Assert.False(w.Shown(CardWorld.Detail + "/book/bg/ani/xia"));
    }

    [Fact]
    public async Task TheDetailPageShowsTheCardAndItsButtonsAndARelatedCardOpensAtStarOne()
    {
        await using var w = await Handbook("1-2_3");
        OpenTile(w, "1-2");
        const string book = CardWorld.Detail + "/book";
        Assert.Contains("顺风而行", w.TextAt(book + "/name"));
        Assert.StartsWith("<color='#3CAAF6'>", w.TextAt(book + "/name"));
        Assert.Contains("1.5", w.TextAt(book + "/des/ste/endText"));
        Assert.Equal(2, w.Host.Find(book + "/star/num")!.Transform.Children.Count(c => EngineObject.IsAlive(c.GameObject)));
        foreach (var b in new[] { "shang", "xia", "hecheng", "ouyu", "mark" }) Assert.True(w.Shown(book + "/" + b), b);
        var related = w.Host.Find(book + "/des/respond")!.Transform.Children.Where(c => c.Name.StartsWith("rescard", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, related.Length);
        w.Headless.Click(related[1].GetChild(0).GameObject);
        w.Headless.Step();
        // The related card opens at star 1 although the page was showing star 2.
        Assert.Equal((10, 1), (w.Cardbook.Page.Card!.id, w.Cardbook.Page.Card.level));
        Assert.Equal(1, w.Cardbook.Page.Reach);

        // One press leads to the list, not back through the card that linked here.
        Press(w, CardWorld.Detail + "/back");
        Assert.True(w.Shown(CardWorld.Book));
        Assert.False(w.Shown(CardWorld.Detail));
    }

    [Fact]
    public async Task TheTopStarLevelHasNoSynthesisButton()
    {
        await using var w = await Handbook();
        Press(w, Btn + "/btn0");
        // Star 3 is the highest level in this world, so there is nothing to synthesize towards.
        OpenTile(w, "2-3");
        Assert.False(w.Shown(CardWorld.Detail + "/book/hecheng"));
        Assert.True(w.Shown(CardWorld.Detail + "/book/mark"));
    }

    [Fact]
    public async Task BackLeavesForTheLevelPickOnce()
    {
        await using var w = await Handbook();
        Press(w, CardWorld.Book + "/back");
        // The scene load is counted a little after the press; exactly one is expected.
        w.Headless.StepFrames(2);
        Assert.Equal(1, w.LevelPickLoads);
    }
}
