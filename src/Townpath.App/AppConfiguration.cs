using Microsoft.Extensions.Configuration;

namespace Townpath.App;

/// <summary>
/// The app's configuration, later sources winning: the given defaults, "accounts.json" in the config folder (its
/// keys are those of the "Accounts" section), "townpath.json" in the config folder, the environment
/// ("Accounts__ClientId", "Server", ...), then the command line ("--server").
/// </summary>
public static class AppConfiguration
{
    public const string FileName = "townpath.json";
    public const string AccountsFileName = "accounts.json";

    public static IConfigurationRoot Build(string configDirectory, IReadOnlyDictionary<string, string?> defaults, LaunchOptions launch,
        IDictionary<string, string?>? environment = null)
    {
        var accounts = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(configDirectory, AccountsFileName), optional: true, reloadOnChange: false)
            .Build();
        var builder = new ConfigurationBuilder()
            .AddInMemoryCollection(defaults)
            .AddInMemoryCollection(accounts.AsEnumerable().Where(p => p.Value is not null)
                .Select(p => KeyValuePair.Create("Accounts:" + p.Key, p.Value)))
            .AddJsonFile(Path.Combine(configDirectory, FileName), optional: true, reloadOnChange: false);
        if (environment is null) builder.AddEnvironmentVariables();
        else builder.AddInMemoryCollection(environment.Select(p => KeyValuePair.Create(p.Key.Replace("__", ":", StringComparison.Ordinal), p.Value)));
        if (launch.Server is { } server) builder.AddCommandLine(["--server", server], new Dictionary<string, string> { ["--server"] = "Server" });
        return builder.Build();
    }

    public static AppSettings Bind(IConfiguration configuration) => configuration.Get<AppSettings>() ?? new AppSettings();
}
