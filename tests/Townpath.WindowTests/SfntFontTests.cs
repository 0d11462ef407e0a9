/*
 * Checks the font parser against a real CJK font for advances, glyph lookup and line metrics, and
 * against malformed bytes for its error type.
 */
using Townpath.Engine.Raylib.Text;

namespace Townpath.WindowTests;

public sealed class SfntFontTests
{
    /// <summary>
    /// A missing font fails the test rather than skipping it, and each call parses the file afresh.
    /// </summary>
    private static SfntFont Load()
    {
        var path = TestFonts.Regular;
        Assert.True(path is not null, "no CJK font file found for the tests");
        return SfntFont.Parse(File.ReadAllBytes(path!));
    }

    [Theory]
    [InlineData('小')]
    [InlineData('镇')]
    [InlineData('你')]
    [InlineData('，')]
    public void Cjk_characters_advance_one_em(char c) => Assert.Equal(1f, Load().AdvanceEm(c), 1e-3f);

    [Fact]
    public void Latin_is_narrower_than_cjk_and_i_narrower_than_m()
    {
        var font = Load();
        // Requires 'm' to be at least 0.1 em wider than 'i' and still narrower than a full em.
        Assert.InRange(font.AdvanceEm('m'), font.AdvanceEm('i') + 0.1f, 0.99f);
        Assert.True(font.HasGlyph('A'));
        // A private-use code point, which the font is expected not to map.
        Assert.False(font.HasGlyph(0x10FFFD));
    }

    [Fact]
    public void Line_metrics_are_consistent()
    {
        var font = Load();
        Assert.True(font.Ascender > 0 && font.Descender < 0);
        Assert.InRange(font.LineHeightEm, 1f, 2f);
    }

    /// <summary>
    /// Assert.Throws demands exactly this exception type, so an index or end-of-stream error
    /// escaping from the parser fails too.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0xFF, 0xFF })]
    public void Malformed_files_are_rejected_as_invalid_data(byte[] data) =>
        Assert.Throws<InvalidDataException>(() => SfntFont.Parse(data));
}
