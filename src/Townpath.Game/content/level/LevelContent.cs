/*
 * Puts the level scene, its templates and one fallback sprite into the world's registries in a
 * single call, with each template group adding its own entries.
 */
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Game.content.level;

/// <summary>Registers the level scene "new canvas level" and every template it builds from.</summary>
public static class LevelContent
{
    public static void Register(EngineWorld host)
    {
        host.Scenes.Register(LevelScene.Name, LevelScene.Build);
        BoardTemplates.Register(host);
        ArrowTemplates.Register(host);
        WalkerTemplates.Register(host);
        items.ItemTemplates.Register(host);
        flow.FlowTemplates.Register(host);
        events.EventTemplates.Register(host);
        cards.ActiveTemplates.Register(host);
        // Aliases the lock sprite under this key only when no sprite has it yet, so an existing
        // one is kept.
        if (!host.Resources.SpriteExists("icon/level/sj")) host.Resources.RegisterSprite("icon/level/sj", host.Resources.LoadSprite("ui/common/lock"));
    }
}
