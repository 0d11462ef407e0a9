/*
 * Pins down the constructors of the small record classes: which argument lands in which field,
 * that a record given a list adds itself to it, and what cxkk does with null. Many neighbouring
 * parameters share a type, so a changed order would still compile and only show up here.
 */
using Townpath.Game.core.records;

namespace Townpath.Game.Tests.Data;

public class RecordTests
{
    [Fact]
    public void Eventcards_store_every_value_and_keep_the_mark()
    {
        var card = new Eventcards(12, 3, 4, 2, 1, 1, "暴雨");
        Assert.Equal((12, 3, 4, 2, 1, 1, "暴雨"), (card.id, card.level, card.num, card.quality, card.character, card.mark, card.name));
    }

    [Fact]
    public void records_built_into_a_list_append_themselves_in_order()
    {
        // Nothing here calls Add; the constructors do it through their last argument. Assert.Same
        // then requires the very object in the list, not an equal one.
        var cards = new List<Eventcards>();
        var a = new Eventcards(1, 1, 0, 1, 1, 0, "甲", cards);
        var b = new Eventcards(2, 1, 0, 1, 1, 0, "乙", cards);
        var walkers = new List<Npces>();
        var w = new Npces(null, 77, walkers);
        var rows = new List<achv>();
        var r = new achv(5, 2, "名", "1:1_100", "c", "d", 3, 10, rows);
        var mails = new List<awardmail>();
        var m = new awardmail(3, "2026-01-02", 5, mails);

        Assert.Equal(new[] { a, b }, cards);
        Assert.Same(w, Assert.Single(walkers));
        Assert.Same(r, Assert.Single(rows));
        Assert.Same(m, Assert.Single(mails));
    }

    [Fact]
    public void awardmail_takes_state_date_then_id()
    {
        // State and id are both integers, so they get different values, 3 and 5, to expose a swap.
        var mail = new awardmail(3, "2026-05-01", 5);
        Assert.Equal((3, "2026-05-01", 5), (mail.state, mail.data, mail.awardid));
    }

    [Fact]
    public void achv_stores_its_eight_fields_in_order()
    {
        var row = new achv(4, 1, "通关", "1:1_50", "level>3", "进度", 2, 3);
        Assert.Equal((4, 1, "通关", "1:1_50", "level>3", "进度", 2, 3),
            (row.id, row.state, row.name, row.award, row.parm, row.des, row.now, row.target));
    }

    [Fact]
    public void cxkk_without_an_array_holds_an_empty_one()
    {
        // tar turns into an empty array, so it can be enumerated without a null check, whereas g
        // stays null.
        var candidates = new cxkk(null, null);
        Assert.Empty(candidates.tar);
        Assert.Null(candidates.g);
    }
}
