using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Platform.Adverts;

namespace Townpath.Game.core;

/// <summary>
/// The game's services of one host: configuration and the advert service. The start-up attaches them
/// (<see cref="Attach"/>); a host without them gets the defaults on first use (no advert can be watched).
/// </summary>
public sealed class GameServices
{
    public GameServices(GameConfig config, IRewardedAdvert? advert = null)
    {
        Config = config;
        Advert = advert ?? new NeverWatchedAdvert();
    }

    public GameConfig Config { get; }

    public IRewardedAdvert Advert { get; set; }

    /// <summary>A message for the login scene to show when it opens (set when the session was lost).</summary>
    public string? LoginMessage { get; set; }

    public static GameServices Attach(EngineWorld host, GameServices services)
    {
        host.SetService(services);
        return services;
    }

    /// <summary>The services attached to <paramref name="host"/>, or defaults attached on first use.</summary>
    public static GameServices Of(EngineWorld host) => host.GetService<GameServices>() ?? Attach(host, new GameServices(new GameConfig()));
}
