/*
 * Persists the key/value settings of its in-memory base class as JSON. The constructor loads the
 * file into the base's dictionaries through Put; the inherited getters and setters then work on
 * memory alone, and Save turns Entries back into JSON. A changed value therefore reaches the disk
 * only when Save is called. Between the two forms, values travel as invariant-culture text, and
 * the section a key sits in carries its kind.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Townpath.Engine.Platform;

/// <summary>
/// Settings in a JSON file (one object per kind: "int", "float", "string"), read once at construction and
/// written by <see cref="Save"/> through a temp file renamed over the old one. A file that cannot be read is
/// logged, kept aside as "&lt;file&gt;.corrupt" and the store starts empty; I/O failures never throw.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private readonly ILog _log;

    public FileSettingsStore(string filePath, ILog log)
    {
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        // Must come last, because loading uses both the path and the log.
        Load();
    }

    public string FilePath { get; }

    /// <summary>Writes every key to the file atomically; a failure is logged and the file keeps its old content.</summary>
    public override void Save()
    {
        // Sits beside the target, so the final move is a rename within one folder.
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // The block closes the stream before the move; Windows would refuse to rename a file
            // still held with FileShare.None.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                // Forces the bytes to disk before the rename, so a crash cannot leave the settings
                // name on unwritten content.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings: could not save {FilePath}: {e.Message}");
            TryDelete(temp);
        }
    }

    private void Load()
    {
        // No file is the normal first run, so it gives empty settings without a warning.
        if (!File.Exists(FilePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("root is not an object");
            ReadSection(doc.RootElement, IntSection, SettingKind.Int);
            ReadSection(doc.RootElement, FloatSection, SettingKind.Float);
            ReadSection(doc.RootElement, StringSection, SettingKind.String);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Sections read before the failure are already stored: with a good "int" and an array
            // as "float", the ints must go too.
            Clear();
            _log.Warn($"settings: {FilePath} is unreadable ({e.Message}); starting with empty settings");
            // Moved away so that the next Save does not overwrite content someone may want to
            // recover.
            KeepAside();
        }
    }

    private void ReadSection(JsonElement root, string name, SettingKind kind)
    {
        // A missing section counts as empty. A key present in two sections keeps the one read
        // last, as Put replaces both text and kind.
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object) throw new JsonException($"\"{name}\" is not an object");
        foreach (var p in section.EnumerateObject())
        {
            var text = ReadValue(p.Value, kind);
            // One bad value costs only its own key; the rest of the section still loads.
            if (text is null) _log.Warn($"settings: ignored \"{p.Name}\", not a valid {name}");
            else Put(p.Name, kind, text);
        }
    }

    /// <summary>
    /// Returns the invariant text to store, or null for a mismatch: under "int", both 1.5 and
    /// 3000000000 give null. Floats may also be strings, since WriteSection writes NaN and
    /// infinities that way.
    /// </summary>
    private static string? ReadValue(JsonElement v, SettingKind kind) => kind switch
    {
        SettingKind.Int => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i.ToString(CultureInfo.InvariantCulture) : null,
        SettingKind.Float => v.ValueKind switch
        {
            JsonValueKind.Number when v.TryGetSingle(out var f) => f.ToString("R", CultureInfo.InvariantCulture),
            JsonValueKind.String when float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) =>
                f.ToString("R", CultureInfo.InvariantCulture),
            _ => null,
        },
        _ => v.ValueKind == JsonValueKind.String ? v.GetString() : null,
    };

    private void WriteJson(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        // Entries is a lazy query; the array runs it once for the three passes below.
        var entries = Entries().ToArray();
        w.WriteStartObject();
        w.WriteNumber("version", 1);
        WriteSection(w, IntSection, entries, SettingKind.Int);
        WriteSection(w, FloatSection, entries, SettingKind.Float);
        WriteSection(w, StringSection, entries, SettingKind.String);
        w.WriteEndObject();
    }

    private static void WriteSection(Utf8JsonWriter w, string name, (string Key, SettingKind Kind, string Text)[] entries, SettingKind kind)
    {
        w.WriteStartObject(name);
        foreach (var (key, k, text) in entries)
        {
            if (k != kind) continue;
            w.WritePropertyName(key);
            switch (kind)
            {
                case SettingKind.Int:
                    // Cannot fail on stored text, which came from SetInt or from a checked
                    // ReadValue.
                    w.WriteNumberValue(int.Parse(text, CultureInfo.InvariantCulture));
                    break;
                case SettingKind.Float:
                    var f = float.Parse(text, CultureInfo.InvariantCulture);
                    // JSON has no number form for NaN or infinity, and the writer throws on them.
                    if (float.IsFinite(f)) w.WriteNumberValue(f);
                    else w.WriteStringValue(text);
                    break;
                default:
                    w.WriteStringValue(text);
                    break;
            }
        }
        w.WriteEndObject();
    }

    private void KeepAside()
    {
        try { File.Move(FilePath, FilePath + ".corrupt", overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"settings: could not move the unreadable file aside: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
