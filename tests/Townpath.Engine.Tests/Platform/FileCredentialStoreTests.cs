/*
 * Checks that secrets kept in the credentials file and its key file survive a reload, stay private
 * on disk, and that damage to either file is survivable. A new store over the same paths plays the
 * part of a restarted program, so whatever it returns must have come from disk. Tests that inspect
 * messages keep their MemoryLog; the others pass a throwaway one.
 */
using System.Text;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Platform;

public class FileCredentialStoreTests
{
    /// <summary>
    /// Mixes ASCII with Chinese characters, so a lossy encoding would break the round trip. The
    /// ASCII prefix is what the searches in files and log lines look for.
    /// </summary>
    private const string Secret = "hunter2-密码-token";
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerAll = OwnerReadWrite | UnixFileMode.UserExecute;

    [Fact]
    public void SecretsSurviveANewStoreAndDeleteRemovesThem()
    {
        using var temp = new TempFolder();
        var paths = AppPaths.UnderRoot(temp.Path);
        var first = new FileCredentialStore(paths, new MemoryLog());
        first.Set("password", Secret);
        first.Set("openid", "abc");
        // No save call follows, so Set and Delete must write to disk themselves for the second
        // store to see the result.
        first.Delete("openid");

        var second = new FileCredentialStore(paths, new MemoryLog());

        Assert.Equal(Secret, second.Get("password"));
        Assert.Null(second.Get("openid"));
        Assert.Null(second.Get("never set"));
    }

    [Fact]
    public void FilesAreOwnerOnlyInAnOwnerOnlyFolder()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        var paths = AppPaths.UnderRoot(temp.Path);

        new FileCredentialStore(paths, new MemoryLog()).Set("password", Secret);

        Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(paths.CredentialsFile));
        Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(paths.CredentialsKeyFile));
        // The folder also needs the execute bit, without which its owner could not open the files
        // inside.
        Assert.Equal(OwnerAll, File.GetUnixFileMode(paths.ConfigDirectory));
    }

    [Fact]
    public void NoFileHoldsTheSecretInPlainAndTheSettingsFileIsUntouched()
    {
        using var temp = new TempFolder();
        var paths = AppPaths.UnderRoot(temp.Path);
        var settings = new FileSettingsStore(paths.SettingsFile, new MemoryLog());
        settings.SetString("player", "me");
        settings.Save();
        // Taken after Save, so that the later comparison would notice any byte the credential
        // store changed here.
        var settingsBefore = File.ReadAllBytes(paths.SettingsFile);

        new FileCredentialStore(paths, new MemoryLog()).Set("password", Secret);

        Assert.Equal(settingsBefore, File.ReadAllBytes(paths.SettingsFile));
        // The secret is searched for as UTF-8, UTF-16 and Base64, and by its ASCII prefix, so that
        // a simple re-encoding does not pass as protection.
        var forms = new[]
        {
            Encoding.UTF8.GetBytes(Secret), Encoding.Unicode.GetBytes(Secret),
            Encoding.ASCII.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(Secret))), Encoding.ASCII.GetBytes("hunter2"),
        };
        // Walks the whole temp root, so the key file and any leftover files are searched too.
        foreach (var file in Directory.GetFiles(temp.Path, "*", SearchOption.AllDirectories))
        {
            var bytes = File.ReadAllBytes(file);
            foreach (var form in forms) Assert.True(bytes.AsSpan().IndexOf(form) < 0, $"{file} holds the secret");
        }
    }

    [Theory]
    [InlineData("data")]
    [InlineData("key")]
    [InlineData("truncated")]
    public void DamagedFilesAreLoggedAndReadAsEmptyThenWritableAgain(string damage)
    {
        using var temp = new TempFolder();
        var paths = AppPaths.UnderRoot(temp.Path);
        new FileCredentialStore(paths, new MemoryLog()).Set("password", Secret);
        switch (damage)
        {
            case "data":
                var blob = File.ReadAllBytes(paths.CredentialsFile);
                // XOR with a non-zero value is sure to change the byte while the length stays the
                // same, so the damage cannot be noticed by size.
                blob[^1] ^= 0x55;
                File.WriteAllBytes(paths.CredentialsFile, blob);
                break;
            case "key":
                File.WriteAllBytes(paths.CredentialsKeyFile, new byte[32]);
                break;
            default:
                File.WriteAllBytes(paths.CredentialsFile, [1, 2, 3]);
                break;
        }
        // Created after the damage, so its lines come from the damaged store alone.
        var log = new MemoryLog();

        var damaged = new FileCredentialStore(paths, log);
        Assert.Null(damaged.Get("password"));
        // Writing after a failed load must leave both files usable again; the new store in the
        // last assertion proves it.
        damaged.Set("password", "new");

        Assert.Contains(log.Lines, l => l.StartsWith("[warn] credentials:"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("hunter2"));
        Assert.Equal("new", new FileCredentialStore(paths, new MemoryLog()).Get("password"));
    }
}
