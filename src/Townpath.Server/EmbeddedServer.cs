using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Townpath.Server;

/// <summary>
/// The server run inside the game process on 127.0.0.1 with a free port. It runs on thread-pool threads
/// and never touches the caller's synchronization context, so the game's main thread may block on
/// synchronous requests to it.
/// </summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private EmbeddedServer(WebApplication app, Uri baseAddress)
    {
        _app = app;
        BaseAddress = baseAddress;
    }

    /// <summary>Base address of the server, such as "http://127.0.0.1:40123/".</summary>
    public Uri BaseAddress { get; }

    /// <summary>Starts a server with its SQLite file in <paramref name="dataDirectory"/>; returns once it listens.</summary>
    public static Task<EmbeddedServer> StartAsync(string dataDirectory, CancellationToken ct = default) =>
        StartAsync(new ServerOptions { DataDirectory = dataDirectory, MinimumLogLevel = LogLevel.Warning }, ct);

    /// <summary>Starts a server with the given options (e.g. development mode for tests); returns once it listens.</summary>
    public static Task<EmbeddedServer> StartAsync(ServerOptions options, CancellationToken ct = default) => StartAsync(options, 0, ct);

    /// <summary>Starts a server listening on 127.0.0.1:<paramref name="port"/> (0: a free port); returns once it listens.</summary>
    public static Task<EmbeddedServer> StartAsync(ServerOptions options, int port, CancellationToken ct = default) =>
        Task.Run(async () =>
        {
            var app = await ServerApp.BuildAsync(options, [], ct).ConfigureAwait(false);
            app.Urls.Add($"http://127.0.0.1:{port}");
            await app.StartAsync(ct).ConfigureAwait(false);
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!
                .Addresses.First();
            return new EmbeddedServer(app, new Uri(address.EndsWith('/') ? address : address + "/"));
        }, ct);

    /// <summary>A service of the running server (tests and in-process account endpoints).</summary>
    internal T Services<T>() where T : notnull => _app.Services.GetRequiredService<T>();

    public async ValueTask DisposeAsync()
    {
        await Task.Run(async () =>
        {
            await _app.StopAsync().ConfigureAwait(false);
            await _app.DisposeAsync().ConfigureAwait(false);
        }).ConfigureAwait(false);
    }
}
