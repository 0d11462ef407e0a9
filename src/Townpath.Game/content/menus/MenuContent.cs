using Townpath.Engine.Core;

namespace Townpath.Game.content.menus;

/// <summary>Templates of the menus (reward tiles, achievement card, lock badge, help pages), registered once per host.</summary>
public static class MenuContent
{
    public static void Register(EngineHost host)
    {
        RewardTemplates.Register(host);
    }
}
