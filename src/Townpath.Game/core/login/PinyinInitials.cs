namespace Townpath.Game.core.login;

/// <summary>
/// The pinyin initial of each CJK character, from content/text/pinyin-initials.txt (lines "letter characters",
/// "#" comments). Immutable; <see cref="Shared"/> loads the shipped file once per process.
/// </summary>
public sealed class PinyinInitials
{
    public const string FileName = "pinyin-initials.txt";

    private static readonly Lazy<PinyinInitials> SharedTable = new(() => Load(DefaultPath));

    private readonly Dictionary<char, char> _initials;

    private PinyinInitials(Dictionary<char, char> initials) => _initials = initials;

    /// <summary>The shipped file in the build output: content/text/pinyin-initials.txt.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "text", FileName);

    public static PinyinInitials Shared => SharedTable.Value;

    public int Count => _initials.Count;

    public static PinyinInitials Load(string path) =>
        File.Exists(path) ? Parse(File.ReadAllText(path)) : throw new FileNotFoundException("pinyin initials table missing", path);

    /// <summary>Parses the file text; lines that do not fit the form are skipped.</summary>
    public static PinyinInitials Parse(string text)
    {
        var map = new Dictionary<char, char>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length < 3 || line[0] == '#' || line[1] != ' ' || !char.IsAsciiLetterLower(line[0]))
            {
                continue;
            }

            foreach (var c in line.AsSpan(2))
            {
                map.TryAdd(c, line[0]);
            }
        }

        return new PinyinInitials(map);
    }

    /// <summary>The lower-case initial of <paramref name="c"/>'s most common reading, if it has one.</summary>
    public bool TryGet(char c, out char initial) => _initials.TryGetValue(c, out initial);
}
