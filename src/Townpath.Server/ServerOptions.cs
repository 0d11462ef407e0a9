namespace Townpath.Server;

/// <summary>Settings of one server instance; see <see cref="FromArgs"/> for the command line.</summary>
public sealed class ServerOptions
{
    /// <summary>Folder of the SQLite file.</summary>
    public string DataDirectory { get; set; } = Path.Combine(Environment.CurrentDirectory, "data");

    /// <summary>"sqlite" (default) or "mysql".</summary>
    public string Database { get; set; } = "sqlite";

    public string? MySqlConnectionString { get; set; }

    /// <summary>
    /// The Redis ("HOST:PORT", or a StackExchange.Redis configuration) that several nodes on one MySQL store share
    /// for sessions, login limits and the room cluster; null: one node, all of it in this process.
    /// </summary>
    public string? Redis { get; set; }

    /// <summary>Environment variable holding the Redis password when the Redis configuration has none.</summary>
    public const string RedisPasswordVariable = "TOWNPATH_REDIS_PASSWORD";

    /// <summary>Environment variable holding the MySQL password when the connection string has none.</summary>
    public const string MySqlPasswordVariable = "TOWNPATH_MYSQL_PASSWORD";

    /// <summary>
    /// Set by the standalone program: refuse to start with the built-in development client credentials of the
    /// account service unless <see cref="Development"/> is on.
    /// </summary>
    public bool RefuseDevelopmentCredentials { get; set; }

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

    /// <summary>Idle limit of a session without a player (it carries only a verified open id until the platform login).</summary>
    public TimeSpan AnonymousSessionIdleLimit { get; set; } = TimeSpan.FromMinutes(30);

    /// <summary>Most sessions one player holds at once.</summary>
    public int SessionsPerAccount { get; set; } = 8;

    /// <summary>How often expired sessions, access tokens and limit windows are dropped.</summary>
    public TimeSpan SweepInterval { get; set; } = TimeSpan.FromMinutes(1);

    public TimeSpan RegistrationWindow { get; set; } = TimeSpan.FromHours(1);

    public int RegistrationsPerAddress { get; set; } = 30;

    public TimeSpan LoginFailureWindow { get; set; } = TimeSpan.FromMinutes(5);

    public int LoginFailuresPerAddress { get; set; } = 20;

    public int LoginFailuresPerAccount { get; set; } = 5;

    /// <summary>Lowest level written to the log by the gateway and the host.</summary>
    public LogLevel MinimumLogLevel { get; set; } = LogLevel.Information;

    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>How long a statement waits for a lock of the store before it fails.</summary>
    public TimeSpan StoreBusyTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Adds logging providers of the host (tests capture the log with it).</summary>
    internal Action<ILoggingBuilder>? ConfigureLogging { get; set; }

    /// <summary>The account-service stand-in ("/account/"); also read from the "Accounts" configuration section.</summary>
    public Accounts.AccountServiceOptions Accounts { get; set; } = new();

    /// <summary>The room service ("/rooms"); also read from the "Rooms" configuration section.</summary>
    public Rooms.RoomOptions Rooms { get; set; } = new();

    /// <summary>
    /// Reads "--data DIR", "--db sqlite|mysql", "--mysql CONNSTRING", "--mysql-password-file FILE", "--redis HOST:PORT",
    /// "--room-capacity N" and "--dev"
    /// from <paramref name="args"/>; returns the remaining arguments (such as "--urls") for the host. A MySQL
    /// password missing from the connection string is read from the file, else from <see cref="MySqlPasswordVariable"/>
    /// in <paramref name="environment"/>; a Redis password likewise from <see cref="RedisPasswordVariable"/>.
    /// </summary>
    public static (ServerOptions Options, string[] HostArgs) FromArgs(string[] args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var options = new ServerOptions();
        string? passwordFile = null;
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
                case "--redis":
                    options.Redis = Next();
                    break;
                case "--room-capacity":
                    options.Rooms.Capacity = int.Parse(Next(), System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "--mysql-password-file":
                    passwordFile = Next();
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

        if (options.Database == "mysql")
        {
            options.MySqlConnectionString = WithPassword(options.MySqlConnectionString!, passwordFile, environment(MySqlPasswordVariable));
        }

        if (options.Redis is not null)
        {
            if (options.Database != "mysql")
            {
                throw new ArgumentException("--redis needs --db mysql: several nodes share one MySQL store");
            }

            var redis = StackExchange.Redis.ConfigurationOptions.Parse(options.Redis);
            if (redis.EndPoints.Count == 0)
            {
                throw new ArgumentException("--redis needs HOST:PORT");
            }

            if (string.IsNullOrEmpty(redis.Password) && environment(RedisPasswordVariable) is { Length: > 0 } password)
            {
                redis.Password = password;
                options.Redis = redis.ToString(includePassword: true);
            }
        }

        return (options, rest.ToArray());
    }

    private static string WithPassword(string connectionString, string? passwordFile, string? fromEnvironment)
    {
        var builder = new MySqlConnector.MySqlConnectionStringBuilder(connectionString);
        if (passwordFile is not null)
        {
            builder.Password = File.ReadAllText(passwordFile).TrimEnd('\r', '\n');
        }
        else if (string.IsNullOrEmpty(builder.Password) && !string.IsNullOrEmpty(fromEnvironment))
        {
            builder.Password = fromEnvironment;
        }

        return builder.ConnectionString;
    }
}
