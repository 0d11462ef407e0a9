/*
 * Reduces a statement to a text that is equal for statements differing only in literal values,
 * spacing, letter case, identifier quoting or level table number. The string overload runs
 * SqlLexer first and passes its error on; the token overload writes one piece per token and
 * collects the literals and the table number on the side. StatementCatalogue builds its samples
 * and compares requests through these same shapes, so a change here affects both alike.
 */
using System.Text;

namespace Townpath.Server.Gateway;

/// <summary>Reduces lexed statements to shapes (see <see cref="Shape"/>).</summary>
internal static class ShapeBuilder
{
    public const string LevelTable = "level_#";
    private const string LevelPrefix = "level_";

    /// <summary>Lexes and reduces <paramref name="sql"/>; table numbers outside 1..<paramref name="maxTable"/> are refused.</summary>
    public static ShapeResult Build(string sql, int maxTable)
    {
        var lexed = SqlLexer.Lex(sql);
        return lexed.Ok ? Build(lexed.Tokens, maxTable) : ShapeResult.Fail(lexed.Error!);
    }

    public static ShapeResult Build(IReadOnlyList<Token> tokens, int maxTable)
    {
        var text = new StringBuilder();
        var literals = new List<Literal>();
        int? table = null;
        foreach (var token in tokens)
        {
            if (text.Length > 0)
            {
                // One blank between tokens, whatever the source had: "SELECT*" and "SELECT *" both
                // become "SELECT *".
                text.Append(' ');
            }

            switch (token.Kind)
            {
                case TokenKind.String:
                case TokenKind.Integer:
                    // '1' and 1 share the slot "?", so only IsString still tells a handler which
                    // form was sent.
                    literals.Add(new Literal(token.Kind == TokenKind.String, token.Text));
                    text.Append('?');
                    break;
                case TokenKind.Identifier:
                    // Backticks let an identifier hold any character. Without this check a quoted
                    // name containing "?", a blank or "level_#" could produce the text of a
                    // different statement.
                    if (!IsPlainIdentifier(token.Text))
                    {
                        return ShapeResult.Fail("identifier with unexpected characters");
                    }

                    if (TryTableNumber(token.Text, out var n))
                    {
                        if (n < 1 || n > maxTable)
                        {
                            return ShapeResult.Fail("table number out of range");
                        }

                        // The same table may be named repeatedly, as in a join on level_1.id, but
                        // a shape carries only one number.
                        if (table is not null && table != n)
                        {
                            return ShapeResult.Fail("two level tables");
                        }

                        table = (int)n;
                        text.Append(LevelTable);
                    }
                    else
                    {
                        text.Append(token.Text);
                    }

                    break;
                default:
                    text.Append(token.Text);
                    break;
            }
        }

        return new ShapeResult(new Shape(text.ToString(), literals, table), null);
    }

    private static bool IsPlainIdentifier(string id)
    {
        foreach (var c in id)
        {
            if (c is not ((>= 'a' and <= 'z') or (>= '0' and <= '9') or '_' or '$'))
            {
                return false;
            }
        }

        return true;
    }

    // "level_" followed by a canonical decimal number (no sign, no leading zero).
    private static bool TryTableNumber(string id, out long n)
    {
        n = 0;
        // At most nine digits, so the value stays below 1,000,000,000 and the caller's cast to int
        // cannot overflow.
        if (!id.StartsWith(LevelPrefix, StringComparison.Ordinal) || id.Length == LevelPrefix.Length ||
            id.Length > LevelPrefix.Length + 9)
        {
            return false;
        }

        var digits = id.AsSpan(LevelPrefix.Length);
        foreach (var c in digits)
        {
            // Columns such as "level_score" end here and stay ordinary identifiers.
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        n = long.Parse(digits, provider: System.Globalization.CultureInfo.InvariantCulture);
        // "level_0" counts as a table number and is then refused as out of range; "level_01" does
        // not, and keeps its own name in the shape.
        return digits[0] != '0' || digits.Length == 1;
    }
}
