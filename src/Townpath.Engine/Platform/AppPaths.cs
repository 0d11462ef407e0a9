namespace Townpath.Engine.Platform;

/// <summary>Where the app keeps its files: the XDG config home (settings, credentials) and data home (log, server data).</summary>
public sealed class AppPaths
{
    public const string DefaultAppName = "townpath";

    private const UnixFileMode PrivateFolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Uses the two folders as given (tests pass temp folders).</summary>
    public AppPaths(string configDirectory, string dataDirectory)
    {
        ConfigDirectory = Path.GetFullPath(configDirectory);
        DataDirectory = Path.GetFullPath(dataDirectory);
    }

    /// <summary>The app's folder in the config home: settings and the credential store.</summary>
    public string ConfigDirectory { get; }

    /// <summary>The app's folder in the data home: the log and the embedded server's database.</summary>
    public string DataDirectory { get; }

    public string SettingsFile => Path.Combine(ConfigDirectory, "settings.json");

    public string CredentialsFile => Path.Combine(ConfigDirectory, "credentials.dat");

    public string CredentialsKeyFile => Path.Combine(ConfigDirectory, "credentials.key");

    public string LogFile => Path.Combine(DataDirectory, DefaultAppName + ".log");

    /// <summary>
    /// $XDG_CONFIG_HOME/&lt;app&gt; and $XDG_DATA_HOME/&lt;app&gt;, falling back to ~/.config and ~/.local/share when a
    /// variable is unset, empty or not an absolute path (as the XDG base directory rules say).
    /// </summary>
    public static AppPaths FromEnvironment(string appName = DefaultAppName, Func<string, string?>? getVariable = null)
    {
        getVariable ??= Environment.GetEnvironmentVariable;
        var home = getVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = XdgBase(getVariable("XDG_CONFIG_HOME"), home, ".config");
        var data = XdgBase(getVariable("XDG_DATA_HOME"), home, Path.Combine(".local", "share"));
        return new AppPaths(Path.Combine(config, appName), Path.Combine(data, appName));
    }

    /// <summary>Both folders under one root ("root/config", "root/data"), for tests.</summary>
    public static AppPaths UnderRoot(string root) => new(Path.Combine(root, "config"), Path.Combine(root, "data"));

    /// <summary>Creates the folder if needed and, on Unix, makes it owner-only (0700).</summary>
    public static void EnsurePrivateDirectory(string directory)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(directory);
            return;
        }
        if (!Directory.Exists(directory)) Directory.CreateDirectory(directory, PrivateFolderMode);
        if (File.GetUnixFileMode(directory) != PrivateFolderMode) File.SetUnixFileMode(directory, PrivateFolderMode);
    }

    private static string XdgBase(string? value, string home, string fallback) =>
        !string.IsNullOrEmpty(value) && Path.IsPathFullyQualified(value) ? value : Path.Combine(home, fallback);
}
