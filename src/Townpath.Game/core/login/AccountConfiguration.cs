/*
 * Builds the function that answers account set-up keys from three sources in turn. Lookup reads
 * the JSON file once, up front, and the returned delegate keeps that snapshot, so later edits to
 * the file go unseen; the environment is asked again on each call. An empty environment or file
 * value counts as absent and falls through, while a default is returned as it stands. A key found
 * nowhere gives null.
 */
using System.Text.Json;
using Townpath.Engine.Platform;
using Townpath.Platform.Accounts;

namespace Townpath.Game.core.login;

/// <summary>
/// Where the account-service set-up values come from, first match wins: the environment ("Accounts__ClientId",
/// "Accounts__ClientToken", "Accounts__ServerAddress"), the file "accounts.json" in the config folder (keys "ClientId",
/// "ClientToken", "ServerAddress"), then the given defaults. Values are never logged.
/// </summary>
public static class AccountConfiguration
{
    public const string FileName = "accounts.json";

    public static Func<string, string?> Lookup(string configDirectory, IReadOnlyDictionary<string, string> defaults, ILog log,
        Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var file = ReadFile(Path.Combine(configDirectory, FileName), log);
        return key =>
        {
            // Key "Accounts:ClientId" is looked up as "Accounts__ClientId" in the environment and
            // "ClientId" in the file.
            var name = key.Replace(":", "__", StringComparison.Ordinal);
            if (environment(name) is { Length: > 0 } fromEnvironment) return fromEnvironment;
            // Without a colon IndexOf gives -1, so the slice starts at 0 and keeps the whole key.
            var shortKey = key[(key.IndexOf(':') + 1)..];
            if (file.TryGetValue(shortKey, out var fromFile) && fromFile.Length > 0) return fromFile;
            return defaults.TryGetValue(key, out var fallback) ? fallback : null;
        };
    }

    /// <summary>The development defaults: the server's development client and the game server's own address.</summary>
    public static IReadOnlyDictionary<string, string> Defaults(string clientId, string clientToken, string serverAddress) =>
        new Dictionary<string, string>
        {
            [AccountServiceSettings.ClientIdKey] = clientId,
            [AccountServiceSettings.ClientTokenKey] = clientToken,
            [AccountServiceSettings.ServerAddressKey] = serverAddress,
        };

    private static Dictionary<string, string> ReadFile(string path, ILog log)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return values;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            // EnumerateObject would throw InvalidOperationException here, which the catch below
            // does not cover; a JsonException ends in the warning instead.
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            // Non-string values are skipped; of duplicate names the last wins.
            foreach (var property in document.RootElement.EnumerateObject())
                if (property.Value.ValueKind == JsonValueKind.String) values[property.Name] = property.Value.GetString()!;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warn($"{FileName} not read ({e.GetType().Name}); using the other sources");
        }
        return values;
    }
}
