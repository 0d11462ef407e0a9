namespace Townpath.Server;

/// <summary>Settings of one server instance; see <see cref="FromArgs"/> for the command line.</summary>
public sealed class ServerOptions
{
    /// <summary>Folder of the SQLite file.</summary>
    public string DataDirectory { get; set; } = Path.Combine(Environment.CurrentDirectory, "data");

    /// <summary>"sqlite" (default) or "mysql".</summary>
    public string Database { get; set; } = "sqlite";

    public string? MySqlConnectionString { get; set; }

    /// <summary>Development mode: the development account exists and requests without a player session act as it.</summary>
    public bool Development { get; set; }

    public long DevelopmentAccountId { get; set; } = Townpath.Contract.GatewayProtocol.DevelopmentAccountId;

    /// <summary>Highest n of a score table "level_&lt;n&gt;".</summary>
    public int MaxLevelTable { get; set; } = 1000;

    /// <summary>Longest raw query string accepted, in characters.</summary>
    public int MaxQueryLength { get; set; } = 16 * 1024;

    /// <summary>Longest value stored in a text column, in UTF-16 units.</summary>
    public int MaxValueLength { get; set; } = 8 * 1024;

    public int PasswordIterations { get; set; } = 100_000;

    public TimeSpan SessionIdleLimit { get; set; } = TimeSpan.FromDays(7);

    public TimeSpan LoginFailureWindow { get; set; } = TimeSpan.FromMinutes(5);

    public int LoginFailuresPerAddress { get; set; } = 20;

    public int LoginFailuresPerAccount { get; set; } = 5;

    /// <summary>Lowest level written to the log by the gateway and the host.</summary>
    public LogLevel MinimumLogLevel { get; set; } = LogLevel.Information;

    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The account-service stand-in ("/account/"); also read from the "Accounts" configuration section.</summary>
    public Accounts.AccountServiceOptions Accounts { get; set; } = new();

    /// <summary>The room service ("/rooms"); also read from the "Rooms" configuration section.</summary>
    public Rooms.RoomOptions Rooms { get; set; } = new();

    /// <summary>
    /// Reads "--data DIR", "--db sqlite|mysql", "--mysql CONNSTRING", "--room-capacity N" and "--dev" from <paramref name="args"/>;
    /// returns the remaining arguments (such as "--urls") for the host.
    /// </summary>
    public static (ServerOptions Options, string[] HostArgs) FromArgs(string[] args)
    {
        var options = new ServerOptions();
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--data":
                    options.DataDirectory = Path.GetFullPath(Next());
                    break;
                case "--db":
                    options.Database = Next().ToLowerInvariant();
                    break;
                case "--mysql":
                    options.MySqlConnectionString = Next();
                    break;
                case "--room-capacity":
                    options.Rooms.Capacity = int.Parse(Next(), System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "--dev":
                    options.Development = true;
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }

        if (options.Database is not ("sqlite" or "mysql"))
        {
            throw new ArgumentException("--db must be sqlite or mysql");
        }

        if (options.Database == "mysql" && string.IsNullOrWhiteSpace(options.MySqlConnectionString))
        {
            throw new ArgumentException("--db mysql needs --mysql CONNSTRING");
        }

        return (options, rest.ToArray());
    }
}
