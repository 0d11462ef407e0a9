using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Townpath.Engine.Platform;

/// <summary>
/// Secrets in an AES-GCM encrypted file, with a random per-install key in a second file; both are created
/// owner-only (0600) in an owner-only folder (0700), separate from the settings file.
/// This is file protection against other users and casual reading, not an OS keyring: anyone who can read
/// the user's files can read both and decrypt. A file that cannot be decrypted is logged and treated as empty.
/// </summary>
public sealed class FileCredentialStore : ICredentialStore
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private static readonly byte[] Magic = "TPC1"u8.ToArray();

    private readonly object _gate = new();
    private readonly ILog _log;
    private Dictionary<string, string>? _values;

    public FileCredentialStore(string dataFile, string keyFile, ILog log)
    {
        DataFile = Path.GetFullPath(dataFile);
        KeyFile = Path.GetFullPath(keyFile);
        _log = log;
    }

    public FileCredentialStore(AppPaths paths, ILog log) : this(paths.CredentialsFile, paths.CredentialsKeyFile, log) { }

    public string DataFile { get; }

    public string KeyFile { get; }

    public string? Get(string key)
    {
        lock (_gate) return Values().TryGetValue(key, out var v) ? v : null;
    }

    /// <summary>Stores the secret and rewrites the file at once; a failure is logged (without the secret).</summary>
    public void Set(string key, string value)
    {
        lock (_gate)
        {
            Values()[key] = value;
            Persist();
        }
    }

    public void Delete(string key)
    {
        lock (_gate)
        {
            if (Values().Remove(key)) Persist();
        }
    }

    private Dictionary<string, string> Values() => _values ??= LoadValues();

    private Dictionary<string, string> LoadValues()
    {
        if (!File.Exists(DataFile)) return new();
        try
        {
            var key = ReadKey();
            if (key is null) throw new CryptographicException("the key file is missing or damaged");
            var blob = File.ReadAllBytes(DataFile);
            var header = Magic.Length + NonceSize + TagSize;
            if (blob.Length < header || !blob.AsSpan(0, Magic.Length).SequenceEqual(Magic)) throw new CryptographicException("unknown format");
            var plain = new byte[blob.Length - header];
            using (var aes = new AesGcm(key, TagSize))
                aes.Decrypt(blob.AsSpan(Magic.Length, NonceSize), blob.AsSpan(header), blob.AsSpan(Magic.Length + NonceSize, TagSize), plain, Magic);
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(plain);
            CryptographicOperations.ZeroMemory(plain);
            return values ?? new();
        }
        catch (Exception e) when (e is CryptographicException or JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Warn($"credentials: {DataFile} cannot be read ({e.GetType().Name}); starting with no stored credentials");
            return new();
        }
    }

    private void Persist()
    {
        var temp = DataFile + ".tmp";
        try
        {
            AppPaths.EnsurePrivateDirectory(Path.GetDirectoryName(DataFile)!);
            if (Path.GetDirectoryName(KeyFile) is { } keyDir && keyDir != Path.GetDirectoryName(DataFile)) AppPaths.EnsurePrivateDirectory(keyDir);
            var key = ReadKey() ?? CreateKey();
            var plain = JsonSerializer.SerializeToUtf8Bytes(_values);
            var blob = new byte[Magic.Length + NonceSize + TagSize + plain.Length];
            Magic.CopyTo(blob, 0);
            var nonce = blob.AsSpan(Magic.Length, NonceSize);
            RandomNumberGenerator.Fill(nonce);
            using (var aes = new AesGcm(key, TagSize))
                aes.Encrypt(nonce, plain, blob.AsSpan(Magic.Length + NonceSize + TagSize), blob.AsSpan(Magic.Length + NonceSize, TagSize), Magic);
            CryptographicOperations.ZeroMemory(plain);
            WritePrivate(temp, blob, FileMode.Create);
            File.Move(temp, DataFile, overwrite: true);
        }
        catch (Exception e) when (e is CryptographicException or IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            _log.Error($"credentials: could not save ({e.GetType().Name}: {e.Message})");
            try { File.Delete(temp); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The install key, or null when the key file is absent or not a key.</summary>
    private byte[]? ReadKey()
    {
        if (!File.Exists(KeyFile)) return null;
        var key = File.ReadAllBytes(KeyFile);
        return key.Length == KeySize ? key : null;
    }

    /// <summary>A fresh random key; an unusable old key file is replaced (what it protected was unreadable anyway).</summary>
    private byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        if (File.Exists(KeyFile)) File.Delete(KeyFile);
        WritePrivate(KeyFile, key, FileMode.CreateNew);
        return key;
    }

    /// <summary>Writes a file that is owner-only from the moment it exists.</summary>
    private static void WritePrivate(string path, byte[] bytes, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using var stream = new FileStream(path, options);
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(path) != OwnerOnly) File.SetUnixFileMode(path, OwnerOnly);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
