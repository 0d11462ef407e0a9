/*
 * Parses stored column texts into lists and formats them back, for each of the packed formats. The
 * theories give the stored text, mostly with the entries read from it, and the text written again.
 * Malformed pieces are dropped or replaced rather than thrown, so rewriting a damaged text yields
 * a cleaned one. Most formats write an empty list as "0", but level and text lists write an empty
 * text.
 */
using Townpath.Game.core.codecs;
using Townpath.Game.core.records;

namespace Townpath.Game.Tests.Core;

public class CodecTests
{
    private static string Show(IEnumerable<int[]> list) => string.Join(" ", list.Select(e => "(" + string.Join(",", e) + ")"));

    /// <summary>
    /// Entries whose second number is 0 or less are dropped, as are pieces without two numbers:
    /// "5_0", "6_-1" and "4" all vanish.
    /// </summary>
    [Theory]
    [InlineData("0", "", "0")]
    [InlineData("3_2,5_0,7_1", "(3,2) (7,1)", "3_2,7_1")]
    [InlineData("3_2", "(3,2)", "3_2")]
    [InlineData("3_2,x_1,4,5_y,,6_-1,8_3", "(3,2) (8,3)", "3_2,8_3")]
    [InlineData("", "", "0")]
    public void OwnedList(string stored, string entries, string rewritten)
    {
        var list = OwnedListCodec.Parse(stored);
        Assert.Equal(entries, Show(list));
        Assert.Equal(rewritten, OwnedListCodec.Format(list));
    }

    /// <summary>
    /// Here a zero in third place is valid. The separators must come in order, so "1_1-0" is
    /// skipped.
    /// </summary>
    [Theory]
    [InlineData("0", "", "0")]
    [InlineData("1-1_0", "(1,1,0)", "1-1_0")]
    [InlineData("1-1_0,12-3_4", "(1,1,0) (12,3,4)", "1-1_0,12-3_4")]
    [InlineData("1_1-0,2-x_1,3-1,4-2_5", "(4,2,5)", "4-2_5")]
    public void EventCardList(string stored, string entries, string rewritten)
    {
        var list = EventCardListCodec.Parse(stored);
        Assert.Equal(entries, Show(list));
        Assert.Equal(rewritten, EventCardListCodec.Format(list));
    }

    /// <summary>
    /// A bare number reads as level 1, so "7" is written back as "7-1".
    /// </summary>
    [Theory]
    [InlineData("0", "", "0")]
    [InlineData("3-2,5-1", "(3,2) (5,1)", "3-2,5-1")]
    [InlineData("7", "(7,1)", "7-1")]
    [InlineData("3-2,a-1,4-b,", "(3,2)", "3-2")]
    public void CardLevelList(string stored, string entries, string rewritten)
    {
        var list = CardLevelListCodec.Parse(stored);
        Assert.Equal(entries, Show(list));
        Assert.Equal(rewritten, CardLevelListCodec.Format(list));
    }

    /// <summary>
    /// The number is a minimum length: shorter lists are padded with zeros and longer ones are not
    /// cut. An unreadable piece becomes 0 instead of being dropped, because position identifies the
    /// level.
    /// </summary>
    [Theory]
    [InlineData("1,0,1", 0, "1,0,1")]
    [InlineData("1,0,1", 10, "1,0,1,0,0,0,0,0,0,0")]
    [InlineData("1,0,1,1", 2, "1,0,1,1")]
    [InlineData("1,x,3", 0, "1,0,3")]
    [InlineData("", 3, "0,0,0")]
    [InlineData("", 0, "")]
    public void PerLevelList(string stored, int num, string rewritten)
    {
        Assert.Equal(rewritten, LevelListCodec.Format(LevelListCodec.Parse(stored, num)));
    }

    /// <summary>
    /// The empty text must give no entries, whereas a plain Split would give one empty entry.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 1)]
    [InlineData("1,3,2", 3)]
    public void TextList(string stored, int count)
    {
        var list = TextListCodec.Parse(stored);
        Assert.Equal(count, list.Count);
        Assert.Equal(stored, TextListCodec.Format(list));
    }

    /// <summary>
    /// An entry needs three fields and a numeric first one, so "x&amp;d&amp;1" and "2&amp;d" are
    /// both skipped.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("3&2026-03-01 12:00:00&5", "3&2026-03-01 12:00:00&5")]
    [InlineData("3&2026-03-01 12:00:00&5,1&2026-03-02 08:00:00&6", "3&2026-03-01 12:00:00&5,1&2026-03-02 08:00:00&6")]
    [InlineData("x&d&1,2&d,2&2026-03-01 12:00:00&7", "2&2026-03-01 12:00:00&7")]
    public void MailList(string stored, string rewritten)
    {
        Assert.Equal(rewritten, MailListCodec.Format(MailListCodec.Parse(stored)));
    }

    [Fact]
    public void MalformedPiecesAreReportedNotThrown()
    {
        var skipped = new List<string>();
        OwnedListCodec.Parse("1_1,bad,2_", skipped.Add);
        EventCardListCodec.Parse("1-", skipped.Add);
        LevelListCodec.Parse("1,,2", 0, skipped.Add);
        // The callback gets the raw piece. The last, empty one is the gap in "1,,2", reported even
        // though the level list fills it with 0.
        Assert.Equal(new[] { "bad", "2_", "1-", "" }, skipped);
    }

    [Fact]
    public void ShortEntriesWriteZerosInsteadOfFailing()
    {
        // Missing numbers are written as 0, so {5} becomes "5_0".
        Assert.Equal("5_0", OwnedListCodec.Format(new List<int[]> { new[] { 5 } }));
        Assert.Equal("0-0_0", EventCardListCodec.Format(new List<int[]> { Array.Empty<int>() }));
        Assert.Equal("0", MailListCodec.Format(new List<awardmail>()));
    }
}
