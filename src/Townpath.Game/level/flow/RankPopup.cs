/*
 * Swaps a result panel for a ranking popup placed under the same backdrop; the panel is hidden,
 * not destroyed, so the popup's back button can show it again.
 */
using Townpath.Engine.Core;

namespace Townpath.Game.level.flow;

/// <summary>The ranking popup "level/fun/rankbg" over a result panel: the player's score, best and rank, and the top list.</summary>
public static class RankPopup
{
    public const string Template = "level/fun/rankbg";

    public static GameObject? Open(LevelFlow flow, Settlement s, GameObject panel)
    {
        var host = flow.Host;
        var backdrop = panel.Transform.Parent?.GameObject;
        if (backdrop is null) return null;
        var popup = FlowPanels.Place(host, Template, backdrop.Transform, ResultPanel.Place, ResultPanel.PlaceScale);
        if (popup is null) return null;
        // Hidden only once the popup exists, so a failed placement leaves the result panel in
        // view.
        panel.SetActive(false);
        FlowPanels.SetText(popup, "text",
            "您的积分为:" + Settlement.Text(s.Score) + ",最高积分为:" + Settlement.Text(s.Best) + ",处于" + s.RankText + "。");
        // Without a game or a list node the popup still opens, only without the top list.
        if (flow.Game is { } g && FlowPanels.Child(popup, "S/V/C") is { } list)
            g.rankset(ProgressWrites.ScoreTable(flow.Level.level_id), list.Transform);
        FlowPanels.Wire(popup, "back", () =>
        {
            panel.SetActive(true);
            host.Destroy(popup);
        });
        return popup;
    }
}
