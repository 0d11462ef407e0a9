/*
 * Keeps secrets in a dictionary, so they last only as long as the instance.
 */
namespace Townpath.Engine.Platform;

/// <summary>Credentials in memory only (tests).</summary>
public sealed class MemoryCredentialStore : ICredentialStore
{
    private readonly Dictionary<string, string> _values = new();

    /// <summary>
    /// An absent key gives null; a null key throws.
    /// </summary>
    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public void Set(string key, string value) => _values[key] = value;

    public void Delete(string key) => _values.Remove(key);
}
