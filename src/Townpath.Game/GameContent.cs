using Townpath.Engine.Core;
using Townpath.Game.content;
using Townpath.Game.content.login;
using Townpath.Game.core;

namespace Townpath.Game;

/// <summary>Registers every scene and template of the game with a host.</summary>
public static class GameContent
{
    public const string FirstScene = StartScene.Name;

    /// <summary>Attaches the game's services (gateway address, advert) and registers scenes and templates.</summary>
    public static void Register(EngineHost host, string gatewayAddress)
    {
        GameServices.Attach(host, new GameServices(new GameConfig { GatewayAddress = gatewayAddress }));
        host.Scenes.Register(DemoScene.Name, DemoScene.Build);
        LoginContent.Register(host);
    }
}
