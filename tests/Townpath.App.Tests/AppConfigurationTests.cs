/*
 * Checks how settings are layered, how account settings are looked up and how the game reacts to a
 * broken settings file. Each test writes its files into a temporary folder of its own, which
 * Dispose deletes. The first two pass folder, defaults and environment to AppConfiguration
 * directly, while the last runs the whole GameApp and so has to redirect real environment
 * variables. The collection attribute keeps the class from running in parallel with others of the
 * same collection.
 */
namespace Townpath.App.Tests;

/// <summary>Where each setting comes from: defaults, then the two files of the config folder, the environment, the command line.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class AppConfigurationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("townpath-config-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The rows add sources one by one and then skip some. In "atec" the server comes from the
    /// command line but the id stays env-id, because the command line sets only the server.
    /// </summary>
    [Theory]
    // sources present: a = accounts.json, t = townpath.json, e = environment, c = command line
    [InlineData("", "default-id", null)]
    [InlineData("a", "accounts-id", null)]
    [InlineData("at", "townpath-id", "http://file:1/")]
    [InlineData("ate", "env-id", "http://env:2/")]
    [InlineData("atec", "env-id", "http://line:3/")]
    [InlineData("ac", "accounts-id", "http://line:3/")]
    [InlineData("e", "env-id", "http://env:2/")]
    public void LaterSourcesWin(string sources, string clientId, string? server)
    {
        if (sources.Contains('a')) File.WriteAllText(Path.Combine(_folder, AppConfiguration.AccountsFileName), """{"ClientId":"accounts-id","ClientToken":"accounts-token"}""");
        if (sources.Contains('t')) File.WriteAllText(Path.Combine(_folder, AppConfiguration.FileName), """{"Server":"http://file:1/","Accounts":{"ClientId":"townpath-id"}}""");
        // The double underscore stands for the section separator, so Accounts__ClientId overrides
        // the key Accounts:ClientId.
        var environment = sources.Contains('e')
            ? new Dictionary<string, string?> { ["Accounts__ClientId"] = "env-id", ["Server"] = "http://env:2/" }
            : new Dictionary<string, string?>();
        var launch = LaunchOptions.Parse(sources.Contains('c') ? ["--server", "http://line:3/"] : []);

        var settings = AppConfiguration.Bind(AppConfiguration.Build(_folder, new Dictionary<string, string?> { ["Accounts:ClientId"] = "default-id" }, launch, environment));

        Assert.Equal((clientId, server), (settings.Accounts.ClientId, settings.Server));
        // Only accounts.json holds a token, so row "at" shows that sources merge key by key:
        // townpath-id replaces the id while accounts-token survives.
        Assert.Equal(sources.Contains('a') ? "accounts-token" : null, settings.Accounts.ClientToken);
    }

    [Fact]
    public void TheAccountServiceFallsBackToTheGameServerAndNeverPrintsItsSecrets()
    {
        File.WriteAllText(Path.Combine(_folder, AppConfiguration.AccountsFileName), """{"ClientId":"id-1","ClientToken":"secret-token"}""");
        var settings = AppConfiguration.Bind(AppConfiguration.Build(_folder, new Dictionary<string, string?>(), LaunchOptions.Parse([]), new Dictionary<string, string?>()));

        // The file names no account server, so the address passed here must come back as
        // Accounts:ServerAddress.
        var lookup = settings.Accounts.Lookup("http://127.0.0.1:5000/");

        Assert.Equal(("id-1", "secret-token", "http://127.0.0.1:5000/"),
            (lookup("Accounts:ClientId"), lookup("Accounts:ClientToken"), lookup("Accounts:ServerAddress")));
        // Searching for the start of the token also catches a shortened form of it.
        Assert.DoesNotContain("secret", settings.Accounts.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnUnreadableSettingsFileStopsTheGameWithExitCodeTwo()
    {
        File.WriteAllText(Path.Combine(_folder, AppConfiguration.FileName), "{ not json");
        // Environment variables belong to the whole process, so the old values are kept for the
        // finally block.
        var previous = (Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        var config = Path.Combine(_folder, "xdg");
        Directory.CreateDirectory(Path.Combine(config, "townpath"));
        // GameApp is given no folder, so the broken file is placed in a townpath folder below the
        // redirected XDG_CONFIG_HOME.
        File.Copy(Path.Combine(_folder, AppConfiguration.FileName), Path.Combine(config, "townpath", AppConfiguration.FileName));
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", config);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(_folder, "data"));
        // Expects an exit code, not an exception; the single headless frame keeps the run short
        // should the file be accepted.
        try { Assert.Equal(2, await GameApp.RunAsync(["--headless", "--frames", "1"])); }
        finally
        {
            // Runs even when the assertion fails; a previous value of null removes the variable
            // again.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", previous.Item1);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous.Item2);
        }
    }
}
