namespace Townpath.Game.core.login;

/// <summary>The sensitive-word list: words separated by "|" (content/text/sensitive-words.txt).</summary>
public static class SensitiveWords
{
    public const string FileName = "sensitive-words.txt";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "text", FileName);

    /// <summary>The words of <paramref name="fileText"/> in list order, empty entries dropped; none without a file.</summary>
    public static string[] Split(string? fileText) =>
        fileText is null ? [] : fileText.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(w => w.Trim()).Where(w => w.Length > 0).ToArray();

    /// <summary>The first word in list order that <paramref name="name"/> contains (ignoring letter case), or null.</summary>
    public static string? FirstIn(string name, IEnumerable<string> words) =>
        words.FirstOrDefault(w => name.Contains(w, StringComparison.OrdinalIgnoreCase));
}
