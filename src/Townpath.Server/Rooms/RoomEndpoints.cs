using Microsoft.AspNetCore.Http.Connections;
using Townpath.Contract.Rooms;
using Townpath.Server.Accounts;

namespace Townpath.Server.Rooms;

/// <summary>The room service's services and its route group "/rooms" (the hub behind the session check).</summary>
internal static class RoomEndpoints
{
    /// <summary>With <paramref name="redis"/>, the node joins the room cluster there and the hub's messages to a connection on any node go through it.</summary>
    public static void AddServices(IServiceCollection services, RoomOptions options, string? redis)
    {
        options.ClusterRedis = redis;
        var signalR = services.AddSignalR(o =>
        {
            o.MaximumReceiveMessageSize = options.MaxMessageBytes;
            o.EnableDetailedErrors = false;
        });
        if (redis is not null)
        {
            signalR.AddStackExchangeRedis(redis, o => o.Configuration.ChannelPrefix =
                StackExchange.Redis.RedisChannel.Literal(options.ClusterId + ":rooms"));
        }

        services.AddSingleton(options);
        services.AddSingleton(sp => new RoomAdmission(options, sp.GetService<Nodes.RedisArrivals>()));
        services.AddSingleton<PlayerCountPublisher>();
        services.AddSingleton<RoomDelivery>();
        services.AddSingleton<RoomSilo>();
    }

    /// <summary>
    /// Every request under "/rooms" (negotiation, the socket) needs a game session with a player; a development server
    /// lets sessionless requests act as its development account, like the gateway does.
    /// </summary>
    public static void Map(WebApplication app)
    {
        app.UseWhen(c => c.Request.Path.StartsWithSegments(RoomProtocol.HubPath), branch => branch.Use(async (context, next) =>
        {
            var options = context.RequestServices.GetRequiredService<ServerOptions>();
            Session? session;
            try
            {
                session = await context.RequestServices.GetRequiredService<ISessions>().FindAsync(SessionCookie.Read(context)).ConfigureAwait(false);
            }
            catch (Store.StoreException)
            {
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                return;
            }

            var player = session?.PlayerId ?? (options.Development ? options.DevelopmentAccountId : null);
            if (player is null)
            {
                context.Response.StatusCode = StatusCodes.Status401Unauthorized;
                return;
            }
            context.Items[RoomHub.AccountItem] = player;
            await next(context).ConfigureAwait(false);
        }));
        app.MapGroup(RoomProtocol.HubPath).MapHub<RoomHub>("", o => o.Transports = HttpTransportType.WebSockets | HttpTransportType.LongPolling);
        // After the server has stopped, when the hub's connections (and their leaves) are done.
        app.Lifetime.ApplicationStopped.Register(() => app.Services.GetRequiredService<RoomSilo>().DisposeAsync().AsTask().GetAwaiter().GetResult());
    }
}
