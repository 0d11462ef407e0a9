/*
 * Checks that the JSON settings file keeps values with their kinds, is replaced cleanly on save,
 * and that bad content costs no more than it must. Most tests write with one store, call Save, and
 * read with a second store over the same file, so the values must have come from disk. An
 * unreadable file is set aside and the store starts empty, while a single bad entry is skipped on
 * its own.
 */
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Platform;

public class FileSettingsStoreTests
{
    /// <summary>
    /// Holds the edges: the smallest int, the largest float, and NaN, for which JSON has no number
    /// literal. "3" as a float and "7" as a string check that the kind is stored and not guessed
    /// from the text.
    /// </summary>
    public static TheoryData<string, SettingKind, string> Values => new()
    {
        { "level", SettingKind.Int, "42" },
        { "negative", SettingKind.Int, "-2147483648" },
        { "volume", SettingKind.Float, "0.1" },
        { "whole float", SettingKind.Float, "3" },
        { "big", SettingKind.Float, "3.4028235E+38" },
        { "not a number", SettingKind.Float, "NaN" },
        { "name", SettingKind.String, "玩家 \"one\"\nline2" },
        { "digits as text", SettingKind.String, "7" },
        { "empty", SettingKind.String, "" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ValueAndKindSurviveAReloadFromTheFile(string key, SettingKind kind, string text)
    {
        using var temp = new TempFolder();
        // The "config" folder is missing at first, so the store has to create it.
        var file = temp.Combine("config", "settings.json");
        var store = new FileSettingsStore(file, new MemoryLog());
        Set(store, key, kind, text);
        store.Save();

        var reloaded = new FileSettingsStore(file, new MemoryLog());

        Assert.Equal(kind, reloaded.KindOf(key));
        // All three getters are compared, though one alone fits the kind, so mismatched reads must
        // also give the same answer after a reload. The NaN row works because Assert.Equal treats
        // two NaN values as equal.
        Assert.Equal(store.GetString(key), reloaded.GetString(key));
        Assert.Equal(store.GetInt(key, -1), reloaded.GetInt(key, -1));
        Assert.Equal(store.GetFloat(key, -1), reloaded.GetFloat(key, -1));
    }

    [Fact]
    public void SaveReplacesTheFileAndLeavesNoTempFileBehind()
    {
        using var temp = new TempFolder();
        var file = temp.Combine("settings.json");
        var store = new FileSettingsStore(file, new MemoryLog());
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        // The second save goes over an existing file, and "a" must be gone from it, so a save
        // writes the full state and does not merge.
        store.DeleteKey("a");
        store.Save();

        var reloaded = new FileSettingsStore(file, new MemoryLog());

        Assert.False(reloaded.HasKey("a"));
        Assert.Equal(2, reloaded.GetInt("b"));
        Assert.Equal(["settings.json"], Directory.GetFiles(temp.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Covers broken syntax, an empty file, valid JSON with an array at the root, a kind group that
    /// is a number instead of an object, and control characters.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": 5}")]
    [InlineData("\u0000\u0001garbage")]
    public void UnreadableFileIsLoggedAndTheStoreStartsEmpty(string content)
    {
        using var temp = new TempFolder();
        var file = temp.Combine("settings.json");
        File.WriteAllText(file, content);
        var log = new MemoryLog();

        var store = new FileSettingsStore(file, log);
        store.SetInt("after", 9);
        store.Save();

        Assert.Contains(log.Lines, l => l.StartsWith("[warn] settings:"));
        Assert.Equal(9, new FileSettingsStore(file, new MemoryLog()).GetInt("after"));
        // The rejected content must be kept beside the file, since the save above has replaced the
        // file itself.
        Assert.Equal(content, File.ReadAllText(file + ".corrupt"));
    }

    [Fact]
    public void AnEntryOfTheWrongKindIsSkippedAndTheOthersLoad()
    {
        using var temp = new TempFolder();
        var file = temp.Combine("settings.json");
        // Entries are grouped by kind and then by key. "bad" holds text in the int group, which
        // must not cost its neighbour "good" or the string group.
        File.WriteAllText(file, """{ "int": { "bad": "x", "good": 3 }, "string": { "s": "v" } }""");
        var log = new MemoryLog();

        var store = new FileSettingsStore(file, log);

        Assert.False(store.HasKey("bad"));
        Assert.Equal(3, store.GetInt("good"));
        Assert.Equal("v", store.GetString("s"));
        Assert.Contains(log.Lines, l => l.Contains("\"bad\""));
    }

    private static void Set(ISettingsStore store, string key, SettingKind kind, string text)
    {
        switch (kind)
        {
            case SettingKind.Int:
                // The texts use a dot as decimal separator, so parsing must not depend on the
                // machine's culture.
                store.SetInt(key, int.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case SettingKind.Float:
                store.SetFloat(key, float.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                store.SetString(key, text);
                break;
        }
    }
}
