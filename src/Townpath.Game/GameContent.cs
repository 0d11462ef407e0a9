using Townpath.Engine.Core;
using Townpath.Game.content;

namespace Townpath.Game;

/// <summary>Registers every scene and template of the game with a host.</summary>
public static class GameContent
{
    public const string FirstScene = DemoScene.Name;

    public static void Register(EngineHost host, string gatewayAddress)
    {
        host.Scenes.Register(DemoScene.Name, DemoScene.Build);
        content.level.LevelContent.Register(host);
    }
}
