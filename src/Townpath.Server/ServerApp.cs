/*
 * Builds the web application in one pass: host limits and logging, configuration, store, shared
 * services, then routes. The order matters, because configuration is applied to the options before
 * the credential check and before services are built from them, and the store is ready before the
 * container exists, so a database failure stops start-up instead of a request. Objects needed
 * during the build are created by hand and registered as instances; the container creates the
 * others. Whether Redis is configured decides if sessions and login limits live in this process or
 * are shared between nodes.
 */
using Townpath.Server.Accounts;
using Townpath.Server.Gateway;
using Townpath.Server.Nodes;
using Townpath.Server.Rooms;
using Townpath.Server.Store;

namespace Townpath.Server;

/// <summary>Wires the server's services and routes; used by the standalone program and by <see cref="EmbeddedServer"/>.</summary>
internal static class ServerApp
{
    /// <summary>Builds the application; the store is initialised (schema, development account) before it returns.</summary>
    public static async Task<WebApplication> BuildAsync(ServerOptions options, string[] hostArgs, CancellationToken ct)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = hostArgs,
            ContentRootPath = AppContext.BaseDirectory,
        });

        builder.Logging.SetMinimumLevel(options.MinimumLogLevel);
        // Hosting and routing log a line or two per request; the gateway logs its own.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Logging.AddFilter("Orleans", LogLevel.Warning);
        builder.Logging.AddFilter("Polly", LogLevel.Warning);
        // Runs before the providers are wrapped, so that providers added by the callback are
        // registered in time.
        options.ConfigureLogging?.Invoke(builder.Logging);
        // Whatever is logged, at any level, reaches the providers without query strings (they carry passwords).
        Logging.QueryRedaction.WrapProviders(builder.Services);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            // The request line holds the method and path besides the query, hence the doubling.
            // The default query limit of 16384 gives exactly the 32768 floor; a limit of 20000
            // would give 40000.
            k.Limits.MaxRequestLineSize = Math.Max(options.MaxQueryLength * 2, 32 * 1024);
            k.Limits.MaxRequestBodySize = 64 * 1024;
            k.Limits.MaxRequestHeadersTotalSize = 32 * 1024;
            k.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(15);
        });

        // The builder's configuration already includes hostArgs and environment variables, so both
        // can supply these sections. The check below must come after this, or configured
        // credentials would not be seen.
        options.Accounts.ApplyConfiguration(builder.Configuration.GetSection("Accounts"));
        options.Rooms.ApplyConfiguration(builder.Configuration.GetSection("Rooms"));
        if (options.RefuseDevelopmentCredentials && !options.Development && options.Accounts.UsesDevelopmentCredentials)
        {
            throw new InvalidOperationException(
                "the account service's built-in development client credentials are refused: set Accounts:ClientId and " +
                "Accounts:ClientToken (e.g. Accounts__ClientId, Accounts__ClientToken) or start with --dev");
        }

        var store = CreateStore(options);
        await store.InitializeAsync(ct).ConfigureAwait(false);
        var passwords = new AccountPasswords(options.PasswordIterations);
        // Needs the initialised schema, since it looks the account up in the user table.
        if (options.Development)
        {
            await DevelopmentAccount.EnsureAsync(store, passwords, options, ct).ConfigureAwait(false);
        }

        // Several nodes: sessions and login limits in the shared Redis; one node: in this process.
        var redis = options.Redis is { } configuration ? await RedisState.ConnectAsync(configuration, options.Rooms.ClusterId).ConfigureAwait(false) : null;
        ISessions sessions = redis is null ? new SessionStore(options) : new RedisSessionStore(redis, options);
        var openIds = new VerifiedOpenIds(sessions);
        var limits = redis is null ? new LoginLimits(options)
            : new LoginLimits(options, (name, window, limit) => new RedisAttemptLimiter(redis, name, window, limit));
        // Rank indexes are built only over SQLite; with MySQL the services receive null.
        var services = new GatewayServices(store, sessions, openIds, passwords, limits, options,
            options.Database == "sqlite" ? new RankIndexes(store) : null);
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(store);
        builder.Services.AddSingleton(sessions);
        // The concrete type is registered only for the in-process case, so on a node with Redis a
        // consumer must cope with its absence.
        if (sessions is SessionStore inMemory)
        {
            builder.Services.AddSingleton(inMemory);
        }

        builder.Services.AddSingleton<IVerifiedOpenIds>(openIds);
        builder.Services.AddSingleton(services);
        builder.Services.AddSingleton(new StatementCatalogue(StatementCatalogue.Game(), options.MaxLevelTable));
        builder.Services.AddSingleton<GatewayEndpoint>();
        builder.Services.AddSingleton(new AccessTokenStore(options.Clock, options.Accounts));
        builder.Services.AddSingleton(limits);
        builder.Services.AddSingleton<Sweeper>();
        // Forwards to the singleton above; registering the type directly would start a second
        // instance.
        builder.Services.AddHostedService(sp => sp.GetRequiredService<Sweeper>());
        builder.Services.AddSingleton<AccountEndpoints>();
        if (redis is not null)
        {
            builder.Services.AddSingleton(redis);
            builder.Services.AddSingleton<RedisArrivals>();
            builder.Services.AddHostedService(sp => sp.GetRequiredService<RedisArrivals>());
        }

        RoomEndpoints.AddServices(builder.Services, options.Rooms, options.Redis);

        var app = builder.Build();
        // The header is set before the endpoint runs, because headers can't be changed once the
        // response has started.
        app.Use((context, next) =>
        {
            context.Response.Headers.CacheControl = "no-store";
            return next(context);
        });
        // The container does not dispose instances handed to it ready-made, so these are closed
        // here, after the hosted services have stopped. The callback is synchronous, hence the
        // blocking waits.
        app.Lifetime.ApplicationStopped.Register(() =>
        {
            store.DisposeAsync().AsTask().GetAwaiter().GetResult();
            redis?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        });
        GatewayEndpoint.Map(app);
        PrivacyPage.Map(app);
        AccountEndpoints.Map(app);
        RoomEndpoints.Map(app);
        app.MapGet("/healthz", () => Results.Text("ok"));
        return app;
    }

    /// <summary>
    /// Any name other than "mysql" opens SQLite. FromArgs rejects unknown names and a missing MySQL
    /// connection string, but options set directly in code skip those checks.
    /// </summary>
    internal static IGameStore CreateStore(ServerOptions options) => options.Database switch
    {
        "mysql" => new MySqlGameStore(options.MySqlConnectionString!),
        _ => new SqliteGameStore(options.DataDirectory, options.StoreBusyTimeout),
    };
}
