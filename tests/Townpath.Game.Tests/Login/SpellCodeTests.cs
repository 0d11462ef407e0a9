/*
 * Checks the conversion of passwords to pinyin initials, the two shipped data files behind it and
 * the name check, and the building of the initial level list. `SpellCode.Convert` looks characters
 * up in `LoginWorld.Initials`, so the tests over the GB2312 code ranges guard the table while the
 * short examples guard the conversion rules.
 */
using System.Text;
using Townpath.Game.core.login;

namespace Townpath.Game.Tests.Login;

/// <summary><c>GetSpellCode</c> and the shipped pinyin and sensitive-word files.</summary>
public sealed class SpellCodeTests
{
    /// <summary>
    /// .NET does not offer "gb2312" until this provider is registered; without it `GetEncoding`
    /// throws in the two range tests.
    /// </summary>
    static SpellCodeTests() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    /// <summary>
    /// A character has one fixed initial whatever the word: 长 gives c and 行 gives x. ASCII capitals
    /// stay, but other capitals such as É and the full-width Ａ are lowered. The wide and no-break
    /// spaces vanish, and an emoji's surrogate pair passes through whole.
    /// </summary>
    [Theory]
    [InlineData("abc123!@#", "abc123!@#")]
    [InlineData("密码abc", "mmabc")]
    [InlineData("长城", "cc")]
    [InlineData("行走银", "xzy")]
    [InlineData("重要", "zy")]
    [InlineData("快乐ABC", "klABC")]
    [InlineData("Ａ１", "ａ１")]
    [InlineData("É", "é")]
    [InlineData("a\u3000b\u00A0c", "abc")]
    [InlineData("😀x", "😀x")]
    [InlineData("", "")]
    public void ConvertsEachCharacter(string text, string expected) =>
        Assert.Equal(expected, SpellCode.Convert(text, LoginWorld.Initials));

    [Fact]
    public void TheTableAgreesWithTheOrderOfGb2312LevelOne()
    {
        // GB2312 level 1 (rows 0xB0 to 0xD7) is sorted by pinyin, so initials never go backwards in code order.
        var gb = Encoding.GetEncoding("gb2312");
        var previous = 'a';
        var seen = 0;
        for (var hi = 0xB0; hi <= 0xD7; hi++)
        {
            for (var lo = 0xA1; lo <= 0xFE; lo++)
            {
                // The last row stops at 0xF9, so the loops visit 40 × 94 − 5 = 3755 characters.
                if (hi == 0xD7 && lo > 0xF9) break;
                var c = gb.GetString([(byte)hi, (byte)lo]);
                Assert.Equal(1, c.Length);
                Assert.True(LoginWorld.Initials.TryGet(c[0], out var initial), $"no initial for {c}");
                Assert.True(initial >= previous, $"{c} ({hi:X2}{lo:X2}) has {initial} after {previous}");
                previous = initial;
                seen++;
            }
        }

        Assert.Equal('z', previous);
        // The table may hold more than level one, so its count is only bounded from below.
        Assert.True(LoginWorld.Initials.Count >= seen);
    }

    [Fact]
    public void EveryLevelTwoCharacterHasAnInitial()
    {
        var gb = Encoding.GetEncoding("gb2312");
        for (var hi = 0xD8; hi <= 0xF7; hi++)
        {
            for (var lo = 0xA1; lo <= 0xFE; lo++)
            {
                var c = gb.GetString([(byte)hi, (byte)lo]);
                // Codes that do not decode to a single letter are skipped.
                if (c.Length == 1 && char.IsLetter(c[0]) && c[0] != '?')
                {
                    Assert.True(LoginWorld.Initials.TryGet(c[0], out var i) && char.IsAsciiLetterLower(i), $"no initial for {c}");
                }
            }
        }
    }

    [Fact]
    public void ParseSkipsLinesNotInTheForm()
    {
        // Only "z 中" is accepted. The capital Q and the line without a character are passed over
        // without an exception, and the mix of line endings does no harm.
        var table = PinyinInitials.Parse("# comment\r\nz 中\nbad line\nQ 国\nx\n");
        Assert.True(table.TryGet('中', out var z));
        Assert.Equal('z', z);
        Assert.False(table.TryGet('国', out _));
    }

    [Fact]
    public void TheSensitiveWordListIsCleanAndSparesOrdinaryNames()
    {
        var words = SensitiveWords.Split(LoginWorld.Words);
        Assert.NotEmpty(words);
        Assert.All(words, w => Assert.Equal(w.Trim(), w));
        Assert.Equal(words.Length, words.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // Words match anywhere inside a name, so a short entry could catch harmless names; these
        // samples guard against that.
        foreach (var name in new[] { "小明", "快乐小熊", "城市规划师", "Alice", "Bob", "操场小将", "日出东方", "大熊猫", "Essex" })
        {
            Assert.Null(SensitiveWords.FirstIn(name, words));
        }

        Assert.Equal("傻逼", SensitiveWords.FirstIn("我是傻逼吗", words));
    }

    /// <summary>
    /// The first two cells are headings, and "0" or empty cells do not count. In the last row 1, 2
    /// and 3 remain, giving "0,0,0"; with no ids left the result is an empty string.
    /// </summary>
    [Theory]
    [InlineData(new[] { "id", "cap" }, "")]
    [InlineData(new[] { "id", "cap", "0", "" }, "")]
    [InlineData(new[] { "id", "cap", "7" }, "0")]
    [InlineData(new[] { "id", "cap", "1", "0", "2", "", "3" }, "0,0,0")]
    public void InitialLevelList(string[] column, string expected) => Assert.Equal(expected, ConnecLogic.initlevelid(column));
}
