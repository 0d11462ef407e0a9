/*
 * Checks how SQL text becomes tokens and then a shape: normalised text with literals taken out,
 * which the catalogue uses to find the matching entry. Fixed examples pin the normalisation and
 * the refusals. A property test then takes a catalogue sample, rewrites its tokens with random
 * values and styling, and requires the result to lead back to the same entry with the same
 * literals. The limit of 1000 passed to the shape builder is the highest level table number it
 * accepts.
 */
using System.Text;
using CsCheck;
using Townpath.Server.Gateway;

namespace Townpath.Server.Tests;

/// <summary>The lexer and the shapes it leads to.</summary>
public sealed class LexerTests
{
    /// <summary>
    /// Keywords become upper case, names lose backticks and become lower case, literals become "?",
    /// and a final semicolon disappears. A table such as level_12 becomes level_#, but level_05
    /// keeps its name because of the leading zero. Within strings, \' and '' both give one quote,
    /// \% and \_ keep their backslash, and \x loses it.
    /// </summary>
    [Theory]
    [InlineData("SELECT* FROM `user` WHERE  id = '5'", "SELECT * FROM user WHERE id = ?", "5")]
    [InlineData("select *\tfrom user\r\nwhere `ID` = '5';", "SELECT * FROM user WHERE id = ?", "5")]
    [InlineData("update user set yd ='a\\'b\\\\c''d' WHERE `id` = 7;", "UPDATE user SET yd = ? WHERE id = ?", "a'b\\c'd|7")]
    [InlineData("update user set yd ='\\n\\t\\0\\%\\_\\x' WHERE `id` = 7;", "UPDATE user SET yd = ? WHERE id = ?", "\n\t\0\\%\\_x|7")]
    [InlineData("select count(id) from level_12 WHERE level_num >= 0", "SELECT count ( id ) FROM level_# WHERE level_num >= ?", "0")]
    [InlineData("SELECT * FROM level_3 INNER JOIN user ON level_3.id=user.id", "SELECT * FROM level_# INNER JOIN user ON level_# . id = user . id", "")]
    [InlineData("SELECT* FROM `level_05` WHERE  id = '5'", "SELECT * FROM level_05 WHERE id = ?", "5")]
    public void Shapes(string sql, string shape, string literals)
    {
        var result = ShapeBuilder.Build(sql, 1000);
        Assert.Null(result.Error);
        Assert.Equal(shape, result.Shape!.Text);
        Assert.Equal(literals, string.Join("|", result.Shape.Literals.Select(l => l.Text)));
    }

    /// <summary>
    /// In 'abc\' the backslash escapes the last quote, so the string never ends.
    /// </summary>
    [Theory]
    [InlineData("SELECT 1; SELECT 2", "text after the statement end")]
    [InlineData("SELECT 1 -- c", "comment")]
    [InlineData("SELECT 1 --c", "comment")]
    [InlineData("SELECT 1 # c", "comment")]
    [InlineData("SELECT /* c */ 1", "comment")]
    [InlineData("SELECT 'abc", "unterminated quote")]
    [InlineData("SELECT 'abc\\'", "unterminated quote")]
    [InlineData("SELECT `abc", "unterminated quote")]
    [InlineData("SELECT \"abc\"", "stray character")]
    [InlineData("SELECT 1 + 2", "stray character")]
    [InlineData("SELECT 12abc", "malformed number")]
    [InlineData("SELECT 名", "stray character")]
    [InlineData("   ", "empty statement")]
    [InlineData(";", "empty statement")]
    public void RefusedTexts(string sql, string error)
    {
        Assert.Equal(error, SqlLexer.Lex(sql).Error);
    }

    /// <summary>
    /// Shape text joins tokens with blanks, so a quoted name holding a blank, such as `id =`, could
    /// otherwise pass for two tokens. The other cases are table numbers outside 1 to 1000 and two
    /// different tables in one statement.
    /// </summary>
    [Theory]
    [InlineData("SELECT * FROM `a b`")]
    [InlineData("SELECT * FROM `id =`")]
    [InlineData("SELECT * FROM level_0")]
    [InlineData("SELECT * FROM level_1001")]
    [InlineData("SELECT * FROM level_1, level_2")]
    public void RefusedShapes(string sql)
    {
        Assert.NotNull(ShapeBuilder.Build(sql, 1000).Error);
    }

    private static readonly StatementCatalogue Catalogue = new(StatementCatalogue.Game(), 1000);

    /// <summary>
    /// Mixes arbitrary strings with short ones dense in quotes, backslashes and comment signs,
    /// which plain random text would seldom contain.
    /// </summary>
    private static readonly Gen<string> Values = Gen.OneOf(
        Gen.String,
        Gen.String[Gen.Char["'\\`\";-#/*!@%+ _0a中"], 0, 20]);

    /// <summary>Any catalogue statement, written the way a client may write it, lexes back to its shape and its literal values.</summary>
    [Fact]
    public void CatalogueStatementsRoundTripWithRandomLiterals()
    {
        var entries = Catalogue.Entries.ToArray();
        Gen.Select(Gen.Int[0, entries.Length - 1], Values.Array[8], Gen.Long[0, long.MaxValue].Array[8], Gen.Int[1, 1000], Gen.Bool.Array[3])
            .Sample((index, strings, integers, table, style) =>
            {
                var sample = ShapeBuilder.Build(entries[index].Sample, 1000).Shape!;
                var tokens = SqlLexer.Lex(entries[index].Sample).Tokens;
                var (text, expected) = Render(tokens, strings, integers, table, style);
                var shape = ShapeBuilder.Build(text, 1000);
                // The table number must be the one drawn for level statements and null for all
                // others.
                return shape.Shape is { } s && s.Text == sample.Text && s.TableNumber == (sample.TableNumber is null ? null : table) &&
                       s.Literals.Select(l => l.Text).SequenceEqual(expected) && Catalogue.Find(s) == entries[index];
            });
    }

    // Writes tokens back as SQL with fresh literal values: quoted or bare identifiers, keyword case and blanks varied.
    private static (string Text, List<string> Literals) Render(IReadOnlyList<Token> tokens, string[] strings, long[] integers, int table, bool[] style)
    {
        var sb = new StringBuilder();
        var literals = new List<string>();
        // The flags act independently: style[0] picks the string escaping and the final semicolon,
        // style[1] backticks and lower-case keywords, and style[2] wider blanks.
        var blank = style[2] ? " \t " : " ";
        for (var i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            sb.Append(i == 0 ? "" : blank);
            switch (t.Kind)
            {
                case TokenKind.String:
                    // Strings and integers share one counter, so an integer after one string takes
                    // integers[1]; the remainder wraps round after eight literals.
                    var s = strings[literals.Count % strings.Length];
                    literals.Add(s);
                    sb.Append(style[0] ? GameClient.Lit(s) : "'" + s.Replace("'", "''").Replace("\\", "\\\\") + "'");
                    break;
                case TokenKind.Integer:
                    var n = integers[literals.Count % integers.Length].ToString();
                    literals.Add(n);
                    sb.Append(n);
                    break;
                case TokenKind.Identifier:
                    // Only numbered tables take the new number: with table 37, level_2 becomes
                    // level_37, while level_num ends in a letter and stays.
                    var name = t.Text.StartsWith("level_", StringComparison.Ordinal) && char.IsDigit(t.Text[^1]) ? "level_" + table : t.Text;
                    sb.Append(style[1] ? "`" + name + "`" : name);
                    break;
                case TokenKind.Keyword:
                    sb.Append(style[1] ? t.Text.ToLowerInvariant() : t.Text);
                    break;
                default:
                    sb.Append(t.Text);
                    break;
            }
        }

        if (style[0])
        {
            sb.Append(';');
        }

        return (sb.ToString(), literals);
    }
}
