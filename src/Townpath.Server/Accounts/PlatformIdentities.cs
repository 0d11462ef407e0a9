using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Townpath.Server.Accounts;

/// <summary>
/// Derives a device's platform account from its device key: the same key gives the same account on every
/// server start. The open id and object id are per game (keyed by the client identifier), the union id is
/// the same for every game; all are ASCII.
/// </summary>
internal static class PlatformIdentities
{
    public const int MinKeyLength = 32;
    public const int MaxKeyLength = 128;

    public static bool IsValidDeviceKey(string? key) =>
        key is { Length: >= MinKeyLength and <= MaxKeyLength } && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    public static PlatformIdentity Derive(string deviceKey, string clientId)
    {
        var key = Encoding.UTF8.GetBytes(deviceKey);
        var open = Hex(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes("open:" + clientId)));
        var obj = Hex(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes("object:" + clientId)));
        var union = Hex(HMACSHA256.HashData(key, "union"u8.ToArray()));
        var number = BitConverter.ToUInt32(HMACSHA256.HashData(key, "name"u8.ToArray()), 0) % 100_000_000;
        return new PlatformIdentity(
            "玩家" + number.ToString("D8", CultureInfo.InvariantCulture),
            "o" + open[..31],
            "u" + union[..31],
            obj[..24]);
    }

    private static string Hex(byte[] bytes) => Convert.ToHexStringLower(bytes);
}
