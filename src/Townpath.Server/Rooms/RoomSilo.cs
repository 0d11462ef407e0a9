using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.SignalR;
using Orleans.Configuration;

namespace Townpath.Server.Rooms;

/// <summary>
/// The Orleans silo that hosts the room grains, started in-process when the first client connects to the room hub
/// (so a server that never sees an online player never starts it): on one node a cluster of one with localhost
/// clustering; on several, a member of the cluster that the nodes find through Redis, which declares a node dead
/// within a few seconds of its last answer.
/// </summary>
public sealed class RoomSilo(IHubContext<RoomHub> hub, RoomOptions options, ILoggerFactory logs) : IAsyncDisposable
{
    private readonly SemaphoreSlim _gate = new(1, 1);
    private IHost? _host;
    private bool _disposed;

    public bool Started => _host is not null;

    /// <summary>This node's silo once started; the room grains tell by it which node holds a member's connection.</summary>
    public SiloAddress? LocalAddress { get; private set; }

    /// <summary>The grain factory of the running silo; starts the silo on first use.</summary>
    public async Task<IGrainFactory> GrainsAsync()
    {
        if (_host is { } running) return running.Services.GetRequiredService<IGrainFactory>();
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            for (var attempt = 1; _host is null; attempt++)
            {
                // The silo's port is probed free, then bound: another process may take it in between, so a failed
                // start tries again on a new port.
                var host = Build();
                try
                {
                    await host.StartAsync().ConfigureAwait(false);
                    _host = host;
                    LocalAddress = host.Services.GetRequiredService<ILocalSiloDetails>().SiloAddress;
                    logs.CreateLogger<RoomSilo>().LogInformation("room service started");
                }
                catch (Exception e) when (attempt < 3 && e is not OutOfMemoryException)
                {
                    logs.CreateLogger<RoomSilo>().LogWarning("room service start failed ({Error}); trying another port", e.GetType().Name);
                    try { await host.StopAsync().ConfigureAwait(false); }
                    catch (Exception stop) when (stop is not OutOfMemoryException) { }
                    host.Dispose();
                }
            }
            return _host.Services.GetRequiredService<IGrainFactory>();
        }
        finally { _gate.Release(); }
    }

    private IHost Build()
    {
        var builder = Host.CreateApplicationBuilder(new HostApplicationBuilderSettings { DisableDefaults = true });
        // The server's own logging (its filters keep Orleans to warnings).
        builder.Services.AddSingleton(logs);
        builder.Services.AddSingleton(hub);
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton<RoomDelivery>();
        var siloPort = options.SiloPort > 0 ? options.SiloPort : FreeLoopbackPort();
        builder.UseOrleans(silo =>
        {
            if (options.ClusterRedis is not { } redis)
            {
                // Gateway port 0: no external Orleans clients, the hub calls the grains in-process.
                silo.UseLocalhostClustering(siloPort, 0, new IPEndPoint(IPAddress.Loopback, siloPort),
                    serviceId: "townpath-rooms", clusterId: "townpath-rooms-" + siloPort);
                return;
            }

            silo.UseRedisClustering(o => o.ConfigurationOptions = StackExchange.Redis.ConfigurationOptions.Parse(redis));
            silo.Configure<ClusterOptions>(o =>
            {
                o.ClusterId = options.ClusterId;
                o.ServiceId = "townpath-rooms";
            });
            silo.ConfigureEndpoints(IPAddress.Parse(options.SiloAddress), siloPort, 0, listenOnAnyHostAddress: false);
            silo.Configure<ClusterMembershipOptions>(o =>
            {
                // A room whose opponent's node died should hear of it in seconds, not the default minute. A small
                // cluster may have one other node only: its vote alone declares a node dead.
                o.ProbeTimeout = TimeSpan.FromSeconds(1);
                o.NumMissedProbesLimit = 2;
                o.NumProbedSilos = 2;
                o.NumVotesForDeathDeclaration = 1;
                o.TableRefreshTimeout = TimeSpan.FromSeconds(2);
                o.IAmAliveTablePublishTimeout = TimeSpan.FromSeconds(5);
            });
            silo.Configure<SiloMessagingOptions>(o => o.ResponseTimeout = TimeSpan.FromSeconds(5));
        });
        return builder.Build();
    }

    private static int FreeLoopbackPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            _disposed = true;
            if (_host is null) return;
            await _host.StopAsync().ConfigureAwait(false);
            _host.Dispose();
            _host = null;
        }
        finally { _gate.Release(); }
    }
}
