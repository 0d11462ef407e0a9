using System.Text;

namespace Townpath.Game.core.login;

/// <summary>
/// The password conversion of <c>GetSpellCode</c>: ASCII stays; another character becomes the lower-case
/// initial of its pinyin reading; one without a reading stays, lower-cased; non-ASCII white space is dropped.
/// A surrogate pair stays as it is.
/// </summary>
public static class SpellCode
{
    public static string Convert(string text, PinyinInitials initials)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (c < 0x80 || char.IsSurrogate(c))
            {
                sb.Append(c);
            }
            else if (char.IsWhiteSpace(c))
            {
                continue;
            }
            else if (initials.TryGet(c, out var initial))
            {
                sb.Append(initial);
            }
            else
            {
                sb.Append(char.ToLowerInvariant(c));
            }
        }

        return sb.ToString();
    }
}
