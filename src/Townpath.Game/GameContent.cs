using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.content;
using Townpath.Game.content.core;
using Townpath.Game.content.login;
using Townpath.Game.core;
using Townpath.Platform.Adverts;

namespace Townpath.Game;

/// <summary>Registers every scene and template of the game with a host.</summary>
public static class GameContent
{
    public const string FirstScene = StartScene.Name;

    /// <summary>Attaches the game's services (gateway address, advert) and registers scenes and templates.</summary>
    public static void Register(EngineWorld host, string gatewayAddress)
    {
        var config = new GameConfig { GatewayAddress = gatewayAddress };
        GameServices.Attach(host, new GameServices(config, new LocalRewardedAdvert(new AdvertScreen(host), config.AdvertSeconds)));
        CoreContent.Register(host);
        LoginContent.Register(host);
        content.levelpick.LevelPickScene.Register(host);
        content.cards.CardScene.Register(host);
        content.level.LevelContent.Register(host);
        content.online.NetworkScene.Register(host);
        content.thing.ThingSceneBuilder.Register(host);
    }
}
