/*
 * Follows whole trips across pages, where each page has to remember where it was opened from and
 * show data changed elsewhere. The pre_back code of the handbook or pool names the page that its
 * back button returns to, and the tests check it on the way in and, for the drawn card, that it is
 * cleared on the way out. Counts are read again from the stored rows, so a page that kept old
 * figures would fail.
 */
using Townpath.Engine.UI;
using Townpath.Game.cards.pool;
using Townpath.Game.core.codecs;

namespace Townpath.Game.Tests.Cards;

/// <summary>Walks between the handbook, the pool, the draw results and back, by pointer.</summary>
public class JourneyTests
{
    private static void Press(CardWorld w, string path)
    {
        w.Headless.Click(path);
        w.Headless.Step();
    }

    /// <summary>
    /// The seeds give different draws; the expected card is read from the draw itself, so no result
    /// is fixed here.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(23)]
    public async Task ADrawnCardOpensItsPageAndTheHandbookShowsTheDrawAtOnce(int seed)
    {
        await using var w = await CardWorld.StartAsync(seed);
        w.Coins(900);
        w.Set("selfhave", "eventcard", "0");
        w.Open("tj");
        // Sets a filter that might hide the drawn card; opening that card later must clear it.
        Press(w, CardWorld.Book + "/broad/quabtn/btn/btn0");
        Press(w, CardWorld.Book + "/ouyu");
        Assert.True(w.Shown(CardWorld.Pool));
        Assert.Equal("tjmb", w.Wildcard.pre_back);
        w.OpenPool(1);
        Press(w, CardWorld.Draw + "/get10");
        w.Headless.StepSeconds(3);
        // Index 9 belongs to tile card10. The first two numbers of an entry are the card id and
        // the star level.
        var tenth = w.Wildcard.selfcard[9];

        Press(w, CardWorld.Draw + "/ani/card10/yuzhi/image");
        Assert.True(w.Shown(CardWorld.Detail));
        Assert.False(w.Shown(CardWorld.Draw));
        Assert.Equal("ckmb", w.Cardbook.pre_back);
        Assert.Equal((tenth[0], tenth[1]), (w.Cardbook.Page.Card!.id, w.Cardbook.Page.Card.level));
        // A page opened from the draw results offers none of the paging, synthesis, pool or mark
        // buttons.
        foreach (var b in new[] { "shang", "xia", "hecheng", "ouyu", "mark" }) Assert.False(w.Shown(CardWorld.Detail + "/book/" + b), b);
        Assert.Equal(-1, w.Cardbook.nowbtn);
        Assert.Equal(1f, w.Cardbook.Transform.Find("broad/quabtn/btn/btn0")!.GameObject.GetComponent<Image>()!.Color.R, 3);
        var owned = EventCardListCodec.Parse(w.Get("selfhave", "eventcard")).Single(e => e[0] == tenth[0] && e[1] == tenth[1])[2];
        Assert.Equal(owned, w.Cardbook.Page.Card.num);

        Press(w, CardWorld.Detail + "/back");
        Assert.True(w.Shown(CardWorld.Draw));
        Assert.Equal("", w.Cardbook.pre_back);
        // The reveals must not play again from the start on return: each stands at 93% of its
        // length or later, with a small allowance for rounding.
        Assert.All(w.Host.FindObjectsOfType<CardReveal>(), r => Assert.True(r.Elapsed >= 0.93f * r.Length - 1e-4f));

        Press(w, CardWorld.Draw + "/back");
        Press(w, CardWorld.Pool + "/back");
        Assert.True(w.Shown(CardWorld.Book));
        // The back presses end at the handbook, so the level pick must not have been loaded.
        Assert.Equal(0, w.LevelPickLoads);
        var shown = w.Cardbook.alleventcard.First(e => e.id == tenth[0] && e.level == tenth[1]);
        Assert.Equal(owned, shown.num);
        Assert.Equal(w.Cardbook.alleventcard.Count(e => e.num > 0), int.Parse(w.TextAt(CardWorld.Book + "/broad/coll/have")));
    }

    [Fact]
    public async Task ThePoolOpenedFromADetailPageReturnsToThatCard()
    {
        await using var w = await CardWorld.StartAsync();
        w.Open("tj");
        Press(w, CardWorld.Book + "/broad/quabtn/btn/btn2");
        // The tile path is built from the second entry of the live list, so it holds whatever the
        // sort order is.
        Press(w, CardWorld.Book + "/" + Townpath.Game.cards.book.cardbook.Content + "/" + w.Cardbook.alleventcard[1].id + "-" + w.Cardbook.alleventcard[1].level + "/di");
        w.Headless.StepSeconds(3);
        var card = w.Cardbook.Page.Card!;
        Press(w, CardWorld.Detail + "/book/ouyu");
        Assert.True(w.Shown(CardWorld.Pool));
        Assert.Equal("tjxqmb", w.Wildcard.pre_back);
        Press(w, CardWorld.Pool + "/back");
        Assert.True(w.Shown(CardWorld.Detail));
        Assert.Equal((card.id, card.level), (w.Cardbook.Page.Card!.id, w.Cardbook.Page.Card.level));
        Assert.Equal(0, w.Cardbook.Page.Reach);
    }
}
