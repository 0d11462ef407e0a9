/*
 * Checks where the config and data folders are placed, which files go into them, and that an
 * existing folder is narrowed to its owner. The environment is handed in as a lookup function, so
 * the real variables of the machine play no part. The other tests work in a temp folder that is
 * deleted on dispose.
 */
using Townpath.Engine.Platform;

namespace Townpath.Engine.Tests.Platform;

public class AppPathsTests
{
    /// <summary>
    /// An XDG value counts when it is an absolute path; null, empty and relative values fall back
    /// to the default under HOME. The two variables are judged separately, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("/cfg", "/dat", "/cfg/townpath", "/dat/townpath")]
    [InlineData(null, null, "/home/u/.config/townpath", "/home/u/.local/share/townpath")]
    [InlineData("", "", "/home/u/.config/townpath", "/home/u/.local/share/townpath")]
    [InlineData("relative/cfg", "rel", "/home/u/.config/townpath", "/home/u/.local/share/townpath")]
    [InlineData("/cfg", null, "/cfg/townpath", "/home/u/.local/share/townpath")]
    public void FollowsTheXdgBaseDirectoryRules(string? configHome, string? dataHome, string expectedConfig, string expectedData)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/u", ["XDG_CONFIG_HOME"] = configHome, ["XDG_DATA_HOME"] = dataHome };

        var paths = AppPaths.FromEnvironment(getVariable: name => env.GetValueOrDefault(name));

        Assert.Equal(expectedConfig, paths.ConfigDirectory);
        Assert.Equal(expectedData, paths.DataDirectory);
    }

    [Fact]
    public void SettingsAndCredentialsLiveInTheConfigFolderAndTheLogInTheDataFolder()
    {
        using var temp = new TempFolder();
        var paths = AppPaths.UnderRoot(temp.Path);

        Assert.Equal(paths.ConfigDirectory, Path.GetDirectoryName(paths.SettingsFile));
        Assert.Equal(paths.ConfigDirectory, Path.GetDirectoryName(paths.CredentialsFile));
        Assert.Equal(paths.ConfigDirectory, Path.GetDirectoryName(paths.CredentialsKeyFile));
        Assert.Equal(paths.DataDirectory, Path.GetDirectoryName(paths.LogFile));
        Assert.NotEqual(paths.SettingsFile, paths.CredentialsFile);
        Assert.NotEqual(paths.ConfigDirectory, paths.DataDirectory);
    }

    [Fact]
    public void PrivateDirectoryIsTightenedToOwnerOnly()
    {
        // Unix file modes do not exist on Windows, where creating a folder with a mode throws.
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        var dir = temp.Combine("cfg");
        // The folder exists beforehand with group and other access, so the call has to change its
        // mode, not merely create it correctly.
        Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
            UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);

        AppPaths.EnsurePrivateDirectory(dir);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(dir));
    }
}
