using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.menus;

namespace Townpath.Game.content.funcbar;

/// <summary>Templates of the menus (reward tiles, achievement card, lock badge, help pages), registered once per host.</summary>
public static class MenuContent
{
    public static void Register(EngineWorld host)
    {
        RewardTemplates.Register(host);
        HelpPanelBuilder.Register(host);
        host.Resources.RegisterTemplate(MenuTexts.CardTemplate, GoalPanelBuilder.Card);
        host.Resources.RegisterTemplate(MailBox.RowTemplate, MailPanelBuilder.Row);
        host.Resources.RegisterTemplate(SignIn.TickTemplate, SignInPanelBuilder.Tick);
        host.Resources.RegisterTemplate(MenuTexts.LockTemplate, h => Node.Template(h, "lock").Size(64, 64).Image("ui/menu/lockbadge").Go);
    }

    /// <summary>The pages of the function bar, above the level list and its panels.</summary>
    public static void Panels(Node board)
    {
        GoalPanelBuilder.Build(board);
        HelpPanelBuilder.Build(board);
        RankPanelBuilder.Build(board);
        SettingsPanelBuilder.Build(board);
        MailPanelBuilder.Build(board);
        SignInPanelBuilder.Build(board);
    }
}
