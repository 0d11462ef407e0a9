using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.level.flow;
using Townpath.Game.online.match;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.online;

/// <summary>
/// The match's win and loss panels "level/fun/net_win" and "level/fun/net_fail", authored in units like the level's
/// result panels: title, the own totals in the goal box with the score line "转换" and the coins in "coin", the
/// message "text" (win only), the reward tiles under "award" and the button "back".
/// </summary>
internal static class NetResultTemplates
{
    public static void Register(EngineWorld host)
    {
        host.Resources.RegisterTemplate(MatchSettlement.WinTemplate, h => Build(h, "net_win", true));
        host.Resources.RegisterTemplate(MatchSettlement.LossTemplate, h => Build(h, "net_fail", false));
    }

    private static GameObject Build(EngineWorld host, string name, bool win)
    {
        var root = Node.Template(host, name).Size(ResultTemplates.Width, ResultTemplates.Height).Image(null, new Color(0, 0, 0, 0), raycast: true);
        ResultTemplates.Framed(root, "frame", 0, 0, ResultTemplates.Width * 100, ResultTemplates.Height * 100, "ui/common/panel");
        FlowTemplates.UnitText(root, "title", 0, 2.95f, 800, 90, win ? "对战胜利" : "惜败", 60, win ? Palette.Accent : Palette.Ink);
        FlowTemplates.UnitText(root, "subtitle", 0, 2.3f, 800, 44, win ? "恭喜你赢下了这场对战！" : "对手略胜一筹，下次加油！", 28, Palette.Ink);
        ResultTemplates.GoalBox(root, "爱心币", "ui/common/heart");
        root.Child("award").At(0, ResultTemplates.AwardY).Scale(ResultTemplates.AwardScale);
        if (win) FlowTemplates.UnitText(root, "text", 0, -2.15f, 900, 66, "", 26, Palette.Ink);
        ResultTemplates.Button(root, "back", 0, -3.65f, "返回", "ui/common/button_accent");
        return root.Go;
    }
}
