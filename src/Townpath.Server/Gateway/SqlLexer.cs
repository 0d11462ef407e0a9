/*
 * Splits one statement into tokens in a single pass from left to right, stopping with an error at
 * the first thing it does not accept. Lex decides by the character at the current index which kind
 * of token starts there, and each branch moves the index past what it used. Quoted text goes
 * through ReadQuoted, which returns the unescaped value and the index after the closing quote.
 * Letter case is settled here, so that ShapeBuilder can join the token texts as they are.
 */
using System.Text;

namespace Townpath.Server.Gateway;

/// <summary>
/// Lexes one SQL statement with MySQL's rules for the subset the game sends: keywords,
/// bare and backtick identifiers, single-quoted strings (backslash escapes, doubled quotes),
/// unsigned integers, comparison operators, ",", "(", ")", ".", "*" and one optional trailing ";".
/// Comments, a second statement, an unterminated string and every other character are refused.
/// </summary>
internal static class SqlLexer
{
    /// <summary>
    /// Decides only between upper-case keyword and lower-case identifier; words not listed, such as
    /// COUNT, pass as identifiers. Adding a word that is also a column or table name would split
    /// its spellings: with "user" listed, bare user would give "USER" but `user` still "user".
    /// </summary>
    private static readonly HashSet<string> Keywords = new(StringComparer.OrdinalIgnoreCase)
    {
        "SELECT", "FROM", "WHERE", "AND", "OR", "NOT", "UPDATE", "SET", "INSERT", "INTO", "VALUES",
        "INNER", "JOIN", "ON", "ORDER", "BY", "DESC", "ASC", "LIMIT", "OFFSET", "AS", "OVER",
        "DELETE", "DROP", "UNION", "CREATE", "ALTER", "NULL", "LIKE", "IN", "IS",
    };

    public static LexResult Lex(string text)
    {
        var tokens = new List<Token>();
        var i = 0;
        var ended = false;
        while (i < text.Length)
        {
            var c = text[i];
            if (c is ' ' or '\t' or '\r' or '\n')
            {
                i++;
                continue;
            }

            // Checked after the blanks, so blanks may follow ";" but a second ";" may not.
            if (ended)
            {
                return LexResult.Fail("text after the statement end");
            }

            // Any "--" is refused, even without the blank that MySQL wants after it. A single "-"
            // matches no branch and ends as a stray character, so a negative number can only
            // arrive inside quotes.
            if (c == '#' || (c == '-' && i + 1 < text.Length && text[i + 1] == '-') ||
                (c == '/' && i + 1 < text.Length && text[i + 1] == '*'))
            {
                return LexResult.Fail("comment");
            }

            if (IsIdentifierStart(c))
            {
                var start = i;
                while (i < text.Length && IsIdentifierPart(text[i]))
                {
                    i++;
                }

                var word = text[start..i];
                // Opposite cases keep the two kinds apart in a shape: the keyword SELECT and a
                // quoted `select` never give the same text.
                tokens.Add(Keywords.Contains(word)
                    ? new Token(TokenKind.Keyword, word.ToUpperInvariant())
                    : new Token(TokenKind.Identifier, word.ToLowerInvariant()));
                continue;
            }

            if (c is >= '0' and <= '9')
            {
                var start = i;
                while (i < text.Length && text[i] is >= '0' and <= '9')
                {
                    i++;
                }

                // MySQL allows identifiers that begin with a digit, so "1a" is refused rather than
                // split into 1 and a; "1e5" fails the same way.
                if (i < text.Length && IsIdentifierPart(text[i]))
                {
                    return LexResult.Fail("malformed number");
                }

                tokens.Add(new Token(TokenKind.Integer, text[start..i]));
                continue;
            }

            switch (c)
            {
                case '`':
                    {
                        // A backslash is an ordinary character inside backticks, so only a doubled
                        // backtick is special there.
                        var (value, next, error) = ReadQuoted(text, i, '`', backslashEscapes: false);
                        if (error is not null)
                        {
                            return LexResult.Fail(error);
                        }

                        if (value.Length == 0)
                        {
                            return LexResult.Fail("empty identifier");
                        }

                        tokens.Add(new Token(TokenKind.Identifier, value.ToLowerInvariant()));
                        i = next;
                        continue;
                    }
                case '\'':
                    {
                        var (value, next, error) = ReadQuoted(text, i, '\'', backslashEscapes: true);
                        if (error is not null)
                        {
                            return LexResult.Fail(error);
                        }

                        // The token holds the value without quotes or escapes, so handlers get the
                        // text the string stands for.
                        tokens.Add(new Token(TokenKind.String, value));
                        i = next;
                        continue;
                    }
                case ';':
                    ended = true;
                    i++;
                    continue;
                case ',' or '(' or ')' or '.' or '*' or '=':
                    tokens.Add(new Token(TokenKind.Symbol, c.ToString()));
                    i++;
                    continue;
                case '<' or '>' or '!':
                    {
                        // Tried before the single character, so "<=" does not become "<" and "=".
                        // At the end of the text there is no pair, and "<" stands alone. "<>" and
                        // "!=" remain different tokens and so give different shapes.
                        var two = i + 1 < text.Length ? text.Substring(i, 2) : null;
                        if (two is "<=" or ">=" or "<>" or "!=")
                        {
                            tokens.Add(new Token(TokenKind.Symbol, two));
                            i += 2;
                            continue;
                        }

                        if (c == '!')
                        {
                            return LexResult.Fail("stray character");
                        }

                        tokens.Add(new Token(TokenKind.Symbol, c.ToString()));
                        i++;
                        continue;
                    }
                default:
                    return LexResult.Fail("stray character");
            }
        }

        // A text of blanks, or only ";", has no tokens and is refused.
        return tokens.Count == 0 ? LexResult.Fail("empty statement") : new LexResult(tokens, null);
    }

    private static bool IsIdentifierStart(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or '_';

    private static bool IsIdentifierPart(char c) => IsIdentifierStart(c) || c is (>= '0' and <= '9') or '$';

    /// <summary>
    /// The open index is that of the opening quote. On success Next lies just after the closing
    /// quote; on an error the value is empty and must not be used.
    /// </summary>
    private static (string Value, int Next, string? Error) ReadQuoted(string text, int open, char quote, bool backslashEscapes)
    {
        var sb = new StringBuilder();
        var i = open + 1;
        while (i < text.Length)
        {
            var c = text[i];
            // Escapes come before the quote test, so that \' does not close the string: 'a\'b'
            // yields a'b. A backslash as the last character leaves the loop and counts as
            // unterminated.
            if (backslashEscapes && c == '\\')
            {
                if (i + 1 >= text.Length)
                {
                    break;
                }

                sb.Append(Unescape(text[i + 1]));
                i += 2;
                continue;
            }

            if (c == quote)
            {
                // A doubled quote is one quote in the value: 'it''s' yields it's.
                if (i + 1 < text.Length && text[i + 1] == quote)
                {
                    sb.Append(quote);
                    i += 2;
                    continue;
                }

                return (sb.ToString(), i + 1, null);
            }

            sb.Append(c);
            i++;
        }

        return ("", i, "unterminated quote");
    }

    // MySQL's escapes; "\%" and "\_" keep their backslash, any other escaped character stands for itself.
    private static string Unescape(char c) => c switch
    {
        '0' => "\0",
        'b' => "\b",
        'n' => "\n",
        'r' => "\r",
        't' => "\t",
        'Z' => "\u001A",
        '%' => "\\%",
        '_' => "\\_",
        _ => c.ToString(),
    };
}
