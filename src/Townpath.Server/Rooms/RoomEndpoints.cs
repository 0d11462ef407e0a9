using Microsoft.AspNetCore.Http.Connections;
using Townpath.Contract.Rooms;
using Townpath.Server.Accounts;

namespace Townpath.Server.Rooms;

/// <summary>The room service's services and its route group "/rooms" (the hub behind the session check).</summary>
internal static class RoomEndpoints
{
    public static void AddServices(IServiceCollection services, RoomOptions options)
    {
        services.AddSignalR(o =>
        {
            o.MaximumReceiveMessageSize = options.MaxMessageBytes;
            o.EnableDetailedErrors = false;
        });
        services.AddSingleton(options);
        services.AddSingleton<RoomAdmission>();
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
            var session = context.RequestServices.GetRequiredService<SessionStore>().Find(SessionCookie.Read(context));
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
