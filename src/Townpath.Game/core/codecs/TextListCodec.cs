namespace Townpath.Game.core.codecs;

/// <summary>Text list (achievement states, tutorial steps seen): the texts joined by ","; the empty list is the empty text.</summary>
public static class TextListCodec
{
    public static List<string> Parse(string text) => text.Length == 0 ? new List<string>() : text.Split(',').ToList();

    public static string Format(IEnumerable<string> texts) => string.Join(",", texts);
}
