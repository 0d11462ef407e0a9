using System.Globalization;

namespace Townpath.Engine.Platform;

/// <summary>Settings kept in memory; the file-backed store derives its behaviour from this one.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, string> Values = new();

    private readonly Dictionary<string, SettingKind> _kinds = new();

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>The kind the key was last written as; null when absent.</summary>
    public SettingKind? KindOf(string key) => _kinds.TryGetValue(key, out var k) ? k : null;

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => Put(key, SettingKind.Int, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => Put(key, SettingKind.Float, value.ToString("R", CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => Put(key, SettingKind.String, value ?? "");

    public void DeleteKey(string key)
    {
        Values.Remove(key);
        _kinds.Remove(key);
    }

    /// <summary>Every key with its kind and stored text, in insertion order.</summary>
    protected IEnumerable<(string Key, SettingKind Kind, string Text)> Entries() =>
        Values.Select(p => (p.Key, _kinds.GetValueOrDefault(p.Key, SettingKind.String), p.Value));

    /// <summary>Stores a value in its invariant text form (used when loading).</summary>
    protected void Put(string key, SettingKind kind, string text)
    {
        Values[key] = text;
        _kinds[key] = kind;
    }

    /// <summary>Forgets every key (used when loading).</summary>
    protected void Clear()
    {
        Values.Clear();
        _kinds.Clear();
    }

    public virtual void Save() { }
}
