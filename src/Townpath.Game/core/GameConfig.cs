namespace Townpath.Game.core;

/// <summary>Configuration of the core services, set by the game's start-up.</summary>
public sealed class GameConfig
{
    /// <summary>Base address of the game server (scheme, host, port), e.g. "http://127.0.0.1:40123/".</summary>
    public string GatewayAddress { get; init; } = "http://127.0.0.1:8080/";

    /// <summary>Account of a scene started without the login scene.</summary>
    public int DevelopmentAccountId { get; init; } = (int)Townpath.Contract.GatewayProtocol.DevelopmentAccountId;

    /// <summary>Longest wait for one gateway request.</summary>
    public TimeSpan RequestTimeLimit { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Seconds of the local advert's countdown.</summary>
    public int AdvertSeconds { get; init; } = 5;
}
